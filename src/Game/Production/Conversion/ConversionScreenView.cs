/*
 * Connects the conversion screen's widgets to the zone simulation. Loading wires the lasting
 * callbacks and creates two state charts; each opening reads the building's configuration, sets up
 * the widgets and starts the charts, and closing ends them and clears the selection. Pointer
 * callbacks only raise events, and the charts decide which of the private actions and guards run.
 * Those share the selected resource, the count and the drawn slot, while slot fills and cooldowns
 * are asked from the zone each time. Gifts and overhead go out as actions on the message hub.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Production.Conversion;

/// <summary>
/// The screen of a conversion building: the resources it accepts, its three slots of 100 points and what a full
/// slot makes. Pressing a resource and holding counts how many to give; dragging it onto the slots gives them,
/// and the slots fill one after another on screen.
/// </summary>
public sealed partial class ConversionScreenView
    : GameUiView,
        IStateChartSetup,
        IStateChartIdentifier
{
    public const string UnavailableKey = "Conversion.Unavailable";
    public const string NoSlotKey = "Conversion.NoSlotAvailable";
    public const string LocationHintSuffix = ".locationHint";
    /// <summary>
    /// Turns a slot's fill fraction into points and caps the preview, so it has to agree with the
    /// points at which the zone counts a slot as full.
    /// </summary>
    private const int PointsPerSlot = 100;
    private const int SlotCount = 3;

    private EntityId _buildingId;
    private ZoneTypeNames.Key _buildingType;
    private ZoneConversionBuildingConfig _config = new();
    /// <summary>
    /// None means that nothing is selected; the charts' guards test this field, not the widget.
    /// </summary>
    private ZoneTypeNames.Key _selectedResource;
    /// <summary>
    /// The widget of the selected resource. It changes together with _selectedResource in
    /// SelectRecipe, and pointer events from other widgets are ignored.
    /// </summary>
    private ConversionResourceSlotView? _activeRecipeSlotView;
    /// <summary>
    /// The resource and widget last clicked, kept here until the chart accepts the click and
    /// SelectRecipe copies them. A click that the current state doesn't handle therefore leaves the
    /// selection as it was.
    /// </summary>
    private ZoneTypeNames.Key _lastPointerResource;
    private ConversionResourceSlotView? _lastPointerSlotView;
    /// <summary>
    /// Items to give if the drag is dropped now. It is the initial amount at rest and zero just
    /// after a conversion, so that the preview then adds nothing.
    /// </summary>
    private int _currentAmount = 1;
    /// <summary>
    /// The slot the animation is showing, which can trail the zone's active slot while earlier
    /// fills are still being played.
    /// </summary>
    private ConversionProgressItemView? _activeSlotView;
    private IStateChart? _statemachine;
    private IStateChart? _animationStatemachine;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public Label? BuildingNameText { get; set; }

    public HelpPanelComponent? HelpPanelComponent { get; set; }

    /// <summary>The three slot widgets; list index is slot index.</summary>
    public List<ConversionProgressItemView> ProgressItems { get; } = [];

    /// <summary>One widget per accepted resource; those beyond the building's resources are hidden.</summary>
    public List<ConversionResourceSlotView> ResourceSlots { get; } = [];

    public Image? TargetResourceImage { get; set; }

    public Label? TargetResourceAmount { get; set; }

    /// <summary>Where the made resource lands.</summary>
    public HalvaneResourceDropTarget? ResourceDropTarget { get; set; }

    /// <summary>
    /// Where the crops given land: the slot they fill. With nowhere of their own they would fly to the made
    /// resource's counter, across the crops the player picks from.
    /// </summary>
    public HalvaneResourceDropTarget? HalvaneResourceDropTarget { get; set; }

    public DropTargetProgress? DropTargetProgress { get; set; }

    public List<DragTargetView> DragTargets { get; } = [];

    public List<Button> CloseScreenButtons { get; } = [];

    public ItemIcons? IconOf { get; set; }

    /// <summary>The chosen resource's panel: its icon, name and where it is found.</summary>
    public Engine.Scenes.SceneObject? TooltipPanel { get; set; }

    public Image? TooltipIcon { get; set; }

    public Label? TooltipName { get; set; }

    public Label? TooltipDesc { get; set; }

    public int InitialAmount { get; set; } = 1;

    public int Incrementation { get; set; } = 1;

    /// <summary>Seconds a press is held before counting starts.</summary>
    public float IncrementationDelay { get; set; } = 0.5f;

    /// <summary>Seconds between counting steps.</summary>
    public float IncrementationTick { get; set; } = 0.2f;

    public int CurrentAmount => _currentAmount;

    public ZoneTypeNames.Key SelectedResource => _selectedResource;

    /// <summary>The slot widget the animation fills, or none when every slot shows its cooldown.</summary>
    public ConversionProgressItemView? ActiveSlotView => _activeSlotView;

    public IStateChartIdentifier Id => this;

    public string GetTemplateId() => nameof(ConversionScreenView);

    /// <summary>
    /// Falls back to the system's UTC clock when there is no time service.
    /// </summary>
    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    /// <summary>
    /// Actions and guards that need the zone fail loudly here when it isn't running, whereas a
    /// missing player merely counts as holding nothing.
    /// </summary>
    private IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");

    private int Held(ZoneTypeNames.Key resource) =>
        InfoService?.Player?.Items.GetAmount(resource, Now) ?? 0;

    protected override void OnLoaded()
    {
        foreach (var target in DragTargets)
            target.OnDraggableDrop += OnSlotDroppedOnTarget;
        foreach (var button in CloseScreenButtons)
            button.OnClick.AddListener(CloseView);
        foreach (var widget in ResourceSlots)
            widget.OnRecipeClicked = OnRecipeClicked;
        HalvaneResourceDropTarget?.Enabled = true;
        // The charts are created once and started anew at each opening, so their actions must read
        // the building from the fields and not keep it.
        _statemachine = StateChartFactory.Create(SetupStateChart);
        _animationStatemachine = StateChartFactory.Create(SetupAnimationStateChart);
        HelpPanelComponent?.Init();
    }

    public override void SetInitialData(IUiData? uiData)
    {
        // Null fails this check as well as data of another type, before any field has changed.
        var data =
            uiData as EntityViewData
            ?? throw new InvalidCastException(
                $"The conversion screen needs an {nameof(EntityViewData)}"
            );
        _buildingId = data.EntityId;
        _buildingType = Stage.ZoneType.Get(_buildingId);
        _config = Stage.ConversionBuildings.GetConversionBuildingConfig(_buildingType);
        var target = _config.TargetResource;
        BuildingNameText?.Text = Translate(_buildingType + ".name");
        TargetResourceImage?.Sprite = IconOf?.Of(target.ZoneType);
        var group = FlyingResourceGroups.Of(target.ZoneType);
        if (ResourceDropTarget is { } drop)
        {
            // Category and type change while the target is off, so it is enabled only once both
            // are right.
            drop.Enabled = false;
            drop.ResourceCategory = group;
            drop.SubType = target.ZoneType;
            drop.Enabled = true;
        }
        TooltipPanel?.SetActive(false);
        HelpPanelComponent?.Hide();
        // The amount is passed as a function, so the counter can read the current stock each time
        // it asks.
        DropTargetProgress?.Init<ZoneStorageChangedEvent>(
            group,
            target.ZoneType,
            () => Held(target.ZoneType),
            null
        );
        // Forgets the slot of an earlier opening. If the building has no active slot now, this
        // stays null until the overhead event reaches the animation chart.
        _activeSlotView = null;
        for (var i = 0; i < ProgressItems.Count; i++)
            ProgressItems[i].Init(i, target, _buildingId);
        if (HasActiveSlot())
            ActivateCurrentSlot();
        BuildResourcePanel();
        // The animation chart starts first: starting the screen chart may at once apply overhead
        // to a slot, and the resulting event is what makes the animation chart mark that slot
        // active.
        _animationStatemachine?.Start();
        _statemachine?.Start();
    }

    protected override void OnClosed()
    {
        // The charts are ended before the fields are cleared, because their exit actions still use
        // them: unsubscribing from the progress bar, for one, needs _activeSlotView.
        _animationStatemachine?.Trigger(_screenClosedEvent);
        _statemachine?.Trigger(_screenClosedEvent);
        foreach (var widget in ResourceSlots)
            widget.Draggable?.ResetDrag();
        _activeSlotView = null;
        _activeRecipeSlotView = null;
        _lastPointerSlotView = null;
        // With no resource selected, the next opening starts in the state where nothing is picked.
        _selectedResource = ZoneTypeNames.Key.None;
        _currentAmount = InitialAmount;
    }

    // Written once per opening; the counter follows later changes.
    private void BuildResourcePanel()
    {
        TargetResourceAmount?.Text = StringViewFormatter.IntToStringSeparator(
            Held(_config.TargetResource.ZoneType)
        );
        var sources = _config.SourceResources ?? [];
        // Runs over the widgets, not the resources, so a resource beyond the last widget isn't
        // shown. A missing resource list hides every widget.
        for (var i = 0; i < ResourceSlots.Count; i++)
        {
            var widget = ResourceSlots[i];
            widget.SceneObject.SetActive(i < sources.Count);
            if (i >= sources.Count)
                continue;
            widget.SceneObject.Name = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "ResourceSlot ({0})",
                i
            );
            Listen(widget, sources[i].ZoneType, sources[i].Value);
        }
    }

    // A disabled draggable forgets its callbacks, so they are added at every opening; removing them first keeps
    // one of each however the screen was left.
    private void Listen(ConversionResourceSlotView widget, ZoneTypeNames.Key resource, int points)
    {
        // Must come before the screen's callbacks are added: Init adds the widget's own
        // pointer-down callback, which has to select the resource before OnPointerOnRecipe asks
        // whether it is selected.
        widget.Init(resource, points);
        if (widget.Draggable is not { } draggable)
            return;
        draggable.OnPointerDownCallback -= OnPointerOnRecipe;
        draggable.OnPointerDownCallback += OnPointerOnRecipe;
        draggable.OnPointerUpCallback -= OnPointerUpOnRecipe;
        draggable.OnPointerUpCallback += OnPointerUpOnRecipe;
        draggable.OnDragStartCallback -= OnBeginDrag;
        draggable.OnDragStartCallback += OnBeginDrag;
    }

    private IEnumerable<ConversionResourceSlotView> ShownRecipes =>
        ResourceSlots.Where(widget => widget.SceneObject.ActiveSelf);

    private void OnRecipeClicked(ConversionResourceSlotView widget)
    {
        // Selecting the active widget again changes nothing, so no event is raised.
        if (widget == _activeRecipeSlotView)
            return;
        _lastPointerSlotView = widget;
        _lastPointerResource = widget.Resource;
        _statemachine?.Trigger(_clickedOnOtherRecipeEvent);
    }

    private bool IsSelectedDraggable(DraggableView draggable) =>
        _activeRecipeSlotView is { } selected && selected.Draggable == draggable;

    private void OnPointerOnRecipe(DraggableView draggable)
    {
        // For a newly pressed widget this is already true, as its own callback ran first and the
        // chart has made it the active one.
        if (IsSelectedDraggable(draggable))
            _statemachine?.Trigger(_pointerDownOnSelectedRecipeEvent);
    }

    // Deferred, so that a drop made by the same release converts first.
    private void OnPointerUpOnRecipe(DraggableView draggable)
    {
        if (IsSelectedDraggable(draggable))
            _statemachine?.TriggerDelayed(_pointerUpOnSelectedRecipeEvent);
    }

    private void OnBeginDrag(DraggableView draggable)
    {
        if (IsSelectedDraggable(draggable))
            _statemachine?.Trigger(_draggingRecipeEvent);
    }

    private void OnSlotDroppedOnTarget(DraggableView draggable)
    {
        if (IsSelectedDraggable(draggable))
            _statemachine?.Trigger(_droppedOnTargetAreaEvent);
    }

    private void OnProgressBarComplete() =>
        _animationStatemachine?.Trigger(_activeProgressBarCompleteEvent);

    // Actions the charts run.

    private void EnableRecipes()
    {
        foreach (var widget in ResourceSlots)
            widget.Draggable?.Disable(false);
    }

    private void DisableRecipes()
    {
        // The active widget stays enabled, since its release and drag events are still needed to
        // leave the pressed states. With none active, all are disabled.
        foreach (var widget in ResourceSlots)
            widget.Draggable?.Disable(widget != _activeRecipeSlotView);
    }

    // Stays up until the next opening.
    private void ShowTooltip()
    {
        TooltipIcon?.Sprite = IconOf?.Of(_selectedResource);
        TooltipName?.Text = Translate(_selectedResource + ".name");
        TooltipDesc?.Text = Translate(_selectedResource + LocationHintSuffix);
        TooltipPanel?.SetActive(true);
    }

    private void SelectRecipe()
    {
        _selectedResource = _lastPointerResource;
        _activeRecipeSlotView = _lastPointerSlotView;
        foreach (var widget in ResourceSlots)
        {
            // Deselecting doesn't call OnRecipeClicked, so this loop can't raise another click
            // event.
            if (widget != _activeRecipeSlotView && widget.IsSelected)
                widget.SetSelected(false);
        }
    }

    private void ResetCounter() => _currentAmount = InitialAmount;

    private void ClearCounter() => _currentAmount = 0;

    /// <summary>
    /// Starts from the initial amount whatever the counter held, for instance the zero left by a
    /// conversion.
    /// </summary>
    private void StartCounting()
    {
        _currentAmount = InitialAmount;
        _activeRecipeSlotView?.UpdateDragAmountText(_currentAmount);
    }

    private void IncreaseAmount()
    {
        _currentAmount += Incrementation;
        _activeRecipeSlotView?.UpdateDragAmountText(_currentAmount);
        _activeRecipeSlotView?.PlayAmountIncrease();
    }

    private void ShowDragAmount() => _activeRecipeSlotView?.ShowDragAmount(false);

    private void HideDragAmount() => _activeRecipeSlotView?.ShowDragAmount(true);

    // The zone's own spread: the active slot fills to 100, the excess passes on in slot order past cooling slots.
    private void UpdatePreview()
    {
        if (!HasRecipeSelected())
            return;
        var now = Now;
        var buildings = Stage.ConversionBuildings;
        // Points one item of the selected resource brings.
        var rate = buildings.GetConversionConfig(_config, _selectedResource).Value;
        var active = _activeSlotView is { } view ? ProgressItems.IndexOf(view) : -1;
        var fill = active < 0 ? 0 : buildings.GetFillAmount(_buildingId, active, now);
        // With slot 1 active at 70 points, 20 points an item and 4 items, the total is 150: slot 1
        // previews 100 and 50 are left over. Slot 2, if empty, previews 50, and slot 0 gets
        // nothing extra.
        var total = fill + rate * _currentAmount;
        var rest = Math.Max(0, total - PointsPerSlot);
        _activeSlotView?.PreviewAmount(total - rest);
        // Goes on when nothing is left over, so that the other free slots return to their own fill
        // after a larger preview. The index wraps round: from slot 1 it visits 2, then 0.
        for (var k = 1; k < SlotCount; k++)
        {
            var slot = ((active + k) % SlotCount + SlotCount) % SlotCount;
            if (slot >= ProgressItems.Count || buildings.IsSlotOnCooldown(_buildingId, slot, now))
                continue;
            var slotFill = buildings.GetFillAmount(_buildingId, slot, now);
            var next = Math.Max(0, slotFill + rest - PointsPerSlot);
            ProgressItems[slot].PreviewAmount(slotFill + rest - next);
            rest = next;
        }
    }

    private void ConvertItems()
    {
        // The landing place must be ready before the dropped event below sends the icons on their
        // way.
        AimGivenCropsAtActiveSlot();
        MessageHub?.Publish(
            new ZoneConversionBuildingConvertItemAction
            {
                BuildingId = _buildingId,
                ItemType = _selectedResource,
                Amount = _currentAmount,
            }
        );
        var rate = Stage.ConversionBuildings.GetConversionConfig(_config, _selectedResource).Value;
        // The icons start where the pointer let go; without pointer data they start from the zero
        // position.
        var from = _activeRecipeSlotView?.Draggable?.LastPointerEventData?.Position ?? Vector2.Zero;
        MessageHub?.Publish(
            new ResourcesDroppedEvent(
                _selectedResource,
                _currentAmount,
                from,
                rate * _currentAmount
            )
        );
    }

    // An icon with no target of its own type flies to the latest enabled one of its group: enabled again here, the
    // slot's comes after the made resource's counter, which takes only its own type.
    private void AimGivenCropsAtActiveSlot()
    {
        if (HalvaneResourceDropTarget is not { } crops)
            return;
        crops.Enabled = false;
        crops.ResourceCategory = FlyingResourceGroups.Of(_selectedResource);
        crops.SubType = ZoneTypeNames.Key.None;
        // Prefers the progress bar and falls back to the slot itself. With no active slot the
        // target keeps its place, but still takes the new category.
        if ((_activeSlotView?.ProgressBar?.SceneObject ?? _activeSlotView?.SceneObject) is { } slot)
        {
            crops.SceneObject.SetParent(slot, worldPositionStays: false);
            crops.Transform.LocalPosition = Vector3.Zero;
        }
        crops.Enabled = true;
    }

    private void UpdateResourcePanel()
    {
        foreach (var widget in ShownRecipes)
            widget.UpdateAmountText();
    }

    private void ShowMissingItemsMessage() => ShowNotificationText(UnavailableKey);

    private void ShowAllSlotsOnCooldownMessage() => ShowNotificationText(NoSlotKey);

    private void ApplyOverheadToFirstAvailableSlot()
    {
        var slot = GetFirstEmptySlot();
        // With every slot cooling there is none to apply it to, and no action is published.
        if (slot < 0)
            return;
        MessageHub?.Publish(
            new ZoneConversionBuildingApplyOverheadToSlotAction
            {
                BuildingId = _buildingId,
                SlotIndex = slot,
            }
        );
    }

    private void ActivateCurrentSlot()
    {
        // Asks the zone, not the screen. If it names no slot, or one without a widget, the drawn
        // slot stays as it was.
        var index = Stage.ConversionBuildings.GetActiveSlotIndex(_buildingId);
        if (index < 0 || index >= ProgressItems.Count)
            return;
        MakeVisualActive(ProgressItems[index]);
    }

    private void MakeVisualActive(ConversionProgressItemView slot)
    {
        _activeSlotView = slot;
        slot.UpdateSlotState(ConversionProgressItemView.SlotState.Active);
    }

    private void UpdateActiveSlotFillAmount() => _activeSlotView?.UpdateFillAmount();

    /// <summary>
    /// Assigned, not added, so a slot has one listener at a time and null removes it. The chart
    /// pairs this with the method below on entering and leaving a fill.
    /// </summary>
    private void SubscribeToActiveProgressBar() =>
        _activeSlotView?.OnBarComplete = OnProgressBarComplete;

    private void UnsubscribeFromActiveProgressBar() => _activeSlotView?.OnBarComplete = null;

    private void SetActiveStateToCooldown() =>
        _activeSlotView?.UpdateSlotState(ConversionProgressItemView.SlotState.Cooldown);

    private void ActivateNextVisualSlot()
    {
        var current = _activeSlotView is { } view ? ProgressItems.IndexOf(view) : 0;
        _activeSlotView = null;
        // Tries the other two slots in order, so after slot 1 come 2 and 0. It goes by the state
        // drawn on screen, as a slot the zone has already filled may still have its fill to play.
        // If both are cooling, no slot is active and the animation rests until overhead activates
        // one.
        for (var k = 1; k < SlotCount; k++)
        {
            var slot = ProgressItems[(current + k) % ProgressItems.Count];
            if (slot.State == ConversionProgressItemView.SlotState.Cooldown)
                continue;
            MakeVisualActive(slot);
            return;
        }
    }

    private void SpawnFlyingConversionResult()
    {
        if (_activeSlotView is not { } slot)
            return;
        var target = _config.TargetResource;
        var now = Now;
        // Shows the boosted amount as it stands now, so the icons can stand for more than the
        // configured value.
        var amount = Stage.Boost.GetBoostedProductionAmount(
            _buildingId,
            target.Value,
            now,
            TimeSpan.Zero
        );
        // The result flies from the slot's own product icon, or from the middle of the slot when
        // it has none.
        var icon = slot.TargetResourceImage?.SceneObject ?? slot.SceneObject;
        MessageHub?.Publish(
            new ResourcesDroppedEvent(target.ZoneType, amount, icon.GetRect().WorldRect.Center)
        );
    }

    // Guards the charts ask.

    private bool HasRecipeSelected() => _selectedResource != ZoneTypeNames.Key.None;

    private bool HasSelectedResource() => Held(_selectedResource) > 0;

    private bool HasActiveSlot() => Stage.ConversionBuildings.GetActiveSlotIndex(_buildingId) >= 0;

    private bool AllSlotsOnCooldown() => GetFirstEmptySlot() < 0;

    // Counting stops at what the player holds and at the items that fill every free point, the last one
    // allowed to overshoot.
    private bool IsMaximumReached()
    {
        var buildings = Stage.ConversionBuildings;
        var free = buildings.GetMaxFillSpace(_buildingId, Now);
        var rate = buildings.GetConversionConfig(_config, _selectedResource).Value;
        var stock = InfoService?.Player?.Storage.GetAmount(_selectedResource) ?? 0;
        // With 130 points free and 20 an item, 6.5 rounds up to 7 items, the last of which brings
        // 10 points too many. The cast keeps the fraction that rounding up needs. A resource that
        // brings no points has a limit of zero, so counting never starts.
        var limit = rate > 0 ? (int)Math.Ceiling(free / (double)rate) : 0;
        return _currentAmount >= stock || _currentAmount >= limit;
    }

    private bool IsActiveSlotOnCooldown() =>
        _activeSlotView is { } slot
        && Stage.ConversionBuildings.IsSlotOnCooldown(_buildingId, slot.SlotIndex, Now);

    /// <summary>
    /// True while the zone holds more points than the bar is heading for: a target of 0.2 is 20
    /// points, so a zone fill of 50 asks for another round and a fill of 20 does not. Without an
    /// active slot there is nothing to play.
    /// </summary>
    private bool ActiveSlotHasContent() =>
        _activeSlotView is { } slot
        && slot.TargetFill * PointsPerSlot
            < Stage.ConversionBuildings.GetFillAmount(_buildingId, slot.SlotIndex, Now);

    private bool IsThisBuilding(Processes.ConversionBuildingSlotCooldownFinishedEvent e) =>
        e.EntityId == _buildingId;

    /// <summary>
    /// Needs no match with the drawn slot, since overhead may come when none is active.
    /// </summary>
    private bool IsApplyOverhead(
        ZoneSimulation.Modules.Production.ZoneConversionBuildingSlotFilledEvent e
    ) => e.AppliedOverhead && e.BuildingId == _buildingId;

    /// <summary>
    /// Fills of other slots are passed over here; they are played when the animation reaches those
    /// slots.
    /// </summary>
    private bool IsVisualActiveSlot(
        ZoneSimulation.Modules.Production.ZoneConversionBuildingSlotFilledEvent e
    ) =>
        e.BuildingId == _buildingId && _activeSlotView is { } slot && e.SlotIndex == slot.SlotIndex;

    private bool IsVisualActiveSlotButNotOverhead(
        ZoneSimulation.Modules.Production.ZoneConversionBuildingSlotFilledEvent e
    ) => !e.AppliedOverhead && IsVisualActiveSlot(e);

    /// <summary>
    /// Finds the lowest slot that isn't cooling, even if it already holds points, or -1 when all
    /// are. One reading of the time serves the whole loop, so the slots are judged at the same
    /// moment.
    /// </summary>
    private int GetFirstEmptySlot()
    {
        var now = Now;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (!Stage.ConversionBuildings.IsSlotOnCooldown(_buildingId, slot, now))
                return slot;
        }
        return -1;
    }

    private void ShowNotificationText(string key) =>
        MessageHub?.Publish(
            new ShowNotificationTextEvent(Translate(key), SpawnPositions.Center, FloatingTime: 1)
        );
}
