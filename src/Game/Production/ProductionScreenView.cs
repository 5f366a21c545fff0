/*
 * Shows and drives one production building, chosen by the entity id that SetInitialData receives.
 * OnLoaded wires slots, buttons and the blimp pool; SetInitialData draws cards and slots; OnOpened
 * starts the ticks, the message handlers and the card input, and OnClosed ends the ticks and
 * blimps. Selecting a card sets _recipeSelected, which the tooltip, the purchase of missing goods
 * and the start all read. Changes go out as zone actions through MessageHub, payments run through
 * ItemDeductionService callbacks, and the Update methods then read the zone's state again instead
 * of keeping a copy.
 */
using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Payments;
using Brindor.Game.Processes;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Production;

/// <summary>
/// The screen of one production building: its recipes as cards, the running production with its time and
/// speed-up price, the queue behind it and the workers it needs. Dragging a card onto the slots pays the
/// ingredients and starts the production.
/// </summary>
public sealed partial class ProductionScreenView : GameUiView
{
    /// <summary>What a slot shows.</summary>
#pragma warning disable CA1034 // Named through the screen, as the slots are its own.
    public enum SlotState
#pragma warning restore CA1034
    {
        Disabled = 0,
        /// <summary>
        /// Given only to the first slot not yet unlocked, which carries the price.
        /// </summary>
        Locked = 1,
        Empty = 2,
        /// <summary>
        /// Still counts as free, so repeated drag events keep finding the same slot.
        /// </summary>
        Waiting = 3,
        Filled = 4,
    }

    private EntityId _buildingReferenceId;
    private ZoneTypeNames.Key _buildingType;
    /// <summary>
    /// None until a card is picked, and again after each SetInitialData; Ingredients returns an
    /// empty list for it.
    /// </summary>
    private ZoneTypeNames.Key _recipeSelected;
    /// <summary>
    /// Kept after the drag stops as well, so that OnClosed can put the card back in place.
    /// </summary>
    private DraggableView? _currentDragItem;
    /// <summary>
    /// The workers labels' normal colour, restored when there is no shortage.
    /// </summary>
    private Color _defaultColor;
    private int _closeTooltipPointer = HideTooltipEvent.InvalidPointerId;
    /// <summary>
    /// Held in a field so that subscribing and unsubscribing pass the same delegate; null until a
    /// pointer first dismisses a tooltip.
    /// </summary>
    private Action<float>? _waitForRelease;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    /// <summary>While the tutorial holds the input, an offer it does not lead to is not shown.</summary>
    [field: Inject]
    public Tutorial.Restriction.IInputRestrictionService InputRestrictionService { get; } = null!;

    /// <summary>Copied for every card beyond those placed under <see cref="RecipeContent"/>.</summary>
    public ProductionRecipeView? RecipeTemplate { get; set; }

    public SceneObject? RecipeContent { get; set; }

    public ProductionTooltip? ProductionTooltip { get; set; }

    public Label? BuildingName { get; set; }

    public List<ProductionRecipeView> Recipes { get; } = [];

    public ProductionMainSlotView? MainSlot { get; set; }

    public List<ProductionSlotView> QueuedSlots { get; } = [];

    public SceneObject? BuyMissingResources { get; set; }

    public PremiumButtonView? BuyMissingResourcesButton { get; set; }

    public DragTargetView? DragTarget { get; set; }

    /// <summary>Lets the drop area take a drop; on only while a card is dragged.</summary>
    public NonDrawingGraphic? DragTargetRaycastTarget { get; set; }

    /// <summary>What else takes a drop over the slots, the running slot's well; on only while a card is dragged.</summary>
    public List<Image> DropCatchers { get; } = [];

    public Label? WorkersAmount { get; set; }

    public Color WorkersNeededColor { get; set; } = Color.Firebrick;

    public SceneObject? IdleProductionWorkersPanel { get; set; }

    public SceneObject? RunningProductionWorkersPanel { get; set; }

    public List<Label> WorkersNeeded { get; } = [];

    public List<Button> CloseScreenButtons { get; } = [];

    /// <summary>Seconds between the ingredient blimps of one start.</summary>
    public float DelayBetweenRecipeIngridientsAnimation { get; set; } = 1;

    public ProductionBlimp? BlimpTemplate { get; set; }

    /// <summary>The last item the player searched for; its recipe is picked when the screen opens.</summary>
    [field: Inject]
    public DeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    /// <summary>While this tooltip shows, the close buttons cannot be pressed.</summary>
    public UiViewType? IngredientGuidanceTooltip { get; set; }

    /// <summary>Played forwards when the screen has opened.</summary>
    public UI.Animation.SimpleUiAnimationBase? OpenAnimation { get; set; }

    public HelpPanelComponent? HelpPanelComponent { get; set; }

    public ProductionPremiumWorkersView? PremiumWorkerView { get; set; }

    /// <summary>The screen's own gem counter, as the HUD's is hidden while the screen is open.</summary>
    public Hud.Counters.HudHardCurrencyView? HardCurrencyView { get; set; }

    public ZoneTypeNames.Key BuildingType => _buildingType;

    public EntityId Building => _buildingReferenceId;

    /// <summary>
    /// Every read asks the clock again, so a method that compares several figures should read it
    /// once, as UpdateWorkersAmount does.
    /// </summary>
    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    /// <summary>
    /// Looked up on each use; throws when there is no zone service or no stage, so callers need no
    /// null checks of their own.
    /// </summary>
    private IZoneStageDataProvider Stage =>
        ZoneInfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");

    private IZonePlayerInfo Player =>
        ZoneInfoService?.Player ?? throw new InvalidOperationException("The zone is not running");

    protected override void OnLoaded()
    {
        RecipeTemplate?.SceneObject.SetActive(false);
        MainSlot?.Init(SpeedUpProductionClicked);
        foreach (var slot in QueuedSlots)
        {
            slot.SetState(SlotState.Empty);
            slot.SetInitialData(BuySlotAction);
        }
        DragTarget?.OnDraggableDrop = OnSlotDroppedOnTarget;
        _productionBlimpPool = new Core.Pools.SimplePool<ProductionBlimp>(
            ProductionBlimpFactory,
            3
        );
        // Read before UpdateWorkersAmount can recolour the labels; taken later, it might pick up
        // the shortage colour. Black stands in when there are no labels.
        _defaultColor = WorkersNeeded.Count > 0 ? WorkersNeeded[0].Color : Color.Black;
        if (RecipeContent is { } content)
        {
            foreach (var child in content.Children)
            {
                // Cards already placed under the content are used before any copy is made. The
                // template is left out, or UpdateRecipes would fill it like any other card.
                if (
                    child.GetComponent<ProductionRecipeView>() is { } card
                    && card != RecipeTemplate
                )
                    Adopt(card);
            }
        }
        // Added at load and not in OnOpened, where each opening would add one more listener to the
        // same button.
        foreach (var button in CloseScreenButtons)
            button.OnClick.AddListener(CloseView);
    }

    /// <summary>
    /// Points the screen at another building. Anything but an EntityViewData, null included, throws
    /// before any field changes.
    /// </summary>
    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData)
    {
        var data =
            uiData as EntityViewData
            ?? throw new InvalidCastException(
                $"The production screen needs an {nameof(EntityViewData)}"
            );
        // The id must be set before the calls below, as the building type, the recipes and the
        // slots are all looked up from it.
        _buildingReferenceId = data.EntityId;
        // Cleared before UpdateRecipes, which keeps a card selected only while it shows this
        // recipe; the last building's choice is dropped that way.
        _recipeSelected = ZoneTypeNames.Key.None;
        _queuedBlimps = [];
        _buildingType = Stage.ZoneType.Get(_buildingReferenceId);
        HelpPanelComponent?.Init();
        HelpPanelComponent?.Hide();
        BuildingName?.Text = Translate(_buildingType + ".name");
        SetDropAreaActive(false);
        ProductionTooltip?.SceneObject.SetActive(false);
        BuyMissingResources?.SetActive(false);
        UpdateRecipes();
        UpdateSlots();
        // Must follow UpdateRecipes, since it searches the cards that call has just filled.
        SelectSearchedRecipe();
        HardCurrencyView?.Init();
    }

    // A search for something this building makes picks its card; a search it cannot answer stays for another.
    private void SelectSearchedRecipe()
    {
        // Returns when there is no guidance service or nothing was searched for; otherwise the
        // pattern leaves both the search and the service in locals.
        if (
            DeepLinkGuidanceService
            is not { LastSearch: var search and not ZoneTypeNames.Key.None } guidance
        )
            return;
        // Cards beyond the current recipes stay in the list, so a match counts only on an active
        // card.
        if (!Recipes.Any(card => card.SceneObject.ActiveSelf && card.CurrentRecipe == search))
            return;
        SelectRecipeForGuidance(search);
        guidance.ResetLastSearch();
    }

    /// <summary>
    /// Only marks the cards. _recipeSelected is set in UpdateSelectedRecipeBubble, which the cards
    /// reach through the callback that Adopt gives them.
    /// </summary>
    private void SelectRecipeForGuidance(ZoneTypeNames.Key recipe)
    {
        foreach (var card in Recipes)
            card.SetSelected(card.CurrentRecipe == recipe);
    }

    protected override void OnOpened()
    {
        OpenAnimation?.Play(false);
        // A guidance tooltip may have left the buttons locked when the screen last closed.
        foreach (var button in CloseScreenButtons)
            button.Interactable = true;
        // Keeps the remaining time and the speed-up price current; OnClosed unsubscribes with the
        // same trigger type.
        TickProvider?.Subscribe(
            UpdateProductionTimeAndPrice,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        MessageHub?.Subscribe<ZoneProductionStartedEvent>(_ => UpdateWorkersAmount(), this);
        MessageHub?.Subscribe<ZoneWorkerBoughtEvent>(_ => UpdateWorkersAmount(), this);
        MessageHub?.Subscribe<PremiumWorkerTimeoutEvent>(_ => UpdateWorkersAmount(), this);
        MessageHub?.Subscribe<ShowTooltipEvent>(OnShowTooltip, this);
        MessageHub?.Subscribe<HideTooltipEvent>(OnHideTooltip, this);
        MessageHub?.Subscribe<Processes.ProductionFinishedEvent>(ProductionFinished, this);
        // Wires the cards that exist by now; InstantiateView wires those made while the screen is
        // open.
        foreach (var card in Recipes)
            InitRecipe(card);
    }

    private void ResetCurrentDragItemPosition()
    {
        _currentDragItem?.ResetDrag();
        _currentDragItem = null;
    }

    protected override void OnClosed()
    {
        // Blimps cut short by closing go back to the pool here; ReturnBlimp does not take them off
        // the list, so it is cleared after the loop.
        foreach (var blimp in _queuedBlimps)
            ReturnBlimp(blimp);
        _queuedBlimps.Clear();
        ResetCurrentDragItemPosition();
        TickProvider?.Unsubscribe(UpdateProductionTimeAndPrice, TriggerType.OncePerSecondRealTime);
        // The finger may still be down at this point; the buttons are then unlocked by the next
        // OnOpened.
        StopWaitingForTooltipPointer();
    }

    private void OnShowTooltip(ShowTooltipEvent shown)
    {
        // With no guidance tooltip type set, no tooltip locks the close buttons.
        if (IngredientGuidanceTooltip is not null && shown.TooltipType == IngredientGuidanceTooltip)
            SetCloseButtonsInteractable(false);
    }

    // The finger that dismissed a guidance tooltip must lift before it can hit a close button.
    private void OnHideTooltip(HideTooltipEvent hidden)
    {
        // No pointer dismissed the tooltip, so there is no finger to wait for and the buttons
        // unlock at once.
        if (hidden.PointerId == HideTooltipEvent.InvalidPointerId)
        {
            SetCloseButtonsInteractable(true);
            return;
        }
        _closeTooltipPointer = hidden.PointerId;
        _waitForRelease ??= WaitForTooltipPointerRelease;
        TickProvider?.Subscribe(
            _waitForRelease,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );
    }

    /// <summary>
    /// Runs at the end of each frame while waiting. As long as the pointer is still found, the
    /// buttons stay locked; the first frame without it unlocks them and ends the wait.
    /// </summary>
    private void WaitForTooltipPointerRelease(float _)
    {
        if (TooltipService.FindInputFromPointer(_closeTooltipPointer))
            return;
        SetCloseButtonsInteractable(true);
        StopWaitingForTooltipPointer();
    }

    /// <summary>
    /// OnClosed calls this whether or not a wait is under way. The delegate is kept for the next
    /// wait.
    /// </summary>
    private void StopWaitingForTooltipPointer()
    {
        if (_waitForRelease is not null)
            TickProvider?.Unsubscribe(_waitForRelease, TriggerType.OncePerLateUpdateEndOfFrame);
    }

    private void SetCloseButtonsInteractable(bool interactable)
    {
        foreach (var button in CloseScreenButtons)
            button.Interactable = interactable;
    }

    /// <summary>One card per recipe the player can see, sorted by the level that unlocks it.</summary>
    private void UpdateRecipes()
    {
        var recipes = Stage.Production.GetRecipes(_buildingType);
        var entries = Player.Unlocks.ConvertToRecipeUnlockList(recipes, true, false, Now);
        ZoneSimulation.Utils.RecipeListSortUtils.SortRecipeListByLevelUnlock(entries);
        for (var i = 0; i < entries.Count; i++)
        {
            // One new card per step is enough, as i never runs more than one past the list. With 3
            // cards and 5 entries, copies are made at i = 3 and 4; with 2 entries, the third card
            // is switched off by the loop below.
            if (Recipes.Count <= i)
                InstantiateView();
            var card = Recipes[i];
            card.SceneObject.SetActive(true);
            card.SetActiveState(entries[i], Stage.Storage.GetAmount(entries[i].Recipe), false);
            // Cards are filled by position, so one may now show another recipe; it stays selected
            // only if it was selected and still shows the chosen one.
            card.SetSelected(card.IsSelected && card.CurrentRecipe == _recipeSelected);
        }
        for (var i = entries.Count; i < Recipes.Count; i++)
            Recipes[i].SetInactiveState();
    }

    private void UpdateSlots()
    {
        var info = Stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        UpdateMainSlot(info.GoodInProduction);
        UpdateQueuedSlots(info.QueuedGoods, info.SlotsUnlocked, info.UnlockSlotCost);
        UpdateWorkersAmount();
    }

    private void UpdateMainSlot(ProcessId process)
    {
        if (MainSlot is not { } slot)
            return;
        // Invalid means that nothing is running.
        if (process == ProcessId.Invalid)
        {
            slot.SetState(SlotState.Empty);
            return;
        }
        // The state comes before the time and price, because UpdateProductionTimeAndPrice skips a
        // main slot that is not Filled.
        slot.SetState(SlotState.Filled);
        slot.SetGoodInSlot(Stage.Production.Data.Get(process).ProducedType);
        // Draws the time at once instead of leaving it blank or old until the next tick; the
        // argument is ignored.
        UpdateProductionTimeAndPrice(0);
    }

    // The main slot counts as one unlocked slot; only the next slot is ever offered for sale.
    private void UpdateQueuedSlots(List<ZoneIntData> queued, int unlocked, int unlockCost)
    {
        var max = Stage.ProductionBuilding.GetMaxSlotAmount(_buildingType);
        for (var k = 0; k < QueuedSlots.Count; k++)
        {
            var slot = QueuedSlots[k];
            // Queue slot k needs k + 2 unlocked slots. With 3 of 5 unlocked and 1 good queued,
            // slot 0 is filled, 1 empty, 2 locked with the price and 3 disabled. With all 5
            // unlocked, no slot is offered.
            if (unlocked < max && k == unlocked - 1)
            {
                slot.SetState(SlotState.Locked);
                slot.SetPrice(unlockCost);
            }
            else if (k < queued.Count)
            {
                slot.SetState(SlotState.Filled);
                slot.SetGoodInSlot(queued[k].ZoneType);
            }
            else
            {
                slot.SetState(k < unlocked - 1 ? SlotState.Empty : SlotState.Disabled);
            }
        }
    }

    /// <summary>
    /// Redraws the worker figures from the zone. Messages about workers and starts lead here, as
    /// does every full slot update.
    /// </summary>
    private void UpdateWorkersAmount()
    {
        var workers = Stage.WorkerInfo;
        // One moment for all the time-based figures, so that they agree with each other.
        var now = Now;
        var total = workers.GetTotalWorkerAmount(now);
        var available = workers.GetTotalAvailableWorkers(now);
        var needed = workers.GetNeededWorkers(_buildingReferenceId);
        var running =
            Stage.ProductionBuilding.GetInfo(_buildingReferenceId, now).GoodInProduction
            != ProcessId.Invalid;
        IdleProductionWorkersPanel?.SetActive(!running);
        RunningProductionWorkersPanel?.SetActive(running);
        WorkersAmount?.Text = $"{available} / {total}";
        // Only an idle building can be short: needing 4 with 3 available gives the warning colour,
        // but the same figures during a production keep the normal one.
        var shortOfWorkers = !running && needed > available;
        foreach (var text in WorkersNeeded)
        {
            text.Text = needed.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.Color = shortOfWorkers ? WorkersNeededColor : _defaultColor;
        }
        PremiumWorkerView?.ShowIfNeeded(_buildingReferenceId);
    }

    private void UpdateProductionTimeAndPrice(float _)
    {
        // An empty main slot has no process whose time or price could be shown. The tick calls
        // this each second, and other methods call it when they need fresh values.
        if (MainSlot is { State: SlotState.Filled } slot)
            slot.UpdateProductionTimeAndPrice(_buildingReferenceId);
    }

    private void OnRecipeClicked(ZoneRecipeUnlockInfo entry) =>
        UpdateSelectedRecipeBubble(entry.Recipe);

    /// <summary>
    /// Selecting the pressed card also deselects all others, so at most one card stays marked.
    /// </summary>
    private void OnCardPressed(ProductionRecipeView pressed)
    {
        foreach (var card in Recipes)
            card.SetSelected(card == pressed);
    }

    /// <summary>
    /// Makes the recipe the chosen one and redraws its tooltip and the offer to buy what is
    /// missing. Also called for the recipe already chosen, after a start, a purchase or a collected
    /// good, because the stock has changed.
    /// </summary>
    private void UpdateSelectedRecipeBubble(ZoneTypeNames.Key recipe)
    {
        _recipeSelected = recipe;
        ProductionTooltip?.SceneObject.SetActive(true);
        ProductionTooltip?.SetRecipeTooltip(recipe);
        var check = Player.Items.CanDeduct(Ingredients(recipe), false);
        var unlocked = Player.Unlocks.IsTypeUnlocked(recipe);
        // The offer needs all four: something missing, the recipe unlocked, the shortage
        // convertible to hard currency and the input not held back elsewhere.
        BuyMissingResources?.SetActive(
            !check.HasEnough
                && unlocked
                && check.HardCurrencyInfo.CanBeConverted
                && IsBuyMissingAllowed()
        );
        if (check.HasEnough || BuyMissingResourcesButton is not { } buy)
            return;
        // StartBuyingMissingResources reads the cost back from this button, so the price shown is
        // the price asked.
        buy.PremiumPrice = check.HardCurrencyInfo.NeededAmount;
        // This runs on every selection; without the removal, listeners would pile up and one press
        // would start several payments.
        buy.PremiumButton?.OnClick.RemoveAllListeners();
        buy.PremiumButton?.OnClick.AddListener(StartBuyingMissingResources);
    }

    /// <summary>
    /// Only an explicit refusal forbids the offer: a missing button or a missing restriction
    /// service counts as allowed, since null != false is true.
    /// </summary>
    private bool IsBuyMissingAllowed() =>
        BuyMissingResourcesButton?.PremiumButton?.SceneObject is not { } button
        || InputRestrictionService?.IsUiObjectInteractable(button) != false;

    private void StartBuyingMissingResources()
    {
        if (BuyMissingResourcesButton is not { } buy)
            return;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, buy.PremiumPrice)],
                PremiumButton = buy,
                OnPlayerExecuteDeductionAction = _ => BuyMissingResourcesAction(),
            }
        );
    }

    /// <summary>
    /// Runs as the payment's callback. The stock is checked anew, and one purchase is published for
    /// each ingredient still short, for the missing amount alone.
    /// </summary>
    private void BuyMissingResourcesAction()
    {
        var check = Player.Items.CanDeduct(Ingredients(_recipeSelected), false);
        foreach (var info in check.Infos.Where(info => !info.HasEnough))
            MessageHub?.Publish(
                new ZoneBuyItemAction { Item = new ZoneIntData(info.ZoneType, info.MissingAmount) }
            );
        UpdateRecipesAndTooltip();
    }

    /// <summary>
    /// Reached from a drop once slots, stock and workers have been checked. The start itself waits
    /// for the deduction service to run the callback.
    /// </summary>
    private void StartProductionClicked() =>
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = Ingredients(_recipeSelected),
                OnPlayerExecuteDeductionAction = OnPlayerExecuteDeduction,
            }
        );

    private void OnPlayerExecuteDeduction(bool usedHardCurrency)
    {
        StartProduction(usedHardCurrency);
        // Read after the start, so the new good is already counted if it was queued.
        var info = Stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        // The blimps appear at the slot that took the good: with 2 goods queued that is
        // QueuedSlots[1]. With an empty queue, or more goods than slot views, they appear at the
        // main slot.
        var target =
            info.QueuedGoods.Count > 0 && info.QueuedGoods.Count <= QueuedSlots.Count
                ? QueuedSlots[info.QueuedGoods.Count - 1].SceneObject
                : MainSlot?.SlotImage?.SceneObject.Parent;
        if (target is not null)
            SpawnIngridientsAnimation(_recipeSelected, target);
    }

    private void StartProduction(bool usedHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneProductionStartAction
            {
                Id = _buildingReferenceId,
                ZoneType = _recipeSelected,
                UseHardCurrency = usedHardCurrency,
            }
        );
        // These redraws read the zone's state, so they show the new production only if the action
        // has been carried out by the time Publish returns.
        UpdateSelectedRecipeBubble(_recipeSelected);
        UpdateRecipes();
        UpdateSlots();
    }

    // The slot has been paid for.
    private void BuySlotAction()
    {
        // Published before the info is read, so that the new slot count and the next price can be
        // drawn below.
        MessageHub?.Publish(new ZoneProductionUnlockSlotAction { Id = _buildingReferenceId });
        var info = Stage.ProductionBuilding.GetInfo(_buildingReferenceId, Now);
        UpdateQueuedSlots(info.QueuedGoods, info.SlotsUnlocked, info.UnlockSlotCost);
    }

    /// <summary>
    /// Given to the main slot in OnLoaded. Does nothing when no process is active or the slot has
    /// no speed-up button.
    /// </summary>
    private void SpeedUpProductionClicked()
    {
        var process = Stage.Production.GetActiveProductionProcess(_buildingReferenceId, Now);
        if (process == ProcessId.Invalid || MainSlot?.SpeedUpButton is not { } button)
            return;
        // The price on the button may be up to a second old, so it is refreshed before it is read
        // as the cost.
        UpdateProductionTimeAndPrice(0);
        // TimeOut carries the production's end time, after which there is nothing left to skip.
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, button.PremiumPrice)],
                PremiumButton = button,
                TimeOut = Stage.Production.GetEndTime(process),
                OnPlayerExecuteDeductionAction = _ => SkipProductionTimer(),
            }
        );
    }

    private void SkipProductionTimer()
    {
        MessageHub?.Publish(
            new ZoneSkipTimerAction { Id = _buildingReferenceId, PayWithHardCurrency = true }
        );
        UpdateWorkersAmount();
    }

    /// <summary>
    /// The event may concern any building. Slots and collecting are handled for this one alone,
    /// while the worker figures are redrawn in every case, as the totals cover more than this
    /// building.
    /// </summary>
    private void ProductionFinished(Processes.ProductionFinishedEvent finished)
    {
        if (finished.EntityId == _buildingReferenceId)
        {
            MainSlot?.SetState(SlotState.Empty);
            // Subscribed before the collect action goes out, so its answer cannot be missed; once
            // only, as each finished good subscribes anew.
            MessageHub?.SubscribeOnce<ZoneLootCollectedEvent>(_ => FinishedGoodCollected(), this);
            MessageHub?.PublishDeferred(
                new ZoneCollectAction { Id = _buildingReferenceId, ZoneType = _buildingType }
            );
            // A hidden tooltip is left alone, as UpdateSelectedRecipeBubble fills it again when it
            // is shown.
            if (ProductionTooltip is { SceneObject.ActiveSelf: true } tooltip)
                tooltip.SetRecipeTooltip(_recipeSelected);
        }
        UpdateWorkersAmount();
    }

    // No slot animation here marks the moment the queue moves up, so the slots follow once the good is collected.
    private void FinishedGoodCollected()
    {
        UpdateRecipesAndTooltip();
        UpdateSlots();
    }

    private void UpdateRecipesAndTooltip()
    {
        UpdateRecipes();
        // With no recipe chosen, the call would open the tooltip with nothing to show.
        if (_recipeSelected != ZoneTypeNames.Key.None)
            UpdateSelectedRecipeBubble(_recipeSelected);
    }

    private void ShowNotificationText(string key) =>
        MessageHub?.Publish(
            new ShowNotificationTextEvent(Translate(key), SpawnPositions.Center, FloatingTime: 1)
        );

    /// <summary>
    /// Builds a new list on each call, so callers can hand it on without touching the game design.
    /// It is empty for None, without a loaded design, or for a recipe that lists no ingredients.
    /// </summary>
    private List<ZoneIntData> Ingredients(ZoneTypeNames.Key recipe) =>
        ZoneInfoService?.GameDesign is { } design && recipe != ZoneTypeNames.Key.None
            ? [.. design.Recipes.Get(recipe).Ingredients ?? []]
            : [];

    /// <summary>
    /// Adds one card to the end of Recipes; throws if no template is set.
    /// </summary>
    private void InstantiateView()
    {
        var template =
            RecipeTemplate
            ?? throw new InvalidOperationException("The screen has no card template");
        var card = SceneObject.Instantiate(template, RecipeContent);
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        card.SetSelected(false);
        // OnLoaded hid the template, so its copy has to be switched on.
        card.SceneObject.SetActive(true);
        Adopt(card);
        // Before opening, the wiring is left to OnOpened, which covers the whole list.
        if (IsOpen)
            InitRecipe(card);
    }

    /// <summary>
    /// Placed cards and copies both enter the list here, so each gets the callback that leads to
    /// UpdateSelectedRecipeBubble. List order is the order in which UpdateRecipes fills them.
    /// </summary>
    private void Adopt(ProductionRecipeView card)
    {
        card.SetSelectionCallback(OnRecipeClicked);
        Recipes.Add(card);
    }

    /// <summary>
    /// Opening counts as open, so cards made and blimps started during the transition are not
    /// skipped.
    /// </summary>
    private bool IsOpen => CurrentState is State.Opened or State.Opening;
}
