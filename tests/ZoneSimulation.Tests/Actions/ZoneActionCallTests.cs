using System.Globalization;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Actions;

/// <summary>
/// What each action asks of the rule modules, with a distinct value in every member: which operation of which
/// module, with which member in which place.
/// </summary>
public sealed class ZoneActionCallTests
{
    /// <summary>
    /// Members hold different numbers so that a swapped argument shows up in the text. In the
    /// ZoneMoveObjectOnGridAction row, TargetGridId ends in 645, the cell and rotation are 4, 5 and
    /// 6, and Id ends in 640, so the row proves that Id is passed before TargetGridId. Some
    /// arguments come from the action and not from a member: ZoneCompleteBuildingStepAction carries
    /// only BuildingId and a time, yet passes two False values. Property reads count as calls and
    /// appear as get_ entries. A list gives one call for each element, as with the two
    /// MarkQuestAsSeen entries.
    /// </summary>
    public static TheoryData<string, string> Calls =>
        new()
        {
            { "NewUnlockedGroupViewedAction", "GroupViewed(DomesticAnimals)" },
            { "NewUnlockedItemViewedAction", "ItemViewed(SoftCurrency)" },
            { "ZoneAnimalBoostAction", "BoostAnimalDuringCycle(EntityId: -2147483645)" },
            { "ZoneAnimalReviveAction", "ReviveWithoutBoost(EntityId: -2147483644, True)" },
            { "ZoneAnimalReviveAndBoostAction", "ReviveWithBoost(EntityId: -2147483645)" },
            { "ZoneAutoProductionRefuelAction", "Refuel(EntityId: -2147483644, True)" },
            { "ZoneBattleEncounterAction", "StartBattle(EntityId: -2147483645)" },
            { "ZoneBoatApplyRewardsAction", "ApplyCurrentRewards(12/31/2024 09:36:07)" },
            { "ZoneBoatDepositCrateAction", "DepositCrate(12/31/2024 09:36:07, 3, 4, True, True)" },
            { "ZoneBoatSendAwayAction", "SendBoatAway(12/31/2024 09:36:07)" },
            { "ZoneBoatStartBoardingAction", "StartBoardingCountdown(12/31/2024 09:36:07)" },
            { "ZoneBuyCoinShopPackageAction", "BuyPackage(3)" },
            { "ZoneBuyItemAction", "Buy([ZoneIntData] 3 Energy)" },
            { "ZoneBuyPremiumWorkersAction", "BuyPremiumWorkers(EntityId: -2147483645)" },
            {
                "ZoneChangeAnimalPatternAction",
                "SwitchAnimalPattern(EntityId: -2147483645, 4, True)"
            },
            { "ZoneCharacterChangeGenderAction", "SetFemale(True)" },
            { "ZoneCharacterChangeSkinToneAction", "SetSkinTone(3)" },
            { "ZoneCharacterLanguageChangeAction", "SetLanguage(en_US)" },
            { "ZoneCharacterNameChangeAction", "SetCharacterName(en_US)" },
            { "ZoneCinematicFinishedAction", "SetCinematicFinished(Energy, EntityId: 12)" },
            { "ZoneCollectAction", "Collect(EntityId: -2147483645)" },
            {
                "ZoneCompleteBuildingStepAction",
                "CompleteConstructionStep(EntityId: -2147483645, False, False)"
            },
            { "ZoneCompleteQuestAction", "CompleteQuest(EntityId: -2147483645)" },
            { "ZoneCompleteTradeAction", "Collect(EntityId: -2147483645)" },
            { "ZoneConfirmLevelUpAction", "ConfirmLevelUp(3)" },
            { "ZoneConsumeCollectionAction", "ConsumeCollection(SoftCurrency)" },
            {
                "ZoneConversionBuildingApplyOverheadToSlotAction",
                "ApplyOverheadToSlot(EntityId: -2147483645, 4)"
            },
            {
                "ZoneConversionBuildingConvertItemAction",
                "ConvertItem(EntityId: -2147483645, SoftCurrency, 5)"
            },
            {
                "ZoneConversionBuildingSkipSlotCooldownAction",
                "SkipCooldown(EntityId: -2147483645, 4)"
            },
            {
                "ZoneCreateBuildingAction",
                "PlaceBuilding(SoftCurrency, ZoneLocationState { EntityId = EntityId: 9, StageId = EntityId: 10, X = -2, Y = 4, FootprintRotation = 1, ViewRotation = 90 }, True, False)"
            },
            {
                "ZoneDynamiteAction",
                "UseDynamite(SoftCurrency, EntityId: -2147483644, Cell: (5, 6))"
            },
            { "ZoneDynamiteEntityAction", "UseDynamite(EntityId: -2147483645)" },
            { "ZoneFarmPlotSeedAction", "Seed(EntityId: -2147483643, SoftCurrency, True)" },
            {
                "ZoneFeedAnimalAction",
                "SeedAndHarvest(EntityId: -2147483643, SoftCurrency, True, True)"
            },
            { "ZoneFriendshipConfirmLevelUpAction", "ConfirmLevelUp(3)" },
            { "ZoneFriendshipGiveGiftAction", "GiveGiftToNpc(SoftCurrency, SoftCurrency, 5)" },
            {
                "ZoneIncreaseCharacterLevelCheatAction",
                "get_Level() ; get_XpToNextLevel() ; get_Xp() ; IncreaseXp(0) ; ConfirmLevelUp(1) ; get_XpToNextLevel() ; get_Xp() ; IncreaseXp(0) ; ConfirmLevelUp(2) ; get_XpToNextLevel() ; get_Xp() ; IncreaseXp(0) ; ConfirmLevelUp(3)"
            },
            { "ZoneInvestEnergyAction", "InvestEnergy(EntityId: -2147483643, 3)" },
            { "ZoneMarkCompletedQuestGoalsAsSeenAction", "MarkCompletedQuestGoalAsSeen()" },
            { "ZoneMarkNpcDialogAsShownAction", "MarkAsShown(SoftCurrency)" },
            {
                "ZoneMarkQuestsAsSeenAction",
                "MarkQuestAsSeen(EntityId: 1) ; MarkQuestAsSeen(EntityId: 2)"
            },
            { "ZoneMarketBuyAction", "Buy(3, True)" },
            { "ZoneMarketForceRefreshAction", "ForceMarketRefresh()" },
            { "ZoneMarketSellItemsAction", "Sell([ZoneIntData] 3 Energy)" },
            { "ZoneMarketUnlockSlotAction", "UnlockSlot(True)" },
            {
                "ZoneMoveObjectOnGridAction",
                "MoveGridObject(EntityId: -2147483640, EntityId: -2147483645, 4, 5, 6, False)"
            },
            {
                "ZoneOrderCompleteAction",
                "CompleteOrder(3, True) ; get_Level() ; CreateNewOrder(3, 0, False)"
            },
            { "ZoneOrderDeleteAction", "DeleteOrder(3)" },
            {
                "ZoneOrderboardOpenedQuestAction",
                "ActionPerformed(QuestActionOrderboardOpened, None, EntityId: 0, EntityId: 0, 1)"
            },
            { "ZoneProductionStartAction", "Create(EntityId: -2147483643, SoftCurrency, True)" },
            { "ZoneProductionUnlockSlotAction", "UnlockSlot(EntityId: -2147483645)" },
            { "ZoneResourceFactorySpawnAction", "SpawnResource(EntityId: -2147483645)" },
            {
                "ZoneResourceFactoryStartAction",
                "StartProduction(EntityId: -2147483644, SoftCurrency)"
            },
            { "ZoneSelectAdventureNpcAction", "SetAdventureNpc(SoftCurrency)" },
            {
                "ZoneSellRequestedItemToTraderAction",
                "Sell(EntityId: -2147483645, [ZoneIntData] 4 Energy)"
            },
            { "ZoneSkipCinematicAction", "SkipCinematics()" },
            { "ZoneSkipStepAction", "SkipStep(EntityId: -2147483645)" },
            { "ZoneSkipTimerAction", "SkipTimer(EntityId: -2147483644, True)" },
            { "ZoneSpendPremiumAction", "Deduct(HardCurrency, 3, False)" },
            {
                "ZoneSurveyTakenAction",
                "ActionPerformed(QuestActionSurveyTaken, None, EntityId: 0, EntityId: -2147483645, 1)"
            },
            {
                "ZoneSwitchStageAction",
                "SwitchStage(EntityId: -2147483645) ; VisitStage(EntityId: -2147483645)"
            },
            { "ZoneTestAction", "" },
            { "ZoneUpgradeAction", "UpgradeBuilding(EntityId: -2147483645, SoftCurrency)" },
            { "ZoneUpgradeSkillAction", "InvestSkillPoints(SoftCurrency)" },
        };

    /// <summary>
    /// Each row runs as its own test with a new fixture, so no recorded call carries over from one
    /// action to the next. The table is not checked for completeness here: a new action without a
    /// row leaves this test green, and its row has to be added by hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void An_action_passes_its_members_to_its_rule_in_their_places(string name, string calls)
    {
        // The recorded calls write the boat actions' time in the culture of the thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The callback receives the fixture's modules and the log that the fakes write to. It
        // fills the modules through reflection, so a module property added to ZoneModules gets a
        // fake without a change here.
        var zone = new SimulationFixture(
            (modules, log) =>
            {
                // The same log goes to each fake, so calls to different modules form one sequence
                // and their relative order can be asserted. GetProperties returns the public
                // properties, and each one not skipped below needs a setter.
                foreach (var role in typeof(ZoneModules).GetProperties())
                {
                    // RandomLogic keeps what the fixture supplies and gets no fake here. Using
                    // nameof means a rename of the property is followed by the compiler and does
                    // not silently turn this exception off.
                    if (role.Name == nameof(ZoneModules.RandomLogic))
                        continue;
                    // The module type is known only at run time, so the generic Create method has
                    // to be closed over it by reflection. The null target means Create is static,
                    // and the array holds its single argument, the log. An exception thrown inside
                    // Create surfaces wrapped in a TargetInvocationException.
                    var fake = typeof(FakeModule)
                        .GetMethod(nameof(FakeModule.Create))!
                        .MakeGenericMethod(role.PropertyType)
                        .Invoke(null, [log]);
                    // Replaces the module in place, so the simulation under test reaches the fake
                    // through the same property as it would the real one.
                    role.SetValue(modules, fake);
                }
            }
        );
        // Single throws when no type or more than one has this name. Simple names must therefore
        // stay unique even though the actions are spread over several namespaces.
        var type = ZoneActionTypes.All.Single(type => type.Name == name);

        // Goes through the simulation's own entry point and not straight to the action. It also
        // takes types that are absent from ZoneActionTypes.Routed, such as ZoneTestAction, which
        // has a row in the table.
        zone.Simulation.ExecuteZoneAction(FilledAction.Of(type));

        // Comparing the whole joined sequence makes an extra, missing or reordered call fail, not
        // just a wrong argument. ZoneSwitchStageAction, for example, passes only if SwitchStage is
        // recorded before VisitStage.
        Assert.Equal(calls, string.Join(" ; ", zone.Calls));
    }
}
