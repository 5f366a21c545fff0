using System.Globalization;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.Views.Behaviours;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Orders;

/// <summary>
/// One slot of the order board: its order's reward, whether it can be delivered now, its look by state, and the
/// offer of one more slot. It tells the board when it is pressed and when its two fade-ins end.
/// </summary>
public sealed class TaskboardOrderView
    : ListItemView,
        AnimatorStatePublisher.IAnimationStateReceiver
{
    public const string AnimatorStateString = "State";
    public const string TimerFadeInFinishedTrigger = "TimerFadeInFinished";
    public const string NoteFadeInFinishedTrigger = "NoteFadeInFinished";

    private readonly int _animatorStateHash = Animator.Hash(AnimatorStateString);

    /// <summary>The looks of an item, as its animator's "State".</summary>
    public enum TaskStates
    {
        IsIdle = 0,
        IsNew = 1,
        IsSelected = 2,
        IsTimer = 3,
        IsTimerSelected = 4,
        TimerFadeIn = 5,
        IsPurchaseSlot = 6,
    }

    private Action? _purchaseHandler;

    public event Action<int> OnTimerFadeInFinished = _ => { };

    public event Action<int> OnNoteFadeInFinished = _ => { };

    public event Action<TaskboardOrderView> OnOrderViewSelected = _ => { };

    /// <summary>The press area of the item.</summary>
    public Button? Button { get; set; }

    public Image? BackgroundImage { get; set; }

    /// <summary>Shown when the order can be delivered now.</summary>
    public SceneObject? CompleteIcon { get; set; }

    public Animator? Animator { get; set; }

    public BoostAmountView? SelectedOrderUnitReward { get; set; }

    public System.Drawing.Color OrderRegular { get; set; }

    public System.Drawing.Color OrderRegularSelected { get; set; }

    /// <summary>Makes the item findable by its order's entity.</summary>
    public UiDynamicReferenceComponent? UiDynamicReference { get; set; }

    public PremiumButtonView? PurchaseSlotButton { get; set; }

    public int SlotIndex { get; private set; }

    public ZoneOrderBoardSlotState OrderSlot { get; private set; }

    public bool IsOrderFulfilled { get; private set; }

    public TaskStates State { get; private set; }

    /// <summary>Connects the press once; the board listens to <see cref="OnOrderViewSelected"/>.</summary>
    public void Connect() => Button?.OnClick.AddListener(() => OnOrderViewSelected(this));

    /// <summary>Drops every listener of the press and of the purchase button.</summary>
    public void Disconnect()
    {
        Button?.OnClick.RemoveAllListeners();
        if (_purchaseHandler is not null)
            PurchaseSlotButton?.PremiumButton?.OnClick.RemoveListener(_purchaseHandler);
        _purchaseHandler = null;
    }

    public void SetData(int slotIndex, ZoneOrderBoardSlotState slot, bool fulfilled)
    {
        SlotIndex = slotIndex;
        OrderSlot = slot;
        IsOrderFulfilled = fulfilled;
        CompleteIcon?.SetActive(fulfilled);
        UiDynamicReference?.Reference = new UiReferenceKey(
            ZoneTypeNames.Key.None,
            new EntityReference(slot.OrderConfigData.OrderId),
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );
        var rewards = slot.OrderConfigData.Reward;
        // An order without a reward shows none rather than an empty icon.
        var hasReward = rewards is { Count: > 0 };
        SelectedOrderUnitReward?.SceneObject.SetActive(hasReward);
        if (!hasReward)
            return;
        SelectedOrderUnitReward?.ResourceIcon?.SetEntityIdOrZoneType(
            EntityId.Invalid,
            rewards![0].ZoneType
        );
        SelectedOrderUnitReward
            ?.AmountLabel
            ?.Text = rewards![0].Value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetState(TaskStates state)
    {
        State = state;
        BackgroundImage?.Color =
            state == TaskStates.IsSelected ? OrderRegularSelected : OrderRegular;
        Animator?.SetInteger(_animatorStateHash, (int)state);
        // The price button takes presses, so it is there only on the item that makes the offer.
        PurchaseSlotButton?.SceneObject.SetActive(state == TaskStates.IsPurchaseSlot);
    }

    /// <summary>Offers the next slot for <paramref name="price"/>; the handler is attached once.</summary>
    public void EnablePurchaseSlotButton(int price, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        SetState(TaskStates.IsPurchaseSlot);
        // An offer has no order: nothing of one shows until the slot is bought and filled.
        SelectedOrderUnitReward?.SceneObject.SetActive(false);
        CompleteIcon?.SetActive(false);
        if (PurchaseSlotButton is not { } button)
            return;
        button.PremiumPrice = price;
        if (_purchaseHandler == onClick)
            return;
        if (_purchaseHandler is not null)
            button.PremiumButton?.OnClick.RemoveListener(_purchaseHandler);
        _purchaseHandler = onClick;
        button.PremiumButton?.OnClick.AddListener(onClick);
    }

    public void OnAnimationStateExit(string identifier)
    {
        switch (identifier)
        {
            case TimerFadeInFinishedTrigger:
                OnTimerFadeInFinished(SlotIndex);
                break;
            case NoteFadeInFinishedTrigger:
                OnNoteFadeInFinished(SlotIndex);
                break;
        }
    }
}
