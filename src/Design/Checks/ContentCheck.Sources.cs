/*
 * Checks where goods come from and whether loot tables and rewards are well formed. Granted
 * gathers each item that the design can hand out, and GoodsWithoutSource reports the catalogue
 * goods outside that set. RewardLists is the shared list of places that pay rewards: Granted reads
 * the types from it, and Rewards reads the amounts. LootWeights and UpgradeValues stand alone and
 * look at the loot tables and at the numeric values of recipe goods.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

public static partial class ContentCheck
{
    /// <summary>Every resource and recipe good can be got somewhere: made, looted, converted, won or held.</summary>
    private static IEnumerable<string> GoodsWithoutSource(DesignContent content)
    {
        // Built once, before the query, so that each catalogue entry costs only a set lookup.
        // Other archetypes, such as buildings, are not asked for a source.
        var sources = Granted(content);
        return content
            .Catalogue.Where(entry =>
                entry.Archetype is ZoneArchetype.ResourceType or ZoneArchetype.RecipeType
                && !sources.Contains(entry.Key)
            )
            .Select(entry =>
                $"{Name(entry.Key)} has no source: no recipe, loot, reward or start stock gives it"
            );
    }

    /// <summary>
    /// Every item the design can put in the player's hands: what recipes make, loot drops, conversions turn out,
    /// rewards pay and a new player starts with.
    /// </summary>
    public static IReadOnlySet<Key> Granted(DesignContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var player = content.Player;
        // Asks only whether something names the item, not whether a player can get that far: a
        // recipe counts as a source even if its own ingredients have none.
        var sources = new HashSet<Key>();
        sources.UnionWith(player.RecipeConfigs.Select(recipe => recipe.ProducedGood));
        sources.UnionWith(
            player.StageLoots.SelectMany(loot => loot.Items).Select(item => item.Item.ZoneType)
        );
        // Reads all weight tables, including those that no animal, collectable or other table
        // refers to.
        sources.UnionWith(
            player
                .WeightTableConfigs.SelectMany(table => table.ItemsConfig)
                .Select(item => item.Key)
        );
        sources.UnionWith(
            player.ConversionBuildings.Select(building => building.TargetResource.ZoneType)
        );
        // Amounts are not looked at here, so a reward of 0 still counts as a source; Rewards is
        // the check that reports it.
        sources.UnionWith(
            RewardLists(content)
                .SelectMany(rewards => rewards.Rewards)
                .Select(reward => reward.ZoneType)
        );
        sources.UnionWith(content.NewPlayer.StorageContent.Select(item => item.ZoneType));
        return sources;
    }

    /// <summary>Weights above 0, and no table ending on a weight of 1, which a roll can never reach.</summary>
    private static IEnumerable<string> LootWeights(DesignContent content)
    {
        foreach (var table in content.Player.WeightTableConfigs)
        {
            // A null item list is treated as an empty one and gets the same message.
            var items = table.ItemsConfig ?? [];
            if (items.Length == 0)
                yield return $"The loot table {table.TableId} is empty";
            foreach (var item in items.Where(item => item.Weight < 1))
                yield return $"The loot table {table.TableId} weighs {item.Item} {item.Weight}; weights start at 1";
            // Only the last place matters: weights 5 then 1 are reported, 1 then 5 pass. A table
            // whose single item weighs 1 is reported too.
            if (items is [.., { Weight: 1 } last])
                yield return $"The loot table {table.TableId} ends on {last.Item} with weight 1, which no roll reaches";
        }
        // Table ids are compared ordinally, so a reference that differs only in case counts as
        // undefined.
        var tables = content
            .Player.WeightTableConfigs.Select(table => table.TableId)
            .ToHashSet(StringComparer.Ordinal);
        // Collects references from animals, collectables, adventure characters and the tables
        // themselves, since an item can lead on to a nested table. A new field that names a loot
        // table must be added here for its ids to be checked.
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
        // A null or empty id is passed over as naming no table, and Distinct reports a missing
        // table once however many rows name it.
        foreach (
            var id in named
                .Where(id => !string.IsNullOrEmpty(id) && !tables.Contains(id))
                .Distinct()
        )
            yield return $"The loot table {id} is named but not defined";
    }

    /// <summary>Upgrade goods sort by value after every other recipe, so their values lie above all others.</summary>
    private static IEnumerable<string> UpgradeValues(DesignContent content)
    {
        var goods = content.Player.RecipeConfigs.Select(recipe => recipe.ProducedGood).ToList();
        var upgrades = goods
            .Where(good => content.IsIn(good, ZoneTypeNames.Group.Upgrade))
            .ToList();
        var others = goods.Except(upgrades).ToList();
        // With either side empty there is nothing to compare, and Max would throw on an empty list
        // of others.
        if (upgrades.Count == 0 || others.Count == 0)
            yield break;
        var highest = others.Max(good => (int)good);
        // Each upgrade is held against the single highest other value: if that is 400, an upgrade
        // good at 390 is reported and one at 401 passes.
        foreach (var upgrade in upgrades.Where(upgrade => (int)upgrade <= highest))
            yield return $"The upgrade good {Name(upgrade)} has the value {(int)upgrade}, not above every other recipe's";
    }

    /// <summary>Every amount paid out is 1 or more: the rules refuse to add 0.</summary>
    private static IEnumerable<string> Rewards(DesignContent content) =>
        RewardLists(content)
            .SelectMany(list =>
                list.Rewards.Where(reward => reward.Value < 1)
                    .Select(reward => (list.Where, reward))
            )
            .Select(bad =>
                $"{bad.Where} pays {bad.reward.Value} of {Name(bad.reward.ZoneType)}; rewards are 1 or more"
            );

    /// <summary>
    /// Both Granted and Rewards depend on this list being complete. A payout left out of it would
    /// make its goods look as if they had no source, and its amounts would go unchecked. The text
    /// in each pair becomes the start of the message from Rewards.
    /// </summary>
    private static IEnumerable<(string Where, IEnumerable<ZoneIntData> Rewards)> RewardLists(
        DesignContent content
    )
    {
        var player = content.Player;
        var quests = player.ZoneQuestsConfig;
        // All quest rewards form one list, so a message about them names the good and the amount
        // but not the quest.
        yield return ("The quests", quests.QuestRewards.Select(reward => reward.Reward));
        foreach (var curve in player.LevelConfigs)
            yield return (
                $"The levels of {Name(curve.Target)}",
                curve.levelDefinitions.SelectMany(level => level.LevelUpRewards)
            );
        var board = player.ZoneOrderBoardConfig;
        foreach (
            var order in board.TutorialOrders.Concat(
                board.OrdersByLevel.SelectMany(level => level.Orders)
            )
        )
            yield return ($"The order {order.OrderId.Id}", order.Reward);
        foreach (
            var order in player.ZoneBoatConfig.ScriptedOrdersByLevel.SelectMany(level =>
                level.Orders
            )
        )
        {
            // A boat order pays in two ways, per crate and per tier reached; both lists carry the
            // same label.
            yield return (
                $"The boat order {order.OrderId.Id}",
                order.Requests.SelectMany(crate => crate.Rewards)
            );
            yield return (
                $"The boat order {order.OrderId.Id}",
                order.TierRewards.SelectMany(tier => tier.Rewards)
            );
        }
        foreach (var trader in player.TraderConfig)
        {
            yield return ($"The trader {Name(trader.TraderName)}", trader.CompletionRewards);
            yield return (
                $"The trader {Name(trader.TraderName)}",
                trader.Requests.SelectMany(request => request.RewardsPerItem)
            );
        }
        // Each step contributes exactly one reward, so a step whose reward has the value 0 is
        // reported as well.
        foreach (var steps in player.ConstructionStepsConfigs)
            yield return (
                $"The building steps of {Name(steps.ZoneType)}",
                steps.Steps.Select(step => step.Reward)
            );
        foreach (var skill in player.SkillConfigs)
            yield return ($"The skill {Name(skill.SkillType)}", skill.Rewards);
        foreach (var collection in player.CollectionConfigs)
            yield return ($"The collection {Name(collection.CollectionId)}", collection.Rewards);
        foreach (var animal in player.AnimalConfig)
            yield return ($"The gift of {Name(animal.Animal)}", animal.GiftReward);
        yield return (
            "The order rewards",
            player.OrderRewardsData.RewardConfigs.SelectMany(config => config.Rewards)
        );
    }
}
