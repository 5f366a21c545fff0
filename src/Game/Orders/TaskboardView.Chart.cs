/*
 * Wires the order board's flow as a state chart. Starting it reports the opening, redraws the
 * board and rests in the selection state, which runs a nested chart. That nested chart sorts the
 * selected slot into order details or the cooldown panel, and follows deletion and the arrival of
 * a new order. A delivery leaves selection for the payment; completing it leads through the reward
 * back to the redraw, and aborting it leads there directly. The events are raised by the button
 * handlers, item reports and payment callbacks elsewhere in the class.
 */
using Brindor.Game.Processes;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Processes;

namespace Brindor.Game.Orders;

// The screen's chart: the quest report and the refresh at each opening, then choosing, delivering and deleting.
public sealed partial class TaskboardView
{
    private readonly IStateChartEvent _onOrderSelected = Named("OnOrderSelected");
    private readonly IStateChartEvent _onOrderCompleted = Named("OnOrderCompleted");
    private readonly IStateChartEvent _onAnimationTriggerReceived = Named(
        "OnAnimationTriggerRceived"
    );
    private readonly IStateChartEvent _onItemDeductionDeactivate = Named(
        "OnItemDeductionDeActivateEvent"
    );
    private readonly IStateChartEvent _onCloseEvent = Named("OnCloseEvent");
    private readonly IStateChartEvent _onDeleteClickedEvent = Named("OnDeleteClickedEvent");
    private readonly IStateChartEvent _onDeliverClickedEvent = Named("OnDeliverClickedEvent");
    private readonly IStateChartEvent _onOrderCollectedEvent = Named("OnOrderCollectedEvent");

    private static IStateChartEvent Named(string name) => StateChartFactory.CreateEvent(name);

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var sendQuest = editor.State("SendQuestAction");
        var update = editor.State("updateOrderboardState");
        var selection = editor.State("OrderSelectionState");
        var deliver = editor.State("OrderDeliverState");
        var deduction = editor.State("ItemDeductionActiveState");
        var reward = editor.State("orderCompleteRewardState");

        editor.Initial().Transition().Target(sendQuest);
        sendQuest.Entry(PublishOrderboardOpenedQuestAction);
        sendQuest.Transition().Target(update);
        update.Entry(UpdateOrderBoard);
        update.Transition().Target(selection);
        selection.Nest(SetupItemSelectionStateChart);
        selection.Event(_onOrderCompleted).Target(reward);
        selection.Event(_onDeliverClickedEvent).Target(deliver);
        // Closing only from here: a delivery's payment or its reward hand-over runs to its end first.
        selection.Event(_onCloseEvent).Effect(CloseView);
        deliver.Entry(DisableDeleteButton);
        deliver.Entry(DeliverOrder);
        // Moves on without an event, because the payment's outcome is listened for in the
        // deduction state. The callbacks started by DeliverOrder raise their events with
        // TriggerDelayed, even when the abort comes at once.
        deliver.Transition().Target(deduction);
        deduction.Event(_onItemDeductionDeactivate).Target(update);
        deduction.Event(_onOrderCompleted).Target(reward);
        reward.Entry(ShowReward);
        // Does not wait for the claim. ShowReward has cleared the selection, so after the redraw
        // the nested chart must pick an order again.
        reward.Transition().Target(update);
    }

    public void SetupItemSelectionStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var guidanceChoice = editor.Choice("hasOrderGuidanceActiveChoice");
        var selectedChoice = editor.Choice("isOrderSelectedChoice");
        var activeChoice = editor.Choice("isOrderActiveChoice");
        var active = editor.State("orderActiveState");
        var delete = editor.State("OrderDeleteState");
        var skipTimer = editor.State("showSkipTimerState");
        var expired = editor.State("timerExpiredState");

        editor.Initial().Transition().Target(guidanceChoice);
        // The effect must set the slot before activeChoice tests that slot's timer. It also uses
        // the search up, so the next pass takes the other branch.
        guidanceChoice
            .Transition()
            .Condition(HasActiveOrderGuidance)
            .Effect(SelectGuidedOrderSlot)
            .Target(activeChoice);
        guidanceChoice.Transition().NotCondition(HasActiveOrderGuidance).Target(selectedChoice);
        // TrySelectOrder raises the selection event, which the active state answers by going to
        // activeChoice. So if it picks a waiting slot, the chart still ends at the cooldown panel.
        selectedChoice
            .Transition()
            .NotCondition(CheckIfCurrentSelectionIsValid)
            .Effect(PlayNoOrderSelectedAnimation)
            .Effect(TrySelectOrder)
            .Target(active);
        selectedChoice.Transition().Condition(CheckIfCurrentSelectionIsValid).Target(activeChoice);
        activeChoice.Transition().Condition(CheckIfTimerActiveOnCurrentSlotIndex).Target(skipTimer);
        activeChoice.Transition().NotCondition(CheckIfTimerActiveOnCurrentSlotIndex).Target(active);

        active.Entry(ShowOrderDetails);
        active.Exit(ResetOrderDetails);
        active.Event(_onOrderSelected).Target(activeChoice);
        active.Event(_onDeleteClickedEvent).Target(delete);
        active.Event(_onOrderCollectedEvent).Target(guidanceChoice);

        delete.Entry(DisableDeliverButton);
        delete.Entry(DeleteOrder);
        // The cooldown panel reads the slot's cooldown process, so this move is delayed and not
        // made in the same step that publishes the deletion.
        delete.TransitionDelayed(skipTimer);

        skipTimer.Entry(ShowSkipTimerPanel);
        skipTimer.Exit(HideSkipTimerPanel);
        skipTimer
            .Event(_onOrderSelected)
            .NotCondition(CheckIfTimerActiveOnCurrentSlotIndex)
            .Target(active);
        // Choosing another waiting slot re-enters the state, so the panel starts again with that
        // slot's end time.
        skipTimer
            .Event(_onOrderSelected)
            .Condition(CheckIfTimerActiveOnCurrentSlotIndex)
            .Target(skipTimer);
        // Skipped and finished cooldowns lead to the same place. The condition lets through just
        // the selected slot's process, so another slot's timer running out does not change the
        // panel.
        skipTimer.Event<ZoneProcessSkippedEvent>(IsSelectedSlotProcess).Target(expired);
        skipTimer.Event<ZoneProcessFinishedEvent>(IsSelectedSlotProcess).Target(expired);

        expired.Entry(OnNewOrderReceived);
        // Waits for the selected note's fade-in; the slot is then normally valid and its details
        // open.
        expired.Event(_onAnimationTriggerReceived).Target(selectedChoice);
        expired.Event(_onOrderSelected).Target(activeChoice);
    }
}
