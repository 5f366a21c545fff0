using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Progress;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Production.SkipTimer;

/// <summary>
/// The panel over an object with a running timer: what it makes, the time left, and the ways to finish at once —
/// the good's skip item, gems, an animal's boost, or fuel for a building that grows by itself.
/// </summary>
public sealed partial class SkipTimerView : Component
{
    public const string ActionPanelIsVisible = "ActionPanelIsVisible";
    private const string AmountSuffix = "x";

    private EntityId _entityId;
    private ProcessId _processId;
    private Action? _onAcceptCallback;
    private Action? _onDeclineCallback;
    private Action? _onCloseCallback;
    private bool _timerSkipped;
    private Action<float>? _onTick;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>The panel moved to stand over the object; the screen's root when unset.</summary>
    public RectTransform? Panel { get; set; }

    public Image? ZoneTypeNameIcon { get; set; }

    public BoostAnimalView? BoostAnimalView { get; set; }

    public SceneObject? ButtonGroup { get; set; }

    public Button? UseConsumableButton { get; set; }

    public Label? UseConsumableButtonText { get; set; }

    public PremiumButtonView? SkipTimerButton { get; set; }

    public Image? GoodIcon { get; set; }

    public Label? GoodAmount { get; set; }

    public CooldownView? CooldownView { get; set; }

    /// <summary>The countdown's text and bar, handed to <see cref="CooldownView"/> once this copy is loaded.</summary>
    public Label? TimerText { get; set; }

    public Image? TimerFill { get; set; }

    public Label? ZoneTypeNameText { get; set; }

    public ItemIcons? IconOf { get; set; }

    public Button? RefuelButton { get; set; }

    public SceneObject? ProductionGroup { get; set; }

    public SceneObject? ProgressCounterGroup { get; set; }

    public ProgressBarSizeDeltaView? AnimalGiftProgress { get; set; }

    /// <summary>World height above the object at which the panel stands.</summary>
    public float HeightOffset { get; set; } = 1.0f;

    /// <summary>Canvas units along the window's top edge, where the HUD's counters stand, that the panel keeps off.</summary>
    public float HudClearance { get; set; }

    public Animator? Animator { get; set; }

    public bool TimerSkipped => _timerSkipped;

    public EntityId EntityId => _entityId;

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    private IZoneStageDataProvider Stage =>
        InfoService?.Stage ?? throw new InvalidOperationException("The zone is not running");

    public void OnLoaded()
    {
        SkipTimerButton?.PremiumButton?.OnClick.AddListener(PayWithHardCurrencyButtonClicked);
        // Set here rather than in the template, so that they point into this copy of the screen.
        if (CooldownView is { } cooldown)
        {
            cooldown.TimeLeftText = TimerText is { } text ? new LabelTimerText(text) : null;
            cooldown.ProgressIndicator = TimerFill is { } fill ? new ImageTimerFill(fill) : null;
        }
    }

    public void OnOpened()
    {
        SkipTimerButton?.SceneObject.SetActive(true);
        Animator?.SetBool(ActionPanelIsVisible, true);
        _timerSkipped = false;
        _onTick ??= OnTick;
        TickProvider?.Subscribe(
            _onTick,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
    }

    public void OnClosing()
    {
        Animator?.SetBool(ActionPanelIsVisible, false);
        CooldownView?.StopUpdate();
    }

    public void OnClosed()
    {
        BoostAnimalView?.OnClose();
        if (_onTick is not null)
            TickProvider?.Unsubscribe(_onTick, TriggerType.OncePerSecondRealTime);
        if (!_timerSkipped)
            _onDeclineCallback?.Invoke();
        // Each opening hands its own callbacks; none outlives it.
        _onDeclineCallback = null;
        _onAcceptCallback = null;
        MessageHub?.Publish(new SkipTimerViewClosedEvent());
    }

    /// <summary>Reads the process, starts the countdown on it and writes its price.</summary>
    public void InitProcess(ProcessId processId)
    {
        _processId = processId;
        // The zone's processes are those of the running zone, which a restart replaces.
        CooldownView?.Processes = Stage.Process;
        CooldownView?.StartUpdate(processId);
        TimePriceUpdate();
    }

    /// <summary>Stands the panel over the object, once per opening.</summary>
    public void SetPosition(EntityId entityId) =>
        GameWorldReferenceService.StandOver(
            Panel ?? SceneObject.GetRect(),
            SceneObject,
            entityId,
            HeightOffset,
            HudClearance
        );

    /// <summary>The gems skipping costs now: the whole seconds left, priced as the zone charges them.</summary>
    public int SkipTimerCost()
    {
        var left = Stage.Process.GetTimeUntilProcessFinished(_processId, Now);
        var seconds = (int)Math.Max(0, Math.Floor(left.TotalSeconds));
        return InfoService
                ?.Player?.HardCurrency.CanPayWithHardCurrency(
                    ZoneTypeNames.Key.ProductionTime,
                    seconds
                )
                .NeededAmount ?? 0;
    }

    public void TimePriceUpdate()
    {
        if (SkipTimerButton is { } button && _processId.IsValid)
            button.PremiumPrice = SkipTimerCost();
    }

    private void OnTick(float elapsed) => TimePriceUpdate();

    private void PayWithHardCurrencyButtonClicked()
    {
        if (!_processId.IsValid)
            return;
        Deductions.Deduct(
            new DeductionData
            {
                Costs = [new(ZoneTypeNames.Key.HardCurrency, SkipTimerCost())],
                OnPlayerExecuteDeductionAction = _ => OnSkipTimeAccepted(true),
                PremiumButton = SkipTimerButton,
                TimeOut = Stage.Process.GetEndTime(_processId),
            }
        );
    }

    private void ConsumeItemButtonClicked(int amount, ZoneTypeNames.Key consumable) =>
        Deductions.Deduct(
            new DeductionData
            {
                Costs = [new(consumable, amount)],
                OnPlayerExecuteDeductionAction = _ => OnSkipTimeAccepted(false),
                TimeOut = Stage.Process.GetEndTime(_processId),
            }
        );

    private void OnSkipTimeAccepted(bool useHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneSkipTimerAction { Id = _entityId, PayWithHardCurrency = useHardCurrency }
        );
        CooldownView?.StopUpdate();
        _timerSkipped = true;
        _onAcceptCallback?.Invoke();
        _onCloseCallback?.Invoke();
    }

    private IItemDeductionService Deductions =>
        ItemDeductionService
        ?? throw new InvalidOperationException("The skip-timer panel has no payments");
}
