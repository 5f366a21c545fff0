/*
 * Drives the upload of queued zone actions as a nested state chart. The entry choice leads to
 * sending or to waiting for a queued action; an acknowledged batch loops back to that choice,
 * while a failed one goes through the back-off wait and the time-out check before it is sent
 * again. A head batch past the time-out leads to the final state and a network error. The queue
 * service is shared with the code that adds actions, and its IsUploadRunning flag, set on entry,
 * tells DrainBeforeQuit whether waiting still makes sense.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.Network.Upload;

/// <summary>
/// Empties the upload queue one batch at a time, in order: a failed batch is sent again after a back-off wait,
/// until its oldest action is older than the offline time-out, when the network error ends the upload.
/// </summary>
public sealed class SendZoneActionsState : ANestedStateChartState
{
    // The activity of the send in flight; an answer to an earlier activation is ignored.
    private IStateChartDoActivity? _sending;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IZoneActionQueueService ZoneActionQueueService { get; } = null!;

    [field: Inject]
    public INetworkService NetworkService { get; } = null!;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var backoff = StateFactory.Create<BackoffWaitState>();
        // With these settings the first failure waits 5 s. A failure within 0.15 s after that wait
        // ended takes the next delay, 0.5 s, while a later one waits 5 s again.
        backoff.Configure(
            ZoneActionUploadSettings.RetryDelaysInSeconds,
            ZoneActionUploadSettings.RetryGracePeriodInSeconds
        );

        var initial = editor.Initial();
        var sendQueuedActions = editor.Choice("SendQueuedActionsChoice");
        var waitingForActions = editor.State("WaitingForActions");
        var sendingActions = editor.State("SendingActions");
        var timeoutChoice = editor.Choice("IsAnyActionInTimeoutChoice");
        var waitBeforeRetry = StateChartHelper.AddState(backoff, editor);
        var final = editor.Final();

        initial.Transition().Target(sendQueuedActions);
        sendQueuedActions.Transition().NotCondition(HasQueuedActions).Target(waitingForActions);
        sendQueuedActions.Transition().Condition(HasQueuedActions).Target(sendingActions);
        // A new action passes the time-out check too, so an action that is already too old when
        // announced ends the upload instead of being sent.
        waitingForActions.Event<ZoneActionQueuedEvent>().Target(timeoutChoice);
        timeoutChoice.Transition().Condition(ActionQueueAfterTimeout).Effect(GiveUp).Target(final);
        timeoutChoice.Transition().NotCondition(ActionQueueAfterTimeout).Target(sendingActions);
        sendingActions.Do(SendNextBatch);
        // Taken when SendNextBatch completes its activity; the choice then looks at the queue
        // afresh, so further batches go out without a new event.
        sendingActions.Transition().Target(sendQueuedActions);
        sendingActions.Event<SendZoneActionFailedEvent>().Target(waitBeforeRetry);
        waitBeforeRetry.Transition().Target(timeoutChoice);
    }

    protected override void OnEntry() => Queue.IsUploadRunning = true;

    protected override void OnExit()
    {
        Queue.IsUploadRunning = false;
        // Answers that arrive after the exit no longer match, so they cannot complete an activity
        // of a state that was left.
        _sending = null;
    }

    private bool HasQueuedActions() => Queue.HasQueuedActions;

    private bool ActionQueueAfterTimeout() => Queue.ActionQueueAfterTimeout();

    /// <summary>
    /// Clears the flag itself, so a running DrainBeforeQuit stops waiting even though the batch is
    /// still queued.
    /// </summary>
    private void GiveUp()
    {
        Queue.IsUploadRunning = false;
        Hub.PublishDeferred(new NetworkErrorEvent());
    }

    private void SendNextBatch(IStateChartDoActivity activity)
    {
        // Emptied by a restart during the wait: nothing to send, so back to waiting for actions.
        if (!Queue.HasQueuedActions)
        {
            activity.Complete();
            return;
        }
        _sending = activity;
        // The batch stays at the head until it is acknowledged, so a retry sends the same list
        // under the same key.
        var batch = Queue.NextItem();
        NetworkService.SendZoneActionBatch(
            batch.Actions,
            batch.IdempotencyKey,
            () => OnBatchPersisted(activity, batch),
            () => OnBatchFailed(activity)
        );
    }

    private void OnBatchPersisted(IStateChartDoActivity activity, ZoneActionQueueItem batch)
    {
        // Done before the activation check: even a late answer means that the backend has the
        // batch. Removing a list that is no longer queued does nothing.
        Queue.Remove(batch.Actions);
        Hub.Publish(new ZoneActionPersistedEvent(batch.Actions));
        if (!ReferenceEquals(activity, _sending))
            return;
        // Cleared before completing, because completion may start the next send, which stores its
        // own activity here.
        _sending = null;
        activity.Complete();
    }

    /// <summary>
    /// Leaves the batch queued; the event alone moves the chart to the back-off wait.
    /// </summary>
    private void OnBatchFailed(IStateChartDoActivity activity)
    {
        if (!ReferenceEquals(activity, _sending))
            return;
        _sending = null;
        Hub.Publish(new SendZoneActionFailedEvent());
    }

    private IZoneActionQueueService Queue => ZoneActionQueueService;

    private IMessageHubService Hub => MessageHub;
}
