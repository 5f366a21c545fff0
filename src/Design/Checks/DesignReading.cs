/*
 * Gives the content rules two ways to read a design. The reflective helpers work on whatever
 * members a config type has, so they find tables, rows and nested keys without naming them. The
 * typed readers name their tables one by one, so a new table that holds ids or pays rewards has to
 * be added to them by hand. Granted builds on RewardLists and adds the sources that are not
 * rewards. No state is kept between calls, and the sequences are mostly lazy, reading the design
 * only when enumerated.
 */
using System.Collections;
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

/// <summary>What the rules of the content check read alike out of a design: its tables, keys, ids and rewards.</summary>
internal static class DesignReading
{
    // Records are plain data a few levels deep; anything deeper is a cycle.
    internal const int MaxDepth = 8;

    /// <summary>
    /// Decides which values CollectKeys descends into. Enums are ruled out because they can live in
    /// the same namespaces and yet have no members worth walking; the prefix also admits the
    /// namespaces below it.
    /// </summary>
    internal static bool IsRecord(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && type.Namespace?.StartsWith("Brindor.ZoneSimulation", StringComparison.Ordinal) == true;

    /// <summary>
    /// Takes only members declared exactly as List&lt;&gt;; arrays and read-only lists are passed
    /// over. IsGenericType is tested first because GetGenericTypeDefinition throws on other types.
    /// The element type comes from the declaration, so an empty table still tells what its rows
    /// are.
    /// </summary>
    internal static IEnumerable<(string Name, IList Rows, Type ElementType)> Tables(
        ZonePlayerConfig player
    ) =>
        RecordMembers
            .Of(typeof(ZonePlayerConfig))
            .Where(member =>
                member.PropertyType.IsGenericType
                && member.PropertyType.GetGenericTypeDefinition() == typeof(List<>)
            )
            .Select(member =>
                (
                    member.Name,
                    (IList)member.GetValue(player)!,
                    member.PropertyType.GetGenericArguments()[0]
                )
            );

    /// <summary>
    /// Finds the list by name on the container's runtime type. Cast throws on a null list; in a
    /// full check the other rules run only once the missing lists rule has found nothing.
    /// </summary>
    internal static IEnumerable<object> Rows(object container, string list) =>
        (
            (IEnumerable)RecordMembers.Named(container.GetType(), list).GetValue(container)!
        ).Cast<object>();

    internal static object? Field(object row, string name) =>
        RecordMembers.Named(row.GetType(), name).GetValue(row);

    /// <summary>
    /// Answers only when a single member is marked: with no mark, or with a key made of several
    /// members, the result is null and callers must handle that.
    /// </summary>
    internal static PropertyInfo? PrimaryKeyOf(Type type)
    {
        var keys = RecordMembers
            .Of(type)
            .Where(member => member.GetCustomAttribute<PrimaryKeyAttribute>() is not null)
            .ToList();
        return keys.Count == 1 ? keys[0] : null;
    }

    /// <summary>
    /// Adds to the caller's list instead of returning one, so the whole recursion shares a single
    /// result. Paths name members but no row numbers: from the path Player, a key in a row of
    /// RecipeConfigs is reported as Player.RecipeConfigs.ProducedGood, whichever row holds it.
    /// </summary>
    internal static void CollectKeys(
        object value,
        string path,
        int depth,
        List<(Key, string)> found
    )
    {
        // Stops a cycle from recursing forever. A walk started at depth 0 still reads the members
        // of records at depth 8 and turns back at 9.
        if (depth > MaxDepth)
            return;
        foreach (var member in RecordMembers.Of(value.GetType()))
        {
            var inner = member.GetValue(value);
            var where = $"{path}.{member.Name}";
            switch (inner)
            {
                case Key key:
                    found.Add((key, where));
                    break;
                // Has to stand before the list case, since a string is itself enumerable and would
                // be walked character by character.
                case string or null:
                    break;
                case IEnumerable list:
                    foreach (var element in list)
                    {
                        // Keys in a list are recorded under the list's own path; null elements and
                        // plain values such as numbers are skipped.
                        if (element is Key listed)
                            found.Add((listed, where));
                        else if (element is not null && IsRecord(element.GetType()))
                            CollectKeys(element, where, depth + 1, found);
                    }
                    break;
                default:
                    if (IsRecord(inner.GetType()))
                        CollectKeys(inner, where, depth + 1, found);
                    break;
            }
        }
    }

    /// <summary>
    /// Names each repeated value once, however often it occurs: 3, 5, 3, 3 gives a single 3.
    /// </summary>
    internal static IEnumerable<T> Repeats<T>(IEnumerable<T> values) =>
        values.GroupBy(value => value).Where(group => group.Count() > 1).Select(group => group.Key);

    /// <summary>
    /// Ids are written as their bare number, in the invariant culture, so messages read the same on
    /// every machine.
    /// </summary>
    internal static string Describe(object? value) =>
        value switch
        {
            Key key => Name(key),
            EntityId id => id.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UnveilGroupId id => id.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => value?.ToString() ?? "(none)",
        };

    internal static string Name(Key key) => key.ToString();

    // Entities of stages, quests and orders share one id space.
    internal static IEnumerable<uint> DesignEntityIds(DesignContent content)
    {
        // Unwraps the different id types to plain numbers so that they can be compared with each
        // other, and keeps duplicates, since a clash shows only as a repeated number.
        var player = content.Player;
        return content
            .Stages.Select(stage => stage.StageId.Id)
            .Concat(
                content
                    .Stages.SelectMany(stage => stage.ZoneTypeConfigs)
                    .Select(type => type.EntityId.Id)
            )
            .Concat(
                content
                    .Stages.SelectMany(stage => stage.StageMarkers)
                    .Select(marker => marker.Entity.Id)
            )
            .Concat(player.ZoneQuestsConfig.Quests.Select(quest => quest.Id))
            .Concat(player.ZoneOrderBoardConfig.TutorialOrders.Select(order => order.OrderId.Id))
            .Concat(
                player
                    .ZoneOrderBoardConfig.OrdersByLevel.SelectMany(level => level.Orders)
                    .Select(order => order.OrderId.Id)
            );
    }

    /// <summary>
    /// The exclusion of animal feed applies to all four archetypes, because the alternatives form
    /// one pattern. A key missing from the catalogue has the archetype None and so needs no
    /// storage.
    /// </summary>
    internal static bool NeedsStorage(DesignContent content, Key key) =>
        content.ArchetypeOf(key)
            is ZoneArchetype.ResourceType
                or ZoneArchetype.RecipeType
                or ZoneArchetype.Squad
                or ZoneArchetype.DynamiteType
        && !content.IsIn(key, ZoneTypeNames.Group.AnimalFeed);

    /// <summary>
    /// Pairs each list with a label fit to open a problem message. Labels are not unique: boat
    /// orders and traders yield two lists each under the same one, so they must not serve as keys.
    /// </summary>
    internal static IEnumerable<(string Where, IEnumerable<ZoneIntData> Rewards)> RewardLists(
        DesignContent content
    )
    {
        var player = content.Player;
        var quests = player.ZoneQuestsConfig;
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

    /// <summary>
    /// Every item the design can put in the player's hands: what recipes make, loot drops, conversions turn out,
    /// rewards pay and a new player starts with.
    /// </summary>
    internal static IReadOnlySet<Key> Granted(DesignContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var player = content.Player;
        // Only presence counts: amounts, weights and player levels are not read, so an item with a
        // tiny chance to drop is as much granted as a sure reward.
        var sources = new HashSet<Key>();
        sources.UnionWith(player.RecipeConfigs.Select(recipe => recipe.ProducedGood));
        sources.UnionWith(
            player.StageLoots.SelectMany(loot => loot.Items).Select(item => item.Item.ZoneType)
        );
        sources.UnionWith(
            player
                .WeightTableConfigs.SelectMany(table => table.ItemsConfig)
                .Select(item => item.Key)
        );
        sources.UnionWith(
            player.ConversionBuildings.Select(building => building.TargetResource.ZoneType)
        );
        sources.UnionWith(
            RewardLists(content)
                .SelectMany(rewards => rewards.Rewards)
                .Select(reward => reward.ZoneType)
        );
        sources.UnionWith(content.NewPlayer.StorageContent.Select(item => item.ZoneType));
        return sources;
    }
}
