namespace Brindor.StateCharts.Tests.Support;

/// <summary>Tests that touch the library's process-wide hooks and sink run alone, and reset them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "state-chart statics";
}
