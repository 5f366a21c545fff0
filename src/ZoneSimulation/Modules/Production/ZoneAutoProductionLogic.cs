/*
 * Keeps a building's stock of production cycles full: each fill creates, pays and starts as many
 * cycles as the stock size and the lifetime limit leave room for, each starting when the one
 * before ends. Collect, SetFirstProductionsReady and Refuel work out the coming number of cycles
 * with CyclesToSchedule and prove it payable with EnsureCyclesPayable before they change anything.
 * They then call StartAvailableProductions, which relies on that proof. The stored record holds
 * the count towards the limit, while the cycles themselves are read from the production logic.
 * Refuel sets the count back to 0 so that filling can go on.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Buildings that make one recipe over and over, holding a stock of cycles scheduled back to back.</summary>
/// <remarks>
/// <see cref="ZoneAutoProductionState.TotalProductedGoods"/> counts cycles scheduled since the last refuel, which the
/// lifetime limit bounds.
/// </remarks>
public sealed class ZoneAutoProductionLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneAutoProductionState, EntityId, EntityId> data
) : IZoneAutoProductionLogic
{
    private const int RefuelAmount = 1;

    public IZoneCompositeListWriteAccess<ZoneAutoProductionState, EntityId, EntityId> Data => data;

    IZoneListReadAccess<ZoneAutoProductionState, EntityId> IZoneAutoProductionDataProvider.Data =>
        data;

    /// <summary>
    /// Takes one cycle per call, the first in the list, and fills the freed place in the same
    /// action.
    /// </summary>
    public void Collect(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var productions = locator.ProductionLogic.GetAllProductions(entityId);
        if (GetFinishedProductions(productions, now).Count == 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot collect production, because no productions are ready ({0} complete)",
                    productions.Count
                )
            );
        }
        var oldest = productions[0];
        // The loot is read while the process still exists, since the event after the removal needs
        // its type and amount.
        var loot = locator.ProductionLogic.GetProductionLoot(oldest);
        ProductionRules.RefuseNegativeLoot(entityId, loot.ZoneType, loot.Value);
        // The refill after the collect has one more free place; it is tested now, before the goods are taken.
        var refill = CyclesToSchedule(entityId, productions.Count - 1);
        // With a stock of 4, all held, a limit of 10 and 9 cycles counted, the refill is min(4 -
        // 3, 10 - 9) = 1 cycle. With 10 counted it is 0 and this test passes at once.
        EnsureCyclesPayable(entityId, refill);
        locator.ProductionLogic.Collect(oldest);
        locator.EntityManager.RemoveProduction(oldest);
        locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, loot.ZoneType, loot.Value));
        StartAvailableProductions(entityId);
    }

    /// <summary>
    /// Makes every held cycle end now, the newly added ones included, because the fill runs before
    /// the loop.
    /// </summary>
    public void SetFirstProductionsReady(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        EnsureCyclesPayable(
            entityId,
            CyclesToSchedule(entityId, locator.ProductionLogic.GetAllProductions(entityId).Count)
        );
        StartAvailableProductions(entityId);
        foreach (var processId in locator.ProductionLogic.GetAllProductions(entityId))
        {
            // A start of now minus the duration puts the end at now: a 10 minute cycle rescheduled
            // at 12:00 starts at 11:50.
            locator.ProcessLogic.RescheduleProcess(
                processId,
                now - locator.ProductionLogic.GetProductionDuration(processId)
            );
        }
    }

    public void Refuel(EntityId entityId, bool useHardCurrency)
    {
        var config = Config(entityId);
        if (!useHardCurrency && locator.StorageLogic.GetAmount(config.RefuelItem) < RefuelAmount)
        {
            throw new ZoneSimulationException(
                "Not enough " + config.RefuelItem + " to refuel " + entityId
            );
        }
        var held = locator.ProductionLogic.GetAllProductions(entityId).Count;
        // The count is passed as 0 because the record is not reset yet; the stored count would
        // test fewer cycles than the fill after the reset can start.
        EnsureCyclesPayable(entityId, CyclesToSchedule(entityId, held, 0));
        locator.ItemLogic.Deduct(config.RefuelItem, RefuelAmount, useHardCurrency);
        var record = data.Get(entityId);
        record.TotalProductedGoods = 0;
        // The reset must be stored before the fill, which reads the record again.
        data.Set(record);
        StartAvailableProductions(entityId);
    }

    public bool HasFinishedProductions(EntityId entityId, DateTime executionTime) =>
        GetFinishedProductions(
            locator.ProductionLogic.GetAllProductions(entityId),
            executionTime
        ).Count > 0;

    /// <summary>
    /// A limit of 0 means no limit. Cycles still held, finished or not, keep this false even at the
    /// limit, so the stock has to be emptied before a refuel is asked for.
    /// </summary>
    public bool NeedRefuel(EntityId entityId, DateTime executionTime)
    {
        var limit = Config(entityId).LifeTimeProductionLimit;
        return limit != 0
            && locator.ProductionLogic.GetAllProductions(entityId).Count == 0
            && data.Get(entityId).TotalProductedGoods >= limit;
    }

    public ProcessId GetRunningProcessId(EntityId entityId, DateTime atTime) =>
        locator.ProductionLogic.GetActiveProductionProcess(entityId, atTime);

    public List<ProcessId> GetFinishedProductions(
        List<ProcessId> allProductions,
        DateTime executionTime
    ) => allProductions.FindAll(p => locator.ProductionLogic.IsFinished(p, executionTime));

    public ZoneRecipeConfig GetRecipe(EntityId entityId) =>
        locator.GameDesign.Recipes.Get(Config(entityId).Recipe);

    public ZoneTypeNames.Key GetRefuelItem(EntityId entityId) => Config(entityId).RefuelItem;

    private ZoneAutoProductionConfig Config(EntityId entityId) =>
        locator.GameDesign.AutoProductionConfig.Get(locator.ZoneTypeLogic.Get(entityId));

    /// <summary>How many cycles a fill would schedule while the building holds <paramref name="held"/>.</summary>
    private int CyclesToSchedule(EntityId entityId, int held, int? scheduled = null)
    {
        var config = Config(entityId);
        var cycles = config.MaxItemsInStock - held;
        if (config.LifeTimeProductionLimit >= 1)
        {
            var total = scheduled ?? data.Get(entityId).TotalProductedGoods;
            // Stock 5 with 2 held, limit 20 and 18 counted gives min(3, 2) = 2.
            cycles = Math.Min(cycles, config.LifeTimeProductionLimit - total);
        }
        // Falls below 0 when more is held than the stock allows, so callers must not take it for a
        // plain count.
        return cycles;
    }

    /// <summary>
    /// Tests the ingredients of all cycles together and without hard currency, to match the false
    /// that StartAvailableProductions passes to PayProduction.
    /// </summary>
    private void EnsureCyclesPayable(EntityId entityId, int cycles)
    {
        if (cycles < 1)
        {
            return;
        }
        var recipe = ProductionRules.ValidRecipe(locator, Config(entityId).Recipe, entityId);
        ProductionRules.EnsureAffordable(locator, recipe.Ingredients, false, cycles);
    }

    private void StartAvailableProductions(EntityId entityId)
    {
        var productions = locator.ProductionLogic.GetAllProductions(entityId);
        var record = data.Get(entityId);
        var config = Config(entityId);
        var cycles = CyclesToSchedule(entityId, productions.Count, record.TotalProductedGoods);
        if (cycles == 0)
        {
            // A full stock or a spent limit leaves the record untouched and publishes no event.
            return;
        }
        var stage = locator.LocationLogic.GetLocationData(entityId).StageId;
        var start = GetProductionQueueEndTime(productions);
        // The callers proved every cycle payable before they changed anything, so no payment here is refused.
        for (var i = 0; i < cycles; i++)
        {
            var production = locator.EntityManager.CreateProduction(entityId, stage);
            locator.ProductionLogic.Create(production, config.Recipe);
            locator.ProductionLogic.PayProduction(production, false);
            locator.ProductionLogic.Start(production, start);
            // The next cycle begins where this one ends: three 10 minute cycles from 12:00 start
            // at 12:00, 12:10 and 12:20.
            start += locator.ProductionLogic.GetProductionDuration(production);
        }
        // Held above a lowered stock or limit, the count is negative: nothing starts and the count falls by as much.
        record.TotalProductedGoods += cycles;
        data.Set(record);
        // One event stands for the whole fill, not one for each cycle.
        locator.MessageHub.Publish(new ZoneProductionScheduledEvent(entityId, config.Recipe));
    }

    /// <summary>
    /// Finds the latest end among scheduled and running cycles, but no earlier than now, so a new
    /// cycle neither overlaps a held one nor starts in the past. At 12:00, ends of 12:05 and 12:15
    /// give 12:15; with finished cycles only, the result is 12:00.
    /// </summary>
    private DateTime GetProductionQueueEndTime(List<ProcessId> productions)
    {
        var production = locator.ProductionLogic;
        var now = locator.GetCurrentActionExecutionTime();
        var end = now;
        foreach (var processId in productions)
        {
            if (production.IsScheduled(processId, now) || production.IsRunning(processId, now))
            {
                var candidate =
                    production.GetStartTime(processId)
                    + production.GetProductionDuration(processId);
                if (candidate > end)
                {
                    end = candidate;
                }
            }
        }
        return end;
    }
}
