/*
 * Treats a farm plot or feeding slot as a place for one production at a time. Seed tests, creates,
 * pays and starts that production; Harvest collects it, removes it and announces the loot.
 * SeedAndHarvest runs both halves in one action for feeding slots and then shares out the feed.
 * GetInfo only reads, deriving the plot's state from the production and its timer. The class holds
 * no state besides the locator, so a plot is empty exactly when the production logic lists nothing
 * for it.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Farming;

/// <summary>Farm plots and feeding slots as single productions: sown, grown, harvested whole.</summary>
public sealed class ZoneFarmPlotLogic(IZoneLocator locator) : IZoneFarmPlotLogic
{
    public void Harvest(EntityId entityId)
    {
        // The yield is read and tested before HarvestInternal removes the production, so a refused
        // harvest leaves the crop in place.
        var yield = GetHarvest(entityId);
        ProductionRules.RefuseNegativeLoot(entityId, yield.Key, yield.Amount);
        var loot = HarvestInternal(entityId);
        PublishEvent(entityId, loot);
    }

    public void Seed(EntityId id, ZoneTypeNames.Key recipe, bool useHardCurrency)
    {
        var now = locator.GetCurrentActionExecutionTime();
        EnsureEmpty(id);
        // Tested before the plot's production exists, so a refused seed leaves the zone as it was.
        var config = ProductionRules.ValidRecipe(locator, recipe, id);
        ProductionRules.EnsureAffordable(locator, config.Ingredients, useHardCurrency);
        var stage = locator.LocationLogic.CurrentStage;
        // The steps build on each other: the production's id must exist before a recipe can be
        // attached to it, paid for and started.
        var production = locator.EntityManager.CreateProduction(id, stage);
        locator.ProductionLogic.Create(production, recipe);
        locator.ProductionLogic.PayProduction(production, useHardCurrency);
        locator.ProductionLogic.Start(production, now);
        locator.MessageHub.Publish(new ZoneEntitySeededEvent(id, recipe));
        // Counts one per call, so filling three feeding slots reports three started productions to
        // the quests.
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionProductionStarted,
            recipe,
            locator.LocationLogic.CurrentStage,
            id,
            1
        );
    }

    public void SeedAndHarvest(
        EntityId id,
        ZoneTypeNames.Key recipe,
        bool fillAllSlots,
        bool useHardCurrency
    )
    {
        // With fillAllSlots the given id is not used; the slots come from the feed's own list of
        // empty ones.
        var slots = fillAllSlots ? locator.AnimalFeedLogic.GetEmptyFeedingSlots(recipe) : [id];
        var animal = locator.AnimalLogic.GetAnimalFromFeed(recipe);
        // Every slot is tested, and the cost of all of them, before the first is sown.
        var config = locator.GameDesign.Recipes.Get(recipe);
        foreach (var slot in slots)
        {
            EnsureEmpty(slot);
            ProductionRules.IsValidRecipe(locator, config, locator.ZoneTypeLogic.Get(slot));
            // The value is discarded: the lookup stands here as a test, ahead of the second loop
            // that changes the slots.
            _ = locator.AnimalFeedLogic.SlotData.Get(slot);
        }
        // Seed tests the cost of one slot only. Without hard currency, ingredients for two of
        // three slots would let two be sown before the third was refused.
        ProductionRules.EnsureAffordable(locator, config.Ingredients, useHardCurrency, slots.Count);
        foreach (var slot in slots)
        {
            Seed(slot, recipe, useHardCurrency);
            // Frees the slot within the same action. The returned loot is dropped and no loot
            // event goes out, because the slot is marked as stocked instead.
            HarvestInternal(slot);
            locator.AnimalFeedLogic.SetSlotStocked(slot);
            locator.AnimalLogic.DistributeFeed(animal);
        }
        locator.MessageHub.Publish(new ZoneAnimalFeedFilledEvent(slots.Count, animal));
    }

    /// <summary>
    /// The state is judged at the given time, not at the time of the current action, so the same
    /// crop can read as Producing for one time and Completed for a later one.
    /// </summary>
    public ZoneFarmPlotInfo GetInfo(EntityId entityId, DateTime dateTime)
    {
        if (locator.ProductionLogic.TryGetProduction(entityId) is not { } production)
        {
            return new ZoneFarmPlotInfo
            {
                ReferenceId = entityId,
                ProcessId = ProcessId.Invalid,
                ProductionStartTime = dateTime,
                CropRecipe = ZoneTypeNames.Key.None,
                State = FarmPlotState.Empty,
            };
        }
        var timer = locator.ProcessLogic.Data.TryGet(production);
        var loot = GetHarvest(entityId);
        return new ZoneFarmPlotInfo
        {
            ReferenceId = entityId,
            ProcessId = production,
            ProductionStartTime = timer?.StartTime ?? dateTime,
            CropRecipe = loot.Key,
            State = locator.ProcessLogic.IsFinished(production, dateTime)
                ? FarmPlotState.Completed
                : FarmPlotState.Producing,
        };
    }

    /// <summary>
    /// A ripe crop blocks sowing just as a growing one does, since its production stays until
    /// HarvestInternal removes it.
    /// </summary>
    private void EnsureEmpty(EntityId id)
    {
        if (locator.ProductionLogic.GetAllProductions(id).Count > 0)
        {
            // The rules' own refusal: a swipe of seeds passes over plots already sown, and the game takes that in
            // its stride, where a general error would stand in the log as a fault.
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot seed farm plot: {0}, because a production is already running",
                    id
                )
            );
        }
    }

    /// <summary>
    /// The loot is read first because it is looked up through the plot's production, which the last
    /// step removes. Publishing is left to the caller: Harvest announces the loot, SeedAndHarvest
    /// does not.
    /// </summary>
    private ZoneLootInfo HarvestInternal(EntityId entityId)
    {
        var loot = GetHarvest(entityId);
        var production = locator.ProductionLogic.GetProduction(entityId);
        locator.ProductionLogic.Collect(production);
        locator.EntityManager.RemoveProduction(production);
        return loot;
    }

    private void PublishEvent(EntityId entityId, ZoneLootInfo loot) =>
        locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, loot.Key, loot.Amount));

    private ZoneLootInfo GetHarvest(EntityId entityId)
    {
        var loot = locator.ProductionLogic.GetProductionLoot(entityId);
        return new ZoneLootInfo(loot.ZoneType, loot.Value, default);
    }
}
