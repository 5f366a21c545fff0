using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>An entry of a weighted table: an item or a nested table.</summary>
public record struct ZoneWeightTableItemConfig
{
    /// <summary>A label.</summary>
    public string Item;

    /// <summary>Rolled in place of the entry when the key is 0.</summary>
    public string NestedTableId;

    [PrimaryKey]
    public ZoneTypeNames.Key Key;

    public int Amount;

    public int Weight;

    public LootRarity Rarity;
}
