/*
 * Checks the loot tables in two passes: first each table's own items and weights, then the table
 * ids named by animals, collectables, adventure NPCs and nested items. Messages are yielded as
 * they are found, and one table can give several.
 */
namespace Brindor.Design.Checks.Rules;

/// <summary>Weights above 0, and no table ending on a weight of 1, which a roll can never reach.</summary>
internal sealed class LootWeights : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        foreach (var table in content.Player.WeightTableConfigs)
        {
            var items = table.ItemsConfig ?? [];
            if (items.Length == 0)
                yield return $"The loot table {table.TableId} is empty";
            foreach (var item in items.Where(item => item.Weight < 1))
                yield return $"The loot table {table.TableId} weighs {item.Item} {item.Weight}; weights start at 1";
            // Only the last item is tested: weights 5, 1 are reported and 1, 5 pass. A table whose
            // single item weighs 1 is reported too.
            if (items is [.., { Weight: 1 } last])
                yield return $"The loot table {table.TableId} ends on {last.Item} with weight 1, which no roll reaches";
        }
        // Ids compare ordinally, so a name that differs from its table's id only in case counts as
        // undefined.
        var tables = content
            .Player.WeightTableConfigs.Select(table => table.TableId)
            .ToHashSet(StringComparer.Ordinal);
        var named = content
            .Player.AnimalConfig.SelectMany(animal =>
                new[] { animal.LootTable, animal.BoostLootTable }
            )
            .Concat(content.Player.CollectableLootConfig.Select(loot => loot.LootTableId))
            .Concat(
                content.Player.AdventureNpcConfig.Select(npc => npc.TreasureChestExtraLootTableId)
            )
            .Concat(
                content
                    .Player.WeightTableConfigs.SelectMany(table => table.ItemsConfig)
                    .Select(item => item.NestedTableId)
            );
        // A null or empty id names no table and is skipped; an id named by several rows gives one
        // message.
        foreach (
            var id in named
                .Where(id => !string.IsNullOrEmpty(id) && !tables.Contains(id))
                .Distinct()
        )
            yield return $"The loot table {id} is named but not defined";
    }
}
