/*
 * Carries out what the chart's states ask for and turns clicks, item reports and payment callbacks
 * into chart events. Selection, the payment flag and the list of known orders are shared fields: a
 * step writes them before it raises an event, because the chart's conditions and later steps read
 * them. Deliveries go to the deduction service, while deletions, skips and slot purchases are
 * published as actions on the message hub. The panels are filled from the view model, so most
 * steps need an opened board and a selected slot.
 */
using Brindor.Game.Payments;
using Brindor.Game.Processes;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Modules.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using static Brindor.Game.Orders.TaskboardOrderView;

namespace Brindor.Game.Orders;

// What the chart's states and the items' reports do.
public sealed partial class TaskboardView
{
    /// <summary>
    /// No type is in both this set and BowUnits, so UpdateTypeIcon shows at most one badge, and
    /// none for a type in neither.
    /// </summary>
    private static readonly HashSet<ZoneTypeNames.Key> SwordUnits =
    [
        ZoneTypeNames.Key.BAC_PL_Swordsmen,
        ZoneTypeNames.Key.BAC_PL_Giants,
        ZoneTypeNames.Key.BAC_EN_Trolls,
        ZoneTypeNames.Key.Wolves,
    ];

    private static readonly HashSet<ZoneTypeNames.Key> BowUnits =
    [
        ZoneTypeNames.Key.BAC_PL_Archers,
        ZoneTypeNames.Key.BAC_EN_GoblinArchers,
    ];

    public void OnItemSelected(TaskboardOrderView item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // A repeated choice of the same slot raises no event, so the chart does not re-enter its
        // state and rebuild the panel.
        if (item.SlotIndex == _selectedSlotIndex)
            return;
        SelectOrderAtSlotIndex(item.SlotIndex);
        _stateMachine?.TriggerDelayed(_onOrderSelected);
    }

    public void SelectOrderAtSlotIndex(int slotIndex)
    {
        var previous = _selectedSlotIndex;
        // Must change before the old item is redrawn, since GetSlotState compares against this
        // field. Going from slot 0 to 2, item 0 would otherwise still come back as selected.
        _selectedSlotIndex = slotIndex;
        if (previous >= 0 && previous < Orders.Length)
            Orders[previous].SetState(GetSlotState(previous));
    }

    /// <summary>At the first opening the first slot; later a deliverable order, else one not waiting, else the first.</summary>
    public void TrySelectOrder()
    {
        if (Orders.Length == 0)
            return;
        // OnOpened sets this flag after starting the chart, so a choice made during the very first
        // start still lands here. The first slot is taken even if it is waiting; the raised event
        // then leads to its cooldown panel.
        if (!_wasOpenedDuringSession)
        {
            OnItemSelected(Orders[0]);
            return;
        }
        // Without this, falling back to the slot that was already selected would stop at the
        // equality check in OnItemSelected and raise no event. Example: slot 0 is selected and all
        // slots are waiting, so Orders[0] is chosen again.
        _selectedSlotIndex = -1;
        TaskboardOrderView? candidate = null;
        // Items past the slot count have no slot to read, and slots past the item count have no
        // item to select.
        var slots = Math.Min(Model.GetSlotsAmount(), Orders.Length);
        for (var i = 0; i < slots; i++)
        {
            var item = Orders[i];
            // Keeps the first slot that is not waiting, while a fulfilled order replaces it and
            // ends the search. With slot 0 waiting, 1 open and 2 fulfilled, the candidate goes
            // from none to 1 to 2.
            if (!Model.IsTimerActive(item.SlotIndex, Now))
                candidate ??= item;
            if (item.IsOrderFulfilled)
            {
                candidate = item;
                break;
            }
        }
        OnItemSelected(candidate ?? Orders[0]);
    }

    public bool HasActiveOrderGuidance()
    {
        var search = DeepLinkGuidanceService?.LastSearch ?? ZoneTypeNames.Key.None;
        // A missing zone makes the index null, and null >= 0 is false, so there is no guidance
        // then. A negative index likewise means no order gives the searched item.
        return search.IsInGroup(ZoneTypeNames.Group.RareMaterials)
            && ZoneInfoService?.Stage?.OrderBoard.GetOrderIndexWithItemTypeAsReward(search) >= 0;
    }

    public void SelectGuidedOrderSlot()
    {
        if (DeepLinkGuidanceService is not { } guidance || ZoneInfoService?.Stage is not { } stage)
            return;
        SelectOrderAtSlotIndex(
            stage.OrderBoard.GetOrderIndexWithItemTypeAsReward(guidance.LastSearch)
        );
        // Forgetting the search makes the guidance work once; otherwise each later pass through
        // the chart's first choice would pull the selection back to this slot.
        guidance.ResetLastSearch();
    }

    public bool CheckIfTimerActiveOnCurrentSlotIndex() =>
        _selectedSlotIndex >= 0 && Model.IsTimerActive(_selectedSlotIndex, Now);

    /// <summary>
    /// Not the opposite of the timer check: with nothing selected (-1) both are false.
    /// </summary>
    public bool CheckIfCurrentSelectionIsValid() =>
        _selectedSlotIndex >= 0 && !Model.IsTimerActive(_selectedSlotIndex, Now);

    public bool IsSelectedSlotProcess(ZoneProcessFinishedEvent e) =>
        IsSelectedSlotProcess(e.ProcessId);

    public bool IsSelectedSlotProcess(ZoneProcessSkippedEvent e) =>
        IsSelectedSlotProcess(e.ProcessId);

    private bool IsSelectedSlotProcess(ProcessId process) =>
        HasSelectedSlot() && Model.GetSlotData(_selectedSlotIndex).CooldownProcessId == process;

    // A selection the board can read: the flows select only slots below the slot count.
    private bool HasSelectedSlot() =>
        _selectedSlotIndex >= 0 && _selectedSlotIndex < Model.GetSlotsAmount();

    public void PlayNoOrderSelectedAnimation() =>
        RightPanelAnimator?.SetInteger(_rightPanelParamId, NoOrderPanelState);

    public void ShowOrderDetails()
    {
        // Reached with no selection when the screen has no items, since the chart enters the
        // active state regardless.
        if (!HasSelectedSlot())
            return;
        var order = Model.GetSlotData(_selectedSlotIndex).OrderConfigData;
        RewardPanel?.SetActive(true);
        Orders[_selectedSlotIndex].SetState(GetSlotState(_selectedSlotIndex));
        SkipTimer?.StopTimerIfRunning();
        RightPanelAnimator?.SetInteger(_rightPanelParamId, DetailsPanelState);
        var allInStock = PopulateStacksDetails(order);
        PopulateReward(order);
        // Gathered over the whole opening and published once by OnClosed.
        foreach (var stack in order.Stacks ?? [])
            _resourcesSeen.Add(stack.ZoneType);
        DeliverButton?.SceneObject.SetActive(true);
        // Delivery stays clickable when stock is short, because the deduction flow offers what is
        // missing. The highlight alone tells whether the shown wants are covered.
        DeliverButton?.Interactable = true;
        DeliverHighlight?.SetActive(allInStock);
        DeleteButton?.SetInteractive(
            order.CanBeDeleted && Model.IsSlotDeletable(_selectedSlotIndex)
        );
    }

    private bool PopulateStacksDetails(ZoneOrderConfigData order)
    {
        var stacks = order.Stacks ?? [];
        var allInStock = true;
        var items = ZoneInfoService?.Player?.Items;
        for (var k = 0; k < RequiredResources.Length; k++)
        {
            var shown = k < stacks.Count;
            RequiredResources[k].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            // Without a player the stock counts as 0. Wanting 5 with 3 in stock turns the result
            // false, and an order without stacks gives true.
            var have = items?.GetAmount(stacks[k].ZoneType, Now) ?? 0;
            RequiredResources[k]
                .SetData(stacks[k].ZoneType, EntityId.Invalid, have, stacks[k].Value);
            allInStock &= have >= stacks[k].Value;
        }
        return allInStock;
    }

    // The first reward is the order's own, titled and badged; this game's orders may give coins and experience
    // beside it, which follow in the further rows.
    private void PopulateReward(ZoneOrderConfigData order)
    {
        var rewards = order.Reward ?? [];
        var boosts = Model.GetBuildingBoostData(_selectedSlotIndex);
        for (var k = 0; k < Rewards.Length; k++)
        {
            var shown = k < rewards.Count;
            Rewards[k].SceneObject.SetActive(shown);
            if (shown)
                Rewards[k].SetData(rewards[k], boosts);
        }
        // An order without rewards falls back to None, which hides the title and, being in neither
        // unit set, both badges.
        var first = rewards.Count > 0 ? rewards[0].ZoneType : ZoneTypeNames.Key.None;
        SelectedUnitRewardTitle?.SceneObject.SetActive(rewards.Count > 0);
        // The enum's text followed by ".name" forms the localization key.
        SelectedUnitRewardTitle?.Key = first + ".name";
        UpdateTypeIcon(first);
    }

    public void UpdateTypeIcon(ZoneTypeNames.Key type)
    {
        Sword?.SetActive(SwordUnits.Contains(type));
        Bow?.SetActive(BowUnits.Contains(type));
    }

    /// <summary>
    /// Runs whenever the active state is left, also when switching to another order;
    /// ShowOrderDetails then fills the rows again.
    /// </summary>
    public void ResetOrderDetails()
    {
        foreach (var row in RequiredResources)
            row.SceneObject.SetActive(false);
        DeliverButton?.SceneObject.SetActive(false);
        DeliverHighlight?.SetActive(false);
    }

    public void DisableDeliverButton() => DeliverButton?.Interactable = false;

    public void DisableDeleteButton() => DeleteButton?.SetInteractive(false);

    public void DeliverOrder()
    {
        var stacks = Model.GetSlotData(_selectedSlotIndex).OrderConfigData.Stacks ?? [];
        if (ItemDeductionService is not { } deduction)
        {
            // Reports an abort when no service is there, so the chart goes back to the redraw
            // instead of waiting in the deduction state.
            OnItemDeductionAborted();
            return;
        }
        // Paying leads to the reward and aborting to the redraw, both through chart events;
        // accepting the way to a missing building closes the screen.
        deduction.Deduct(
            new DeductionData
            {
                Costs = stacks,
                OnPlayerExecuteDeductionAction = CompleteOrderCallback,
                SkipDeductionFeedback = true,
                OnPlayerAbortDeductionAction = OnItemDeductionAborted,
                OnPlayerMissingBuildingAction = OnMissingBuildingAction,
            }
        );
    }

    public void CompleteOrderCallback(bool forHardCurrency)
    {
        // Stored before the event is raised, because ShowReward hands it to the reward screen.
        _completeForHardCurrency = forHardCurrency;
        _stateMachine?.TriggerDelayed(_onOrderCompleted);
    }

    public void OnItemDeductionAborted() =>
        _stateMachine?.TriggerDelayed(_onItemDeductionDeactivate);

    /// <summary>
    /// Closes directly: the chart is past selection by then, and its close event is heard only
    /// there.
    /// </summary>
    public void OnMissingBuildingAction() => CloseView();

    public void ShowReward()
    {
        var slot = _selectedSlotIndex;
        // Read while the slot is still selected; the index is cleared below, and -1 has no slot
        // data.
        var record = Model.GetSlotData(slot);
        if (UiService is { } ui && UnitRewardScreenViewType is { } rewardScreen)
            ui.OpenUi(
                rewardScreen,
                new UnitRewardScreenViewData
                {
                    SlotIndex = slot,
                    ForHardCurrency = _completeForHardCurrency,
                    ClaimCallback = () => _stateMachine?.TriggerDelayed(_onOrderCollectedEvent),
                }
            );
        _selectedSlotIndex = -1;
        // A record outside this list counts as new, so the slot's next drawing can report IsNew
        // until UpdateOrderBoard adds it again.
        _currentOrders.Remove(record);
    }

    public void DeleteOrder()
    {
        // The item first fades its timer in; its report at the end of the fade sets IsTimer. The
        // slot stays selected, so the cooldown panel that follows belongs to it.
        Orders[_selectedSlotIndex].SetState(TaskStates.TimerFadeIn);
        MessageHub?.Publish(new ZoneOrderDeleteAction { SlotIndex = _selectedSlotIndex });
    }

    public void ShowSkipTimerPanel()
    {
        if (!HasSelectedSlot() || ZoneInfoService?.Stage is not { } stage)
            return;
        var end = stage.Process.GetEndTime(Model.GetSlotData(_selectedSlotIndex).CooldownProcessId);
        TimerPanel?.SetActive(true);
        // A waiting slot has no order to throw away.
        DisableDeleteButton();
        RightPanelAnimator?.SetInteger(_rightPanelParamId, CooldownPanelState);
        SkipTimer?.SetData(end);
        SkipTimer?.StartTimer();
    }

    private void HideSkipTimerPanel()
    {
        TimerPanel?.SetActive(false);
        SkipTimer?.StopTimerIfRunning();
    }

    public void OnSkipClicked()
    {
        if (!HasSelectedSlot())
            return;
        // Forgets the record so that the order replacing it can show as new. The panel changes
        // when the skipped event for this process arrives, not here.
        _currentOrders.Remove(Model.GetSlotData(_selectedSlotIndex));
        MessageHub?.Publish(
            new ZoneSkipTimerAction
            {
                Id = Model.GetGeneratedSlotEntityId(_selectedSlotIndex),
                PayWithHardCurrency = true,
            }
        );
    }

    public void OnNewOrderReceived()
    {
        var record = Model.GetSlotData(_selectedSlotIndex);
        var fulfillable = Model.IsOrderFulfillable(_selectedSlotIndex, Now);
        var item = Orders[_selectedSlotIndex];
        // Set directly, since GetSlotState would report the selected slot as selected. The item's
        // fade-in report later moves the chart on.
        item.SetState(TaskStates.IsNew);
        if (!_currentOrders.Contains(record))
            _currentOrders.Add(record);
        item.SetData(_selectedSlotIndex, record, fulfillable);
    }

    public void OnNoteFadeInAnimationFinishedReceived(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= Orders.Length)
            return;
        Orders[slotIndex].SetState(TaskStates.IsIdle);
        // Any item may finish its fade, but only the selected one may move the chart out of the
        // expired state.
        if (slotIndex == _selectedSlotIndex)
            _stateMachine?.Trigger(_onAnimationTriggerReceived);
    }

    public void OnTimerFadeInFinishedReceived(int slotIndex)
    {
        if (slotIndex >= 0 && slotIndex < Orders.Length)
            Orders[slotIndex].SetState(TaskStates.IsTimer);
    }

    public void OnPurchaseOrderSlotClicked()
    {
        // There is no button until UpdateOrderBoard has placed an offer.
        if (PurchaseOrderSlotButton is not { } button)
            return;
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs = [new ZoneIntData(ZoneTypeNames.Key.HardCurrency, button.PremiumPrice)],
                PremiumButton = button,
                OnPlayerExecuteDeductionAction = _ =>
                    MessageHub?.Publish(new ZonePurchaseOrderSlotAction()),
            }
        );
    }

    public void PublishOrderboardOpenedQuestAction() =>
        MessageHub?.PublishDeferred(new ZoneOrderboardOpenedQuestAction());
}
