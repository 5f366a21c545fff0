namespace Brindor.Modules.StateCharts.GameStates;

/// <summary>How much the application's root chart logs in this run.</summary>
public interface IChartLogSettings
{
    /// <summary>0 is off, 3 logs every step.</summary>
    int ChartLogLevel { get; }
}
