using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Production.Conversion;

/// <summary>
/// The screen of a conversion building: the resources it accepts, its three slots of 100 points and what a full
/// slot makes. Pressing a resource and holding counts how many to give; dragging it onto the slots gives them.
/// </summary>
public sealed class ConversionScreenView : GameUiView
{
    public const string UnavailableKey = "Conversion.Unavailable";
    public const string NoSlotKey = "Conversion.NoSlotAvailable";
    private const int PointsPerSlot = 100;
    private const int SlotCount = 3;

    private EntityId _buildingId;
    private ZoneTypeNames.Key _buildingType;
    private ConversionResourceSlotView? _selected;
    private int _currentAmount;
    private bool _counting;
    private float _heldFor;
    private float _sinceStep;

    public IInfoService? InfoService { get; set; }

    public ITimeProvider? TimeService { get; set; }

    public ITickProvider? TickProvider { get; set; }

    public IItemDeductionService? ItemDeductionService { get; set; }

    public Label? BuildingNameText { get; set; }

    public List<ConversionProgressItemView> ProgressItems { get; } = [];

    /// <summary>One widget per accepted resource; those beyond the building's resources are hidden.</summary>
    public List<ConversionResourceSlotView> ResourceSlots { get; } = [];

    public Image? TargetResourceImage { get; set; }

    public Label? TargetResourceAmount { get; set; }

    public List<DragTargetView> DragTargets { get; } = [];

    public List<Button> CloseScreenButtons { get; } = [];

    public ItemIcons? IconOf { get; set; }

    /// <summary>The chosen resource's panel: its icon, name and where it is found.</summary>
    public SceneObject? TooltipPanel { get; set; }

    public Image? TooltipIcon { get; set; }

    public Label? TooltipName { get; set; }

    public Label? TooltipDesc { get; set; }

    public int InitialAmount { get; set; } = 1;

    public int Incrementation { get; set; } = 1;

    /// <summary>Seconds a press is held before counting starts, and between its steps.</summary>
    public float IncrementationDelay { get; set; } = 0.5f;

    public float IncrementationTick { get; set; } = 0.2f;

    public int CurrentAmount => _currentAmount;

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");

    protected override void OnLoaded()
    {
        foreach (var target in DragTargets)
            target.OnDraggableDrop = OnSlotDroppedOnTarget;
        foreach (var slot in ProgressItems)
            slot.Init(SkipCooldown);
        foreach (var button in CloseScreenButtons)
            button.OnClick.AddListener(CloseView);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        var data =
            uiData as EntityViewData
            ?? throw new InvalidCastException(
                $"The conversion screen needs an {nameof(EntityViewData)}"
            );
        _buildingId = data.EntityId;
        _buildingType = Stage.ZoneType.Get(_buildingId);
        BuildingNameText?.Text = Translate(_buildingType + ".name");
        var config = Stage.ConversionBuildings.GetConversionBuildingConfig(_buildingType);
        var sources = config.SourceResources ?? [];
        var count = sources.Count;
        for (var i = 0; i < ResourceSlots.Count; i++)
        {
            var widget = ResourceSlots[i];
            widget.SceneObject.SetActive(i < count);
            if (i < count)
                widget.Set(sources[i].ZoneType, sources[i].Value);
            widget.SetSelected(false);
        }
        TargetResourceImage?.Sprite = IconOf?.Of(config.TargetResource.ZoneType);
        TooltipPanel?.SetActive(false);
        _selected = null;
        StopCounting();
        Refresh();
    }

    protected override void OnOpened()
    {
        foreach (var widget in ResourceSlots)
        {
            if (widget.Draggable is not { } draggable)
                continue;
            draggable.OnPointerDownCallback += _ => OnPointerOnRecipe(widget);
            draggable.OnPointerUpCallback += _ => StopCounting();
            draggable.OnDragStartCallback += _ => StopCounting();
        }
        TickProvider?.Subscribe(Count, SubscriptionOrigin.Zone, TriggerType.OncePerFrameGameTime);
        TickProvider?.Subscribe(
            RefreshSlots,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
    }

    protected override void OnClosed()
    {
        foreach (var widget in ResourceSlots)
            widget.Draggable?.ResetDrag();
        TickProvider?.Unsubscribe(Count, TriggerType.OncePerFrameGameTime);
        TickProvider?.Unsubscribe(RefreshSlots, TriggerType.OncePerSecondRealTime);
    }

    // A press selects the resource and starts counting from one.
    private void OnPointerOnRecipe(ConversionResourceSlotView widget)
    {
        _selected = widget;
        foreach (var other in ResourceSlots)
            other.SetSelected(other == widget);
        ShowTooltip(widget.Resource);
        _currentAmount = InitialAmount;
        _counting = true;
        _heldFor = 0;
        _sinceStep = 0;
        widget.ShowAmount(_currentAmount, counting: true);
    }

    // Stays up until the next opening.
    private void ShowTooltip(ZoneTypeNames.Key resource)
    {
        TooltipIcon?.Sprite = IconOf?.Of(resource);
        TooltipName?.Text = Translate(resource + ".name");
        TooltipDesc?.Text = Translate(resource + ".locationHint");
        TooltipPanel?.SetActive(true);
    }

    private void StopCounting() => _counting = false;

    private void Count(float elapsed)
    {
        if (!_counting || _selected is not { } widget)
            return;
        _heldFor += elapsed;
        if (_heldFor < IncrementationDelay)
            return;
        _sinceStep += elapsed;
        if (_sinceStep < IncrementationTick)
            return;
        _sinceStep = 0;
        if (IsMaximumReached(widget))
            return;
        _currentAmount += Incrementation;
        widget.ShowAmount(_currentAmount, counting: true);
    }

    // Counting stops at what the player holds and at what the free slot space can take.
    private bool IsMaximumReached(ConversionResourceSlotView widget)
    {
        var held = InfoService?.Player?.Items.GetAmount(widget.Resource, Now) ?? 0;
        var space = Stage.ConversionBuildings.GetMaxFillSpace(_buildingId, Now);
        var fits =
            widget.PointsPerItem > 0
                ? (space + widget.PointsPerItem - 1) / widget.PointsPerItem
                : 0;
        return _currentAmount + Incrementation > Math.Min(held, fits);
    }

    private void OnSlotDroppedOnTarget(DraggableView dropped)
    {
        if (_selected is not { } widget || widget.Draggable != dropped)
            return;
        var held = InfoService?.Player?.Items.GetAmount(widget.Resource, Now) ?? 0;
        if (held < 1)
        {
            ShowNotificationText(UnavailableKey);
        }
        else if (GetFirstEmptySlot() < 0)
        {
            ShowNotificationText(NoSlotKey);
        }
        else
        {
            MessageHub?.Publish(
                new ZoneConversionBuildingConvertItemAction
                {
                    BuildingId = _buildingId,
                    ItemType = widget.Resource,
                    Amount = Math.Clamp(_currentAmount, 1, held),
                }
            );
        }
        StopCounting();
        Refresh();
    }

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

    private void SkipCooldown(ConversionProgressItemView slot)
    {
        if (!slot.IsCoolingDown || slot.SkipButton is not { } button)
            return;
        RefreshSlots(0);
        var index = slot.SlotIndex;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, button.PremiumPrice)],
                PremiumButton = button,
                TimeOut =
                    Now
                    + Stage.ConversionBuildings.GetRemainingSlotCooldownTime(
                        _buildingId,
                        index,
                        Now
                    ),
                OnPlayerExecuteDeductionAction = _ =>
                {
                    MessageHub?.Publish(
                        new ZoneConversionBuildingSkipSlotCooldownAction
                        {
                            BuildingId = _buildingId,
                            SlotIndex = index,
                        }
                    );
                    Refresh();
                },
            }
        );
    }

    private void Refresh()
    {
        var now = Now;
        foreach (var widget in ResourceSlots)
        {
            if (widget.SceneObject.ActiveSelf)
                widget.ShowAmount(
                    InfoService?.Player?.Items.GetAmount(widget.Resource, now) ?? 0,
                    false
                );
        }
        var config = Stage.ConversionBuildings.GetConversionBuildingConfig(_buildingType);
        TargetResourceAmount?.Text = (
            InfoService?.Player?.Items.GetAmount(config.TargetResource.ZoneType, now) ?? 0
        ).ToString(System.Globalization.CultureInfo.InvariantCulture);
        RefreshSlots(0);
    }

    private void RefreshSlots(float _)
    {
        var now = Now;
        var buildings = Stage.ConversionBuildings;
        foreach (var slot in ProgressItems)
        {
            var cooling = buildings.IsSlotOnCooldown(_buildingId, slot.SlotIndex, now);
            var left = cooling
                ? buildings.GetRemainingSlotCooldownTime(_buildingId, slot.SlotIndex, now)
                : (TimeSpan?)null;
            var price =
                left is { } time && InfoService?.Player is { } player
                    ? player.HardCurrency.ConvertToHardCurrency(
                        new ZoneIntData(ZoneTypeNames.Key.ProductionTime, (int)time.TotalSeconds),
                        false
                    )
                    : 0;
            slot.Show(buildings.GetFillAmount(_buildingId, slot.SlotIndex, now), left, price);
        }
    }

    private void ShowNotificationText(string key) =>
        MessageHub?.Publish(
            new ShowNotificationTextEvent(Translate(key), SpawnPositions.Center, FloatingTime: 1)
        );
}
