using System.Globalization;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.Processes;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Progress;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;

namespace Brindor.Game.Production.Conversion;

/// <summary>
/// One slot of a conversion building: its fill with a preview of what the counted items would add, what a full
/// slot makes, a highlight while it is the slot being filled, and while it cools, its time left and a gem skip.
/// </summary>
public sealed class ConversionProgressItemView : Component
{
    /// <summary>What the slot is doing.</summary>
#pragma warning disable CA1034 // Named through the widget, as the states are its own.
    public enum SlotState
#pragma warning restore CA1034
    {
        Idle = 0,
        Active = 1,
        Cooldown = 2,
    }

    public const string CooldownTextSuffix = "CooldownText";
    public const string CooldownDescriptionSuffix = "CooldownDescription";

    // The size tag of the cooldown's numbers.
    private const int TimerNumberSize = 42;
    private const float PointsPerSlot = 100;

    private EntityId _buildingId;
    private int _slotIndex;
    private ZoneTypeNames.Key _buildingType;
    private bool _timerRegistered;
    private bool _subscribed;
    private Action<float>? _timer;
    private bool _celebrates;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public SceneObject? NormalBackground { get; set; }

    public SceneObject? SelectedBackground { get; set; }

    /// <summary>Its alpha dims a slot that is not being filled.</summary>
    public CanvasGroup? ProgressCanvasGroup { get; set; }

    /// <summary>The bar part, shown while the slot does not cool.</summary>
    public SceneObject? ProgressContainer { get; set; }

    /// <summary>The slot's fill, with a preview of where the counted items would fill it to.</summary>
    public PreviewProgressBar? ProgressBar { get; set; }

    public Label? FillText { get; set; }

    public Image? TargetResourceImage { get; set; }

    /// <summary>"+" and what a full slot makes.</summary>
    public Label? AmountText { get; set; }

    public SceneObject? CooldownContainer { get; set; }

    public Label? CooldownText { get; set; }

    public Label? CooldownDescription { get; set; }

    public Label? CooldownTimerText { get; set; }

    public PremiumButtonView? SkipCooldownButton { get; set; }

    public ItemIcons? IconOf { get; set; }

    /// <summary>Shows the building type beside the bar.</summary>
    public Image? ProgressBarImage { get; set; }

    /// <summary>Played when the bar fills up, and not at the end of a fill that stops short.</summary>
    public SimpleUiAnimation? OnProgressbarFullFeedback { get; set; }

    public float InactiveSlotAlphaValue { get; set; } = 0.6f;

    /// <summary>Runs when the bar reaches the fill it was sent to.</summary>
    public Action? OnBarComplete { get; set; }

    /// <summary>Which of the building's slots the widget shows, 0 to 2; set by <see cref="Init"/>.</summary>
    public int SlotIndex => _slotIndex;

    public ZoneIntData Resource { get; private set; }

    public SlotState State { get; private set; }

    /// <summary>The fill, 0 to 1, the bar is on its way to.</summary>
    public float TargetFill { get; private set; }

    public bool IsCoolingDown => State == SlotState.Cooldown;

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private IZoneConversionBuildingDataProvider Buildings =>
        InfoService?.Stage?.ConversionBuildings
        ?? throw new InvalidOperationException("The zone is not running");

    /// <summary>Sets the slot up for one building, at every opening of its screen.</summary>
    public void Init(int slotIndex, ZoneIntData resource, EntityId building)
    {
        SkipCooldownButton?.PremiumButton?.OnClick.RemoveAllListeners();
        _buildingId = building;
        _buildingType = InfoService?.Stage?.ZoneType.Get(building) ?? ZoneTypeNames.Key.None;
        _slotIndex = slotIndex;
        Resource = resource;
        TargetResourceImage?.Sprite = IconOf?.Of(resource.ZoneType);
        AmountText?.Text = "+" + StringViewFormatter.IntToStringSeparator(resource.Value);
        ProgressBarImage?.Sprite = IconOf?.Of(_buildingType);
        DrawFromZone();
        if (!_subscribed && MessageHub is { } hub)
        {
            hub.Subscribe<ConversionBuildingSlotCooldownFinishedEvent>(
                OnSlotCooldownFinished,
                this
            );
            _subscribed = true;
        }
    }

    public void UpdateSlotState(SlotState state)
    {
        State = state;
        ShowCooldownPanel(state == SlotState.Cooldown);
        SetActive(state == SlotState.Active);
    }

    /// <summary>The preview jumps to the slot's fill and the bar glides there.</summary>
    public void UpdateFillAmount()
    {
        var target = GetFillPercent();
        SetPreview(target);
        // Only a glide that reaches the end plays the feedback, once.
        _celebrates = TargetFill < 1 && target >= 1;
        TargetFill = target;
        if (ProgressBar is not { } bar)
            return;
        // The percentage counts along with the fill as it glides.
        var from = bar.FillAmount;
        var glide = bar.SetPercentage(target);
        glide.OnUpdate(() => ShowPercent(from + (target - from) * glide.ElapsedFraction()));
        glide.OnComplete(() => ShowPercent(target));
    }

    public void PreviewAmount(int fillAmount) => SetPreview(fillAmount / PointsPerSlot);

    public void SetActive(bool highlighted)
    {
        SelectedBackground?.SetActive(highlighted);
        NormalBackground?.SetActive(!highlighted);
        ProgressCanvasGroup?.Alpha = highlighted ? 1 : InactiveSlotAlphaValue;
    }

    public void ShowCooldownPanel(bool shown)
    {
        CooldownContainer?.SetActive(shown);
        ProgressContainer?.SetActive(!shown);
        if (!shown)
        {
            StopTimer();
            return;
        }
        if (SkipCooldownButton?.PremiumButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(SkipCooldown);
        }
        UpdateCooldownTimer(0);
        if (_timerRegistered || TickProvider is null)
            return;
        _timer ??= UpdateCooldownTimer;
        TickProvider.Subscribe(_timer, SubscriptionOrigin.Zone, TriggerType.OncePer200MsGameTime);
        _timerRegistered = true;
    }

    /// <summary>The zone's fill of the slot, 0 to 1; a cooling slot reads full.</summary>
    public float GetFillPercent() =>
        Buildings.GetFillAmount(_buildingId, SlotIndex, Now) / PointsPerSlot;

    /// <summary>The gems the zone charges to skip what is left of the cooldown.</summary>
    public int GetSkipTimerCost()
    {
        var seconds = RemainingSeconds();
        return InfoService?.Player?.HardCurrency is { } gems
            ? gems.CanPayWithHardCurrency(
                ZoneTypeNames.Key.ConstructionTime,
                (int)seconds
            ).NeededAmount
            : 0;
    }

    public void SkipCooldown()
    {
        if (SkipCooldownButton is not { } button)
            return;
        var process = Buildings.GetSlotProcess(_buildingId, SlotIndex);
        var end = InfoService?.Stage?.Process.GetEndTime(process) ?? Now;
        var building = _buildingId;
        var slot = SlotIndex;
        var hub = MessageHub;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, GetSkipTimerCost())],
                PremiumButton = button,
                TimeOut = end,
                OnPlayerExecuteDeductionAction = _ =>
                    hub?.Publish(
                        new ZoneConversionBuildingSkipSlotCooldownAction
                        {
                            BuildingId = building,
                            SlotIndex = slot,
                        }
                    ),
            }
        );
    }

    public void UpdateCooldownTimer(float _)
    {
        if (!Buildings.IsSlotOnCooldown(_buildingId, SlotIndex, Now))
            return;
        var type = _buildingType.ToString();
        CooldownText?.Text = Localize($"Conversion.{type}{CooldownTextSuffix}");
        CooldownTimerText?.Text = StringViewFormatter.TimeToString(
            RemainingSeconds(),
            TimerNumberSize
        );
        SkipCooldownButton?.PremiumPrice = GetSkipTimerCost();
        CooldownDescription?.Text = Localize($"Conversion.{type}{CooldownDescriptionSuffix}");
    }

    public void OnSlotCooldownFinished(ConversionBuildingSlotCooldownFinishedEvent finished)
    {
        if (finished.EntityId != _buildingId || finished.SlotIndex != SlotIndex)
            return;
        SetBar(0);
        DrawFromZone();
    }

    // A copied screen carries no subscriptions over, so the slot listens to its bar while it is enabled.
    protected override void OnEnable()
    {
        if (ProgressBar is not { } bar)
            return;
        bar.OnProgressBarFullEvent -= OnBarFull;
        bar.OnProgressBarFullEvent += OnBarFull;
        bar.OnComplete -= BarCompleted;
        bar.OnComplete += BarCompleted;
    }

    protected override void OnDisable()
    {
        if (ProgressBar is { } bar)
        {
            bar.OnProgressBarFullEvent -= OnBarFull;
            bar.OnComplete -= BarCompleted;
        }
        if (_subscribed)
            MessageHub?.UnsubscribeAll(this);
        _subscribed = false;
        StopTimer();
    }

    private void DrawFromZone()
    {
        SetBar(GetFillPercent());
        var cooling = Buildings.IsSlotOnCooldown(_buildingId, SlotIndex, Now);
        var active = Buildings.GetActiveSlotIndex(_buildingId) == SlotIndex;
        UpdateSlotState(
            cooling ? SlotState.Cooldown
            : active ? SlotState.Active
            : SlotState.Idle
        );
    }

    private void SetBar(float fill)
    {
        _celebrates = false;
        TargetFill = fill;
        ShowPercent(fill);
        ProgressBar?.SetPercentageInstantly(fill);
    }

    private void ShowPercent(float fill) =>
        FillText?.Text =
            ((int)Math.Round(fill * PointsPerSlot)).ToString(CultureInfo.InvariantCulture) + "%";

    public void OnResourceBarFullEvent() => OnProgressbarFullFeedback?.Play(false);

    private void OnBarFull()
    {
        if (_celebrates)
            OnResourceBarFullEvent();
        _celebrates = false;
    }

    private void SetPreview(float fill) => ProgressBar?.SetPreviewInstantly(fill);

    private void BarCompleted() => OnBarComplete?.Invoke();

    private long RemainingSeconds() =>
        (long)Buildings.GetRemainingSlotCooldownTime(_buildingId, SlotIndex, Now).TotalSeconds;

    private void StopTimer()
    {
        if (_timerRegistered && _timer is not null)
            TickProvider?.Unsubscribe(_timer, TriggerType.OncePer200MsGameTime);
        _timerRegistered = false;
    }

    private static string Localize(string key) => UI.Views.GameUiView.Translate(key);
}
