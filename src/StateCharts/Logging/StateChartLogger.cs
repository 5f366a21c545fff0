using Brindor.StateCharts.Data;
using Brindor.StateCharts.Execution;

namespace Brindor.StateCharts.Logging;

/// <summary>
/// A chart's log level, category and prefix, and the lists of its active and busy states that its owner may
/// build. Level 0 builds nothing, from 1 the busy states are listed, from 3 all active vertices too. The chart
/// itself writes no line: its per-event hooks do nothing, and the lists are only kept for the owner to read.
/// </summary>
public class StateChartLogger
{
    private const int DoingStatesLevel = 1;
    private const int ActiveStatesLevel = 3;

    public string? LogCategory { get; set; }

    public string? LogPrefix { get; set; }

    public int LogLevel { get; set; }

    /// <summary>The last text built by <see cref="LogActiveStates"/>.</summary>
    public string? LastActiveStatesLog { get; private set; }

    /// <summary>The last text built by <see cref="LogDoingStates"/>.</summary>
    public string? LastDoingStatesLog { get; private set; }

    /// <summary>Writes the prefixed message to the standard output when the level is at least <paramref name="level"/>.</summary>
    public void Log(string message, int level)
    {
        if (LogLevel >= level)
            Console.Out.WriteLine("{0}{1}", LogPrefix, message);
    }

    /// <summary>Keeps the quoted list of active vertices when it changed.</summary>
    public void LogActiveStates(StateChartData data, StateChartConfig config)
    {
        if (LogLevel < ActiveStatesLevel)
            return;
        var text = Quote(GetActiveStatesLog(data, config));
        if (text != LastActiveStatesLog)
            LastActiveStatesLog = text;
    }

    /// <summary>Keeps the quoted list of states whose do-activity runs when there is one and it changed.</summary>
    public void LogDoingStates(StateChartData data, StateChartConfig config)
    {
        if (LogLevel < DoingStatesLevel)
            return;
        var doing = Labels(
            data,
            config,
            static (handler, context) => handler.IsDoActivityActive(context)
        );
        if (doing.Count == 0)
            return;
        var text = Quote(doing);
        if (text != LastDoingStatesLog)
            LastDoingStatesLog = text;
    }

    /// <summary>The labels of all active vertices, in vertex order.</summary>
    public List<string> GetActiveStatesLog(StateChartData data, StateChartConfig config) =>
        Labels(data, config, static (_, context) => VertexHandler.IsActive(context));

    internal static string? GetName(StateChartVertexContext context) =>
        context.StateChartConfig.GetName(context.Subject);

    // The hooks of the chart's run; this chart engine traces nothing through them.
    internal void LogStateEntry(StateChartVertexContext context, bool isOut) { }

    internal void LogStateExit(StateChartVertexContext context, bool isOut) { }

    internal void LogStateDoActivity(StateChartVertexContext context, bool isOut) { }

    internal void LogStateDoActivityAborted(StateChartVertexContext context) { }

    internal void LogStateDoActivityDone(StateChartVertexContext context) { }

    internal void LogHistoryError(StateChartVertexContext context) { }

    internal void LogError(string message) { }

    private List<string> Labels(
        StateChartData data,
        StateChartConfig config,
        Func<VertexHandler, StateChartVertexContext, bool> keep
    )
    {
        var labels = new List<string>();
        foreach (var vertex in config.ForEachVertexExceptTerminate())
        {
            var context = new StateChartVertexContext(vertex, data, config, this);
            if (keep(context.Handler, context))
                labels.Add(VertexUtils.ToString(config, vertex));
        }
        return labels;
    }

    private static string Quote(List<string> labels) => "'" + string.Join("', '", labels) + "'";
}
