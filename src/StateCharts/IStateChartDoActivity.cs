namespace Brindor.StateCharts;

/// <summary>The handle of a running state's do-activity, through which its performer reports the end.</summary>
public interface IStateChartDoActivity
{
    event EventHandler? CompleteEvent;

    event EventHandler? AbortEvent;

    /// <summary>Reports the end of this part; false when the handle is no longer active.</summary>
    bool Complete();

    /// <summary>A further part of the same activity that must complete as well.</summary>
    IStateChartDoActivity Split();
}
