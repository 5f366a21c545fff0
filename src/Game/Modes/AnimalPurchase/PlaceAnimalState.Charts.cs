/*
 * Wires the buying mode's steps into nested charts. The outer chart checks the spawn point, then
 * either runs the purchase or shows a warning and ends. Inside the purchase, a preview is loaded
 * and offered, and the construction chart loops through confirming, paying and buying until the
 * player aborts, the purchase is refused or no further animal is allowed. The steps share the
 * offered animal, the type to build and the refusal flag.
 */
using Brindor.Game.Modes.Grid;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.AnimalPurchase;

public sealed partial class PlaceAnimalState
{
    /// <summary>Buys animals while their spawn point is unveiled; otherwise points the player to their meadow.</summary>
    public override void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial("Initial");
        var spawnPointChoice = editor.Choice("SpawnPointAvailableChoice");
        var buildMode = editor.State("BuildModeState");
        var spawnPointMissing = editor.State("SpawnPointMissing");
        var final = editor.Final("Final");

        initial.Transition().Target(spawnPointChoice);
        spawnPointChoice.Transition().Condition(IsSpawnPointAvailable).Target(buildMode);
        // Also taken when the design has no next spawn point for the type, since
        // IsSpawnPointAvailable is then false.
        spawnPointChoice.Transition().NotCondition(IsSpawnPointAvailable).Target(spawnPointMissing);

        // Sets the running flag before any shell is loaded; OnAnimalLoaded destroys a shell that
        // arrives while the flag is off.
        buildMode.Entry(StartPlaceAnimalMode);
        buildMode.Entry(StoreCameraPosition);
        buildMode.Exit(ClearAnimalToBuild);
        buildMode.Exit(StopPlaceAnimalMode);
        buildMode.Nest(SetupAnimalPurchaseState);
        buildMode.Transition().Target(final);

        spawnPointMissing.Entry(ShowMeadowMissingWarning);
        spawnPointMissing.Transition().Target(final);
    }

    private PreviewSteps? _previewSteps;

    /// <summary>
    /// Built on first use, since its delegates are bound to this instance, and then shared by the
    /// first preview and each later animal.
    /// </summary>
    private PreviewSteps Steps =>
        _previewSteps ??= new PreviewSteps(
            HasAnimalOnOffer,
            WaitForView,
            StartConstructionMode,
            OpenConfirmationPanel,
            CloseConfirmationPanel,
            StopConstructionMode
        );

    /// <summary>Shows the next animal at its spawn point and runs the offers; a missing shell ends the mode.</summary>
    private void SetupAnimalPurchaseState(IStateChartEditor editor) =>
        PlacementChart.OfferPreview(
            editor,
            Steps,
            "AnimalLoadedChoice",
            prepare =>
            {
                prepare.Entry(MoveCameraToNextSpawnPosition);
                prepare.Do(LoadAnimalAtNextSpawnPoint);
            },
            SetupConstructionState
        );

    /// <summary>Confirm, pay, buy, and offer the next animal of the type while the type allows one.</summary>
    private void SetupConstructionState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var offer = editor.State("Construction");
        var waitForCurrency = editor.State("WaitForCurrency");
        var start = editor.State("Start Construction");
        var chainChoice = editor.Choice("ChainBuildingChoice");
        var buildNext = editor.State("Build next");
        var nextLoadedChoice = editor.Choice("NextAnimalLoadedChoice");
        var waitForView = editor.State("WaitForView");
        var final = editor.Final("Final");

        initial.Transition().Target(offer);
        offer.Nest(SetupInnerConstructionSiteState);
        // Only this state listens for the confirmation, so a second tick while payment is pending
        // does not buy twice.
        offer.Event(BuildingConfirmedEvent).Target(waitForCurrency);
        // Returns to the position stored last: after one purchase, aborting the second offer goes
        // back to where the first was bought, not to where the mode began.
        offer.Event(BuildingAbortEvent).Effect(MoveCameraToPreviousPosition).Target(final);

        // An animal in the building inventory is approved without payment inside this entry, which
        // is why the success event is delayed. An abort returns to the same offer.
        waitForCurrency.Entry(DeductRequiredCurrency);
        waitForCurrency.Event(CurrencyDeductionSuccessEvent).Target(start);
        waitForCurrency.Event(CurrencyDeductionAbortEvent).Target(offer);

        start.Entry(StoreCameraPosition);
        start.Entry(StartConstruction);
        // Needs no event, because StartConstruction learns within its publish whether the zone
        // created the animal, so the refusal flag is already set.
        start.Transition().Target(chainChoice);

        // A refused purchase ends the mode, and the offered animal goes with the offer.
        chainChoice.Transition().Condition(WasPurchaseRefused).Target(final);
        // One animal in the building inventory allows another round even if the type is
        // restricted; with none there, a restriction ends the mode.
        chainChoice.Transition().Condition(CanPlaceMoreAnimalsOfSameType).Target(buildNext);
        chainChoice.Transition().ElseCondition().Target(final);

        buildNext.Entry(MoveCameraToNextSpawnPosition);
        buildNext.Do(LoadAnimalAtNextSpawnPoint);
        // Only refreshes the panel; its tick and cancel subscriptions from OpenConfirmationPanel
        // are still active.
        buildNext.Exit(UpdateConfirmationPanel);
        buildNext.Transition().Target(nextLoadedChoice);
        PlacementChart.OfferWhenLoaded(Steps, nextLoadedChoice, waitForView, offer, final);
    }

    /// <summary>One finger does nothing here; two pinch-zoom.</summary>
    private void SetupInnerConstructionSiteState(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var awaitInput = editor.State("AwaitInput");
        var onObject = editor.State("PointerOnGridObject");
        var pinch = editor.State("PinchToZoom1");
        var pressedChoice = editor.Choice("ActionPointerPressedChoice1");

        initial.Transition().Target(awaitInput);
        awaitInput.Event(ActionPointerDownEvent).Target(onObject);
        onObject.Event(ActionPointerUpEvent).Target(awaitInput);
        // A second finger counts only once the first is down, as awaitInput has no transition for
        // it.
        onObject.Event(SecondPointerDownEvent).Target(pinch);

        PinchToZoomThen(pinch, pressedChoice, onObject, awaitInput);
    }
}
