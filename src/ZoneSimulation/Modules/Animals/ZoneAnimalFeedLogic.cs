/*
 * Tracks feed per type and flags the feeding slots that hold it. A slot leads to its feed through
 * the recipe that lists the slot's type as a production location, and the feed on hand divided by
 * that recipe's yield tells how many slots count as stocked. Adding feed changes the amount alone;
 * flags are set by SetSlotStocked or DistributeInitialFeedToSlots, and a deduction clears the
 * surplus ones. Changes to either table are written back through Set.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>The zone's feed stock, one amount per feed type, and which feeding slots show feed.</summary>
/// <remarks>
/// Feed paid into cycles that have not started counts as on hand. Of the slots of a feed type, in slot-index order,
/// as many show feed as fillings the feed on hand makes, rounded up.
/// </remarks>
public sealed class ZoneAnimalFeedLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneAnimalFeedState, ZoneTypeNames.Key, EntityId> feedData,
    IZoneCompositeListWriteAccess<ZoneAnimalFeedingSlotState, EntityId, EntityId> slotData
) : IZoneAnimalFeedLogic
{
    public IZoneCompositeListWriteAccess<
        ZoneAnimalFeedState,
        ZoneTypeNames.Key,
        EntityId
    > FeedData => feedData;

    public IZoneCompositeListWriteAccess<ZoneAnimalFeedingSlotState, EntityId, EntityId> SlotData =>
        slotData;

    public ZoneTypeNames.Key GetFeedTypeFromSlotType(ZoneTypeNames.Key slotType) =>
        GetRecipeForSlot(slotType).ProducedGood;

    public List<EntityId> GetEmptyFeedingSlots(ZoneTypeNames.Key feedType) =>
        GetFeedingSlots(feedType, false);

    public List<EntityId> GetOccupiedFeedingSlots(ZoneTypeNames.Key feedType) =>
        GetFeedingSlots(feedType, true);

    /// <summary>
    /// With 4 stored and 2 queued the result is 6. Without a stock record it is 0, and queued feed
    /// is not even asked for.
    /// </summary>
    public int GetFeedAmount(ZoneTypeNames.Key feedType, DateTime executionTime)
    {
        if (feedData.TryGet(feedType) is not { } record)
        {
            return 0;
        }
        var animals = locator.AnimalLogic;
        return record.Amount
            + animals.GetQueuedFeed(animals.GetAnimalFromFeed(feedType), executionTime);
    }

    /// <summary>
    /// A feed type without a record gives false, even for an amount of 0.
    /// </summary>
    public bool CanDeductFeed(ZoneTypeNames.Key feedType, int amount) =>
        feedData.TryGet(feedType) is { } record && record.Amount >= amount;

    /// <summary>
    /// The flag alone is not enough: the slot's rank among the flagged slots must also fit the feed
    /// on hand. With 5 feed and 3 per filling two slots fit, so the third flagged slot reports
    /// false.
    /// </summary>
    public bool IsSlotStocked(EntityId slotId, ZoneTypeNames.Key feedType, DateTime executionTime)
    {
        if (!slotData.Get(slotId).IsStocked)
        {
            return false;
        }
        var stocked = GetStockedFeedingSlotsAmount(feedType, executionTime);
        var count = 0;
        foreach (var slot in GetFeedingSlotsForFeedType(feedType))
        {
            if (!slot.IsStocked)
            {
                continue;
            }
            count++;
            if (count > stocked)
            {
                return false;
            }
            if (slot.SlotId == slotId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Ranks the slot as IsSlotStocked does, but finds the feed type from the slot itself and
    /// divides in double precision. An unflagged slot is skipped by the loop and ends in false,
    /// however much feed there is.
    /// </summary>
    public bool ShouldFeedingSlotBeStocked(EntityId slotId, DateTime executionTime)
    {
        var recipe = GetRecipeForSlot(locator.ZoneTypeLogic.Get(slotId));
        var stocked = StockedSlotsInDouble(
            GetFeedAmount(recipe.ProducedGood, executionTime),
            recipe.ProducedGoodsAmount
        );
        var count = 0;
        foreach (var slot in GetFeedingSlotsForFeedType(recipe.ProducedGood))
        {
            if (!slot.IsStocked)
            {
                continue;
            }
            count++;
            if (slot.SlotId == slotId)
            {
                return count <= stocked;
            }
        }
        return false;
    }

    /// <summary>
    /// Returns the first animal-feed recipe that uses the source as an ingredient, or null when
    /// none does. A recipe with null ingredients counts as having none.
    /// </summary>
    public ZoneRecipeConfig? GetAnimalFeedIngredientFrom(ZoneTypeNames.Key source)
    {
        foreach (var feed in ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.AnimalFeed))
        {
            var recipe = locator.GameDesign.Recipes.Get(feed);
            if (Array.Exists(recipe.Ingredients ?? [], i => i.ZoneType == source))
            {
                return recipe;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches the recipes in list order on each call, so if two recipes name the same slot type
    /// the earlier one wins.
    /// </summary>
    public ZoneRecipeConfig GetRecipeForSlot(ZoneTypeNames.Key slotType)
    {
        foreach (var recipe in locator.GameDesign.Recipes.GetList())
        {
            if (recipe.ProductionLocations?.Contains(slotType) == true)
            {
                return recipe;
            }
        }
        // An unmatched slot type gets a new blank recipe instead of null, so callers can read its
        // members without a check.
        return new ZoneRecipeConfig { ProductionLocations = [], Ingredients = [] };
    }

    /// <summary>
    /// Looks at the first ingredient only; null or empty ingredients fail the list pattern and give
    /// None.
    /// </summary>
    public ZoneTypeNames.Key GetFeedInputTypeFromSlotType(ZoneTypeNames.Key slotType) =>
        GetRecipeForSlot(slotType).Ingredients is [var first, ..]
            ? first.ZoneType
            : ZoneTypeNames.Key.None;

    /// <summary>
    /// Leaves the slot flags alone. An amount of 0 still creates a missing record and reports the
    /// quest action.
    /// </summary>
    public void AddFeedAmount(ZoneTypeNames.Key feedType, int amount, EntityId stageId)
    {
        EnsureNotNegative(feedType, amount);
        // Asked before the record is made, so that an unknown feed leaves no record behind.
        var animalType = locator.AnimalLogic.GetAnimalFromFeed(feedType);
        if (!feedData.Contains(feedType))
        {
            feedData.Add(new ZoneAnimalFeedState { FeedType = feedType, Amount = 0 }, stageId);
        }
        var record = feedData.Get(feedType);
        // Quests hear of the feeding before the stored amount goes up.
        locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionFeedAnimal,
            animalType,
            locator.LocationLogic.CurrentStage,
            EntityId.Invalid,
            amount
        );
        record.Amount = ProductionRules.Sum(record.Amount, amount);
        feedData.Set(record);
    }

    public void DeductFeed(ZoneTypeNames.Key feedType, int amount)
    {
        EnsureNotNegative(feedType, amount);
        var record = feedData.Get(feedType);
        // Compares stored feed only, so feed queued in cycles cannot cover a deduction.
        if (record.Amount < amount)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Cannot deduct feed for: {0}, current amount: {1}, deduction amount: {2}",
                    feedType,
                    record.Amount,
                    amount
                )
            );
        }
        record.Amount -= amount;
        feedData.Set(record);
        // Must follow the write above, because it reads the stock again. With 3 per filling and
        // nothing queued, going from 7 to 5 feed drops the stocked slots from 3 to 2.
        RemoveStockedFromEmptySlots(feedType);
    }

    public int GetRawFeedAmount(ZoneTypeNames.Key feedType) =>
        feedData.TryGet(feedType)?.Amount ?? 0;

    /// <summary>
    /// Sets the flag without looking at the feed on hand; IsSlotStocked makes that comparison when
    /// it is read.
    /// </summary>
    public void SetSlotStocked(EntityId slotId)
    {
        var record = slotData.Get(slotId);
        record.IsStocked = true;
        slotData.Set(record);
    }

    /// <summary>
    /// The given slot only selects the feed type; the flags of all its slots are then rewritten,
    /// cleared as well as set. With 4 feed and 3 per filling, the first two slots are stocked and
    /// the rest are not.
    /// </summary>
    public void DistributeInitialFeedToSlots(EntityId slotId)
    {
        var recipe = GetRecipeForSlot(locator.ZoneTypeLogic.Get(slotId));
        var slots = GetFeedingSlotsForFeedType(recipe.ProducedGood);
        var now = locator.GetCurrentActionExecutionTime();
        var stocked = StockedSlotsInDouble(
            GetFeedAmount(recipe.ProducedGood, now),
            recipe.ProducedGoodsAmount
        );
        for (var i = 0; i < slots.Count; i++)
        {
            var record = slotData.Get(slots[i].SlotId);
            record.IsStocked = i < stocked;
            slotData.Set(record);
        }
    }

    /// <summary>The slots of the feed type in slot-index order; a slot without a design entry is in none.</summary>
    private List<ZoneAnimalFeedingSlotState> GetFeedingSlotsForFeedType(ZoneTypeNames.Key feedType)
    {
        // Keyed by slot id so that the state can be joined to the design entries, which supply the
        // order. The result is a separate list, so callers can write to slotData while looping
        // over it.
        var kept = new Dictionary<EntityId, ZoneAnimalFeedingSlotState>();
        foreach (var slot in slotData.GetList())
        {
            if (GetRecipeForSlot(locator.ZoneTypeLogic.Get(slot.SlotId)).ProducedGood == feedType)
            {
                kept[slot.SlotId] = slot;
            }
        }
        // A stable sort, so that slots sharing an index keep the design's order.
        return locator
            .GameDesign.FeedingSlots.GetList()
            .Where(config => kept.ContainsKey(config.EntityId))
            .OrderBy(config => config.SlotIndex)
            .Select(config => kept[config.EntityId])
            .ToList();
    }

    /// <summary>
    /// Filters by the stored flag alone, without checking it against the feed on hand.
    /// </summary>
    private List<EntityId> GetFeedingSlots(ZoneTypeNames.Key feedType, bool occupied) =>
        GetFeedingSlotsForFeedType(feedType)
            .Where(slot => slot.IsStocked == occupied)
            .Select(slot => slot.SlotId)
            .ToList();

    /// <summary>
    /// Rounds up, so a partly used filling still occupies a slot: 7 feed at 3 per filling gives 3.
    /// A yield of 0 or less gives 0 and avoids the division.
    /// </summary>
    private int GetStockedFeedingSlotsAmount(ZoneTypeNames.Key feedType, DateTime currentTime)
    {
        var perFilling = locator.GameDesign.Recipes.Get(feedType).ProducedGoodsAmount;
        var onHand = GetFeedAmount(feedType, currentTime);
        // Single precision on purpose: the slot views round the same way.
        return perFilling <= 0 ? 0 : (int)MathF.Ceiling((float)onHand / perFilling);
    }

    /// <summary>
    /// Double holds each int exactly, while float does so only up to 16777216. At 1 per filling,
    /// 16777217 feed gives 16777217 here but 16777216 in the single-precision version, so the two
    /// are not interchangeable.
    /// </summary>
    private static int StockedSlotsInDouble(int onHand, int perFilling) =>
        perFilling <= 0 ? 0 : (int)Math.Ceiling((double)onHand / perFilling);

    /// <summary>
    /// Keeps the first flagged slots up to the allowed number and clears the later ones. It never
    /// sets a flag, so unflagged slots stay empty and do not use up the count.
    /// </summary>
    private void RemoveStockedFromEmptySlots(ZoneTypeNames.Key feedType)
    {
        var stocked = GetStockedFeedingSlotsAmount(
            feedType,
            locator.GetCurrentActionExecutionTime()
        );
        var count = 0;
        foreach (var slot in GetFeedingSlotsForFeedType(feedType))
        {
            if (!slot.IsStocked)
            {
                continue;
            }
            count++;
            if (count > stocked)
            {
                slotData.Set(slot with { IsStocked = false });
            }
        }
    }

    /// <summary>
    /// Stops a negative amount from reversing the operation: deducting -3 from 5 would leave 8.
    /// Zero passes.
    /// </summary>
    private static void EnsureNotNegative(ZoneTypeNames.Key feedType, int amount)
    {
        if (amount < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Feed amount {0} of {1} must not be negative",
                    amount,
                    feedType
                )
            );
        }
    }
}
