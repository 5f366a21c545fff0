using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Payments;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Production;

/// <summary>
/// One slot of a production building's queue: hidden, empty, waiting for a dragged card, filled with a good, or
/// offered for sale with its price button.
/// </summary>
public class ProductionSlotView : Component, IProductionSlot
{
    private Action? _unlockSlotAction;

    public ProductionScreenView.SlotState State { get; private set; } =
        ProductionScreenView.SlotState.Disabled;

    /// <summary>The good the slot shows.</summary>
    public Image? SlotImage { get; set; }

    /// <summary>Shown while the slot is empty or waiting.</summary>
    public SceneObject? EmptyState { get; set; }

    /// <summary>Shown while a dragged card is over the drop area.</summary>
    public SceneObject? WaitingState { get; set; }

    public SceneObject? LockedPanel { get; set; }

    public PremiumButtonView? BuyButton { get; set; }

    /// <summary>The look of a slot that holds a good: shown only then.</summary>
    public List<SceneObject> FilledState { get; } = [];

    /// <summary>The icon of an item; set by the content.</summary>
    public ItemIcons? IconOf { get; set; }

    public ZoneTypeNames.Key ShownType { get; private set; }

    /// <summary>Takes the unlock callback; a press on the buy button runs it.</summary>
    [field: Inject]
    public IItemDeductionService ItemDeductionService { get; } = null!;

    public void SetInitialData(Action unlock)
    {
        _unlockSlotAction = unlock;
        if (BuyButton?.PremiumButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(UnlockSlot);
        }
    }

    /// <summary>Pays the slot's price; once paid, the owner unlocks it.</summary>
    public void UnlockSlot() =>
        ItemDeductionService?.Deduct(
            new DeductionData
            {
                Costs =
                [
                    new ZoneIntData(ZoneTypeNames.Key.HardCurrency, BuyButton?.PremiumPrice ?? 0),
                ],
                PremiumButton = BuyButton,
                OnPlayerExecuteDeductionAction = _ => _unlockSlotAction?.Invoke(),
            }
        );

    public void SetPrice(int price) => BuyButton?.PremiumPrice = price;

    /// <summary>Shows <paramref name="type"/> in the slot; none clears it.</summary>
    public void SetGoodInSlot(ZoneTypeNames.Key type)
    {
        ShownType = type;
        if (SlotImage is not { } image)
            return;
        image.Sprite = type == ZoneTypeNames.Key.None ? null : IconOf?.Of(type);
        image.SceneObject.SetActive(image.Sprite is not null);
    }

    public virtual void SetState(ProductionScreenView.SlotState state)
    {
        if (!Enum.IsDefined(state))
        {
            BrindorCoreLogger.Error($"state is unknown {state}");
            return;
        }
        State = state;
        SceneObject.SetActive(state != ProductionScreenView.SlotState.Disabled);
        var open =
            state is ProductionScreenView.SlotState.Empty or ProductionScreenView.SlotState.Waiting;
        EmptyState?.SetActive(open);
        WaitingState?.SetActive(state == ProductionScreenView.SlotState.Waiting);
        LockedPanel?.SetActive(state == ProductionScreenView.SlotState.Locked);
        foreach (var shown in FilledState)
            shown.SetActive(state == ProductionScreenView.SlotState.Filled);
        if (state is ProductionScreenView.SlotState.Empty or ProductionScreenView.SlotState.Locked)
            SetGoodInSlot(ZoneTypeNames.Key.None);
        else if (state == ProductionScreenView.SlotState.Waiting)
            SetGoodInSlot(ShownType);
    }

    public bool IsEmptyState() => State == ProductionScreenView.SlotState.Empty;

    public bool IsWaitingState() => State == ProductionScreenView.SlotState.Waiting;

    public bool IsDisableState() => State == ProductionScreenView.SlotState.Disabled;

    /// <summary>Whether the slot holds a good queued or in production.</summary>
    public bool IsQueuedToProduceState() => State == ProductionScreenView.SlotState.Filled;

    /// <summary>Whether the slot can take the next production.</summary>
    public bool IsFree => IsEmptyState() || IsWaitingState();
}
