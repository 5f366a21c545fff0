namespace Brindor.Playthrough.Support;

/// <summary>Games in real windows draw on the software renderer, so they play one at a time, clear of the headless ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindows
{
    public const string Name = "Real windows";
}
