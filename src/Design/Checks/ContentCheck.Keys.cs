/*
 * Checks that the keys and references of a design hold together: no key repeated, required rows
 * present, named zone types known and of a fitting archetype, and stages paired with their states.
 * Much of it works by reflection over public fields, through Tables, Rows, Field, PrimaryKeyOf and
 * CollectKeys, so the names and attributes of the config classes' fields are part of what the
 * checks depend on. RepeatedKeys is driven by the three key lists, while MissingArchetypeRows
 * takes its rules from attributes on the row types. Each check returns messages and leaves the
 * content unchanged.
 */
using System.Collections;
using System.Reflection;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Checks;

public static partial class ContentCheck
{
    /// <summary>Processes and boosts take bare values of the id sequence, which counts up from 1 as the player plays.</summary>
    public const uint LowestDesignId = 1_000_000;

    // The tables the game design is looked up in by one key each, and that key's field.
    private static readonly (string List, string Key)[] PlayerConfigKeys =
    [
        ("IdUnlocks", "EntityId"),
        ("TypeUnlocks", "ZoneType"),
        ("Pricing", "ZoneType"),
        ("StorageItemConfigs", "ZoneType"),
        ("StorageConfigs", "Storage"),
        ("AnimalConfig", "Animal"),
        ("AnimalSpawnPointConfig", "AnimalId"),
        ("HardCurrencyConversion", "ZoneType"),
        ("LevelConfigs", "Target"),
        ("RecipeConfigs", "ProducedGood"),
        ("SkillConfigs", "SkillType"),
        ("ConstructionConfigs", "ZoneType"),
        ("ConstructionStepsConfigs", "ZoneType"),
        ("FootprintConfig", "ZoneType"),
        ("ProductionBuildingConfigs", "BuildingType"),
        ("UpgradableConfigs", "BuildingType"),
        ("WeightTableConfigs", "TableId"),
        ("ZonePlayerLevelConfig", "PlayerLevel"),
        ("ConversionBuildings", "ZoneType"),
        ("CollectableLootConfig", "CollectableType"),
        ("EnergyCosts", "Id"),
        ("MarketPriceConfigs", "ZoneType"),
        ("EnergyConsumablesConfig", "ConsumableType"),
        ("AutoProductionConfigs", "BuildingType"),
        ("TraderConfig", "TraderName"),
        ("NpcConfig", "NpcType"),
        ("NpcConfig", "BuildingType"),
        ("AdventureNpcConfig", "NpcType"),
        ("SpecialShopOffers", "ZoneType"),
        ("DynamiteConfig", "DynamiteType"),
        ("WorkerBuildingsConfig", "ZoneType"),
        ("CinematicConfig", "Cinematic"),
        ("FeedingSlotConfigs", "EntityId"),
        ("CollectionConfigs", "CollectionId"),
        ("ChildOffsetConfig", "ZoneType"),
        ("LocalBranchConfig", "MainBuilding"),
        ("LocalBranchConfig", "LocalBranchBuilding"),
        ("GiftConfig", "GiftType"),
        ("ProcessSpeedBoostConfig", "ZoneType"),
        ("ProductionAmountBoostConfig", "ZoneType"),
        ("OrderRewardBoostConfig", "ZoneType"),
        ("BuddyDropBoostConfig", "ZoneType"),
        ("StageMetaConfig", "StageId"),
    ];

    /// <summary>
    /// These names are looked up on the player's ZoneQuestsConfig, so "Stages" here is a quest
    /// table and not the content's list of stages.
    /// </summary>
    private static readonly (string List, string Key)[] QuestKeys =
    [
        ("ResourceCollectedConditions", "ConditionId"),
        ("NpcData", "QuestId"),
        ("QuestName", "EntityId"),
        ("Stages", "QuestId"),
        ("QuestsDescription", "EntityId"),
        ("QuestActive", "QuestId"),
        ("IsHidden", "QuestId"),
        ("ReferencedCinematic", "EntityId"),
        ("QuestConditionToIndex", "EntityId"),
    ];

    // Per-stage tables are looked up across all stages at once.
    private static readonly (string List, string Key)[] StageKeys =
    [
        ("StageObjects", "EntityId"),
        ("ZoneTypeConfigs", "EntityId"),
        ("StageUnveilGroups", "Id"),
        ("StageMarkers", "Entity"),
        ("InitialProductions", "EntityId"),
        ("BattleEncounterConfigs", "EntityId"),
    ];

    /// <summary>Each table's key once, per-stage keys once across all stages, and design ids once over all.</summary>
    private static IEnumerable<string> RepeatedKeys(DesignContent content)
    {
        var player = content.Player;
        // Joins the three key lists into one sequence of name pairs with their rows. A table
        // listed under two keys, such as NpcConfig, is checked once for each, so either key alone
        // must be unique. The rows of a stage table are chained over all stages first, which is
        // why one EntityId on two stages counts as a repeat.
        var tables = PlayerConfigKeys
            .Select(table => (table, Rows: Rows(player, table.List)))
            .Concat(
                QuestKeys.Select(table => (table, Rows: Rows(player.ZoneQuestsConfig, table.List)))
            )
            .Concat(
                StageKeys.Select(table =>
                    (table, Rows: content.Stages.SelectMany(stage => Rows(stage, table.List)))
                )
            );
        foreach (var ((list, key), rows) in tables)
        {
            // The field values arrive as objects, so they are compared with Equals. Describe then
            // words the value according to its type.
            foreach (var twice in Repeats(rows.Select(row => Field(row, key))))
                yield return $"{list} lists the {key} {Describe(twice)} more than once";
        }
        // This table is keyed by a pair, which the one-field lists cannot express: the same
        // collectable type may appear on two stages, but not twice on one.
        foreach (
            var twice in Repeats(
                player.StageLoots.Select(loot => (loot.StageId.Id, loot.CollectableType))
            )
        )
            yield return $"StageLoots lists {Name(twice.CollectableType)} on stage {twice.Id} more than once";
        var stages = content.Stages;
        foreach (var twice in Repeats(stages.Select(stage => stage.StageId.Id)))
            yield return $"The stage {twice} is given twice";
        foreach (
            var twice in Repeats(
                stages.SelectMany(stage => stage.StageUnveilGroups).Select(area => area.Id.Id)
            )
        )
            yield return $"The unveil group {twice} is used more than once across the stages";
        // Catches an id shared between kinds, such as a quest and an order with the same number,
        // which the checks of single tables cannot see.
        foreach (var twice in Repeats(DesignEntityIds(content)))
            yield return $"The design id {twice} is used more than once";
        // Distinct keeps a low id that is also repeated to one message here. The limit itself is
        // allowed: 999999 is reported and 1000000 passes.
        foreach (var low in DesignEntityIds(content).Where(id => id < LowestDesignId).Distinct())
            yield return $"The design id {low} lies where the id sequence's processes and boosts will come; use {LowestDesignId} or more";
        var quests = player.ZoneQuestsConfig;
        // Goal ids are pooled from four condition tables because they must differ across kinds of
        // goal, not just within one table. A further kind of condition has to be added to this
        // chain to be covered.
        var goals = quests
            .ActionPerformedConditions.Select(goal => goal.ConditionId.Id)
            .Concat(quests.ResourceCollectedConditions.Select(goal => goal.ConditionId.Id))
            .Concat(quests.PlayerHasConditions.Select(goal => goal.ConditionId.Id))
            .Concat(quests.PlayerHasBuildingConditions.Select(goal => goal.ConditionId.Id));
        foreach (var twice in Repeats(goals))
            yield return $"The quest goal id {twice} is used more than once";
        foreach (var twice in Repeats(quests.Quests.Select(quest => quest.Id)))
            yield return $"The quest {twice} is listed more than once";
    }

    // Entities of stages, quests and orders share one id space.
    private static IEnumerable<uint> DesignEntityIds(DesignContent content)
    {
        var player = content.Player;
        // Repeats are kept on purpose, since RepeatedKeys counts them; a Distinct here would hide
        // every clash. StageObjects is left out because its ids point at entities that also have
        // type rows, so a placed entity would count as its own duplicate. The result is a deferred
        // query, and RepeatedKeys runs it twice.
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

    /// <summary>The rows that a type of each archetype must have, by the tables' own annotations.</summary>
    private static IEnumerable<string> MissingArchetypeRows(DesignContent content)
    {
        foreach (var (name, rows, elementType) in Tables(content.Player))
        {
            // Passes over a table whose row type has no single primary key, or whose key is not a
            // zone type, because its rows cannot be matched to catalogue entries.
            if (
                PrimaryKeyOf(elementType) is not { FieldType: var keyType } key
                || keyType != typeof(Key)
            )
                continue;
            var present = rows.Cast<object>().Select(row => (Key)key.GetValue(row)!).ToHashSet();
            // A row type can carry several of these attributes, one per archetype. Each rule that
            // is not optional asks for a row for every catalogue key of its archetype, so a new
            // catalogue entry can bring up messages from several tables at once.
            foreach (var rule in elementType.GetCustomAttributes<RequiredForArchetypeAttribute>())
            {
                if (rule.IsOptional)
                    continue;
                foreach (
                    var type in content
                        .KeysOf(rule.RequiredFor)
                        .Where(type => !present.Contains(type))
                )
                    yield return $"{Name(type)} is a {rule.RequiredFor} and needs a row in {name}";
            }
        }
    }

    /// <summary>Every zone type that any record names is in the catalogue.</summary>
    private static IEnumerable<string> UnknownTypes(DesignContent content)
    {
        // The walk over the player config and the stages fills this list before the method
        // returns; only the filtering and wording below wait for the caller. Each key is kept with
        // the path of fields that led to it, such as "ZonePlayerConfig.Pricing.ZoneType".
        var found = new List<(Key Key, string Where)>();
        CollectKeys(content.Player, nameof(ZonePlayerConfig), 0, found);
        foreach (var stage in content.Stages)
            CollectKeys(stage, $"the stage {stage.StageId.Id}", 0, found);
        // Key.None is left out, so a field holding it is not reported. The key is printed as a
        // number because the catalogue has no entry for it. A path does not tell rows apart, so
        // two rows with unknown types in the same field give messages that differ only in the
        // number.
        return found
            .Where(item => item.Key != Key.None && !content.IsKnown(item.Key))
            .Select(item =>
                $"{item.Where} names the zone type {(int)item.Key}, which the catalogue lacks"
            );
    }

    /// <summary>References whose archetype the rules rely on.</summary>
    private static IEnumerable<string> WrongArchetypes(DesignContent content)
    {
        var player = content.Player;
        // The references are gathered first, each with its allowed archetypes and a description,
        // so that one loop below can judge and word them all. A new rule only needs another entry
        // here.
        var checks = new List<(Key Key, ZoneArchetype[] Allowed, string Where)>();
        foreach (var recipe in player.RecipeConfigs)
        {
            foreach (var place in recipe.ProductionLocations ?? [])
                checks.Add(
                    (
                        place,
                        ProducingArchetypes,
                        $"the place where {Name(recipe.ProducedGood)} is made"
                    )
                );
        }
        foreach (var animal in player.AnimalConfig)
        {
            checks.Add((animal.Animal, [ZoneArchetype.Animals], "AnimalConfig.Animal"));
            checks.Add(
                (animal.FeedingArea, [ZoneArchetype.FeedingSlot], "AnimalConfig.FeedingArea")
            );
        }
        foreach (var auto in player.AutoProductionConfigs)
            checks.Add(
                (
                    auto.Recipe,
                    [ZoneArchetype.RecipeType],
                    $"the recipe of {Name(auto.BuildingType)}"
                )
            );
        // The allowed archetype depends on the row: an upgrade must have the archetype of the
        // building it replaces.
        foreach (var upgrade in player.UpgradableConfigs)
            checks.Add(
                (
                    upgrade.UpgradeTo,
                    [content.ArchetypeOf(upgrade.BuildingType)],
                    $"the upgrade of {Name(upgrade.BuildingType)}"
                )
            );
        foreach (var npc in player.NpcConfig)
            checks.Add(
                (
                    npc.BuildingType,
                    [ZoneArchetype.ProductionBuilding, ZoneArchetype.ServiceBuilding],
                    $"the home of {Name(npc.NpcType)}"
                )
            );
        foreach (var (key, allowed, where) in checks)
        {
            // Keys missing from the catalogue are skipped, since UnknownTypes reports them and
            // there is no archetype to compare.
            if (content.IsKnown(key) && !allowed.Contains(content.ArchetypeOf(key)))
                yield return $"{where} is {Name(key)}, a {content.ArchetypeOf(key)}, not a {string.Join(" or ", allowed)}";
        }
        // Feed is tested apart from the list above because it is defined by membership of a group,
        // not by archetype.
        foreach (var animal in player.AnimalConfig)
        {
            if (!content.IsIn(animal.Feed, ZoneTypeNames.Group.AnimalFeed))
                yield return $"The feed of {Name(animal.Animal)}, {Name(animal.Feed)}, is not in AnimalFeed";
        }
    }

    /// <summary>
    /// The archetypes a recipe may name as its production location. A recipe made in any other kind
    /// of place is reported by WrongArchetypes until that archetype is added here.
    /// </summary>
    private static readonly ZoneArchetype[] ProducingArchetypes =
    [
        ZoneArchetype.FarmPlotType,
        ZoneArchetype.ProductionBuilding,
        ZoneArchetype.AutoProduction,
        ZoneArchetype.ResourceFactoryType,
        ZoneArchetype.Animals,
        ZoneArchetype.FeedingSlot,
    ];

    /// <summary>Each stage's state belongs to that stage, and each stage has its metadata row.</summary>
    private static IEnumerable<string> StagePairs(DesignContent content)
    {
        // Stages and states are matched by position, and Zip stops at the end of the shorter list
        // without notice. With 3 stages and 2 states, two pairs are compared and this count is
        // what reveals the third.
        if (content.Stages.Count != content.StageStates.Count)
            yield return $"{content.Stages.Count} stages have {content.StageStates.Count} initial states";
        foreach (var (config, state) in content.Stages.Zip(content.StageStates))
        {
            // Equal counts are not enough: two states in swapped order pass the count and give two
            // messages here.
            if (config.StageId != state.EntityId)
                yield return $"The initial state of stage {config.StageId.Id} says it is of stage {state.EntityId.Id}";
        }
        var metas = content.Player.StageMetaConfig.Select(meta => meta.StageId).ToHashSet();
        foreach (var stage in content.Stages.Where(stage => !metas.Contains(stage.StageId)))
            yield return $"The stage {stage.StageId.Id} has no row in StageMetaConfig";
    }

    /// <summary>
    /// Finds the tables by type, so a new public List field on the config is picked up without
    /// being registered. Only fields declared as exactly List&lt;T&gt; count; arrays and the lists
    /// inside nested configs are not returned. The element type comes from the declaration, so it
    /// is known for an empty table too.
    /// </summary>
    private static IEnumerable<(string Name, IList Rows, Type ElementType)> Tables(
        ZonePlayerConfig player
    ) =>
        typeof(ZonePlayerConfig)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field =>
                field.FieldType.IsGenericType
                && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
            )
            .Select(field =>
                (
                    field.Name,
                    (IList)field.GetValue(player)!,
                    field.FieldType.GetGenericArguments()[0]
                )
            );

    /// <summary>
    /// The name must match a public field exactly: GetField returns null for an unknown name or a
    /// property, and the next call then throws. Renaming a config field therefore means changing
    /// its string in the key lists, which the compiler does not check.
    /// </summary>
    private static IEnumerable<object> Rows(object container, string list) =>
        ((IEnumerable)container.GetType().GetField(list)!.GetValue(container)!).Cast<object>();

    private static object? Field(object row, string name) =>
        row.GetType().GetField(name)!.GetValue(row);

    /// <summary>
    /// Gives null both when no field is marked as primary key and when several are, so a table with
    /// a compound key is treated like one without a key.
    /// </summary>
    private static FieldInfo? PrimaryKeyOf(Type type)
    {
        var keys = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.GetCustomAttribute<PrimaryKeyAttribute>() is not null)
            .ToList();
        return keys.Count == 1 ? keys[0] : null;
    }

    /// <summary>
    /// Walks an object's public fields recursively and adds each zone type to the caller's list,
    /// extending the path by one field name per level.
    /// </summary>
    private static void CollectKeys(object value, string path, int depth, List<(Key, string)> found)
    {
        // Bounds the recursion, which would otherwise not end on records that refer back to each
        // other. Objects at MaxDepth are still read; those one level deeper are not.
        if (depth > MaxDepth)
            return;
        foreach (
            var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
        )
        {
            var inner = field.GetValue(value);
            var where = $"{path}.{field.Name}";
            switch (inner)
            {
                case Key key:
                    found.Add((key, where));
                    break;
                // Has to come before the IEnumerable case, because a string is also a sequence and
                // would be walked character by character.
                case string or null:
                    break;
                case IEnumerable list:
                    foreach (var element in list)
                    {
                        // Elements share the path of their list, without an index. Null elements
                        // and those that are neither a key nor a record are passed over.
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
    /// Gives each repeated value once, however often it occurs: 5, 7, 5, 5 yields a single 5.
    /// </summary>
    private static IEnumerable<T> Repeats<T>(IEnumerable<T> values) =>
        values.GroupBy(value => value).Where(group => group.Count() > 1).Select(group => group.Key);

    /// <summary>
    /// Ids are written as bare numbers in the invariant culture, so messages do not vary with the
    /// machine's settings; a null key reads "(none)".
    /// </summary>
    private static string Describe(object? value) =>
        value switch
        {
            Key key => Name(key),
            EntityId id => id.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UnveilGroupId id => id.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => value?.ToString() ?? "(none)",
        };

    private static string Name(Key key) => Catalogue.EnumMembers.NameOf(key);
}
