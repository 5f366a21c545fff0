/*
 * Counts a slot's cooldown down in a label and offers to end it early for hard currency. SetData
 * stores the end time and draws once; after StartTimer the tick provider redraws every second
 * until StopTimerIfRunning. A press passes the price last drawn to the deduction service, whose
 * callback runs the action set through SetOnSkippedAction. Reaching the end or paying does not
 * unsubscribe the timer, so the owner must stop it.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Orders;

/// <summary>The countdown of a slot refilling after a deletion, with a gem button whose price follows the time left.</summary>
public sealed class TaskboardSkipTimerView : Component
{
    private Action? _onSkipped;
    private DateTime _cooldownEnd;
    private bool _isRunning;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    public PremiumButtonView? SkipButton { get; set; }

    public Label? TimerLabel { get; set; }

    public bool IsRunning => _isRunning;

    protected override void Start() =>
        SkipButton?.PremiumButton?.OnClick.AddListener(SkipTimerClicked);

    /// <summary>What runs once the player has paid the skip.</summary>
    public void SetOnSkippedAction(Action onSkipped) => _onSkipped = onSkipped;

    public void SetData(DateTime cooldownEnd)
    {
        _cooldownEnd = cooldownEnd;
        SkipButton?.SceneObject.SetActive(true);
        // Draws at once, so label and price fit the new end time before the first tick.
        UpdateTimer(0);
    }

    public void StartTimer()
    {
        // Keeps one subscription per run, matched by the single Unsubscribe in StopTimerIfRunning.
        if (_isRunning)
            return;
        TickProvider?.Subscribe(
            UpdateTimer,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        _isRunning = true;
    }

    public void StopTimerIfRunning()
    {
        if (!_isRunning)
            return;
        TickProvider?.Unsubscribe(UpdateTimer, TriggerType.OncePerSecondRealTime);
        _isRunning = false;
    }

    public void UpdateTimer(float _)
    {
        var now = TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;
        // Worked out from the clock on each tick, not counted down, so a late tick adds no drift:
        // an end 90 seconds away gives 90.
        var seconds = (_cooldownEnd - now).GetTotalSeconds();
        // Asks what these seconds cost as QuestTime; without zone info or a player the price is 0.
        var price =
            ZoneInfoService
                ?.Player?.HardCurrency.CanPayWithHardCurrency(ZoneTypeNames.Key.QuestTime, seconds)
                .NeededAmount ?? 0;
        TimerLabel?.Text = GameUiView.TimeToString(seconds, (int)TimerLabel.FontSize);
        SkipButton?.PremiumPrice = price;
    }

    public void SkipTimerClicked()
    {
        if (SkipButton is not { } button)
            return;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new(ZoneTypeNames.Key.HardCurrency, button.PremiumPrice)],
                OnPlayerExecuteDeductionAction = OnActionInvoked,
                PremiumButton = button,
                TimeOut = _cooldownEnd,
            }
        );
    }

    public void OnActionInvoked(bool _)
    {
        _onSkipped?.Invoke();
        // Stays hidden until SetData brings in the next cooldown.
        SkipButton?.SceneObject.SetActive(false);
    }
}
