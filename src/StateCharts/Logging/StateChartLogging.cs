namespace Brindor.StateCharts.Logging;

/// <summary>The one sink of every chart's logger, set by the host.</summary>
public static class StateChartLogging
{
    private static IStateChartLogSink s_sink = new ConsoleLogSink();

    public static IStateChartLogSink Sink
    {
        get => Volatile.Read(ref s_sink);
        set => Volatile.Write(ref s_sink, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Back to the console, for a host that starts the game again in the same process.</summary>
    public static void Reset() => Sink = new ConsoleLogSink();
}
