/*
 * Checks what StateChartLogger keeps and what it writes at each log level. Console.Out belongs to
 * the whole process, so the constructor swaps in a StringWriter, Dispose puts the former writer
 * back, and the class joins a collection that runs without parallel tests. Running supplies a
 * started chart resting in a state with a do-activity.
 */
using Brindor.StateCharts.Logging;

namespace Brindor.StateCharts.Tests.Logging;

[Collection(StaticsCollection.Name)]
public sealed class ChartLoggerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the writer in place
    /// before the swap.
    /// </summary>
    private readonly TextWriter _console = Console.Out;
    private readonly StringWriter _output = new();

    public ChartLoggerTests() => Console.SetOut(_output);

    public void Dispose()
    {
        Console.SetOut(_console);
        _output.Dispose();
    }

    private static StateChart Running(int level)
    {
        var chart = Charts.Build(editor =>
        {
            var waiting = editor.State("Waiting");
            editor.Initial("Initial").Transition().Target(waiting);
            // An activity that does nothing, not even end itself, keeps Waiting among the doing
            // states.
            waiting.Do(_ => { });
        });
        chart.LogLevel = level;
        chart.Start();
        return chart;
    }

    [Fact]
    public void Running_a_chart_writes_nothing_even_when_a_pseudo_state_terminates_it()
    {
        Running(3).Stop();
        // The only transition out of the initial pseudo state has a false guard, so starting finds
        // no way on.
        var stuck = Charts.Build(editor =>
            editor.Initial("Initial").Transition().Condition(() => false).Target(editor.State())
        );
        stuck.LogLevel = 3;
        stuck.LogCategory = "Game_Flow";

        stuck.Start();

        Assert.Equal("", _output.ToString());
        Assert.Equal((3, "Game_Flow"), (stuck.LogLevel, stuck.LogCategory));
    }

    /// <summary>
    /// The doing list is kept from level 1, the active list only at 3; below its level each stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)]
    [InlineData(1, null, "'ChartLoggerTests~Waiting'")]
    [InlineData(2, null, "'ChartLoggerTests~Waiting'")]
    [InlineData(3, "'ChartLoggerTests~Waiting'", "'ChartLoggerTests~Waiting'")]
    public void State_lists_are_kept_from_their_levels_on_and_never_written(
        int level,
        string? active,
        string? doing
    )
    {
        var chart = Running(level);
        var logger = new StateChartLogger { LogLevel = level, LogPrefix = "> " };

        logger.LogActiveStates(chart.StateChartData!, chart.StateChartConfig);
        // Repeating the call with unchanged states must leave the kept text as it was, neither
        // doubled nor cleared.
        logger.LogActiveStates(chart.StateChartData!, chart.StateChartConfig);
        logger.LogDoingStates(chart.StateChartData!, chart.StateChartConfig);

        Assert.Equal(active, logger.LastActiveStatesLog);
        Assert.Equal(doing, logger.LastDoingStatesLog);
        Assert.Equal("", _output.ToString());
    }

    [Fact]
    public void A_message_is_written_with_its_prefix_once_the_level_reaches_it()
    {
        var logger = new StateChartLogger { LogLevel = 2, LogPrefix = "[flow] " };

        // Level 3 exceeds the logger's 2, so this is dropped, while the next message, at exactly
        // 2, passes.
        logger.Log("entered", 3);
        logger.Log("left", 2);

        Assert.Equal("[flow] left" + Environment.NewLine, _output.ToString());
    }
}
