/*
 * Cross-checks a design's tables against one another and words each gap as one line of text.
 * EconomyGaps, EnergyGaps and PlacementGaps each take the whole DesignContent and return their
 * messages; an empty result means the check found nothing. EconomyGaps also passes on what
 * UnbuyableBuildings and OrderGaps find. The checks share no mutable state and leave the content
 * unchanged. All but PlacementGaps are iterators, so their work, and any exception it raises,
 * happens while the caller enumerates.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

public static partial class ContentCheck
{
    /// <summary>The smallest stack weight the market rolls offers from; a level row below it leaves no roll.</summary>
    private const int SmallestMaxStackWeight = 10;

    /// <summary>What the economy's rules look up without a fallback: storage, market prices, ids to buy, orders.</summary>
    private static IEnumerable<string> EconomyGaps(DesignContent content)
    {
        var player = content.Player;
        var stored = player.StorageItemConfigs.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var entry in content.Catalogue.Where(entry =>
                NeedsStorage(content, entry.Key) && !stored.Contains(entry.Key)
            )
        )
            yield return $"{Name(entry.Key)} is a good but no storage holds it";
        var priced = player.MarketPriceConfigs.Select(row => row.ZoneType).ToHashSet();
        foreach (
            var recipe in player.RecipeConfigs.Where(recipe =>
                !priced.Contains(recipe.ProducedGood)
            )
        )
            yield return $"{Name(recipe.ProducedGood)} is made but has no market price row";
        // A short ingredient is offered for gems, and its price is looked up without a fallback.
        var rated = player.HardCurrencyConversion.Select(row => row.ZoneType).ToHashSet();
        // A null ingredient list counts as empty, and Distinct keeps an ingredient shared by many
        // recipes to a single message.
        foreach (
            var ingredient in player
                .RecipeConfigs.SelectMany(recipe => recipe.Ingredients ?? [])
                .Select(item => item.ZoneType)
                .Distinct()
                .Where(key => !rated.Contains(key))
        )
            yield return $"{Name(ingredient)} goes into a recipe but has no gem rate row";
        foreach (var problem in UnbuyableBuildings(content))
            yield return problem;
        foreach (var problem in OrderGaps(content))
            yield return problem;
    }

    /// <summary>
    /// The four archetypes form one pattern, tested before the &amp;&amp; takes animal feed back
    /// out, so a feed that is also a recipe good may go without a storage row. An archetype not
    /// listed here is never asked for storage.
    /// </summary>
    private static bool NeedsStorage(DesignContent content, Key key) =>
        content.ArchetypeOf(key)
            is ZoneArchetype.ResourceType
                or ZoneArchetype.RecipeType
                or ZoneArchetype.Squad
                or ZoneArchetype.DynamiteType
        && !content.IsIn(key, ZoneTypeNames.Group.AnimalFeed);

    // A building sold in turn takes a reserved id per purchase; only decorations with a rising price get new ones.
    private static IEnumerable<string> UnbuyableBuildings(DesignContent content)
    {
        var player = content.Player;
        // The ids of stage objects separate entities that already stand somewhere from those held
        // back for a purchase, which have a type row only.
        var placed = content
            .Stages.SelectMany(stage => stage.StageObjects)
            .Select(obj => obj.EntityId)
            .ToHashSet();
        // Counted per type over all stages together: four type rows of one building, one of them
        // placed, leave 3 reserved ids. A type with nothing in reserve has no entry at all.
        var reserved = content
            .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
            .Where(type => !placed.Contains(type.EntityId))
            .GroupBy(type => type.ZoneType)
            .ToDictionary(group => group.Key, group => group.Count());
        // Needs one price row per type, since ToDictionary throws on a second; RepeatedKeys is the
        // check that reports such a repeat as a message.
        var prices = player.Pricing.ToDictionary(row => row.ZoneType);
        foreach (var sold in player.ConstructionConfigs.Where(row => row.ShowInBuildMenuScreen))
        {
            if (!prices.TryGetValue(sold.ZoneType, out var price))
            {
                yield return $"{Name(sold.ZoneType)} is in the build menu but has no price";
                continue;
            }
            // Both conditions must hold to skip the count: a rising price on any other archetype
            // still needs a reserved id for each purchase.
            if (
                price.IsPriceIncremental
                && content.ArchetypeOf(sold.ZoneType) == ZoneArchetype.Decoration
            )
                continue;
            // Each entry in Prices stands for one purchase. With 3 prices and 2 reserved ids the
            // third purchase has no id to take, so the type is reported; 3 or more ids pass. A
            // type without an entry counts as 0.
            var ids = reserved.GetValueOrDefault(sold.ZoneType);
            if (ids < price.Prices.Count)
                yield return $"{Name(sold.ZoneType)} can be bought {price.Prices.Count} times but has {ids} reserved ids";
        }
        // A bought animal is not placed: the menu sets it down on the spot named for its reserved id.
        var spotted = player.AnimalSpawnPointConfig.Select(spot => spot.AnimalId).ToHashSet();
        // Covers reserved animals whether or not the build menu shows them. Grouping turns five
        // ids without a spot into one message with the count 5.
        foreach (
            var (type, count) in content
                .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
                .Where(type =>
                    !placed.Contains(type.EntityId)
                    && content.ArchetypeOf(type.ZoneType) == ZoneArchetype.Animals
                    && !spotted.Contains(type.EntityId)
                )
                .GroupBy(type => type.ZoneType)
                .Select(group => (group.Key, group.Count()))
        )
            yield return $"{Name(type)} has {count} reserved ids with no spot to stand on when bought";
    }

    private static IEnumerable<string> OrderGaps(DesignContent content)
    {
        var player = content.Player;
        var levels = player.ZonePlayerLevelConfig.ToDictionary(row => row.PlayerLevel);
        // A missing row and a row that opens slots give the same message.
        if (!levels.TryGetValue(0, out var first) || first.OrderSlots != 0)
            yield return "ZonePlayerLevelConfig needs a row for level 0 that opens no order slot";
        foreach (
            var row in player.ZonePlayerLevelConfig.Where(row =>
                row.MaxStackWeight < SmallestMaxStackWeight
            )
        )
            yield return $"Level {row.PlayerLevel} has a largest stack weight of {row.MaxStackWeight}, below {SmallestMaxStackWeight}";
        var recipes = player.RecipeConfigs.Select(recipe => recipe.ProducedGood).ToHashSet();
        var board = player.ZoneOrderBoardConfig;
        var orders = board.TutorialOrders.Concat(
            board.OrdersByLevel.SelectMany(level => level.Orders)
        );
        foreach (var order in orders)
        {
            foreach (var stack in order.Stacks.Where(stack => !recipes.Contains(stack.ZoneType)))
                yield return $"The order {order.OrderId.Id} asks for {Name(stack.ZoneType)}, which no recipe makes";
        }
        var bought = player.ZoneScriptedOrdersConfig.SlotPurchasePrice.Count;
        // DefaultIfEmpty keeps Max from throwing when there are no level rows; the loop below then
        // has nothing to visit.
        var maxLevel = player
            .ZonePlayerLevelConfig.Select(row => row.PlayerLevel)
            .DefaultIfEmpty(0)
            .Max();
        // The test for an empty board comes before the body because Math.Clamp throws when its
        // upper bound, here 0, is below its lower bound of 1.
        for (var level = 1; level <= maxLevel && board.OrdersByLevel.Count > 0; level++)
        {
            // Levels beyond the end of the list reuse its last entry: with 5 entries, level 8 is
            // clamped to 5 and reads index 4.
            var row = board.OrdersByLevel[Math.Clamp(level, 1, board.OrdersByLevel.Count) - 1];
            var everyday = row.Orders.Count(order => order.OrderType != ZoneOrderType.Friendship);
            var slots = levels.GetValueOrDefault(level).OrderSlots + bought;
            // All purchasable slots are assumed bought, and one order must be left over once the
            // slots are full. A level with 3 slots and 2 purchasable ones has 5, so 5 everyday
            // orders are reported and 6 pass.
            if (everyday <= slots)
                yield return $"Level {level} offers {everyday} everyday orders for {slots} slots; a refill would find none";
        }
    }

    /// <summary>Every collect can be priced in energy and paid out from the output matrix.</summary>
    private static IEnumerable<string> EnergyGaps(DesignContent content)
    {
        var player = content.Player;
        var width = player.ZoneLootGlobalConfig.ResourceFactorsAmount;
        var costs = player.EnergyCosts.ToDictionary(row => row.Id, row => row.Cost);
        // Testing width first keeps the remainder from dividing by 0. The check stops here because
        // the row count below, on which the later limits rest, needs a valid width and whole rows.
        if (width < 1 || player.ResourceOutputMatrix.Count % width != 0)
        {
            yield return $"The output matrix of {player.ResourceOutputMatrix.Count} amounts has no whole rows of {width}";
            yield break;
        }
        // The matrix is one flat list: 60 amounts at a width of 3 make 20 rows.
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
                // The total energy may equal the row count but not pass it: an amount of 5 at cost
                // 3 takes 15, which fits 15 rows and is reported at 14. Each primary item is
                // measured by itself.
                if (item.Item.Value * cost > rows)
                    yield return $"{Name(loot.CollectableType)} costs {item.Item.Value * cost} energy, beyond the matrix's {rows} rows";
            }
        }
        foreach (
            var dynamite in player.DynamiteConfig.Where(dynamite => dynamite.EnergyDamage > rows)
        )
            yield return $"{Name(dynamite.DynamiteType)} deals {dynamite.EnergyDamage} energy, beyond the matrix's {rows} rows";
    }

    /// <summary>Everything that stands on a stage with a grid needs a footprint.</summary>
    private static IEnumerable<string> PlacementGaps(DesignContent content)
    {
        var footprints = content.Player.FootprintConfig.Select(row => row.ZoneType).ToHashSet();
        // Distinct follows the step from entities to types, so a type used by many entities is
        // reported once.
        return content
            .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
            // The hired workers' owner has a type for their timers, and stands nowhere.
            .Where(type => type.EntityId != EntityIdConstants.PremiumWorkers)
            .Select(type => type.ZoneType)
            .Distinct()
            .Where(type => !footprints.Contains(type))
            .Select(type => $"{Name(type)} stands on a stage but has no footprint");
    }
}
