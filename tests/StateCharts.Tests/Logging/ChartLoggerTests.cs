using Brindor.StateCharts.Logging;

namespace Brindor.StateCharts.Tests.Logging;

[Collection(StaticsCollection.Name)]
public sealed class ChartLoggerTests : IDisposable
{
    private readonly RecordingSink _sink = new();

    public ChartLoggerTests() => StateChartLogging.Sink = _sink;

    public void Dispose() => StateChartLogging.Reset();

    private static StateChart Running(int level)
    {
        var chart = Charts.Build(editor =>
        {
            var waiting = editor.State("Waiting");
            editor.Initial("Initial").Transition().Target(waiting);
            waiting.Do(_ => { });
        });
        chart.LogLevel = level;
        chart.Start();
        return chart;
    }

    [Fact]
    public void Running_a_chart_at_any_level_writes_nothing()
    {
        Running(3).Stop();

        Assert.Empty(_sink.Lines);
    }

    [Theory]
    [InlineData(0, null, null)]
    [InlineData(1, null, "'ChartLoggerTests~Waiting'")]
    [InlineData(2, null, "'ChartLoggerTests~Waiting'")]
    [InlineData(3, "'ChartLoggerTests~Waiting'", "'ChartLoggerTests~Waiting'")]
    public void State_lists_are_built_from_their_levels_on(int level, string? active, string? doing)
    {
        var chart = Running(level);
        var logger = new StateChartLogger { LogLevel = level };

        logger.LogActiveStates(chart.StateChartData!, chart.StateChartConfig);
        logger.LogDoingStates(chart.StateChartData!, chart.StateChartConfig);

        Assert.Equal(active, logger.LastActiveStatesLog);
        Assert.Equal(doing, logger.LastDoingStatesLog);
    }

    [Fact]
    public void An_unchanged_state_list_is_written_once()
    {
        var chart = Running(3);
        var logger = new StateChartLogger { LogLevel = 3, LogPrefix = "> " };

        logger.LogActiveStates(chart.StateChartData!, chart.StateChartConfig);
        logger.LogActiveStates(chart.StateChartData!, chart.StateChartConfig);

        Assert.Equal(["3 > 'ChartLoggerTests~Waiting'"], _sink.Lines);
    }

    [Fact]
    public void A_chart_terminated_by_a_pseudo_state_with_no_way_out_says_so()
    {
        var chart = Charts.Build(editor =>
            editor.Initial("Initial").Transition().Condition(() => false).Target(editor.State())
        );
        chart.LogCategory = "Game_Flow";

        chart.Start();

        var line = Assert.Single(_sink.Lines);
        Assert.StartsWith(
            "error Game_Flow 'ChartLoggerTests~Initial' could not take any",
            line,
            StringComparison.Ordinal
        );
    }

    private sealed class RecordingSink : IStateChartLogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(int level, string? category, string text) => Lines.Add($"{level} {text}");

        public void Error(string? category, string text) => Lines.Add($"error {category} {text}");
    }
}
