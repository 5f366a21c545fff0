using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.CrashReports;

/// <summary>Writes every error with the last zone actions into the crash report.</summary>
public interface ICrashReportLogService
{
    /// <summary>Starts recording; <paramref name="activity"/> completes one frame later.</summary>
    void InitLogService(IStateChartDoActivity activity);
}
