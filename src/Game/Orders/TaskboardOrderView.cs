using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Commands;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Orders;

/// <summary>One slot of the order board: its order's reward, whether it can be delivered now, and its look.</summary>
public sealed class TaskboardOrderView : ListItemView
{
    /// <summary>The looks of an item.</summary>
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

    public event Action<TaskboardOrderView> OnOrderViewSelected = _ => { };

    /// <summary>The press area of the item.</summary>
    public Button? Button { get; set; }

    public Image? BackgroundImage { get; set; }

    /// <summary>Shown when the order can be delivered now.</summary>
    public SceneObject? CompleteIcon { get; set; }

    /// <summary>Shown while the order is new to the player.</summary>
    public SceneObject? NewBadge { get; set; }

    /// <summary>Shown while the slot waits for its next order.</summary>
    public SceneObject? TimerBadge { get; set; }

    public ZoneTypeImage? RewardIcon { get; set; }

    public Label? RewardAmount { get; set; }

    public System.Drawing.Color Regular { get; set; }

    public System.Drawing.Color Selected { get; set; }

    public int SlotIndex { get; private set; }

    public ZoneOrderBoardSlotState OrderSlot { get; private set; }

    public bool IsOrderFulfilled { get; private set; }

    public TaskStates State { get; private set; }

    /// <summary>Connects the press once; the board listens to <see cref="OnOrderViewSelected"/>.</summary>
    public void Connect() => Button?.OnClick.AddListener(() => OnOrderViewSelected(this));

    public void SetData(int slotIndex, ZoneOrderBoardSlotState slot, bool fulfilled)
    {
        SlotIndex = slotIndex;
        OrderSlot = slot;
        IsOrderFulfilled = fulfilled;
        CompleteIcon?.SetActive(fulfilled);
        var rewards = slot.OrderConfigData.Reward;
        var hasReward = rewards is { Count: > 0 };
        RewardIcon?.SceneObject.SetActive(hasReward);
        RewardAmount?.SceneObject.SetActive(hasReward);
        if (!hasReward)
            return;
        RewardIcon?.SetEntityIdOrZoneType(EntityId.Invalid, rewards![0].ZoneType);
        RewardAmount?.Text = rewards!
            [0]
            .Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetState(TaskStates state)
    {
        State = state;
        BackgroundImage?.Color = state == TaskStates.IsSelected ? Selected : Regular;
        NewBadge?.SetActive(state == TaskStates.IsNew);
        var waiting = state is TaskStates.IsTimer or TaskStates.TimerFadeIn;
        TimerBadge?.SetActive(waiting);
        if (waiting)
            CompleteIcon?.SetActive(false);
        RewardIcon?.SceneObject.SetActive(
            !waiting && OrderSlot.OrderConfigData.Reward is { Count: > 0 }
        );
        RewardAmount?.SceneObject.SetActive(
            !waiting && OrderSlot.OrderConfigData.Reward is { Count: > 0 }
        );
    }
}
