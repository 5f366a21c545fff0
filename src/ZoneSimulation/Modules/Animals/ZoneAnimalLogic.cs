/*
 * Carries an animal from collecting to its gift, sleep and revival, along with paid boosts and
 * pattern changes. GetInfo derives the state from the record, the design config and the production
 * queue at a given time; Collect and the revive methods act on that state. A change to the counter
 * or to sleep is stored with data.Set before DistributeFeed runs, since the deal reads GiftCounter
 * and IsExhausted from the stored records. Paid actions run their checks first, then deduct, then
 * change the animal.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Animals;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using AnimalState = Brindor.ZoneSimulation.Modules.Animals.ZoneAnimalInfo.AnimalState;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>Animals: they eat feed in production cycles, give a gift after enough collections and then sleep.</summary>
public sealed partial class ZoneAnimalLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneAnimalState, EntityId, EntityId> data
) : IZoneAnimalLogic
{
    /// <summary>
    /// An amount of soft currency, the same for each pattern and set here rather than in the
    /// design.
    /// </summary>
    private const int PatternChangeCost = 100;

    public IZoneCompositeListWriteAccess<ZoneAnimalState, EntityId, EntityId> Data => data;

    /// <summary>
    /// Hands the same list to users of the data provider through its read interface.
    /// </summary>
    IZoneListReadAccess<ZoneAnimalState, EntityId> IZoneAnimalDataProvider.Data => data;

    public ZoneAnimalInfo GetInfo(EntityId entityId, DateTime executionTime)
    {
        var record = data.Get(entityId);
        var type = locator.ZoneTypeLogic.Get(entityId);
        var config = locator.GameDesign.Animal.Get(type);
        var running = locator.ProductionQueueLogic.GetRunningProduction(entityId, executionTime);
        var finished = FinishedCount(entityId, executionTime);
        // The order decides when several cases hold: at 5 of 5 collections with a finished cycle
        // left, the animal is GiftReady and not Collectable, so the gift has to be taken first. An
        // exhausted animal reads as Sleeping even with finished cycles.
        var state =
            record.GiftCounter >= config.MaxGiftCounter ? AnimalState.GiftReady
            : record.IsExhausted ? AnimalState.Sleeping
            : finished >= 1 ? AnimalState.Collectable
            : running.IsValid ? AnimalState.Producing
            : AnimalState.NoFeed;
        return new ZoneAnimalInfo
        {
            State = state,
            ReferenceId = entityId,
            ProductionProcessId = running,
            AnimalType = type,
            ProductionType = GetProductionType(type),
            FeedType = GetFeedType(type),
            FinishedProductionAmount = finished,
            GiftCounter = record.GiftCounter,
            MaxGiftCounter = config.MaxGiftCounter,
            Name = record.Name,
            Pattern = record.Pattern,
            IsBoosted = IsBoosted(entityId, executionTime),
        };
    }

    public bool IsReadyToCollect(EntityId entityId, DateTime executionTime) =>
        FinishedCount(entityId, executionTime) >= 1;

    /// <summary>
    /// An invalid id gets the count of all animal records, of whatever type: with 4 records the
    /// result is 4.
    /// </summary>
    public int GetAnimalPurchaseOrderIndex(EntityId entityId) =>
        entityId.IsValid ? locator.ZoneTypeLogic.GetIndexInOrder(entityId) : data.GetList().Count;

    public int GetExhaustionCount(ZoneTypeNames.Key animalType)
    {
        var count = 0;
        foreach (var record in data.GetList())
        {
            if (record.IsExhausted && locator.ZoneTypeLogic.Get(record.EntityId) == animalType)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Only the first cost of the price is used; an empty cost list throws.
    /// </summary>
    public ZoneIntData GetPriceToReviveAnimal(ZoneTypeNames.Key animalType) =>
        locator.PricingLogic.GetPrice(animalType).Costs is [var first, ..]
            ? first
            : throw new ZoneSimulationException("No price to revive an animal of " + animalType);

    public EntityId GetNextAnimalIdOfType(ZoneTypeNames.Key animalType) =>
        animalType.HasArchetypeType(ZoneArchetype.Animals)
            ? locator.EntityManager.GetNextEntityId(animalType)
            : throw new ArgumentException("Given type '" + animalType + "' is not an animal");

    public ZoneIntData GetPriceToBoostAnimal(EntityId entityId) =>
        new(ZoneTypeNames.Key.HardCurrency, Config(entityId).BoostCosts);

    /// <summary>
    /// A configured price of its own, not the sum of the boost price and the revive price.
    /// </summary>
    public ZoneIntData GetPriceToBoostAndReviveAnimal(EntityId entityId) =>
        new(ZoneTypeNames.Key.HardCurrency, Config(entityId).BoostAndReviveCosts);

    public bool IsBoosted(EntityId entityId, DateTime time)
    {
        var boost = data.Get(entityId).AnimalBoost;
        // A boost that was cleaned up keeps its id here; it is gone, so it is not active.
        return boost.IsValid
            && locator.ZoneTypeLogic.Exists(boost)
            && locator.BoostLogic.IsBoostActiveInTimeFrame(boost, time, TimeSpan.Zero);
    }

    /// <summary>
    /// Measures to the end of the whole queue, not just of the running cycle: an end at 12:30 seen
    /// from 12:10 gives 20 minutes.
    /// </summary>
    public TimeSpan GetTimeUntilCyclesFinished(EntityId entityId, DateTime baseTime) =>
        locator.ProductionQueueLogic.GetProductionQueueEndTime(
            locator.ProductionLogic.GetAllProductions(entityId),
            baseTime
        ) - baseTime;

    public void Collect(EntityId entityId)
    {
        // Read once, before anything changes, so the state that picks the path is the one before
        // the collection. Producing, NoFeed and Sleeping end in the exception.
        var info = GetInfo(entityId, locator.GetCurrentActionExecutionTime());
        switch (info.State)
        {
            case AnimalState.Collectable:
                CollectProduction(entityId);
                // The info was taken before the collection, so the event carries the counter as it
                // was then: 2 when the record now holds 3.
                locator.MessageHub.Publish(
                    new ZoneAnimalCollectedEvent(entityId, info.ProductionType, info.GiftCounter)
                );
                break;
            case AnimalState.GiftReady:
                CollectGift(entityId);
                break;
            default:
                throw new ZoneSimulationException(
                    "Cannot collect from animal: "
                        + entityId
                        + ", because its int state: "
                        + info.State
                );
        }
    }

    public void SwitchAnimalPattern(EntityId entityId, int pattern, bool useHardCurrency)
    {
        var record = data.Get(entityId);
        var price = new ZoneIntData(ZoneTypeNames.Key.SoftCurrency, PatternChangeCost);
        // Comes before Deduct, so a refusal leaves both the stock and the pattern as they were.
        ProductionRules.EnsureAffordable(locator, [price], useHardCurrency);
        locator.ItemLogic.Deduct(price, useHardCurrency);
        record.Pattern = pattern;
        data.Set(record);
        locator.MessageHub.Publish(new ZoneAnimalPatternChangedEvent(entityId));
    }

    public void ReviveWithoutBoost(EntityId entityId, bool useHardCurrency)
    {
        var type = EnsureSleeping(entityId);
        var price = GetPriceToReviveAnimal(type);
        ProductionRules.EnsureAffordable(locator, [price], useHardCurrency);
        locator.ItemLogic.Deduct(price, useHardCurrency);
        // Published ahead of WakeUp, so the revival is announced before the feed event that the
        // new deal publishes.
        locator.MessageHub.Publish(new ZoneAnimalRevivedEvent(entityId, price));
        WakeUp(entityId, type);
    }

    public void ReviveWithBoost(EntityId id)
    {
        var type = EnsureSleeping(id);
        // Both guards stand before Deduct, so an animal that is awake or already boosted is
        // refused without being charged.
        EnsureNotBoosted(id);
        var price = GetPriceToBoostAndReviveAnimal(id);
        ProductionRules.EnsureAffordable(locator, [price], true);
        locator.ItemLogic.Deduct(price, true);
        WakeUp(id, type);
        Boost(id);
    }

    public void BoostAnimalDuringCycle(EntityId id)
    {
        EnsureNotBoosted(id);
        var price = GetPriceToBoostAnimal(id);
        ProductionRules.EnsureAffordable(locator, [price], true);
        locator.ItemLogic.Deduct(price, true);
        Boost(id);
    }

    public void SkipTimer(EntityId entityId)
    {
        locator.ProductionQueueLogic.SkipTimer(entityId);
        // Skipping the timer changes which cycles are running, finished or queued, so the feed is
        // dealt again over the animals of this type.
        DistributeFeed(locator.ZoneTypeLogic.Get(entityId));
    }

    private void CollectProduction(EntityId entityId)
    {
        locator.ProductionQueueLogic.Collect(entityId);
        var record = data.Get(entityId);
        // Raised and stored before the deal, because capacity is the smaller of MaxGiftCounter -
        // GiftCounter and MaxStorage. With a maximum of 5, storage of 3 and the counter going from
        // 2 to 3, the animal may hold 2 cycles; the old counter would still allow 3.
        record.GiftCounter++;
        data.Set(record);
        DistributeFeed(locator.ZoneTypeLogic.Get(entityId));
    }

    /// <summary>
    /// Resets the counter, puts the animal to sleep and pays out the fixed rewards and two random
    /// rolls. No feed is dealt here, as an exhausted animal has capacity 0 until WakeUp.
    /// </summary>
    private void CollectGift(EntityId entityId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        var type = locator.ZoneTypeLogic.Get(entityId);
        var config = locator.GameDesign.Animal.Get(type);
        var record = data.Get(entityId);
        var boost = record.AnimalBoost;
        // Rewards below 1 can be neither granted nor announced; they are passed over.
        var rewards = (config.GiftReward ?? []).FindAll(r => r.Value >= 1);
        // Only an active boost is stopped and its id cleared; the id of one that has run out stays
        // on the record, which IsBoosted allows for.
        if (IsBoosted(entityId, now))
        {
            locator.BoostLogic.StopBoost(boost);
            boost = EntityId.Invalid;
        }
        record.GiftCounter = 0;
        record.IsExhausted = true;
        record.AnimalBoost = boost;
        // Counter, sleep and boost id go in with one write ahead of the payout, so a further
        // Collect finds the animal Sleeping and throws.
        data.Set(record);
        foreach (var reward in rewards)
        {
            locator.ItemLogic.Add(reward);
        }
        GiveRandomLoot(entityId, locator.RandomLootLogic.RetrieveRandomLoot(type));
        GiveRandomLoot(entityId, locator.RandomLootLogic.RetrieveRandomLoot(config.BoostLootTable));
        // Announced once the rewards are in stock and after the events of the random loot; the
        // exhausted event comes last.
        foreach (var reward in rewards)
        {
            locator.MessageHub.Publish(
                new ZoneLootCollectedEvent(entityId, reward.ZoneType, reward.Value)
            );
        }
        locator.MessageHub.Publish(new ZoneAnimalExhaustedEvent(entityId));
    }

    /// <summary>
    /// A missing roll or an amount below 1 yields neither an item nor an event.
    /// </summary>
    private void GiveRandomLoot(EntityId entityId, Loot.ZoneLootInfo? loot)
    {
        if (loot is not { Amount: >= 1 } given)
        {
            return;
        }
        locator.ItemLogic.Add(given.Key, given.Amount);
        locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, given.Key, given.Amount));
    }

    /// <summary>
    /// Rests on the order of states in GetInfo: an animal whose gift is still waiting reads as
    /// GiftReady and is refused. Returns the type so that callers need not look it up again.
    /// </summary>
    private ZoneTypeNames.Key EnsureSleeping(EntityId entityId)
    {
        var info = GetInfo(entityId, locator.GetCurrentActionExecutionTime());
        if (info.State != AnimalState.Sleeping)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot revive: {0}, {1}, because the animal is in state: {2}",
                    info.AnimalType,
                    entityId,
                    info.State
                )
            );
        }
        return info.AnimalType;
    }

    /// <summary>
    /// The record holds a single boost id, so a second boost would overwrite the id of one still
    /// active.
    /// </summary>
    private void EnsureNotBoosted(EntityId id)
    {
        if (IsBoosted(id, locator.GetCurrentActionExecutionTime()))
        {
            throw new ZoneSimulationException(
                "Cannot boost animal: " + id + " because it is already boosted"
            );
        }
    }

    private void WakeUp(EntityId entityId, ZoneTypeNames.Key type)
    {
        var record = data.Get(entityId);
        // Must be cleared and stored before the deal, which gives an exhausted animal capacity 0
        // and so no feed.
        record.IsExhausted = false;
        data.Set(record);
        DistributeFeed(type);
    }

    private void Boost(EntityId id)
    {
        var boost = locator.BoostLogic.AddBoost(ZoneTypeNames.Key.AnimalProductionBoost, id);
        // Read afresh after AddBoost, so the IsExhausted value that WakeUp has just stored is kept
        // when ReviveWithBoost gets here.
        var record = data.Get(id);
        record.AnimalBoost = boost;
        data.Set(record);
    }

    private ZoneAnimalConfig Config(EntityId entityId) =>
        locator.GameDesign.Animal.Get(locator.ZoneTypeLogic.Get(entityId));

    /// <summary>
    /// Counts the cycles done by the given time and still waiting for collection; IsReadyToCollect
    /// and the state in GetInfo both rest on it.
    /// </summary>
    private int FinishedCount(EntityId entityId, DateTime time) =>
        locator
            .ProductionQueueLogic.GetFinishedProductions(
                locator.ProductionLogic.GetAllProductions(entityId),
                time
            )
            .Count;
}
