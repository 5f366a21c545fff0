namespace Brindor.Game.Tests;

/// <summary>
/// Tests that serve on loopback or write files run alone; every other test has a game of its own (engine context,
/// log handlers, zone catalogue) and runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
