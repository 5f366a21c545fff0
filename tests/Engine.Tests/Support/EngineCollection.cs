namespace Brindor.Engine.Tests.Support;

/// <summary>Engine tests share the process-wide scene, time, log and preferences state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine statics";
}
