namespace Brindor.Content.Tests.Support;

/// <summary>Tests that install or reset the process's zone tables, write files or collect garbage run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
