namespace Brindor.ZoneSimulation.Tests.Actions;

/// <summary>Tests that read typed JSON share the process-wide allow-list of the reader and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class JsonAllowList
{
    public const string Name = "JSON allow-list";
}
