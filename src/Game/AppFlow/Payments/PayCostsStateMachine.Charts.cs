/*
 * Wires the payment's conditions and actions into a state chart with nested charts for the two
 * popups, the premium confirmation and the deduction. A start event leads through choices to one
 * of three ways: pay at once, confirm premium currency, or show what is missing. Refusals run the
 * Abort action and return to the waiting state, where another start is accepted, while a payment
 * stops the chart. The choices are not passive: most of their conditions refresh the deduction
 * info that later popups and callbacks read, so their order matters.
 */
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Payments;

public sealed partial class PayCostsStateMachine
{
    /// <summary>Waits for the start, then pays at once, asks for what is missing, or gives up.</summary>
    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var waiting = editor.State("Waiting");
        var hasEnoughResources = editor.Choice("Has enough Resources Choice");
        var isHardCurrency = editor.Choice("Is Hard Currency Check");
        var confirmHardCurrency = editor.State("Hard currency confirm button");
        var showMissingResources = editor.Choice("ShowMissingResourcesScreenChoice");
        var canBeConverted = editor.Choice("CanBeConvertedToHardCurrency");
        var missingResources = editor.State("Missing Resources Screen Open");
        var missingBuilding = editor.State("Missing Building Screen Open");
        var deduction = editor.State("Waiting For Item Deduction");
        var abort = editor.State("Abort");

        initial.Transition().Target(waiting);
        waiting.Event(_startEvent).Target(isHardCurrency);

        // A pure premium cost is sent to the confirmation before any item query, so on this path
        // the deduction info is still unfilled when the confirmation opens. Each choice here pairs
        // a condition with its negation, so exactly one way is open.
        isHardCurrency.Transition().NotCondition(IsHardCurrencyCost).Target(hasEnoughResources);
        isHardCurrency.Transition().Condition(IsHardCurrencyCost).Target(confirmHardCurrency);

        // Evaluating this condition also stores the query result, which the deduction's callback
        // later reads.
        hasEnoughResources.Transition().NotCondition(HasEnoughResources).Target(canBeConverted);
        hasEnoughResources.Transition().Condition(HasEnoughResources).Target(deduction);

        canBeConverted
            .Transition()
            .Condition(CanBeConvertedToHardCurrency)
            .Target(showMissingResources);
        canBeConverted
            .Transition()
            .NotCondition(CanBeConvertedToHardCurrency)
            .Target(missingBuilding);

        // Skipping the popup still asks for the premium confirmation; only the list of missing
        // items is left out.
        showMissingResources
            .Transition()
            .Condition(IsSkipMissingResourcesScreen)
            .Target(confirmHardCurrency);
        showMissingResources
            .Transition()
            .NotCondition(IsSkipMissingResourcesScreen)
            .Target(missingResources);

        // Opening on entry and closing on exit keeps the popup up for as long as the nested chart
        // runs, including while the confirmation is shown beside it.
        missingResources.Entry(OpenMissingResourceScreen);
        missingResources.Nest(SetupMissingResourcesStateChart);
        missingResources.Exit(CloseMissingResourcesScreen);
        // Taken once the nested chart reaches its final state, which happens after a refusal or a
        // closed skip-timer screen.
        missingResources.Transition().Target(waiting);

        missingBuilding.Entry(OpenMissingBuildingScreen);
        missingBuilding.Nest(SetupMissingBuildingStateChart);
        missingBuilding.Exit(CloseMissingBuildingScreen);
        missingBuilding.Transition().Target(waiting);

        deduction.Nest(SetupItemDeductionStateChart);
        deduction.Transition().Target(waiting);

        // At this level a cancelled confirmation goes to abort and so tells the caller, whereas a
        // closed skip-timer screen goes straight to waiting and tells nobody.
        SetupConfirmStateChart(confirmHardCurrency.Nest(), waiting, abort);

        abort.Entry(Abort);
        abort.Transition().Target(waiting);
    }

    /// <summary>The missing-resources popup waits for the premium button, a decline, the back key or the time-out.</summary>
    private void SetupMissingResourcesStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var final = editor.Final("Final");
        var waitingForPlayer = editor.State("Missing Resources Screen waiting player input");
        var confirmHardCurrency = editor.State("Hard currency confirm button");
        var abort = editor.State("Abort");

        initial.Transition().Target(waitingForPlayer);

        // The time-out is held only while this state is active. Moving to the confirmation removes
        // it before the confirmation adds its own, which matters because both use the same task
        // field.
        waitingForPlayer.Entry(SubscribeToTimeout);
        waitingForPlayer.Exit(UnsubscribeFromTimeout);
        waitingForPlayer.Event(_playerAcceptedResourceConversion).Target(confirmHardCurrency);
        waitingForPlayer.Event(_playerDeclinedResourceConversion).Target(abort);
        waitingForPlayer.Event(_timerRanOut).Target(abort);
        waitingForPlayer.Event<AndroidBackButtonPressedEvent>().Target(abort);

        // Cancelling the confirmation returns to the popup, which is still open.
        SetupConfirmStateChart(confirmHardCurrency.Nest(), final, waitingForPlayer);

        abort.Entry(Abort);
        abort.Transition().Target(final);
    }

    /// <summary>The missing-building popup offers the way to the building that makes the resource.</summary>
    private void SetupMissingBuildingStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var final = editor.Final("Final");
        var waitingForPlayer = editor.State("Missing Building Screen waiting player input");
        var abort = editor.State("Abort");

        initial.Transition().Target(waitingForPlayer);

        // Accepting also ends in abort: the player is guided to the building and the caller then
        // gets the abort callback, since nothing was paid.
        waitingForPlayer
            .Event(_playerAcceptedMissingBuilding)
            .Effect(GuideToBuilding)
            .Target(abort);
        waitingForPlayer.Event(_playerDeclinedMissingBuilding).Target(abort);
        waitingForPlayer.Event<AndroidBackButtonPressedEvent>().Target(abort);

        abort.Entry(Abort);
        abort.Transition().Target(final);
    }

    /// <summary>The premium confirmation; it leaves only through the enclosing chart's two targets.</summary>
    private void SetupConfirmStateChart(
        IStateChartEditor editor,
        IStateChartVertexEditor successTarget,
        IStateChartVertexEditor cancelTarget
    )
    {
        var initial = editor.Initial("Initial");
        var deduction = editor.State("Waiting For Item Deduction");
        var hasEnoughHardCurrency = editor.Choice("Has enough Hard Currency Choice");
        var confirmButton = editor.State("Hard currency confirm button");
        var shopScreen = editor.State("Shop Screen State");

        initial.Transition().Target(confirmButton);

        // Entry and exit actions mirror each other, so whichever event ends the question, the
        // time-out, the subscription and the popup are all released.
        confirmButton.Entry(OpenConfirmHcButtonUi);
        confirmButton.Entry(SubscribeToSkipTimerViewClosed);
        confirmButton.Entry(SubscribeToTimeout);
        confirmButton.Exit(UnsubscribeFromTimeout);
        confirmButton.Exit(UnsubscribeFromSkipTimerViewClosed);
        confirmButton.Exit(CloseConfirmButtonUi);
        confirmButton.Event(_playerConfirmedSpendHardCurrency).Target(hasEnoughHardCurrency);
        confirmButton.Event(_playerCanceledSpendHardCurrency).Target(cancelTarget);
        confirmButton.Event<AndroidBackButtonPressedEvent>().Target(cancelTarget);
        confirmButton.Event(_timerRanOut).Target(cancelTarget);
        // The skip-timer screen closing ends the question without an answer to the caller.
        confirmButton.Event(_skipTimerEnded).Target(successTarget);

        // The balance is queried only after the player confirms, so it reflects the items at that
        // moment and not those at opening.
        hasEnoughHardCurrency.Transition().NotCondition(HasEnoughHardCurrency).Target(shopScreen);
        hasEnoughHardCurrency.Transition().Condition(HasEnoughHardCurrency).Target(deduction);

        deduction.Nest(SetupItemDeductionStateChart);
        deduction.Transition().Target(successTarget);

        // Nothing is waited for here: the notification is sent and the chart moves on to the
        // cancel target. That is abort on the direct path and the still open popup on the other.
        shopScreen.Entry(OpenShopScreen);
        shopScreen.Transition().Target(cancelTarget);
    }

    /// <summary>Tells the caller to pay, plays the cost feedback and stops the machine.</summary>
    private void SetupItemDeductionStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var final = editor.Final("Final");
        var cleanup = editor.State("CleanupState");
        var executeCallback = editor.State("Execute ZoneAction callback");
        var feedbackChoice = editor.Choice("Show Deduction Feedback Choice");
        var feedback = editor.State("Waiting For Feedback Deduction");

        initial.Transition().Target(executeCallback);

        // The popup is closed before the caller's pay action runs. On paths that never opened it,
        // the close call is made all the same.
        executeCallback.Entry(CloseScreen);
        executeCallback.Entry(ExecuteCallbackDeductionAction);
        executeCallback.Transition().Target(feedbackChoice);

        feedbackChoice.Transition().NotCondition(ShouldSkipDeductionFeedback).Target(feedback);
        feedbackChoice.Transition().Condition(ShouldSkipDeductionFeedback).Target(cleanup);

        // The transition out waits for the activity to complete, and the cost overlays are created
        // on the way out. A caller can thus hold the feedback back until its own animation is
        // done.
        feedback.Do(BlockFeedback);
        feedback.Exit(OnPlayFeedback);
        feedback.Transition().Target(cleanup);

        // Leaving the clean-up stops the whole chart: a machine that has paid ends stopped.
        cleanup.Exit(StopStatemachine);
        cleanup.Transition().Target(final);
    }

    private void CloseScreen() => _mainHudService.CloseMissingResourcesPopUp();
}
