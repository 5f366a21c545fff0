using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;

namespace Brindor.ZoneSimulation.Loot;

/// <summary>Previews the loot the next retrieval would give, without moving the generator.</summary>
public interface IZoneRandomLootInfo
{
    ZoneLootInfo? PeekNextLoot(ZoneTypeNames.Key item);
}

/// <summary>Draws loot from the weighted tables of the game design.</summary>
public interface IZoneRandomLootLogic : IZoneRandomLootInfo
{
    /// <summary>The loot of the item's table; none, without a draw, for a type without table.</summary>
    ZoneLootInfo? RetrieveRandomLoot(ZoneTypeNames.Key item);

    /// <summary>The loot of the table; none, without a draw, for an empty id.</summary>
    ZoneLootInfo? RetrieveRandomLoot(string? lootTableId);
}

/// <summary>Finds the loot table of an animal or collectable and rolls it, one draw per table visited.</summary>
public sealed class ZoneRandomLootLogic(IZoneLootLocator locator) : IZoneRandomLootLogic
{
    // Tables nest only a few levels deep; a cycle in the design would otherwise recurse until the process dies.
    private const int MaxNestingDepth = 32;

    public ZoneLootInfo? RetrieveRandomLoot(ZoneTypeNames.Key item)
    {
        var tableId = FindLootTable(item);
        return string.IsNullOrEmpty(tableId) ? null : RetrieveRandomLoot(tableId);
    }

    public ZoneLootInfo? RetrieveRandomLoot(string? lootTableId) =>
        string.IsNullOrEmpty(lootTableId)
            ? null
            : PickOptionalLootFromTable(GetLootTable(lootTableId), 0);

    public ZoneLootInfo? PeekNextLoot(ZoneTypeNames.Key item)
    {
        using var peek = locator.RandomLogic.Peek();
        return RetrieveRandomLoot(item);
    }

    private string? FindLootTable(ZoneTypeNames.Key item) =>
        item.GetArchetype() switch
        {
            ZoneArchetype.Animals => FindLootTableForAnimal(item),
            ZoneArchetype.Collectable or ZoneArchetype.TreasureChest or ZoneArchetype.TotemPole =>
                FindLootTableForCollectable(item),
            _ => null,
        };

    private string? FindLootTableForAnimal(ZoneTypeNames.Key item) =>
        locator.GameDesign.Animal.Get(item).LootTable;

    private string? FindLootTableForCollectable(ZoneTypeNames.Key item) =>
        locator.GameDesign.CollectableLoot.TryGet(item)?.LootTableId;

    private ZoneLootInfo? PickOptionalLootFromTable(ZoneWeightTableConfig table, int depth)
    {
        var ranges = locator.WeightTableDataProvider.CreateAvailableWeightRanges(table);
        var roll = locator.RandomLogic.Roll(0UL, ranges.TotalWeight);
        ZoneLootInfo? result = null;
        foreach (var range in ranges.Ranges)
        {
            if (roll < range.From || roll > range.To)
            {
                continue;
            }
            if (range.Key != ZoneTypeNames.Key.None)
            {
                result = new ZoneLootInfo(range.Key, range.Amount, range.Rarity);
                continue;
            }
            if (range.NestedTableId == string.Empty)
            {
                continue;
            }
            return PickOptionalLootFromTable(
                NestedTable(table, range.NestedTableId, depth),
                depth + 1
            );
        }
        return result;
    }

    private ZoneWeightTableConfig NestedTable(
        ZoneWeightTableConfig table,
        string? nestedTableId,
        int depth
    )
    {
        if (nestedTableId is null)
        {
            throw new ZoneSimulationException(
                $"Weight table {table.TableId} has an entry with neither a key nor a nested table"
            );
        }
        if (depth >= MaxNestingDepth)
        {
            throw new ZoneSimulationException(
                $"Weight table {table.TableId} nests tables more than {MaxNestingDepth} deep; is there a cycle?"
            );
        }
        return GetLootTable(nestedTableId);
    }

    private ZoneWeightTableConfig GetLootTable(string lootTableId) =>
        locator.GameDesign.WeightTables.Get(lootTableId);
}
