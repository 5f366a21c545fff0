namespace Brindor.StateCharts.Data;

/// <summary>The run-time state of one vertex.</summary>
public enum InnerStates : byte
{
    Inactive = 0,

    /// <summary>Marked for entry by the next entry sweep.</summary>
    Entering = 1,

    /// <summary>A final state while it ends its enclosing state or the chart.</summary>
    Finalizing = 2,

    /// <summary>An entered pseudo-state waiting for the completion trigger.</summary>
    WaitingCompletion = 3,

    /// <summary>A state whose do-activities, or nested chart, have completed.</summary>
    Done = 4,

    /// <summary>A state while its running do-activity is aborted.</summary>
    Aborting = 5,

    /// <summary>An entered simple state whose do-activities run.</summary>
    Doing = 6,

    Entered = 7,
    Exiting = 8,

    /// <summary>A state waiting for the fork or join it took a transition to.</summary>
    SyncExiting = 9,

    /// <summary>A state while the ancestors and initial vertex its entry needs are prepared.</summary>
    EnteringRelated = 10,

    /// <summary>An entered state with nested vertices.</summary>
    CompositeDoing = 11,

    /// <summary>A targeted fork or join waiting until its incoming states are ready.</summary>
    Synchronizing = 12,
}
