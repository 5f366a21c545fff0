/*
 * Moves one state through its InnerStates values, and the current value decides which calls take
 * effect. For a transition, PrepareTransition in the base class calls ExecuteTransition on the
 * source, ExecuteInnerEventLeave on the states around and inside it, then
 * ExecuteInnerEventPrepareEntry on the target. ExecuteInnerEventEnter has to come after that
 * preparation, since it accepts only Entering. Entry, exit and do-activity delegates are queued in
 * the run's StateChartData, whereas activity aborts and child-abort callbacks run at once. The
 * activity handle and the awaited sync vertex are kept in that run too.
 */
using Brindor.StateCharts.Activities;
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Execution;

/// <summary>
/// A state's life at run time: prepared and entered with the ancestors and initial vertex it needs, done once its
/// do-activities or nested chart complete, left with its exit actions, or waiting for a fork or join.
/// </summary>
internal sealed class StateHandler : VertexHandler
{
    /// <summary>
    /// Done lets the completion trigger through as well as ordinary events, because the state's own
    /// work is over. The other three values admit ordinary events alone, and passing values such as
    /// Entering admit nothing.
    /// </summary>
    public override bool CanTrigger(IStateChartEvent trigger, in StateChartVertexContext context) =>
        context.InnerState switch
        {
            InnerStates.Done => true,
            InnerStates.Doing or InnerStates.SyncExiting or InnerStates.CompositeDoing =>
                !StateChartCompletionTrigger.Is(trigger),
            _ => false,
        };

    /// <summary>
    /// Answers without a trigger at hand, so a Doing state counts even though it would refuse the
    /// completion trigger. GetTriggerableStates relies on this overload.
    /// </summary>
    public override bool CanTrigger(in StateChartVertexContext context) =>
        context.InnerState
            is InnerStates.Done
                or InnerStates.Doing
                or InnerStates.SyncExiting
                or InnerStates.CompositeDoing;

    public override bool CanSynchronize(in StateChartVertexContext context) =>
        context.InnerState == InnerStates.SyncExiting;

    /// <summary>
    /// Declines a local transition (target inside this state) from Done, Doing or CompositeDoing;
    /// the state then stays as it is and PrepareTransition carries on regardless. Declining a
    /// non-local one ends the transition. With B inside A, going from A to B keeps A in
    /// CompositeDoing, while going from A to an outside C exits A.
    /// </summary>
    public override bool ExecuteTransition(
        VertexId target,
        bool completion,
        bool local,
        in StateChartVertexContext context
    )
    {
        var toSync = IsSyncVertex(target, context);
        switch (context.InnerState)
        {
            case InnerStates.Done when !local:
                if (toSync)
                    WaitFor(target, context);
                else
                    Exit(context);
                return true;
            case InnerStates.Doing when !local && !completion:
                // Set before the abort, so that code called by it no longer finds the state in
                // Doing; ExecuteInnerEventDone refuses a state that is Aborting.
                context.InnerState = InnerStates.Aborting;
                AbortDoActivity(context);
                if (toSync)
                    WaitFor(target, context);
                else
                    Exit(context);
                return true;
            // An event can still pull a waiting state elsewhere. If it waits for join J, a
            // transition to state B clears J and exits, while another transition to J is declined
            // and the wait goes on.
            case InnerStates.SyncExiting
                when !completion
                    && context.StateChartData.GetCurrentSync(context.Subject) != target:
                SetCurrentSync(VertexId.Invalid, context);
                Exit(context);
                return true;
            case InnerStates.CompositeDoing when !local && !completion:
                if (toSync)
                    WaitFor(target, context);
                else
                    Exit(context);
                // Has to run before PrepareTransition leaves the substates: the callbacks are
                // found through nested states still in CompositeDoing, and leaving sets those to
                // Inactive.
                ExecuteChildAbort(context);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Used for ancestors (isSubState false) and for substates of the source (true). A state that
    /// was never entered falls to the default case and queues no exit.
    /// </summary>
    public override void ExecuteInnerEventLeave(bool isSubState, in StateChartVertexContext context)
    {
        switch (context.InnerState)
        {
            case InnerStates.Done or InnerStates.CompositeDoing:
                break;
            case InnerStates.Doing:
                AbortDoActivity(context);
                break;
            case InnerStates.SyncExiting:
                SetCurrentSync(VertexId.Invalid, context);
                break;
            default:
                return;
        }
        context.InnerState = InnerStates.Exiting;
        RunExitAction(isSubState, context);
        context.InnerState = InnerStates.Inactive;
    }

    public override void ExecuteInnerEventPrepareEntry(
        bool allowToEnterInitialSubState,
        in StateChartVertexContext context
    )
    {
        // Ancestors that source and target share are still active here, and this check keeps them
        // from being entered a second time.
        if (context.InnerState != InnerStates.Inactive)
            return;
        // A transition's target gets true. EnterParentStates passes false, which ends the
        // recursion and keeps an ancestor from starting its own initial vertex beside the target.
        if (allowToEnterInitialSubState)
        {
            context.InnerState = InnerStates.EnteringRelated;
            EnterParentStates(context);
        }
        context.InnerState = InnerStates.Entering;
    }

    public override void ExecuteInnerEventEnter(in StateChartVertexContext context)
    {
        if (context.InnerState != InnerStates.Entering)
            return;
        context.InnerState = InnerStates.Entered;
        RunEntryAction(context);
        if (IsComposite(context))
        {
            // A composite state's do-activities never run: its nested chart is its activity.
            context.InnerState = InnerStates.CompositeDoing;
            return;
        }
        // Doing must be set first, because RunDoActivity may complete the state at once and
        // ExecuteInnerEventDone accepts only Doing or CompositeDoing. Without do-activities the
        // state goes from Entering to Done within this one call.
        context.InnerState = InnerStates.Doing;
        RunDoActivity(context);
    }

    /// <summary>A state without do-activities is done at once; one with them stays doing until they complete.</summary>
    private void RunDoActivity(in StateChartVertexContext context)
    {
        if (!ExecuteDoActivity(context))
            ExecuteInnerEventDone(context);
    }

    /// <summary>
    /// A repeated completion returns false, as the first one has already moved the value to Done.
    /// Dropping the handle makes the next request create a new one.
    /// </summary>
    public override bool ExecuteInnerEventDone(in StateChartVertexContext context)
    {
        if (context.InnerState is not (InnerStates.Doing or InnerStates.CompositeDoing))
            return false;
        context.StateChartData.SetDoActivity(context.Subject, null);
        context.InnerState = InnerStates.Done;
        return true;
    }

    /// <summary>
    /// Carries out the exit that WaitFor put off; a state that has meanwhile left by another
    /// transition returns false.
    /// </summary>
    public override bool ExecuteInnerEventSynchronized(in StateChartVertexContext context)
    {
        if (context.InnerState != InnerStates.SyncExiting)
            return false;
        SetCurrentSync(VertexId.Invalid, context);
        Exit(context);
        return true;
    }

    /// <summary>
    /// The abort precedes base.Stop, which sets Inactive and would make the Doing check fail. No
    /// exit action is queued.
    /// </summary>
    public override bool Stop(in StateChartVertexContext context)
    {
        if (context.InnerState == InnerStates.Doing)
            AbortDoActivity(context);
        return base.Stop(context);
    }

    /// <summary>
    /// Asking may write: without a stored handle, one is created and kept, and ExecuteDoActivity
    /// later hands that same handle to the first activity.
    /// </summary>
    public override IStateChartDoActivity? GetDoActivity(in StateChartVertexContext context) =>
        GetOrCreateDoActivity(context);

    public override bool IsDoActivityActive(in StateChartVertexContext context) =>
        context.InnerState == InnerStates.Doing;

    /// <summary>Queues the do-activities; the first gets the state's handle, each further one a split of it.</summary>
    public static bool ExecuteDoActivity(in StateChartVertexContext context)
    {
        var activities = context.StateChartConfig.GetDoActivityActions(context.Subject);
        if (activities is null)
            return false;
        var handle = GetOrCreateDoActivity(context);
        var data = context.StateChartData;
        for (var i = 0; i < activities.Count; i++)
        {
            // Three activities receive the handle itself and two splits of it. Split returning
            // null is treated as a handle that has already ended.
            var part =
                i == 0
                    ? handle
                    : handle.Split()
                        ?? throw new InvalidOperationException(
                            $"{handle} ended before all its parts were started"
                        );
            data.AddDoActivityAction(new QueuedDoActivity(activities[i], part), isSubState: false);
        }
        return true;
    }

    public static void SetCurrentSync(VertexId state, in StateChartVertexContext context) =>
        context.StateChartData.SetCurrentSync(context.Subject, state);

    /// <summary>Forgets the handle before aborting it, so that its listeners already see the state without one.</summary>
    public static void AbortDoActivity(in StateChartVertexContext context)
    {
        var handle = context.StateChartData.GetDoActivity(context.Subject);
        if (handle is null)
            return;
        context.StateChartData.SetDoActivity(context.Subject, null);
        handle.Abort();
    }

    private static DoActivity GetOrCreateDoActivity(in StateChartVertexContext context)
    {
        var data = context.StateChartData;
        if (data.GetDoActivity(context.Subject) is { } existing)
            return existing;
        // Start puts this callback into the run. The command pairs it with the state's id, which
        // is how a completion finds its way back to this state.
        var callback =
            data.ActivityCompletedCallback
            ?? throw new InvalidOperationException("The chart's run has no completion entry point");
        var created = new DoActivity(
            new DoActivityCompleteCommand(callback, context.Subject),
            context.Subject
        );
        data.SetDoActivity(context.Subject, created);
        return created;
    }

    private static void EnterParentStates(in StateChartVertexContext context)
    {
        // For a target C inside B inside A, with A already active, only B and C end up as
        // Entering.
        foreach (var ancestor in context.StateChartConfig.ForEachAncestors(context.Subject))
        {
            var ancestorContext = context.For(ancestor);
            ancestorContext.Handler.ExecuteInnerEventPrepareEntry(false, ancestorContext);
        }
        var initial = context.StateChartConfig.GetInitialState(context.Subject);
        if (initial.IsValid)
        {
            var initialContext = context.For(initial);
            initialContext.Handler.ExecuteInnerEventPrepareEntry(false, initialContext);
        }
    }

    /// <summary>Records the state as its parent's history, then queues its entry actions and its entry notification.</summary>
    private static void RunEntryAction(in StateChartVertexContext context)
    {
        var parent = context.StateChartConfig.GetParent(context.Subject);
        var data = context.StateChartData;
        // Each entry overwrites the last, so after children X and then Y were entered the parent's
        // history is Y. Exits leave it alone.
        if (parent.IsValid)
            data.SetHistory(parent, context.Subject);
        ExecuteEntry(context);
        data.AddEntryAction(StateCall.Notification(context.Subject));
    }

    private static void ExecuteEntry(in StateChartVertexContext context)
    {
        foreach (var action in context.StateChartConfig.ForEachEntryAction(context.Subject))
            context.StateChartData.AddEntryAction(new StateCall(action, context.Subject));
    }

    /// <summary>
    /// Queues the state's exit. A substate's block (notification, then its actions) goes in front of everything
    /// queued so far; any other exit (actions, then notification) goes at the end.
    /// </summary>
    private static void RunExitAction(bool isSubState, in StateChartVertexContext context)
    {
        var data = context.StateChartData;
        if (!isSubState)
        {
            foreach (var action in context.StateChartConfig.ForEachExitAction(context.Subject))
                data.AddExitAction(new StateCall(action, context.Subject), isSubState: false);
            data.AddExitAction(StateCall.Notification(context.Subject), isSubState: false);
            return;
        }
        // The advancing index keeps a block in order while later blocks go ahead of earlier ones.
        // Leaving S1 and then S2 gives S2's notification and actions, then S1's, then the source's
        // exit queued before them.
        var at = 0;
        data.ExitSequence.Insert(at++, StateCall.Notification(context.Subject));
        foreach (var action in context.StateChartConfig.ForEachExitAction(context.Subject))
            data.ExitSequence.Insert(at++, new StateCall(action, context.Subject));
    }

    /// <summary>
    /// The actions are only queued, so the state is already Inactive when they run. That also lets
    /// the same step prepare it for entry again.
    /// </summary>
    private static void Exit(in StateChartVertexContext context)
    {
        context.InnerState = InnerStates.Exiting;
        RunExitAction(isSubState: false, context);
        context.InnerState = InnerStates.Inactive;
    }

    /// <summary>
    /// Queues no exit: the state remains active until ExecuteInnerEventSynchronized, another
    /// transition or a leave ends the wait.
    /// </summary>
    private static void WaitFor(VertexId syncVertex, in StateChartVertexContext context)
    {
        SetCurrentSync(syncVertex, context);
        context.InnerState = InnerStates.SyncExiting;
    }

    /// <summary>Runs the abort callbacks of the nested charts still running inside, innermost first.</summary>
    private static void ExecuteChildAbort(in StateChartVertexContext context)
    {
        // Recursing before the state's own delegate is invoked gives the innermost-first order.
        // Children that are not composite states in progress are skipped with everything below
        // them.
        foreach (var child in context.StateChartConfig.ForEachChildren(context.Subject))
        {
            var childContext = context.For(child);
            if (
                context.StateChartConfig.GetVertexType(child) == VertexType.State
                && childContext.InnerState == InnerStates.CompositeDoing
            )
                ExecuteChildAbort(childContext);
        }
        context.StateChartConfig.GetOnChildAbortDelegate(context.Subject)?.Invoke();
    }

    private static bool IsSyncVertex(VertexId vertex, in StateChartVertexContext context) =>
        context.StateChartConfig.GetVertexType(vertex) is VertexType.Fork or VertexType.Join;
}
