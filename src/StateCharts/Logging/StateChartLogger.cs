using Brindor.StateCharts.Data;
using Brindor.StateCharts.Execution;

namespace Brindor.StateCharts.Logging;

/// <summary>
/// A chart's log level, category and prefix, and the lists of its active and busy states that its owner may
/// log. Level 0 writes nothing, from 1 the busy states are listed, from 3 all active vertices too.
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

    public void Log(string message, int level)
    {
        if (LogLevel >= level)
            StateChartLogging.Sink.Write(level, LogCategory, LogPrefix + message);
    }

    /// <summary>Written whatever the level: a chart that ends silently would otherwise look like a hang.</summary>
    public void LogError(string message) =>
        StateChartLogging.Sink.Error(LogCategory, LogPrefix + message);

    /// <summary>Builds the quoted list of active vertices and writes it when it changed.</summary>
    public void LogActiveStates(StateChartData data, StateChartConfig config)
    {
        if (LogLevel < ActiveStatesLevel)
            return;
        var text = Quote(GetActiveStatesLog(data, config));
        if (text == LastActiveStatesLog)
            return;
        LastActiveStatesLog = text;
        Log(text, ActiveStatesLevel);
    }

    /// <summary>Builds the quoted list of states whose do-activity runs and writes it when it changed.</summary>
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
        if (text == LastDoingStatesLog)
            return;
        LastDoingStatesLog = text;
        Log(text, DoingStatesLevel);
    }

    /// <summary>The labels of all active vertices, in vertex order.</summary>
    public List<string> GetActiveStatesLog(StateChartData data, StateChartConfig config) =>
        Labels(data, config, static (_, context) => VertexHandler.IsActive(context));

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
