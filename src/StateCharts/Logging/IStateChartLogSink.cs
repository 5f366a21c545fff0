namespace Brindor.StateCharts.Logging;

/// <summary>Where chart log lines go; the game points it at its own logger.</summary>
public interface IStateChartLogSink
{
    /// <summary>A line written because the chart's log level is at least <paramref name="level"/>.</summary>
    void Write(int level, string? category, string text);

    /// <summary>A fault that stops a chart without an exception, written whatever the log level.</summary>
    void Error(string? category, string text);
}
