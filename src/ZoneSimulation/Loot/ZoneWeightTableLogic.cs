using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;

namespace Brindor.ZoneSimulation.Loot;

/// <summary>Lays a weighted table out as roll ranges.</summary>
public interface IZoneWeightTableDataProvider
{
    ZoneWeightTableLogic.WeightRangeList CreateAvailableWeightRanges(ZoneWeightTableConfig table);
}

/// <summary>Turns weighted tables into consecutive roll ranges starting at 1, leaving locked items out when asked.</summary>
/// <remarks>
/// Rolls run from 0 but ranges from 1: roll 0 matches nothing and the last entry loses one unit of weight. That
/// is a replay format, so it stays.
/// </remarks>
public sealed class ZoneWeightTableLogic(IZoneLootLocator locator) : IZoneWeightTableDataProvider
{
    public WeightRangeList CreateAvailableWeightRanges(ZoneWeightTableConfig table)
    {
        var result = new WeightRangeList();
        if (table.ItemsConfig is null)
        {
            return result;
        }
        var sum = 0;
        foreach (var item in table.ItemsConfig)
        {
            var keyed = item.Key != ZoneTypeNames.Key.None;
            if (keyed && table.RemoveLockedItems && !locator.UnlockLogic.IsTypeUnlocked(item.Key))
            {
                continue;
            }
            result.Ranges.Add(
                new WeightRange
                {
                    Key = keyed ? item.Key : ZoneTypeNames.Key.None,
                    NestedTableId = keyed ? null : item.NestedTableId,
                    Amount = keyed ? item.Amount : 0,
                    From = Widen(unchecked(sum + 1)),
                    To = Widen(unchecked(sum + item.Weight)),
                    Rarity = item.Rarity,
                }
            );
            sum = unchecked(sum + item.Weight);
        }
        result.TotalWeight = checked((ulong)sum);
        return result;
    }

    // Sign-extended, so a weight of 0 gives a range whose end lies below its start, which no roll matches.
    private static ulong Widen(int value) => unchecked((ulong)(long)value);

    /// <summary>One drawable entry: an item, or a nested table when <see cref="Key"/> is none.</summary>
    public struct WeightRange
    {
        public ZoneTypeNames.Key Key { get; set; }

        public string? NestedTableId { get; set; }

        public int Amount { get; set; }

        /// <summary>First matching roll, inclusive.</summary>
        public ulong From { get; set; }

        /// <summary>Last matching roll, inclusive.</summary>
        public ulong To { get; set; }

        public LootRarity Rarity { get; set; }
    }

    /// <summary>The ranges of a table in table order and the sum of the kept weights.</summary>
    public sealed class WeightRangeList
    {
        public List<WeightRange> Ranges { get; } = [];

        public ulong TotalWeight { get; set; }
    }
}
