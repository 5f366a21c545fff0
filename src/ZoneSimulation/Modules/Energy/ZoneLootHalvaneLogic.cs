/*
 * Pays out the configured loot of a zone object in two steps. While energy is invested,
 * CollectLootFor pays a part of the primary loot and notes it per type in Data. At the end,
 * CollectRemainingLootFor pays what the configured sums still hold beyond that note, adds a
 * possible random drop and removes the record. The record in Data is the only link between the two
 * steps, so once it is gone a further call counts from zero again.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Pays a world object's loot in parts per invested energy, never beyond its total, and the rest at the end.</summary>
public sealed class ZoneLootHalvaneLogic : IZoneLootHalvaneLogic
{
    private readonly IZoneLocator _locator;

    public ZoneLootHalvaneLogic(
        IZoneLocator locator,
        IZoneCompositeListWriteAccess<ZoneResourcesGrantedState, EntityId, EntityId> data
    )
    {
        _locator = locator;
        Data = data;
    }

    /// <summary>What each object has granted so far, per resource type.</summary>
    public IZoneCompositeListWriteAccess<
        ZoneResourcesGrantedState,
        EntityId,
        EntityId
    > Data { get; }

    /// <summary>
    /// The key joins stage and type, so the same type can pay different loot on another stage. It
    /// is looked up on each call, so the object's stage and type must still be known when its last
    /// loot is collected.
    /// </summary>
    public ZoneStageLootConfig GetTotalLootFor(EntityId entityId) =>
        _locator.GameDesign.StageLoots.Get(
            (_locator.LocationLogic.GetStage(entityId), _locator.ZoneTypeLogic.Get(entityId))
        );

    public void CollectLootFor(EntityId entityId, int energy)
    {
        var total = GetTotalLootFor(entityId);
        var design = _locator.GameDesign;
        var granted = Data.TryGet(entityId);
        if (granted is null)
        {
            granted = new ZoneResourcesGrantedState { EntityId = entityId, Resources = [] };
            Data.Add(granted.Value, _locator.LocationLogic.GetLocationData(entityId).StageId);
        }
        // The record's list is changed in place by AddLootToGrantedResources, so later turns of
        // the loop already see what earlier ones granted.
        var record = granted.Value;
        foreach (var element in total.Items)
        {
            // Loot that is not primary is left to CollectRemainingLootFor, whose sums count it in
            // full.
            if (!element.IsPrimaryLoot)
            {
                continue;
            }
            var type = element.Item.ZoneType;
            var factor = design.EnergyCost.Get(type).Cost;
            // The energy share is capped by what the item still has open: with a value of 10 and 8
            // granted, a share of 5 pays 2. The result can be zero or less, which the next test
            // passes over without an event.
            var amount = Math.Min(
                LootMatrix.GetLootAmountForEnergy(design, energy, factor),
                element.Item.Value - GetGrantedResources(record, type)
            );
            if (amount >= 1)
            {
                AddLootToGrantedResources(record.Resources, type, amount);
                _locator.ItemLogic.Add(type, amount);
                _locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, type, amount));
            }
        }
        Data.Set(record);
    }

    public void CollectRemainingLootFor(EntityId entityId)
    {
        var total = GetTotalLootFor(entityId);
        var granted = Data.TryGet(entityId);
        if (granted.HasValue)
        {
            // The local copy still serves the subtraction below after the stored record is gone.
            Data.Remove(entityId);
        }
        // Items are summed first because the record holds one amount per type. Items of 5 and 3
        // with 6 granted leave 8 - 6 = 2; taking 6 from each item separately would pay nothing.
        foreach (var (type, sum) in SumPerType(total.Items))
        {
            var missing = sum - GetGrantedResources(granted, type);
            // A total lowered by a design change below what was granted leaves nothing to pay.
            if (missing < 1)
            {
                continue;
            }
            _locator.ItemLogic.Add(type, missing);
            _locator.MessageHub.Publish(new ZoneLootCollectedEvent(entityId, type, missing));
        }
        // Drawn apart from the configured loot and not set against the granted amounts; null means
        // no drop.
        if (
            _locator.RandomLootLogic.RetrieveRandomLoot(_locator.ZoneTypeLogic.Get(entityId)) is
            { } loot
        )
        {
            _locator.ItemLogic.Add(loot.Key, loot.Amount);
            _locator.MessageHub.Publish(
                new ZoneLootCollectedEvent(entityId, loot.Key, loot.Amount)
            );
        }
    }

    /// <summary>
    /// Keeps the order in which types first appear, which is also the order of payment and events.
    /// </summary>
    private static List<(ZoneTypeNames.Key Type, int Sum)> SumPerType(ZoneLootConfig[] items)
    {
        var sums = new List<(ZoneTypeNames.Key Type, int Sum)>();
        foreach (var element in items)
        {
            var index = sums.FindIndex(s => s.Type == element.Item.ZoneType);
            if (index < 0)
            {
                sums.Add((element.Item.ZoneType, element.Item.Value));
            }
            else
            {
                sums[index] = (element.Item.ZoneType, sums[index].Sum + element.Item.Value);
            }
        }
        return sums;
    }

    /// <summary>
    /// A missing record or a missing list counts as nothing granted.
    /// </summary>
    private static int GetGrantedResources(
        ZoneResourcesGrantedState? grantedResources,
        ZoneTypeNames.Key lootType
    )
    {
        if (grantedResources?.Resources is not { } resources)
        {
            return 0;
        }
        foreach (var resource in resources)
        {
            if (resource.ZoneType == lootType)
            {
                return resource.Value;
            }
        }
        return 0;
    }

    /// <summary>
    /// Keeps one entry per type, which GetGrantedResources relies on because it returns the first
    /// match.
    /// </summary>
    private static void AddLootToGrantedResources(
        List<ZoneIntData> resources,
        ZoneTypeNames.Key lootType,
        int lootAmount
    )
    {
        var index = resources.FindIndex(r => r.ZoneType == lootType);
        if (index < 0)
        {
            resources.Add(new ZoneIntData(lootType, 0));
            index = resources.Count - 1;
        }
        resources[index] = new ZoneIntData(lootType, resources[index].Value + lootAmount);
    }
}
