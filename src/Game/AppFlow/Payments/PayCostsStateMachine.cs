/*
 * Holds the state, conditions and actions of one payment, which the chart calls as it moves
 * between states. Construction creates the events, builds the chart and starts it, so it is
 * already waiting when Start hands over the data and triggers it. From then on, popup buttons, the
 * time-out and the skip-timer message come back as chart events through Trigger. The conditions
 * store their latest item query in _deductionInfo, and the actions read their prices, buildings
 * and callback argument from that field.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.Localization.Facade;
using Brindor.Game.Payments;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Overlays;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Modules.Economy;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.AppFlow.Payments;

/// <summary>
/// One payment: checks whether the player can pay, offers a shortfall for premium currency or the way to a missing
/// building, and calls the caller back once with whether premium currency pays the shortfall. It never changes the
/// zone itself.
/// </summary>
public sealed partial class PayCostsStateMachine : IStateChartSetup
{
    public const string NotEnoughHardCurrencyKey = "notEnoughHardCurrency";

    private readonly IMessageHubService _messageHub;
    private readonly IInfoService _infoService;
    private readonly IMainHudService _mainHudService;
    private readonly ITimedTaskService _timedTaskService;
    private readonly IGameWorldOverlayService _overlayService;
    private readonly IDeepLinkGuidanceService _guidanceService;
    private readonly IStateChart _stateChart;
    /// <summary>
    /// Kept in a field so that unsubscribing passes the very delegate that was subscribed; a fresh
    /// lambda would not match it.
    /// </summary>
    private readonly Action<SkipTimerViewClosedEvent> _onSkipTimerViewClosed;
    private readonly int _id;

    // Every machine of the run takes the next number.
    private static int s_idCounter;

    /// <summary>
    /// Each machine creates its own events, and they serve as the bridge from callbacks to
    /// transitions.
    /// </summary>
    private readonly IStateChartEvent _startEvent;
    private readonly IStateChartEvent _playerAcceptedResourceConversion;
    private readonly IStateChartEvent _playerDeclinedResourceConversion;
    private readonly IStateChartEvent _playerAcceptedMissingBuilding;
    private readonly IStateChartEvent _playerDeclinedMissingBuilding;
    private readonly IStateChartEvent _playerConfirmedSpendHardCurrency;
    private readonly IStateChartEvent _playerCanceledSpendHardCurrency;
    private readonly IStateChartEvent _timerRanOut;
    private readonly IStateChartEvent _skipTimerEnded;

    private DeductionData _deductionData = new();
    /// <summary>
    /// The result of the last QueryItems call. It holds its default value until a condition has
    /// queried, so an action may rely on it only behind such a choice.
    /// </summary>
    private ItemListDeductionInfo _deductionInfo;
    /// <summary>
    /// The single pending time-out, shared by the missing-resources popup and the confirmation,
    /// which never wait at the same time.
    /// </summary>
    private TimedTask _timeoutTask;

    public PayCostsStateMachine(
        IMessageHubService messageHub,
        IInfoService infoService,
        IMainHudService mainHudService,
        ITimedTaskService timedTaskService,
        IGameWorldOverlayService overlayService,
        IDeepLinkGuidanceService guidanceService
    )
    {
        // The events must exist before the chart is created, because its setup reads these fields
        // to wire the transitions.
        _startEvent = StateChartFactory.CreateEvent("StartEvent");
        _playerAcceptedResourceConversion = StateChartFactory.CreateEvent(
            "PlayerAcceptedResourceConversion"
        );
        _playerDeclinedResourceConversion = StateChartFactory.CreateEvent(
            "PlayerDeclinedResourceConversion"
        );
        _playerAcceptedMissingBuilding = StateChartFactory.CreateEvent(
            "PlayerAcceptedMissingBuilding"
        );
        _playerDeclinedMissingBuilding = StateChartFactory.CreateEvent(
            "PlayerDeclinedMissingBuilding"
        );
        _playerConfirmedSpendHardCurrency = StateChartFactory.CreateEvent(
            "PlayerConfirmedSpendHardCurrency"
        );
        _playerCanceledSpendHardCurrency = StateChartFactory.CreateEvent(
            "PlayerCanceledSpendHardCurrency"
        );
        _timerRanOut = StateChartFactory.CreateEvent("TimerRanOut");
        _skipTimerEnded = StateChartFactory.CreateEvent("SkipTimerEnded");
        _id = s_idCounter++;
        _messageHub = messageHub;
        _infoService = infoService;
        _mainHudService = mainHudService;
        _timedTaskService = timedTaskService;
        _overlayService = overlayService;
        _guidanceService = guidanceService;
        _onSkipTimerViewClosed = _ => Trigger(_skipTimerEnded);
        _stateChart = StateChartFactory.Create(SetupStateChart);
        // Starting here moves the chart to its waiting state, so the first start event finds a
        // state that listens for it.
        _stateChart.Start();
    }

    public IStateChartIdentifier Id => new StateChartIdentifier<PayCostsStateMachine>(_id);

    public void Start(DeductionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Stored before the trigger because the chart's first choice reads the costs.
        _deductionData = data;
        Trigger(_startEvent);
    }

    private void Trigger(IStateChartEvent chartEvent) => _stateChart.Trigger(chartEvent);

    // Conditions

    private bool IsHardCurrencyCost() => _deductionData.Costs is [{ ZoneType: Key.HardCurrency }];

    private bool HasEnoughResources() => QueryItems().HasEnough;

    private bool CanBeConvertedToHardCurrency() => QueryItems().HardCurrencyInfo.CanBeConverted;

    private bool IsSkipMissingResourcesScreen() => _deductionData.SkipMissingResourcesScreen;

    // A list that mixes premium currency with other items answers for the whole list.
    private bool HasEnoughHardCurrency()
    {
        var info = QueryItems();
        // For a cost of premium currency itself the plain check is the answer. For a cost of other
        // items only, the question is whether the balance covers buying the missing ones.
        return _deductionData.Costs.Exists(cost => cost.ZoneType == Key.HardCurrency)
            ? info.HasEnough
            : info.HardCurrencyInfo.HasEnough;
    }

    /// <summary>
    /// Also true for an empty cost list, since there is no cost to show in that case either.
    /// </summary>
    private bool ShouldSkipDeductionFeedback() =>
        _deductionData.SkipDeductionFeedback || _deductionData.Costs.TrueForAll(c => c.Value == 0);

    /// <summary>
    /// Asks the player's items about the whole cost list and remembers the answer. Every condition
    /// queries again, so a change of the zone while a popup was open is taken into account.
    /// </summary>
    private ItemListDeductionInfo QueryItems()
    {
        var items =
            _infoService.Player?.Items
            ?? throw new InvalidOperationException("A payment needs a running zone");
        _deductionInfo = items.CanDeduct(_deductionData.Costs, false);
        return _deductionInfo;
    }

    // Actions

    private void OpenMissingResourceScreen()
    {
        var data = new MissingResourceViewData
        {
            DeductionInfo = _deductionInfo,
            CallbackOnCancel = () => Trigger(_playerDeclinedResourceConversion),
        };
        // The confirmation then opens beside the popup's own premium button.
        data.CallbackOnPremiumClicked = button =>
        {
            data.PremiumButton = button;
            // The copy leaves the caller's data object unchanged. It has to be stored before the
            // trigger, since entering the confirmation reads the button from it.
            _deductionData = _deductionData with { PremiumButton = button };
            Trigger(_playerAcceptedResourceConversion);
        };
        _mainHudService.OpenMissingResourcesPopUp(data);
    }

    private void CloseMissingResourcesScreen() => _mainHudService.CloseMissingResourcesPopUp();

    private void OpenMissingBuildingScreen()
    {
        // Filled by the choice that led here, which found the shortfall not convertible; without a
        // known building the popup receives Key.None.
        var info = _deductionInfo.HardCurrencyInfo;
        _mainHudService.OpenMissingBuildingPopUp(
            new MissingBuildingViewData
            {
                Building = info.MissingBuilding ?? Key.None,
                Resource = info.InconvertibleResource,
                CallbackOnCancel = () => Trigger(_playerDeclinedMissingBuilding),
                CallbackOnShowMe = () => Trigger(_playerAcceptedMissingBuilding),
            }
        );
    }

    private void CloseMissingBuildingScreen() => _mainHudService.CloseMissingBuildingPopUp();

    private void OpenConfirmHcButtonUi() =>
        _mainHudService.OpenConfirmationPopUp(
            new PremiumConfirmInitialData(
                _deductionData.PremiumButton,
                () => Trigger(_playerConfirmedSpendHardCurrency),
                () => Trigger(_playerCanceledSpendHardCurrency)
            )
            {
                Price = GemsAsked(),
                Purpose = _deductionData.Purpose,
            }
        );

    // A price in gems is asked as it stands; other items are asked for what buying the missing ones costs.
    private int GemsAsked() =>
        IsHardCurrencyCost()
            ? _deductionData.Costs[0].Value
            : _deductionInfo.HardCurrencyInfo.NeededAmount;

    private void CloseConfirmButtonUi() => _mainHudService.CloseConfirmationPopUp();

    private void OpenShopScreen() =>
        _messageHub.Publish(new ShowNotificationTextEvent(Loca.GetText(NotEnoughHardCurrencyKey)));

    private void SubscribeToTimeout()
    {
        // A payment without a time-out adds no task and waits for the player alone.
        if (_deductionData.TimeOut == default)
            return;
        _timeoutTask = _timedTaskService.AddTask(
            _deductionData.TimeOut,
            _ => Trigger(_timerRanOut)
        );
    }

    private void UnsubscribeFromTimeout()
    {
        // Runs on every exit of a waiting state, so it must also cope with payments that never
        // added a task.
        if (_timeoutTask.IsValid)
            _timedTaskService.RemoveTask(ref _timeoutTask);
    }

    private void SubscribeToSkipTimerViewClosed() =>
        _messageHub.Subscribe(_onSkipTimerViewClosed, this);

    private void UnsubscribeFromSkipTimerViewClosed() =>
        _messageHub.Unsubscribe(_onSkipTimerViewClosed, this);

    /// <summary>
    /// The caller's callback comes before the guidance starts, so the caller can react first, for
    /// example by closing its own screen.
    /// </summary>
    private void GuideToBuilding()
    {
        _deductionData.OnPlayerMissingBuildingAction?.Invoke();
        _guidanceService.GuideMeTo(_deductionInfo.HardCurrencyInfo.InconvertibleResource, null);
    }

    private void Abort() => _deductionData.OnPlayerAbortDeductionAction?.Invoke();

    /// <summary>
    /// The argument is whether premium currency pays the shortfall, taken from the last query.
    /// ItemDeductionService rejects data without this callback before a machine is created, which
    /// is why it is not checked again.
    /// </summary>
    private void ExecuteCallbackDeductionAction() =>
        _deductionData.OnPlayerExecuteDeductionAction!(
            _deductionInfo.HardCurrencyInfo.UseHardCurrency
        );

    /// <summary>
    /// A caller's blocker takes over the duty to complete the activity; until it does, the chart
    /// stays in the feedback state and is not stopped. Without a blocker it completes at once.
    /// </summary>
    private void BlockFeedback(IStateChartDoActivity activity)
    {
        if (_deductionData.BlockFeedbackActivity is { } block)
            block(activity);
        else
            activity.Complete();
    }

    private void OnPlayFeedback()
    {
        // Without an anchor, or when its scene object is gone by now, the payment ends without
        // visual feedback; the pay callback has already run.
        if (
            _deductionData.DeductionFeedbackPosition
            is not { SceneObject.IsDestroyed: false } anchor
        )
            return;
        foreach (var cost in _deductionData.Costs)
        {
            // Free entries get no overlay: costs of 20, 0 and 5 produce two.
            if (cost.Value == 0)
                continue;
            _overlayService.RegisterOverlay(
                _deductionData.EntityId,
                anchor,
                GameWorldOverlayType.DeductionFeedback,
                _deductionData.DeductionFeedbackOffset,
                new CostViewData(cost)
            );
        }
    }

    private void StopStatemachine() => _stateChart.Stop();
}
