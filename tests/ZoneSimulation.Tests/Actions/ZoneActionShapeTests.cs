/*
 * Pins, for each action type, the top-level property names it writes, their order, and the feature
 * pair it reports when newly created. One table, Shapes, feeds both tests. The first compares the
 * table's names with ZoneActionTypes.All, so neither can gain or lose an entry alone. The second
 * takes each row, creates the type with its default values, writes it through ZoneActionJson and
 * checks the names in the text, then reads the feature pair from the object itself.
 */
using Brindor.ZoneSimulation.Actions;
using Newtonsoft.Json.Linq;

namespace Brindor.ZoneSimulation.Tests.Actions;

/// <summary>Every action's wire members in their written order, and the feature a fresh record reports.</summary>
[Collection(JsonAllowList.Name)]
public sealed class ZoneActionShapeTests
{
    /// <summary>
    /// Each row holds the type's simple name, its property names joined by commas without the type
    /// tag, and the main and sub feature. The names are the wire format, so "Lanuage" and the
    /// lower-case "energyInvestment" must stay as spelled. ExecutionTime is not always last:
    /// ZoneInvestEnergyAction writes Id after it, and ZoneBattleResultAction writes three members
    /// after it. Rows with a null sub feature all report MainFeature.Animal. A feature pair does
    /// not identify an action: ZoneSwitchStageAction and ZoneSelectAdventureNpcAction report the
    /// same one.
    /// </summary>
    public static TheoryData<string, string, MainFeature, string?> Shapes =>
        new()
        {
            { "ZoneCreateAccountAction", "ExecutionTime", MainFeature.Animal, null },
            {
                "ZoneIncreaseCharacterLevelCheatAction",
                "TargetLevel,ExecutionTime",
                MainFeature.Cheat,
                "increases_character_level"
            },
            {
                "ZoneVerifyRNGStateAction",
                "RngState,ExecutionTime",
                MainFeature.Cheat,
                "verify_rng"
            },
            { "ZoneTestAction", "ExecutionTime", MainFeature.Cheat, "nop_test" },
            {
                "ZoneProductionStartAction",
                "ZoneType,UseHardCurrency,Id,ExecutionTime",
                MainFeature.Production,
                "start"
            },
            {
                "ZoneProductionUnlockSlotAction",
                "Id,ExecutionTime",
                MainFeature.Production,
                "unlock_slot"
            },
            {
                "ZoneAutoProductionRefuelAction",
                "UseHardCurrency,Id,ExecutionTime",
                MainFeature.Production,
                "refuel"
            },
            {
                "ZoneBuyPremiumWorkersAction",
                "ProductionBuildingId,ExecutionTime",
                MainFeature.Production,
                "buy_premium_workers"
            },
            {
                "ZoneSkipTimerAction",
                "PayWithHardCurrency,Id,ExecutionTime",
                MainFeature.Production,
                "Consume"
            },
            { "ZoneUpgradeAction", "Id,ZoneType,ExecutionTime", MainFeature.Upgrade, "" },
            {
                "ZoneResourceFactoryStartAction",
                "ResourceType,Id,ExecutionTime",
                MainFeature.ResourceFactory,
                "start"
            },
            {
                "ZoneResourceFactorySpawnAction",
                "Id,ExecutionTime",
                MainFeature.ResourceFactory,
                "spawn_resource"
            },
            {
                "ZoneConversionBuildingConvertItemAction",
                "BuildingId,ItemType,Amount,ExecutionTime",
                MainFeature.Building,
                "convert_item"
            },
            {
                "ZoneConversionBuildingApplyOverheadToSlotAction",
                "BuildingId,SlotIndex,ExecutionTime",
                MainFeature.Building,
                "apply_overhead"
            },
            {
                "ZoneConversionBuildingSkipSlotCooldownAction",
                "BuildingId,SlotIndex,ExecutionTime",
                MainFeature.Building,
                "skip_cooldown"
            },
            {
                "ZoneFarmPlotSeedAction",
                "Recipe,UseHardCurrency,Id,ExecutionTime",
                MainFeature.Crop,
                "start"
            },
            {
                "ZoneFeedAnimalAction",
                "AnimalFeed,FillAllSlots,Id,UseHardCurrency,ExecutionTime",
                MainFeature.Animal,
                "feed"
            },
            {
                "ZoneChangeAnimalPatternAction",
                "Id,Pattern,UseHardCurrency,ExecutionTime",
                MainFeature.Animal,
                "changepattern"
            },
            {
                "ZoneAnimalBoostAction",
                "Id,ExecutionTime",
                MainFeature.Animal,
                "ZoneAnimalBoostAction"
            },
            {
                "ZoneAnimalReviveAction",
                "UseHardCurrency,Id,ExecutionTime",
                MainFeature.Animal,
                "ZoneAnimalReviveAction"
            },
            {
                "ZoneAnimalReviveAndBoostAction",
                "Id,ExecutionTime",
                MainFeature.Animal,
                "ZoneAnimalReviveAndBoostAction"
            },
            {
                "ZoneCreateBuildingAction",
                "ZoneType,Location,UseHardCurrency,ExecutionTime",
                MainFeature.Building,
                "place"
            },
            {
                "ZoneMoveBuildingToInventoryAction",
                "Id,ZoneType,ExecutionTime",
                MainFeature.Building,
                "store"
            },
            {
                "ZoneMoveObjectOnGridAction",
                "TargetGridId,CellX,CellY,RotationStep,Name,Id,ExecutionTime",
                MainFeature.Building,
                "move"
            },
            {
                "ZoneCompleteBuildingStepAction",
                "BuildingId,ExecutionTime",
                MainFeature.Character,
                "complete_building_stage"
            },
            { "ZoneCollectAction", "Id,ZoneType,ExecutionTime", MainFeature.Collect, "" },
            { "ZoneCompleteTradeAction", "TraderId,ExecutionTime", MainFeature.Trader, "complete" },
            {
                "ZoneInvestEnergyAction",
                "energyInvestment,ExecutionTime,Id",
                MainFeature.Animal,
                null
            },
            {
                "ZoneDynamiteAction",
                "DynamiteType,StageId,Cell,ExecutionTime",
                MainFeature.Dynamite,
                "Dynamite"
            },
            {
                "ZoneDynamiteEntityAction",
                "EntityId,ExecutionTime",
                MainFeature.Dynamite,
                "Dynamite"
            },
            {
                "ZoneSwitchStageAction",
                "StageId,ExecutionTime",
                MainFeature.Expansion,
                "switch_stage"
            },
            { "ZoneBuyItemAction", "Item,ExecutionTime", MainFeature.Storage, "buy_item" },
            { "ZoneSpendPremiumAction", "PremiumAmount,ExecutionTime", MainFeature.Animal, null },
            {
                "ZoneBuyCoinShopPackageAction",
                "PackageIndex,ExecutionTime",
                MainFeature.CoinShop,
                "buy_0"
            },
            {
                "ZoneMarketBuyAction",
                "SlotIndex,UseHardCurrency,ExecutionTime",
                MainFeature.Market,
                "buy"
            },
            {
                "ZoneMarketForceRefreshAction",
                "ExecutionTime",
                MainFeature.Market,
                "skip_cooldown"
            },
            {
                "ZoneMarketUnlockSlotAction",
                "UseHardCurrency,ExecutionTime",
                MainFeature.Market,
                "unlock_slot"
            },
            { "ZoneMarketSellItemsAction", "Items,ExecutionTime", MainFeature.Market, "sell" },
            {
                "ZoneOrderCompleteAction",
                "SlotIndex,ForHardCurrency,ExecutionTime",
                MainFeature.Order,
                "complete"
            },
            { "ZoneOrderDeleteAction", "SlotIndex,ExecutionTime", MainFeature.Order, "delete" },
            { "ZonePurchaseOrderSlotAction", "ExecutionTime", MainFeature.Order, "purchase-slot" },
            { "ZoneBoatStartBoardingAction", "ExecutionTime", MainFeature.Boat, "startBoarding" },
            {
                "ZoneBoatDepositCrateAction",
                "CrateIndex,RequestIndex,UseConsumable,UseHardCurrency,ExecutionTime",
                MainFeature.Boat,
                "deposit"
            },
            { "ZoneBoatSendAwayAction", "ExecutionTime", MainFeature.Boat, "sendAway" },
            { "ZoneBoatApplyRewardsAction", "ExecutionTime", MainFeature.Animal, null },
            {
                "ZoneSellRequestedItemToTraderAction",
                "TraderId,Item,ExecutionTime",
                MainFeature.Trader,
                "sell"
            },
            { "ZoneConfirmLevelUpAction", "Level,ExecutionTime", MainFeature.LevelUp, "confirm" },
            {
                "NewUnlockedGroupViewedAction",
                "Group,ExecutionTime",
                MainFeature.BuildMenu,
                "unlocked_category_viewed"
            },
            {
                "NewUnlockedItemViewedAction",
                "Item,ExecutionTime",
                MainFeature.BuildMenu,
                "unlocked_item_viewed"
            },
            {
                "ZoneUpgradeSkillAction",
                "Skill,ExecutionTime",
                MainFeature.NpcFriendship,
                "upgrade_skill"
            },
            {
                "ZoneFriendshipConfirmLevelUpAction",
                "Index,ExecutionTime",
                MainFeature.NpcFriendship,
                "confirmlevelup"
            },
            {
                "ZoneFriendshipGiveGiftAction",
                "GiftType,NpcType,Amount,ExecutionTime",
                MainFeature.NpcFriendship,
                "givegift"
            },
            {
                "ZoneSelectAdventureNpcAction",
                "AdventureNpc,ExecutionTime",
                MainFeature.Expansion,
                "switch_stage"
            },
            {
                "ZoneConsumeCollectionAction",
                "CollectionId,ExecutionTime",
                MainFeature.Animal,
                null
            },
            {
                "ZoneCinematicFinishedAction",
                "Cinematic,ExecutionTime",
                MainFeature.Cinematic,
                "cinematic_finished"
            },
            {
                "ZoneSkipCinematicAction",
                "ExecutionTime",
                MainFeature.Cinematic,
                "cinematic_finished"
            },
            {
                "ZoneMarkNpcDialogAsShownAction",
                "DialogKey,ExecutionTime",
                MainFeature.Animal,
                null
            },
            {
                "ZoneCharacterChangeGenderAction",
                "IsFemale,ExecutionTime",
                MainFeature.Character,
                "change_gender"
            },
            {
                "ZoneCharacterChangeSkinToneAction",
                "SkinTone,ExecutionTime",
                MainFeature.Character,
                "change_skinTone"
            },
            {
                "ZoneCharacterNameChangeAction",
                "Name,ExecutionTime",
                MainFeature.Character,
                "change_name"
            },
            {
                "ZoneCharacterLanguageChangeAction",
                "Lanuage,ExecutionTime",
                MainFeature.Character,
                "change_language"
            },
            { "ZoneBattleEncounterAction", "Id,ExecutionTime", MainFeature.BattleEncounter, "" },
            {
                "ZoneBattleResultAction",
                "Id,ExecutionTime,BattleState,EnemyCasualties,PlayerCasualties",
                MainFeature.BattleEncounter,
                ""
            },
            { "ZoneCompleteQuestAction", "Quest,ExecutionTime", MainFeature.Animal, null },
            { "ZoneSkipStepAction", "ConditionId,ExecutionTime", MainFeature.Animal, null },
            {
                "ZoneMarkCompletedQuestGoalsAsSeenAction",
                "ExecutionTime",
                MainFeature.Quests,
                "mark_goals_as_seen"
            },
            {
                "ZoneMarkQuestsAsSeenAction",
                "QuestsToBeMarkedAsSeen,ExecutionTime",
                MainFeature.Quests,
                "mark_as_seen"
            },
            { "ZoneOrderboardOpenedQuestAction", "ExecutionTime", MainFeature.Animal, null },
            {
                "ZoneSurveyTakenAction",
                "SurveyQuestId,ExecutionTime",
                MainFeature.Quests,
                "survey"
            },
        };

    /// <summary>
    /// Guards the coverage of the theory below, which sees only the types that have a row. Without
    /// this check, an action added to ZoneActionTypes.All but not to the table would go untested
    /// and nothing would fail. A row left behind after its action is removed also fails here, as
    /// does a row entered twice.
    /// </summary>
    [Fact]
    public void The_table_names_every_action_type_once()
    {
        // Both sides are sorted, so rows may stand in any order and can stay grouped by subject.
        // Duplicates are kept by the sort, so a repeated name makes the sequences differ in
        // length. Each row is an untyped array of its values, and index 0 is the name, hence the
        // cast to string.
        Assert.Equal(
            ZoneActionTypes.All.Select(type => type.Name).Order(),
            Shapes.Select(row => (string)row[0]).Order()
        );
    }

    /// <summary>
    /// Works on an action with default values, whereas the member-order test in ZoneActionJsonTests
    /// uses filled ones. Together they show that the set and order of properties do not depend on
    /// what the members hold. The sub parameter is nullable because several actions report no sub
    /// feature, and null is then the expected result and not a gap in the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_action_writes_its_members_in_order_and_reports_its_feature(
        string name,
        string members,
        MainFeature main,
        string? sub
    )
    {
        // The table holds names and not types, so the type is looked up again here. Single throws
        // if the name is misspelled or if two action types in different namespaces share it, which
        // stops the row before anything is compared.
        var type = ZoneActionTypes.All.Single(type => type.Name == name);
        // Needs a public parameterless constructor on each action, so giving one a required
        // constructor argument breaks its row. The defaults also show in the expected values:
        // ZoneBuyCoinShopPackageAction has a PackageIndex of 0 at this point, which agrees with
        // the "buy_0" in its row. Expected sub features therefore describe a new record, and may
        // differ for one whose members are set.
        var action = (IZoneAction)Activator.CreateInstance(type)!;

        // Writing must cope with members that were never set, and must not leave them out.
        // ZoneCreateBuildingAction, for instance, has to list Location here although nothing has
        // assigned it. A serializer setting that skips null or default values would shorten the
        // text and fail such rows.
        var written = JObject.Parse(ZoneActionJson.Write(action));

        // Properties are returned in the order of the text, so a reordered member fails just as a
        // renamed one does. For ZoneUpgradeAction the joined result must be
        // "$type,Id,ZoneType,ExecutionTime". Only the top level is compared: the properties inside
        // a nested value such as Location or Cell are not covered by the row.
        Assert.Equal(
            "$type," + members,
            string.Join(",", written.Properties().Select(property => property.Name))
        );
        // The pair is read from the action and not from the JSON, because neither feature name
        // appears in the written text, as ZoneActionJsonTests checks. Comparing tuples puts both
        // halves into a single failure message, and two null sub features count as equal.
        Assert.Equal((main, sub), (action.FeatureMainType, action.FeatureSubType));
    }
}
