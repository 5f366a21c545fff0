using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.Payments;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeServices;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State;
using static Brindor.Game.Orders.TaskboardOrderView;

namespace Brindor.Game.Orders;

/// <summary>
/// The order board screen: one item per slot, and the selected order's wants against the stock with its reward.
/// The player delivers or throws away the selected order; a thrown-away slot waits out its cooldown.
/// </summary>
public sealed class TaskboardView : GameUiView
{
    public const string TaskboardItemName = "TaskButton";

    private readonly List<ZoneOrderBoardSlotState> _currentOrders = [];
    private readonly HashSet<ZoneTypeNames.Key> _resourcesSeen = [];
    private int _selectedSlotIndex = -1;
    private bool _wasOpenedDuringSession;
    private bool _busy;

    public TimeService? TimeService { get; set; }

    public IInfoService? ZoneInfoService { get; set; }

    public ITickProvider? TickProvider { get; set; }

    /// <summary>Takes the goods; without it the board delivers only what is fully in stock.</summary>
    public IItemDeductionService? ItemDeductionService { get; set; }

    public UiServiceWrapper? UiService { get; set; }

    /// <summary>The screen that completes a delivered order while its rewards fly.</summary>
    public UiViewType? UnitRewardScreenViewType { get; set; }

    public TaskboardOrderView[] Orders { get; set; } = [];

    public TaskboardResourceRequirementIcon[] RequiredResources { get; set; } = [];

    public TaskboardRewardRow[] Rewards { get; set; } = [];

    public SceneObject? RewardPanel { get; set; }

    public SceneObject? TimerPanel { get; set; }

    public Label? TimerLabel { get; set; }

    public SceneObject? NoOrderPanel { get; set; }

    public Button? DeliverButton { get; set; }

    public SceneObject? DeliverHighlight { get; set; }

    public Button? DeleteButton { get; set; }

    public Button? CloseButton { get; set; }

    public int SelectedSlotIndex => _selectedSlotIndex;

    private IZoneOrderBoardDataProvider Board =>
        ZoneInfoService?.Stage?.OrderBoard
        ?? throw new InvalidOperationException("The order board has no zone to read");

    private DateTime Now => TimeService?.GetDateTimeNow() ?? DateTime.UtcNow;

    protected override void OnLoaded()
    {
        DeliverButton?.OnClick.AddListener(OnAcceptedClicked);
        DeleteButton?.OnClick.AddListener(OnDeletedClicked);
        CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        for (var i = 0; i < Orders.Length; i++)
        {
            Orders[i].SceneObject.Name = TaskboardItemName + i;
            Orders[i].Connect();
            Orders[i].OnOrderViewSelected += OnItemSelected;
        }
    }

    public override void SetInitialData(IUiData? uiData)
    {
        _resourcesSeen.Clear();
        _busy = false;
        MessageHub?.Subscribe<AndroidBackButtonPressedEvent>(_ => OnCloseButtonPressed(), this);
        MessageHub?.Subscribe<ZoneOrderAddedToBoardEvent>(_ => Refresh(), this);
        TickProvider?.Subscribe(
            UpdateTimer,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
        // Zone actions are not published from inside the open.
        TickProvider?.TriggerDelayed(() =>
            MessageHub?.Publish(new ZoneOrderboardOpenedQuestAction())
        );
        Refresh();
        _wasOpenedDuringSession = true;
    }

    protected override void OnClosed()
    {
        TickProvider?.Unsubscribe(UpdateTimer, TriggerType.OncePerSecondRealTime);
        MessageHub?.Publish(new ResourcesSeenInTheOrderboard([.. _resourcesSeen]));
    }

    public void OnCloseButtonPressed()
    {
        // A delivery under way finishes before the board goes.
        if (!_busy)
            CloseView();
    }

    public void OnAcceptedClicked()
    {
        if (_busy || !CheckIfCurrentSelectionIsValid())
            return;
        DeliverOrder();
    }

    public void OnDeletedClicked()
    {
        if (_busy || !CheckIfCurrentSelectionIsValid())
            return;
        if (!Board.GetSlotData(_selectedSlotIndex).OrderConfigData.CanBeDeleted)
            return;
        Orders[_selectedSlotIndex].SetState(TaskStates.TimerFadeIn);
        MessageHub?.Publish(new ZoneOrderDeleteAction { SlotIndex = _selectedSlotIndex });
        Refresh();
    }

    /// <summary>Shows every slot, keeps a still valid selection or picks one, and shows the selected order.</summary>
    public void Refresh()
    {
        UpdateOrderBoard();
        if (!CheckIfSelectionInBoard())
            TrySelectOrder();
        ShowSelection();
    }

    public void UpdateOrderBoard()
    {
        var board = Board;
        var slots = board.GetSlotsAmount();
        for (var i = 0; i < Orders.Length; i++)
        {
            var item = Orders[i];
            if (i >= slots)
            {
                item.Disable();
                continue;
            }
            item.Enable();
            var slot = board.GetSlotData(i);
            if (!slot.OrderConfigData.OrderId.IsValid)
                continue;
            item.SetData(i, slot, board.IsOrderFulfillable(i, Now));
            item.SetState(GetSlotState(i));
            if (!_currentOrders.Contains(slot))
                _currentOrders.Add(slot);
        }
    }

    public TaskStates GetSlotState(int slotIndex)
    {
        if (slotIndex < 0)
            return TaskStates.IsIdle;
        if (Board.IsTimerActive(slotIndex, Now))
            return TaskStates.IsTimer;
        if (slotIndex == _selectedSlotIndex)
            return TaskStates.IsSelected;
        return _currentOrders.Contains(Board.GetSlotData(slotIndex))
            ? TaskStates.IsIdle
            : TaskStates.IsNew;
    }

    public void OnItemSelected(TaskboardOrderView item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_busy || item.SlotIndex == _selectedSlotIndex)
            return;
        SelectOrderAtSlotIndex(item.SlotIndex);
        ShowSelection();
    }

    public void SelectOrderAtSlotIndex(int slotIndex)
    {
        var previous = _selectedSlotIndex;
        _selectedSlotIndex = slotIndex;
        if (previous >= 0 && previous < Board.GetSlotsAmount())
            Orders[previous].SetState(GetSlotState(previous));
    }

    /// <summary>Prefers an order that can be delivered, then one not waiting, then the first slot.</summary>
    public void TrySelectOrder()
    {
        var slots = Math.Min(Board.GetSlotsAmount(), Orders.Length);
        if (slots == 0)
        {
            _selectedSlotIndex = -1;
            return;
        }
        var chosen = 0;
        if (_wasOpenedDuringSession)
        {
            int? candidate = null;
            for (var i = 0; i < slots; i++)
            {
                if (Orders[i].IsOrderFulfilled && !Board.IsTimerActive(i, Now))
                {
                    candidate = i;
                    break;
                }
                if (candidate is null && !Board.IsTimerActive(i, Now))
                    candidate = i;
            }
            chosen = candidate ?? 0;
        }
        SelectOrderAtSlotIndex(chosen);
    }

    public bool CheckIfCurrentSelectionIsValid() =>
        CheckIfSelectionInBoard() && !Board.IsTimerActive(_selectedSlotIndex, Now);

    private bool CheckIfSelectionInBoard() =>
        _selectedSlotIndex >= 0
        && _selectedSlotIndex < Math.Min(Board.GetSlotsAmount(), Orders.Length);

    private void ShowSelection()
    {
        ResetOrderDetails();
        if (!CheckIfSelectionInBoard())
        {
            NoOrderPanel?.SetActive(true);
            return;
        }
        NoOrderPanel?.SetActive(false);
        Orders[_selectedSlotIndex]
            .SetState(
                Board.IsTimerActive(_selectedSlotIndex, Now)
                    ? TaskStates.IsTimer
                    : TaskStates.IsSelected
            );
        if (Board.IsTimerActive(_selectedSlotIndex, Now))
            ShowSkipTimerPanel();
        else
            ShowOrderDetails();
    }

    public void ShowOrderDetails()
    {
        var order = Board.GetSlotData(_selectedSlotIndex).OrderConfigData;
        RewardPanel?.SetActive(true);
        var allInStock = PopulateStacksDetails(order.Stacks ?? []);
        PopulateReward(order.Reward ?? []);
        foreach (var stack in order.Stacks ?? [])
            _resourcesSeen.Add(stack.ZoneType);
        DeliverButton?.SceneObject.SetActive(true);
        // Without the pay-costs flow a shortfall can not be made up, so only a full stock delivers.
        DeliverButton?.Interactable = ItemDeductionService is not null || allInStock;
        DeliverHighlight?.SetActive(allInStock);
        DeleteButton?.SceneObject.SetActive(true);
        DeleteButton?.Interactable = order.CanBeDeleted;
    }

    private bool PopulateStacksDetails(List<ZoneIntData> stacks)
    {
        var allInStock = true;
        var items = ZoneInfoService?.Player?.Items;
        for (var k = 0; k < RequiredResources.Length; k++)
        {
            var shown = k < stacks.Count;
            RequiredResources[k].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var have = items?.GetAmount(stacks[k].ZoneType, Now) ?? 0;
            RequiredResources[k]
                .SetData(stacks[k].ZoneType, EntityId.Invalid, have, stacks[k].Value);
            allInStock &= have >= stacks[k].Value;
        }
        return allInStock;
    }

    private void PopulateReward(List<ZoneIntData> rewards)
    {
        var boosts =
            _selectedSlotIndex >= 0 ? Board.GetBuildingBoostData(_selectedSlotIndex) : null;
        for (var k = 0; k < Rewards.Length; k++)
        {
            var shown = k < rewards.Count;
            Rewards[k].SceneObject.SetActive(shown);
            if (shown)
                Rewards[k].SetData(rewards[k], boosts);
        }
    }

    public void ResetOrderDetails()
    {
        foreach (var row in RequiredResources)
            row.SceneObject.SetActive(false);
        RewardPanel?.SetActive(false);
        TimerPanel?.SetActive(false);
        DeliverButton?.SceneObject.SetActive(false);
        DeliverHighlight?.SetActive(false);
        DeleteButton?.SceneObject.SetActive(false);
    }

    private void ShowSkipTimerPanel()
    {
        TimerPanel?.SetActive(true);
        UpdateTimer(0);
    }

    private void UpdateTimer(float _)
    {
        if (TimerPanel is not { ActiveSelf: true } || !CheckIfSelectionInBoard())
            return;
        var slot = Board.GetSlotData(_selectedSlotIndex);
        if (!Board.IsTimerActive(_selectedSlotIndex, Now))
        {
            // The cooldown is over: the slot's next order shows as new.
            _currentOrders.Remove(slot);
            Refresh();
            return;
        }
        var end = ZoneInfoService!.Stage!.Process.GetEndTime(slot.CooldownProcessId);
        var seconds = Math.Max(0, (long)(end - Now).TotalSeconds);
        TimerLabel?.Text = TimeToString(seconds, (int)TimerLabel.FontSize);
    }

    private void DeliverOrder()
    {
        var slot = _selectedSlotIndex;
        var stacks = Board.GetSlotData(slot).OrderConfigData.Stacks ?? [];
        if (ItemDeductionService is not { } deduction)
        {
            CompleteOrder(slot, false);
            return;
        }
        _busy = true;
        deduction.Deduct(
            new DeductionData
            {
                Costs = stacks,
                SkipDeductionFeedback = true,
                OnPlayerExecuteDeductionAction = hard => CompleteOrder(slot, hard),
                OnPlayerAbortDeductionAction = () => _busy = false,
                OnPlayerMissingBuildingAction = () =>
                {
                    _busy = false;
                    CloseView();
                },
            }
        );
    }

    private void CompleteOrder(int slot, bool forHardCurrency)
    {
        _busy = false;
        var delivered = Board.GetSlotData(slot);
        _currentOrders.Remove(delivered);
        _selectedSlotIndex = -1;
        if (UiService is { } ui && UnitRewardScreenViewType is { } rewardScreen)
        {
            // The reward screen completes the order and hands back once the rewards have flown.
            _busy = true;
            ui.OpenUi(
                rewardScreen,
                new UnitRewardScreenViewData
                {
                    SlotIndex = slot,
                    ForHardCurrency = forHardCurrency,
                    ClaimCallback = OnOrderCollected,
                }
            );
            Refresh();
            return;
        }
        MessageHub?.Publish(
            new ZoneOrderCompleteAction { SlotIndex = slot, ForHardCurrency = forHardCurrency }
        );
        Refresh();
    }

    private void OnOrderCollected()
    {
        _busy = false;
        Refresh();
    }
}

/// <summary>Tells the order board's guidance which items the player saw asked for during one opening.</summary>
public readonly record struct ResourcesSeenInTheOrderboard(ZoneTypeNames.Key[] Resources)
    : Brindor.Foundation.Messaging.IMessage;
