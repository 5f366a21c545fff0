namespace Brindor.Playthrough.Support;

/// <summary>Headless games share the engine's process-wide state, so they play one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
