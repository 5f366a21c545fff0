/*
 * Builds the two state charts that drive the conversion screen. The screen chart sorts the
 * building into free slots or all slots cooling, and nests a picking chart in each; with a slot
 * free, a press leads through counting and dragging to a conversion. The animation chart runs
 * beside it and replays the fills the zone reports, one drawn slot at a time. The pointer and
 * progress bar callbacks raise the events declared here, and the entry actions, effects and guards
 * are methods of the same class. Only the closing event is shared by both charts, and it ends
 * them.
 */
using Brindor.Game.Processes;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Production.Conversion;

// The screen chart (picking, counting and giving) and the animation chart (filling the slots one after another).
public sealed partial class ConversionScreenView
{
    private const string SourcePath = "Game/Production/Conversion/ConversionScreenView";

    private readonly IStateChartEvent _screenClosedEvent = Named("ScreenClosedEvent");
    private readonly IStateChartEvent _draggingRecipeEvent = Named("DraggingRecipeEvent");
    private readonly IStateChartEvent _pointerDownOnSelectedRecipeEvent = Named(
        "PointerDownOnSelectedRecipeEvent"
    );
    private readonly IStateChartEvent _pointerUpOnSelectedRecipeEvent = Named(
        "PointerUpOnSelectedRecipeEvent"
    );
    private readonly IStateChartEvent _clickedOnOtherRecipeEvent = Named(
        "ClickedOnOtherRecipeEvent"
    );
    private readonly IStateChartEvent _droppedOnTargetAreaEvent = Named("DroppedOnTargetAreaEvent");
    private readonly IStateChartEvent _activeProgressBarCompleteEvent = Named(
        "ActiveProgressBarCompleteEvent"
    );

    private static IStateChartEvent Named(string name) =>
        StateChartFactory.CreateEvent(name, SourcePath);

    public void SetupStateChart(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var screen = editor.State("ScreenState");
        editor.Initial().Transition().Target(screen);
        // These handlers sit on the outer state and name no target, so the stock labels are
        // refreshed whichever nested state is current, and a count or drag in progress goes on.
        screen.EventDelayed<ZoneLootCollectedEvent>().Effect(UpdateResourcePanel);
        screen.EventDelayed<ZoneStorageChangedEvent>().Effect(UpdateResourcePanel);
        screen.Event(_screenClosedEvent).Target(editor.Final());
        screen.Nest(SetupScreenStateChart);
    }

    private void SetupScreenStateChart(IStateChartEditor editor)
    {
        var slotChoice = editor.Choice("SlotStateChoice");
        var overheadChoice = editor.Choice("ApplyOverheadChoice");
        var applyOverhead = editor.State("ApplyOverhead");
        var available = editor.State("HasAvailableSlots");
        var allCooling = editor.State("AllSlotsOnCooldown");

        editor.Initial().Transition().Target(slotChoice);
        // A slot that is partly filled counts as free here, since the guard asks only about
        // cooldown. Overhead is considered only after this choice, because it needs a slot that
        // can take it.
        slotChoice.Transition().NotCondition(AllSlotsOnCooldown).Target(overheadChoice);
        slotChoice.Transition().Condition(AllSlotsOnCooldown).Target(allCooling);
        overheadChoice.Transition().NotCondition(HasActiveSlot).Target(applyOverhead);
        overheadChoice.Transition().Condition(HasActiveSlot).Target(available);
        applyOverhead.Entry(ApplyOverheadToFirstAvailableSlot);
        // Goes back to the first choice, so that the slots are read again after the overhead
        // action: with an active slot the chart moves on to picking.
        applyOverhead.Transition().Target(slotChoice);
        // No target is set, so picking goes on undisturbed. The preview is redrawn because the
        // slot that has finished cooling can now take part of the excess.
        available
            .Event<ConversionBuildingSlotCooldownFinishedEvent>(IsThisBuilding)
            .Effect(UpdatePreview);
        available.Nest(SetupHasAvailableSlotsStateChart);
        // Names no event: it follows the end of the nested chart, which is reached only when every
        // slot is cooling.
        available.Transition().Target(allCooling);
        // The slot choice can be skipped, as a slot has just finished cooling; what remains to
        // settle is whether the building has an active slot or needs the overhead applied first.
        allCooling
            .EventDelayed<ConversionBuildingSlotCooldownFinishedEvent>(IsThisBuilding)
            .Target(overheadChoice);
        allCooling.Nest(SetupAllSlotsOnCooldownStateChart);
    }

    private void SetupHasAvailableSlotsStateChart(IStateChartEditor editor)
    {
        var slotChoice = editor.Choice("SlotStateChoice");
        var recipeChoice = editor.Choice("RecipeSelectedChoice");
        var hasItemsChoice = editor.Choice("HasItemsChoice");
        var nothingSelected = editor.State("NothingSelected");
        var recipeSelected = editor.State("RecipeSelected");
        var switchRecipe = editor.State("SwitchRecipe");
        var pickItems = editor.State("PickItems");
        var dragging = editor.State("DraggingRecipe");
        var convert = editor.State("ConvertItems");
        var missing = editor.State("ShowMissingItemsMessage");
        var final = editor.Final();

        editor.Initial().Transition().Target(slotChoice);
        slotChoice.Transition().NotCondition(AllSlotsOnCooldown).Target(recipeChoice);
        // Reached on entry and again after every conversion, since the items just given may have
        // filled the last free slot.
        slotChoice.Transition().Condition(AllSlotsOnCooldown).Target(final);
        recipeChoice.Transition().NotCondition(HasRecipeSelected).Target(nothingSelected);
        recipeChoice.Transition().Condition(HasRecipeSelected).Target(recipeSelected);

        nothingSelected.Entry(EnableRecipes);
        // On leaving, every draggable but the selected one is disabled, so a second resource can't
        // be pressed during a count or drag. With nothing selected yet that disables them all,
        // until the entry of the next resting state enables them again.
        nothingSelected.Exit(DisableRecipes);
        nothingSelected.Event(_clickedOnOtherRecipeEvent).Target(switchRecipe);

        recipeSelected.Entry(EnableRecipes);
        recipeSelected.Entry(ShowTooltip);
        recipeSelected.Entry(UpdatePreview);
        recipeSelected.Entry(HideDragAmount);
        recipeSelected.Exit(DisableRecipes);
        recipeSelected.Event(_pointerDownOnSelectedRecipeEvent).Target(pickItems);
        recipeSelected.Event(_clickedOnOtherRecipeEvent).Target(switchRecipe);

        // One press can pass through here and on to counting: the widget's own callback raises the
        // click event, this state makes it the selected one, and the screen's pointer-down
        // callback then finds it selected and starts the count.
        switchRecipe.Entry(SelectRecipe);
        switchRecipe.Entry(ResetCounter);
        switchRecipe.Transition().Target(recipeSelected);

        pickItems.Nest(SetupPickItemsStateChart);
        // Letting go without a drag gives nothing. The counter returns to its initial amount
        // before the preview is drawn again on entry.
        pickItems
            .Event(_pointerUpOnSelectedRecipeEvent)
            .Effect(ResetCounter)
            .Target(recipeSelected);
        pickItems.Event(_draggingRecipeEvent).Target(dragging);

        dragging.Event(_pointerUpOnSelectedRecipeEvent).Effect(ResetCounter).Target(recipeSelected);
        // The pointer-up event of the same release comes later and finds the chart past this
        // state, where nothing listens for it. Were it handled first, the chart would be back in
        // the selected state and the drop would be lost.
        dragging.Event(_droppedOnTargetAreaEvent).Target(hasItemsChoice);

        hasItemsChoice.Transition().Condition(HasSelectedResource).Target(convert);
        hasItemsChoice.Transition().NotCondition(HasSelectedResource).Target(missing);

        convert.Entry(ConvertItems);
        convert.Entry(UpdateResourcePanel);
        convert.Exit(HideDragAmount);
        // The count must last until ConvertItems has read it, so it is cleared on exit. The next
        // entry then previews zero extra items, which shows the slots' own fill.
        convert.Exit(ClearCounter);
        convert.Transition().Target(slotChoice);

        missing.Entry(ShowMissingItemsMessage);
        missing.Transition().Target(recipeSelected);
    }

    private void SetupPickItemsStateChart(IStateChartEditor editor)
    {
        var canCount = editor.Choice("CanCountChoice");
        var maximum = editor.Choice("MaximumChoice");
        var start = editor.State("StartCounting");
        var counting = editor.State("Counting");
        var notCounting = editor.State("NotCounting");

        editor.Initial().Transition().Target(canCount);
        canCount.Transition().NotCondition(IsMaximumReached).Target(start);
        // With nothing in stock, or just the initial amount, the count never starts and no number
        // is shown, but the press can still become a drag.
        canCount.Transition().Condition(IsMaximumReached).Target(notCounting);
        start.Entry(StartCounting);
        start.Entry(ShowDragAmount);
        start.Entry(UpdatePreview);
        // With the default settings and 3 items held, the label shows 1 at once, 2 after 0.5
        // seconds and 3 after 0.7; the check at 0.9 finds the maximum and stops. Leaving the outer
        // state for a drag ends the counting and keeps the number reached.
        start.TransitionDelayed(counting, IncrementationDelay);
        counting.Entry(IncreaseAmount);
        counting.Entry(UpdatePreview);
        counting.TransitionDelayed(maximum, IncrementationTick);
        maximum.Transition().Condition(IsMaximumReached).Target(notCounting);
        maximum.Transition().NotCondition(IsMaximumReached).Target(counting);
    }

    /// <summary>
    /// Picking while every slot cools. A resource can still be selected, pressed and dragged, but
    /// there is no counting or preview, and a drop only shows the message that no slot is free.
    /// </summary>
    private void SetupAllSlotsOnCooldownStateChart(IStateChartEditor editor)
    {
        var recipeChoice = editor.Choice("RecipeSelectedChoice");
        var nothingSelected = editor.State("NothingSelected");
        var recipeSelected = editor.State("RecipeSelected");
        var switchRecipe = editor.State("SwitchRecipe");
        var pressed = editor.State("RecipePressed");
        var dragging = editor.State("DraggingRecipe");
        var slotsFull = editor.State("ShowSlotsFullMessage");

        editor.Initial().Transition().Target(recipeChoice);
        recipeChoice.Transition().NotCondition(HasRecipeSelected).Target(nothingSelected);
        recipeChoice.Transition().Condition(HasRecipeSelected).Target(recipeSelected);

        nothingSelected.Entry(EnableRecipes);
        nothingSelected.Exit(DisableRecipes);
        nothingSelected.Event(_clickedOnOtherRecipeEvent).Target(switchRecipe);

        recipeSelected.Entry(ShowTooltip);
        recipeSelected.Entry(EnableRecipes);
        recipeSelected.Exit(DisableRecipes);
        recipeSelected.Event(_pointerDownOnSelectedRecipeEvent).Target(pressed);
        recipeSelected.Event(_clickedOnOtherRecipeEvent).Target(switchRecipe);

        switchRecipe.Entry(SelectRecipe);
        switchRecipe.Transition().Target(recipeSelected);

        pressed.Event(_pointerUpOnSelectedRecipeEvent).Target(recipeSelected);
        pressed.Event(_draggingRecipeEvent).Target(dragging);
        dragging.Event(_pointerUpOnSelectedRecipeEvent).Target(recipeSelected);
        dragging.Event(_droppedOnTargetAreaEvent).Target(slotsFull);

        slotsFull.Entry(ShowAllSlotsOnCooldownMessage);
        slotsFull.Transition().Target(recipeSelected);
    }

    /// <summary>
    /// Follows the drawn slot, which may trail the zone. Suppose it shows 70 points and a gift adds
    /// 50: the bar runs to 100, the slot turns to cooldown, the next slot becomes active, and its
    /// 20 points are filled in a second round before the chart rests.
    /// </summary>
    private void SetupAnimationStateChart(IStateChartEditor editor)
    {
        var idle = editor.State("Idle");
        var fill = editor.State("FillActiveSlot");
        var filled = editor.State("ActiveSlotFilled");
        var cooldownChoice = editor.Choice("ActiveSlotOnCooldownChoice");
        var continueChoice = editor.Choice("ContinueFillingChoice");
        var final = editor.Final();

        editor.Initial().Transition().Target(idle);
        // Overhead makes a slot active in the zone, so the drawn slot is looked up anew before
        // asking whether it has points to show.
        idle.Event<ZoneConversionBuildingSlotFilledEvent>(IsApplyOverhead)
            .Effect(ActivateCurrentSlot)
            .Target(continueChoice);
        idle.Event<ZoneConversionBuildingSlotFilledEvent>(IsVisualActiveSlotButNotOverhead)
            .Target(fill);
        idle.Event(_screenClosedEvent).Target(final);

        fill.Entry(UpdateActiveSlotFillAmount);
        fill.Entry(SubscribeToActiveProgressBar);
        fill.Entry(UpdatePreview);
        fill.Exit(UnsubscribeFromActiveProgressBar);
        fill.Event(_activeProgressBarCompleteEvent).Target(cooldownChoice);
        // Closing in the middle of a fill runs the exit action too, which takes the callback off
        // the progress bar.
        fill.Event(_screenClosedEvent).Target(final);

        cooldownChoice.Transition().Condition(IsActiveSlotOnCooldown).Target(filled);
        cooldownChoice.Transition().NotCondition(IsActiveSlotOnCooldown).Target(continueChoice);

        // The order matters: the flying result and the cooldown state both belong to the slot just
        // filled, and ActivateNextVisualSlot then replaces it as the active one.
        filled.Entry(SpawnFlyingConversionResult);
        filled.Entry(SetActiveStateToCooldown);
        filled.Entry(ActivateNextVisualSlot);
        filled.TransitionDelayed(continueChoice);

        // Fill events that arrive during a fill have no handler there. Comparing the drawn fill
        // with the zone's here picks up what they added.
        continueChoice.Transition().Condition(ActiveSlotHasContent).Target(fill);
        continueChoice.Transition().NotCondition(ActiveSlotHasContent).Target(idle);
    }
}
