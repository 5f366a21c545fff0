namespace Brindor.Playthrough.Support;

/// <summary>
/// Headless games have an engine and a log of their own, but the zone types' catalogue is the process's and many
/// install a design of their own, so they play one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
