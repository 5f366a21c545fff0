namespace Brindor.StateCharts;

/// <summary>The handle of a running state's do-activity, through which its performer reports the end.</summary>
public interface IStateChartDoActivity
{
    /// <summary>Raised on every part once the whole activity has completed.</summary>
    event EventHandler? CompleteEvent;

    /// <summary>Raised on every part when the state is left, or the chart ends, before the activity completed.</summary>
    event EventHandler? AbortEvent;

    /// <summary>Reports the end of this part; false when the handle is no longer active.</summary>
    bool Complete();

    /// <summary>A further part of the same activity that must complete as well; null once this part is inactive.</summary>
    IStateChartDoActivity? Split();
}
