namespace Brindor.Core.Tests;

/// <summary>
/// Tests that serve on loopback, write files or time a server run alone; the others have a game of their own each
/// (engine context, log handlers) and run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
