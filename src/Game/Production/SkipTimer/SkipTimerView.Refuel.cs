/*
 * Offers fuel in the timer panel of a self-growing building and, once the cost is settled, sends
 * the refuel action to the zone and closes the panel.
 */
using Brindor.Game.Payments;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.SkipTimer;

// Fuel for a building that grows by itself, paid through the pay-costs flow.
public sealed partial class SkipTimerView
{
    private const int RefuelAmount = 1;

    /// <summary>Fuel for a building that grows by itself: offered instead of its production while it needs it.</summary>
    public void ShowRefuelButton(EntityId building, DateTime time)
    {
        var needs = Stage.AutoProduction.NeedRefuel(building, time);
        // Exactly one of the two groups shows. This overrides what ShowGroups set just before in
        // UpdateForAutoProduction, so the order of those calls matters.
        ButtonGroup?.SetActive(needs);
        ProductionGroup?.SetActive(!needs);
        var fuel = Stage.AutoProduction.GetRefuelItem(building);
        ZoneTypeNameIcon?.SceneObject.SetActive(true);
        ZoneTypeNameIcon?.Sprite = IconOf?.Of(fuel);
        if (RefuelButton is not { } button)
            return;
        button.SceneObject.SetActive(true);
        // The listener is a new lambda at each call and can't be removed by reference, so all are
        // cleared; an old one would still charge for the earlier building.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
            Deductions.Deduct(
                new DeductionData
                {
                    Costs = [new(fuel, RefuelAmount)],
                    OnPlayerExecuteDeductionAction = useHardCurrency =>
                        Refuel(building, useHardCurrency),
                    OnPlayerMissingBuildingAction = _onCloseCallback,
                }
            )
        );
    }

    private void Refuel(EntityId building, bool useHardCurrency)
    {
        MessageHub?.Publish(
            new ZoneAutoProductionRefuelAction { Id = building, UseHardCurrency = useHardCurrency }
        );
        // Unlike a skip, this leaves the skipped flag unset, so the panel's closing still runs the
        // decline callback.
        _onCloseCallback?.Invoke();
    }
}
