namespace Brindor.Content.Tests.Support;

/// <summary>Tests that start the engine share its process-wide state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
