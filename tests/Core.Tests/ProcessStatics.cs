namespace Brindor.Core.Tests;

/// <summary>
/// Tests that touch what the whole process shares (the core logger's handlers, the list pools, the state charts'
/// factory events) run alone and reset what they touched; the others have an engine context each and run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
