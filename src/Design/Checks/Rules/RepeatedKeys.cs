/*
 * Looks for keys and ids that occur more than once, at three widths. Name pairs of list and key
 * field drive the plain tables, which are read by name and share one loop. Keys made of two parts,
 * and ids that must be unique over several tables, have their own steps after it. The steps are
 * independent, so one mistake in the design can be reported by more than one of them.
 */
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Each table's key once, per-stage keys once across all stages, and design ids once over all.</summary>
internal sealed class RepeatedKeys : ContentRule
{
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
    /// These names are resolved on the quest config, not on the player config, so a quest table
    /// belongs here and not in the list above. Only tables with at most one row per key fit:
    /// QuestCompletedTrigger can hold several rows for a quest, one for each it waits for, and must
    /// stay out.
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

    public override IEnumerable<string> Check(DesignContent content)
    {
        var player = content.Player;
        // Puts the three lists into one shape, a name pair with its rows. Player and quest rows
        // come from one object each, while a stage table's rows are joined over all stages before
        // the search, so an entity id used on two different stages counts as a repeat. A list
        // named twice with different keys, such as NpcConfig, is checked for each key on its own.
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
            // Key values are read by field name and can be of any type, so Describe turns the
            // repeated one into text for the message.
            foreach (var twice in Repeats(rows.Select(row => Field(row, key))))
                yield return $"{list} lists the {key} {Describe(twice)} more than once";
        }
        // The key here is the pair of stage and collectable type: the same type may have loot on
        // two stages, but not twice on one. A pair doesn't fit the single field name of the lists
        // above.
        foreach (
            var twice in Repeats(
                player.StageLoots.Select(loot => (loot.StageId.Id, loot.CollectableType))
            )
        )
            yield return $"StageLoots lists {Name(twice.CollectableType)} on stage {twice.Id} more than once";
        var stages = content.Stages;
        // A stage given twice also repeats its own rows, so this message can explain a run of
        // others about entity ids and unveil groups.
        foreach (var twice in Repeats(stages.Select(stage => stage.StageId.Id)))
            yield return $"The stage {twice} is given twice";
        // Compares the bare numbers, so groups on different stages can't share one either.
        foreach (
            var twice in Repeats(
                stages.SelectMany(stage => stage.StageUnveilGroups).Select(area => area.Id.Id)
            )
        )
            yield return $"The unveil group {twice} is used more than once across the stages";
        // Unlike the table checks, this one compares ids over all the places DesignEntityIds
        // gathers them from, so two different tables can clash.
        foreach (var twice in Repeats(DesignEntityIds(content)))
            yield return $"The design id {twice} is used more than once";
        // The limit itself is allowed, and Distinct names a low id once even where it is also
        // reported above as a repeat.
        foreach (
            var low in DesignEntityIds(content)
                .Where(id => id < ContentCheck.LowestDesignId)
                .Distinct()
        )
            yield return $"The design id {low} lies where the id sequence's processes and boosts will come; use {ContentCheck.LowestDesignId} or more";
        var quests = player.ZoneQuestsConfig;
        // The four kinds of goal share one range of ids, so an id in two of these tables is a
        // repeat though each table alone is fine. A new kind of goal must be joined here as well.
        // A repeat within ResourceCollectedConditions is reported here and by the table loop.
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
}
