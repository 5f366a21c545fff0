/*
 * Holds the screen's state and lifecycle and draws the row of order items. Loading connects
 * buttons and items and builds the chart; each opening makes a fresh view model and then starts
 * the chart, whose states read that model at once. Closing reports the items seen and stops the
 * chart. UpdateOrderBoard draws all items, called by the chart or when an order arrives, and
 * GetSlotState decides how each looks from the timer, the selection and the orders already known.
 * Button handlers only raise chart events, so the chart's current state decides whether a press
 * has an effect.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Guidance;
using Brindor.Game.Localization.Components;
using Brindor.Game.Payments;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Toggles;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Orders;

/// <summary>
/// The order board screen: one item per slot, and the selected order's wants against the stock with its reward.
/// The player delivers or throws away the selected order, pays to skip the cooldown of a thrown-away slot, and
/// buys one more slot. Its flow is a chart, built when loaded and run from each opening to its closing.
/// </summary>
public sealed partial class TaskboardView : GameUiView, IStateChartIdentifier, IStateChartSetup
{
    public const string TaskboardItemName = "TaskButton";

    /// <summary>The right panel's animator parameter: 1 no order selected, 2 order details, 3 cooldown.</summary>
    public const string RightPanelStateParameter = "State";

    private const int NoOrderPanelState = 1;
    private const int DetailsPanelState = 2;
    private const int CooldownPanelState = 3;

    /// <summary>
    /// Orders already shown to the player; GetSlotState calls a record missing from here new. Reset
    /// on loading but kept between openings, so an order seen last time does not appear as new
    /// again.
    /// </summary>
    private List<ZoneOrderBoardSlotState> _currentOrders = [];
    /// <summary>
    /// Wanted item types shown during the current opening; a set, so a type asked for by several
    /// orders is reported once.
    /// </summary>
    private HashSet<ZoneTypeNames.Key> _resourcesSeen = [];
    /// <summary>
    /// Slot index of the chosen order, or -1 for none. It survives closing, so a later opening
    /// returns to the same slot if that slot is not waiting.
    /// </summary>
    private int _selectedSlotIndex = -1;
    /// <summary>
    /// Stays true once the first opening has started the chart, and makes TrySelectOrder search for
    /// the best order instead of taking the first.
    /// </summary>
    private bool _wasOpenedDuringSession;
    private int _rightPanelParamId;
    private bool _completeForHardCurrency;
    private ITaskboardViewModel? _model;
    private IStateChart? _stateMachine;
    /// <summary>
    /// Null until an offer is first drawn, and then reused, so unloading removes the same handler
    /// that was handed to the item.
    /// </summary>
    private Action? _purchaseHandler;

    /// <summary>
    /// The attribute targets the backing field because the property has no setter. The value is
    /// null until injection, which is why the class reads its services with null checks.
    /// </summary>
    [field: Inject]
    public ITimeProvider TimeService { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    [field: Inject]
    public DeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    /// <summary>The screen that completes a delivered order while its rewards fly.</summary>
    public UiViewType? UnitRewardScreenViewType { get; set; }

    /// <summary>
    /// Position is meaning here: item i shows slot i, and the selected slot's index is used
    /// directly to find its item.
    /// </summary>
    public TaskboardOrderView[] Orders { get; set; } = [];

    public TaskboardResourceRequirementIcon[] RequiredResources { get; set; } = [];

    /// <summary>The selected order's rewards; the first is its main reward, the rest what it gives besides.</summary>
    public TaskboardRewardRow[] Rewards { get; set; } = [];

    public SceneObject? RewardPanel { get; set; }

    public SceneObject? TimerPanel { get; set; }

    public TaskboardSkipTimerView? SkipTimer { get; set; }

    public LocalizedText? SelectedUnitRewardTitle { get; set; }

    public Button? DeliverButton { get; set; }

    public SceneObject? DeliverHighlight { get; set; }

    public InactiveButtonSwitchBackground? DeleteButton { get; set; }

    public Animator? RightPanelAnimator { get; set; }

    public Button? CloseButton { get; set; }

    public SceneObject? Sword { get; set; }

    public SceneObject? Bow { get; set; }

    /// <summary>The price button of the slot offered for purchase: that of the item that offers it.</summary>
    public PremiumButtonView? PurchaseOrderSlotButton { get; set; }

    public IStateChartIdentifier Id => this;

    public int SelectedSlotIndex => _selectedSlotIndex;

    public string GetTemplateId() => nameof(TaskboardView);

    /// <summary>
    /// Throws before the first opening, so steps that read the board cannot run on a screen that
    /// was only loaded.
    /// </summary>
    private ITaskboardViewModel Model =>
        _model ?? throw new InvalidOperationException("The order board is not open");

    /// <summary>
    /// Asked anew at each use, with the system's UTC clock when no time service is there.
    /// </summary>
    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    protected override void OnLoaded()
    {
        DeliverButton?.OnClick.AddListener(OnAcceptedClicked);
        DeleteButton?.onClick?.AddListener(OnDeletedClicked);
        CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        foreach (var item in Orders)
        {
            item.Connect();
            item.OnOrderViewSelected += OnItemSelected;
            item.OnNoteFadeInFinished += OnNoteFadeInAnimationFinishedReceived;
            item.OnTimerFadeInFinished += OnTimerFadeInFinishedReceived;
        }
        _currentOrders = [];
        _resourcesSeen = [];
        // Built once here but not started; each opening starts it and each closing stops it.
        _stateMachine = StateChartFactory.Create(SetupStateChart);
        _rightPanelParamId = Animator.Hash(RightPanelStateParameter);
        SkipTimer?.SetOnSkippedAction(OnSkipClicked);
    }

    protected override void OnOpened()
    {
        // Fails before any state is touched when there is no zone, so the chart never starts
        // without a board.
        var board =
            ZoneInfoService?.Stage?.OrderBoard
            ?? throw new InvalidOperationException("The order board has no zone to read");
        _model = new TaskboardViewModel(board);
        // Cleared before the start, because showing the first order's details already adds to it.
        _resourcesSeen.Clear();
        _stateMachine?.Start();
        // Must follow the start: the chart's first selection reads the flag to recognise the first
        // opening.
        _wasOpenedDuringSession = true;
        MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(
            _ => OnAndroidBackButtonPressed(),
            this
        );
        MessageHub?.Subscribe<ZoneOrderAddedToBoardEvent>(_ => OnOrderAdded(), this);
    }

    protected override void OnClosed()
    {
        // The spread copies the set into a new array, so clearing the set at the next opening
        // leaves the sent message unchanged.
        MessageHub?.Publish(new ResourcesSeenInTheOrderboard([.. _resourcesSeen]));
        SkipTimer?.StopTimerIfRunning();
        _stateMachine?.Stop();
    }

    protected override void OnUnloaded()
    {
        DeliverButton?.OnClick.RemoveListener(OnAcceptedClicked);
        DeleteButton?.onClick?.RemoveListener(OnDeletedClicked);
        if (_purchaseHandler is not null)
            PurchaseOrderSlotButton?.PremiumButton?.OnClick.RemoveListener(_purchaseHandler);
        foreach (var item in Orders)
            item.Disconnect();
    }

    /// <summary>
    /// Raises an event instead of closing, so a press counts only while the chart is in its
    /// selection state.
    /// </summary>
    public void OnCloseButtonPressed() => _stateMachine?.Trigger(_onCloseEvent);

    public void OnAndroidBackButtonPressed() => _stateMachine?.Trigger(_onCloseEvent);

    public void OnAcceptedClicked() => _stateMachine?.Trigger(_onDeliverClickedEvent);

    public void OnDeletedClicked() => _stateMachine?.Trigger(_onDeleteClickedEvent);

    /// <summary>
    /// Redraws without a chart event, so the open panel and the selection stay as they are.
    /// </summary>
    private void OnOrderAdded() => UpdateOrderBoard();

    /// <summary>Shows an item per slot, and the offer of the next slot on the first item past them.</summary>
    public void UpdateOrderBoard()
    {
        var slots = Model.GetSlotsAmount();
        var purchasePlaced = false;
        for (var i = 0; i < Orders.Length; i++)
        {
            var item = Orders[i];
            item.SceneObject.Name = TaskboardItemName + i;
            if (i < slots)
            {
                item.Enable();
                var record = Model.GetSlotData(i);
                // A slot without a valid order keeps its item enabled, but the item's state and
                // data are left as they were.
                if (!record.OrderConfigData.OrderId.IsValid)
                    continue;
                var fulfilled = Model.IsOrderFulfillable(i, Now);
                // Must come before the record is added below: the first drawing of an idle order
                // gives IsNew, the next one IsIdle.
                item.SetState(GetSlotState(i));
                item.SetData(i, record, fulfilled);
                item.SceneObject.SiblingIndex = i;
                if (!_currentOrders.Contains(record))
                    _currentOrders.Add(record);
            }
            else if (!purchasePlaced && Model.HasPremiumSlotPurchasePrice())
            {
                item.Enable();
                _purchaseHandler ??= OnPurchaseOrderSlotClicked;
                item.EnablePurchaseSlotButton(
                    Model.GetPremiumSlotPurchasePrice(),
                    _purchaseHandler
                );
                PurchaseOrderSlotButton = item.PurchaseSlotButton;
                purchasePlaced = true;
            }
            else
            {
                item.Disable();
            }
        }
    }

    public TaskboardOrderView.TaskStates GetSlotState(int slotIndex)
    {
        // Logs and falls back to idle instead of letting the board throw on a negative index.
        if (slotIndex < 0)
        {
            BrindorCoreLogger.Error(this, $"{slotIndex} : Invalid slotIndex passed");
            return TaskboardOrderView.TaskStates.IsIdle;
        }
        // The order of checks is the priority: a selected slot that is waiting reports IsTimer,
        // and a selected order not seen before reports IsSelected rather than IsNew.
        if (Model.IsTimerActive(slotIndex, Now))
            return TaskboardOrderView.TaskStates.IsTimer;
        if (slotIndex == _selectedSlotIndex)
            return TaskboardOrderView.TaskStates.IsSelected;
        return _currentOrders.Contains(Model.GetSlotData(slotIndex))
            ? TaskboardOrderView.TaskStates.IsIdle
            : TaskboardOrderView.TaskStates.IsNew;
    }
}

/// <summary>Tells the order board's guidance which items the player saw asked for during one opening.</summary>
public readonly record struct ResourcesSeenInTheOrderboard(ZoneTypeNames.Key[] Resources)
    : Brindor.Foundation.Messaging.IMessage;
