namespace Brindor.StateCharts.Tests.Support;

/// <summary>Tests that put the process's console in the place of the log's sink run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "state-chart statics";
}
