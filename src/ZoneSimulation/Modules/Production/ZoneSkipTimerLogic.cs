using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Finishes any running timer at once: prices production skips itself, then hands the skip to the timer's owner.</summary>
/// <remarks>A production skip is paid only once its process is known to run, so a refused skip costs nothing.</remarks>
public sealed class ZoneSkipTimerLogic(IZoneLocator locator) : IZoneSkipTimerLogic
{
    public ZoneTypeNames.Key GetConsumableType(ZoneTypeNames.Key producedGood) =>
        locator.GameDesign.Recipes.Get(producedGood).SkipTimerItem;

    public int GetConsumableAmount(ZoneTypeNames.Key producedGood) =>
        locator.GameDesign.Recipes.Get(producedGood).ProducedGoodsAmount;

    public void SkipTimer(EntityId entityId, bool payHardCurrency)
    {
        var type = locator.ZoneTypeLogic.Get(entityId);
        var now = locator.GetCurrentActionExecutionTime();
        if (type.HasArchetypeType(ZoneArchetype.FarmPlotType))
        {
            var production = locator.ProductionLogic.GetProduction(entityId);
            PaySkipCosts(entityId, production, payHardCurrency, now);
            locator.ProductionLogic.SkipTimer(entityId);
        }
        else if (type.HasArchetypeType(ZoneArchetype.Animals))
        {
            var running = locator.ProductionQueueLogic.GetRunningProduction(entityId, now);
            PaySkipCosts(entityId, running, payHardCurrency, now);
            locator.AnimalLogic.SkipTimer(entityId);
        }
        else if (type.HasArchetypeType(ZoneArchetype.ProductionBuilding))
        {
            var running = locator.ProductionBuildingLogic.GetInfo(entityId, now).GoodInProduction;
            PaySkipCosts(entityId, running, payHardCurrency, now);
            locator.ProductionBuildingLogic.SkipTimer(entityId);
        }
        else if (type == ZoneTypeNames.Key.OrderboardSlot)
        {
            var orders = locator.OrderBoardLogic;
            orders.SkipTimer(orders.FindGeneratedSlotIndex(entityId), payHardCurrency);
        }
        else if (type.HasArchetypeType(ZoneArchetype.BoatType))
        {
            locator.BoatLogic.SkipTravelTimer(payHardCurrency);
        }
        else if (type.HasArchetypeType(ZoneArchetype.ResourceFactoryType))
        {
            if (payHardCurrency)
            {
                throw new ZoneSimulationException(
                    "Skipping " + ZoneArchetype.ResourceFactoryType + " by HC is not supported."
                );
            }
            var production = locator.ProductionLogic.GetProduction(entityId);
            PaySkipCosts(entityId, production, false, now);
            locator.ResourceFactoryLogic.SkipTimer(entityId);
        }
        else
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot skip timer for object: {0} type: {1}",
                    entityId,
                    type
                )
            );
        }
    }

    /// <summary>Hard currency by the time left, or the recipe's skip item; the owner skips afterwards.</summary>
    private void PaySkipCosts(
        EntityId entityId,
        ProcessId processId,
        bool payWithHardCurrency,
        DateTime now
    )
    {
        var good = locator.ProductionLogic.GetProductionRecipeConfig(processId).ProducedGood;
        var item = GetConsumableType(good);
        // The owner's skip refuses a timer that does not run; refused here, before the payment, it costs nothing.
        if (!locator.ProcessLogic.IsRunning(processId, now))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot skip timer of {0}, because nothing is running",
                    entityId
                )
            );
        }
        if (payWithHardCurrency)
        {
            locator.HardCurrencyLogic.PayWithHardCurrency(
                ZoneTypeNames.Key.ProductionTime,
                processId
            );
            return;
        }
        if (item == ZoneTypeNames.Key.None)
        {
            throw new ZoneSimulationException(
                "Cannot skip timer of " + good + " without Hard Currency"
            );
        }
        locator.ItemLogic.Deduct(new ZoneIntData(item, GetConsumableAmount(good)), false);
    }
}
