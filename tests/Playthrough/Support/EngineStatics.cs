namespace Brindor.Playthrough.Support;

/// <summary>
/// Headless games each have an engine, a log and a zone catalogue of their own and play side by side; the tests
/// that open a real window (the display shows one at a time), kill processes or read every static of the process
/// run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
