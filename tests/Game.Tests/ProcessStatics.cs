namespace Brindor.Game.Tests;

/// <summary>
/// Tests that install or reset the zone tables the whole process shares, serve on loopback or write files run alone;
/// every other test has a game of its own (engine context, log handlers) and runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
