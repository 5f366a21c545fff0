namespace Brindor.TestSupport;

/// <summary>
/// Tests that change what the whole process shares (engine or game statics, files, a real window, the display,
/// loopback servers, the garbage collector) run alone; every other test has a game of its own and runs side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
