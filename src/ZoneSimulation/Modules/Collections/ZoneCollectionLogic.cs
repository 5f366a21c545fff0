/*
 * Decides from the held item amounts whether a collection is complete and trades complete ones for
 * their rewards. An item being added is reported before it is stored, so the check counts it as
 * pending and announces a collection which that item completes. Trading checks the whole price
 * first, then adds the rewards, takes the items, and tells the quests and the listeners last.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Collections;

/// <summary>Collections of item types: complete while one of each is held, traded in for their rewards.</summary>
/// <remarks>Keeps no state: completeness is worked out from the held amounts at every call.</remarks>
public sealed class ZoneCollectionLogic(IZoneLocator locator) : IZoneCollectionLogic
{
    private readonly IZoneLocator _locator = locator;

    /// <summary>
    /// The None type with amount 0 means nothing is pending, so only the stored amounts count.
    /// </summary>
    public bool IsComplete(ZoneTypeNames.Key collectionId, DateTime executionTime) =>
        IsComplete(collectionId, executionTime, ZoneTypeNames.Key.None, 0);

    public IReadOnlyList<ZoneCollectionConfig> GetAllCollections() =>
        _locator.GameDesign.Collections.GetList();

    public ZoneCollectionConfig GetCollectionConfig(ZoneTypeNames.Key collectionId) =>
        _locator.GameDesign.Collections.Get(collectionId);

    public List<ZoneCollectionConfig> GetCompletedCollections(DateTime executionTime) =>
        [.. GetAllCollections().Where(c => IsComplete(c.CollectionId, executionTime))];

    public void ConsumeCollection(ZoneTypeNames.Key collectionId)
    {
        var time = _locator.GetCurrentActionExecutionTime();
        // This check asks only that no required type is at zero; the count of each type is tested
        // below. With A, A, B required and one A and one B held, it passes here, but the group of
        // A needs 2 and throws.
        if (!IsComplete(collectionId, time))
        {
            throw new ZoneSimulationException($"Collection {collectionId} can not be consumed.");
        }
        var config = GetCollectionConfig(collectionId);
        var required = config.RequiredResource ?? [];
        // A type listed twice is taken twice, so check the whole taking before the rewards are paid.
        foreach (var group in required.GroupBy(r => r))
        {
            if (_locator.ItemLogic.GetAmount(group.Key, time) < group.Count())
            {
                throw new ZoneSimulationException(
                    $"Collection {collectionId} can not be consumed, because it needs {group.Count()} {group.Key}."
                );
            }
        }
        foreach (var reward in config.Rewards ?? [])
        {
            _locator.ItemLogic.Add(reward);
        }
        foreach (var resource in required)
        {
            // One unit goes per list entry, so a type listed twice loses two, matching the group
            // counts checked above.
            _locator.ItemLogic.Deduct(resource, 1, useHardCurrency: false);
        }
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionCollectionConsumed,
            collectionId,
            _locator.LocationLogic.CurrentStage,
            EntityId.Invalid,
            1
        );
        _locator.MessageHub.Publish(new ZoneCollectionConsumedEvent(collectionId));
    }

    public void ItemCollected(ZoneTypeNames.Key item, int amount)
    {
        var time = _locator.GetCurrentActionExecutionTime();
        foreach (var collection in GetAllCollections())
        {
            // Collections that were already complete are skipped, so gaining a further copy of an
            // item does not announce them again.
            if (
                !(collection.RequiredResource ?? []).Contains(item)
                || IsComplete(collection.CollectionId, time)
            )
            {
                continue;
            }
            // Example: A and B are required, one B and no A are held, and 2 of A arrive. The check
            // above fails on A, while this one counts 0 + 2 and succeeds.
            if (IsComplete(collection.CollectionId, time, item, amount))
            {
                _locator.MessageHub.Publish(
                    new ZoneCollectionCompleteEvent(collection.CollectionId)
                );
                // At most one collection is announced per call, the first in configuration order.
                return;
            }
        }
    }

    /// <summary>The pending amount stands in for an item that is being added but not yet stored.</summary>
    private bool IsComplete(
        ZoneTypeNames.Key collectionId,
        DateTime executionTime,
        ZoneTypeNames.Key collectedItem,
        int collectedAmount
    )
    {
        // A missing list is read as empty, which makes the collection complete without any item.
        foreach (var resource in GetCollectionConfig(collectionId).RequiredResource ?? [])
        {
            // Widening to 64 bits keeps the sum below from wrapping when the held amount is close
            // to the 32-bit limit.
            var pending = resource == collectedItem ? (long)collectedAmount : 0;
            if (_locator.ItemLogic.GetAmount(resource, executionTime) + pending == 0)
            {
                return false;
            }
        }
        return true;
    }
}
