/*
 * Starts, collects and reports a building's productions, and sells it further slots. The
 * production queue logic does the queueing, skipping and collecting, the production logic supplies
 * payment and loot, and the record kept here holds the number of unlocked slots. Create makes its
 * checks first and only then assigns workers, enqueues and pays, so a new step that can fail needs
 * a matching check ahead of it. Create and Collect both report to the quests, and GetInfo gathers
 * the building's state at one moment for reading.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Production buildings: slots bound the running and queued productions; finished goods take none.</summary>
public sealed class ZoneProductionBuildingLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneProductionBuildingState, EntityId, EntityId> data
) : IZoneProductionBuildingLogic
{
    public IZoneCompositeListWriteAccess<ZoneProductionBuildingState, EntityId, EntityId> Data =>
        data;

    IZoneListReadAccess<
        ZoneProductionBuildingState,
        EntityId
    > IZoneProductionBuildingDataProvider.Data => data;

    public void Create(EntityId entityId, ZoneTypeNames.Key itemToProduce, bool useHardCurrency)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var record = data.Get(entityId);
        var queue = locator.ProductionQueueLogic;
        var productions = locator.ProductionLogic.GetAllProductions(entityId);
        var running = queue.GetRunningProduction(productions, now);
        // Finished goods are left out: with 3 unlocked slots, one production running, one queued
        // and two finished, 2 slots are taken and one more start is accepted.
        var occupied =
            queue.GetQueuedProductions(productions, now).Count + (running.IsValid ? 1 : 0);
        if (occupied >= record.UnlockedSlots)
        {
            throw new ZoneSimulationException(
                "Cannot add a new production because all slots are full"
            );
        }
        // Workers, recipe and cost are tested in the order the steps below would fail, before anything changes, so a
        // refused start leaves the zone as it was; the payment then comes after the queue, as it always has.
        if (!running.IsValid)
        {
            // Workers are needed only when nothing is running; a production that joins the queue
            // behind a running one skips both this check and the assignment below.
            locator.Workers.EnsureCanStartProduction(entityId);
        }
        var recipe = ProductionRules.ValidRecipe(locator, itemToProduce, entityId);
        // Takes the same useHardCurrency as the payment below, so that the check proves the
        // payment that will be made.
        ProductionRules.EnsureAffordable(locator, recipe.Ingredients, useHardCurrency);
        if (!running.IsValid)
        {
            locator.Workers.StartProduction(entityId);
        }
        // Enqueuing comes first because the payment needs the process id it returns. A payment
        // refused after this point would leave an unpaid production in the queue, so the checks
        // above must cover its refusals.
        var processId = queue.EnqueueProduction(entityId, itemToProduce);
        locator.ProductionLogic.PayProduction(processId, useHardCurrency);
        // Counts one started production, whatever amount the recipe yields.
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionProductionStarted,
            itemToProduce,
            locator.LocationLogic.CurrentStage,
            entityId,
            1
        );
    }

    public void SkipTimer(EntityId entityId) => locator.ProductionQueueLogic.SkipTimer(entityId);

    public void Collect(EntityId entityId)
    {
        var productions = locator.ProductionLogic.GetAllProductions(entityId);
        if (productions.Count == 0)
        {
            throw new ZoneSimulationException(
                "Cannot collect production, because no productions are ready (0 queued)"
            );
        }
        // Read before the collect, because the quest report needs the loot afterwards. This relies
        // on the queue collecting the first production in the list.
        var loot = locator.ProductionLogic.GetProductionLoot(productions[0]);
        locator.ProductionQueueLogic.Collect(entityId);
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionCollectItemFromProductionBuilding,
            loot.ZoneType,
            locator.LocationLogic.CurrentStage,
            entityId,
            loot.Value
        );
    }

    /// <summary>
    /// The limit is tested, then the price is taken, and only then does the count go up, so a
    /// refused payment leaves the slots as they were. The price depends on the building type, not
    /// on how many slots are open.
    /// </summary>
    public void UnlockSlot(EntityId entityId)
    {
        var record = data.Get(entityId);
        var type = locator.ZoneTypeLogic.Get(entityId);
        if (record.UnlockedSlots >= GetMaxSlotAmount(type))
        {
            throw new ZoneSimulationException("All slots already unlocked");
        }
        locator.HardCurrencyLogic.Deduct(
            locator.GameDesign.ProductionBuildings.Get(type).SlotUnlockCost
        );
        record.UnlockedSlots++;
        data.Set(record);
    }

    public ZoneProductionInfo GetInfo(EntityId entityId, DateTime atTime)
    {
        var queue = locator.ProductionQueueLogic;
        var production = locator.ProductionLogic;
        var productions = production.GetAllProductions(entityId);
        var record = data.Get(entityId);
        var running = queue.GetRunningProduction(productions, atTime);
        // With nothing running the start is the default DateTime, so a reader should check that
        // GoodInProduction is valid before using it.
        var start = running.IsValid ? queue.GetProductionStartTime(productions, atTime) : default;
        var config = locator.GameDesign.ProductionBuildings.Get(
            locator.ZoneTypeLogic.Get(entityId)
        );
        // Queued productions are reported as the loot they will give, not as process ids.
        var queued = queue
            .GetQueuedProductions(productions, atTime)
            .ConvertAll(production.GetProductionLoot);
        var finished = queue
            .GetFinishedProductions(productions, atTime)
            .ConvertAll(p =>
            {
                var loot = production.GetProductionLoot(p);
                return new ZoneLootInfo
                {
                    Key = loot.ZoneType,
                    Amount = loot.Value,
                    Rarity = default,
                };
            });
        // The unlock cost is filled in even when no slot is left to buy; compare SlotsUnlocked
        // with GetMaxSlotAmount to tell.
        return new ZoneProductionInfo
        {
            GoodInProduction = running,
            ProductionStartTime = start,
            QueuedGoods = queued,
            FinishedProductions = finished,
            SlotsUnlocked = record.UnlockedSlots,
            UnlockSlotCost = config.SlotUnlockCost,
        };
    }

    public bool HasFinishedProductions(EntityId entityId, DateTime atTime) =>
        locator.ProductionQueueLogic.HasFinishedProductions(entityId, atTime);

    public bool HasGoodsInProduction(EntityId entityId, DateTime atTime) =>
        locator.ProductionQueueLogic.HasRunningProduction(entityId, atTime);

    public List<ProcessId> GetFinishedProductions(List<ProcessId> productions, DateTime atTime) =>
        locator.ProductionQueueLogic.GetFinishedProductions(productions, atTime);

    /// <summary>
    /// The design's ceiling for the type, which UnlockSlot enforces; the number open in one
    /// building is in its record.
    /// </summary>
    public int GetMaxSlotAmount(ZoneTypeNames.Key buildingType) =>
        locator.GameDesign.ProductionBuildings.Get(buildingType).MaxSlotAmount;
}
