using Brindor.Foundation.Logging;
using Brindor.StateCharts.Logging;

namespace Brindor.Game.Composition.Wiring;

/// <summary>Sends the charts' log lines to the game's logger.</summary>
public sealed class ChartLogSink : IStateChartLogSink
{
    public void Write(int level, string? category, string text) =>
        BrindorCoreLogger.Verbose($"[{category}] {text}");

    public void Error(string? category, string text) =>
        BrindorCoreLogger.Error($"[{category}] {text}");
}
