/*
 * Reads the output matrix as a flat list cut into rows of a configured width, then tests primary
 * loot and dynamite against it. A cost must lie between 1 and the width, and the energy spent may
 * not exceed the number of rows.
 */
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Every collect can be priced in energy and paid out from the output matrix.</summary>
internal sealed class EnergyGaps : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        var width = player.ZoneLootGlobalConfig.ResourceFactorsAmount;
        var costs = player.EnergyCosts.ToDictionary(row => row.Id, row => row.Cost);
        // The width is tested first so that the remainder never divides by zero. With a width of
        // 4, 50 amounts leave 2 over, and the check ends, as no row count could be trusted.
        if (width < 1 || player.ResourceOutputMatrix.Count % width != 0)
        {
            yield return $"The output matrix of {player.ResourceOutputMatrix.Count} amounts has no whole rows of {width}";
            yield break;
        }
        var rows = player.ResourceOutputMatrix.Count / width;
        foreach (var loot in player.StageLoots)
        {
            var primary = loot.Items.Where(item => item.IsPrimaryLoot).ToList();
            foreach (var item in primary)
            {
                if (
                    !costs.TryGetValue(item.Item.ZoneType, out var cost)
                    || cost < 1
                    || cost > width
                )
                {
                    yield return $"{Name(item.Item.ZoneType)} is primary loot but has no energy cost from 1 to {width}";
                    continue;
                }
                // Amount times cost: 3 pieces at 2 energy need at least 6 rows.
                if (item.Item.Value * cost > rows)
                    yield return $"{Name(loot.CollectableType)} costs {item.Item.Value * cost} energy, beyond the matrix's {rows} rows";
            }
        }
        foreach (
            var dynamite in player.DynamiteConfig.Where(dynamite => dynamite.EnergyDamage > rows)
        )
            yield return $"{Name(dynamite.DynamiteType)} deals {dynamite.EnergyDamage} energy, beyond the matrix's {rows} rows";
    }
}
