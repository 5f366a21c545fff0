using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>An entry of a weighted table: an item or a nested table.</summary>
public record struct ZoneWeightTableItemConfig
{
    /// <summary>A label.</summary>
    public string Item { get; set; }

    /// <summary>Rolled in place of the entry when the key is 0.</summary>
    public string NestedTableId { get; set; }

    [PrimaryKey]
    public ZoneTypeNames.Key Key { get; set; }

    public int Amount { get; set; }

    public int Weight { get; set; }

    public LootRarity Rarity { get; set; }
}
