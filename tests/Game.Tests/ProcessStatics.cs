namespace Brindor.Game.Tests;

/// <summary>
/// Tests that touch what the whole process shares (the core logger's handlers, the state charts' factory events,
/// the zone look-up tables) run alone and reset what they touched; every other test has an engine context of its
/// own and runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
