using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Actions.MarketOffers;
using Brindor.ZoneSimulation.Actions.NewUnlocks;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Actions.Trader;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>The fixed list of player action types, shared by the client that sends them and the backend that replays them.</summary>
public static class ZoneActionTypes
{
    /// <summary>Every action type.</summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(ZoneAnimalBoostAction),
        typeof(ZoneAnimalReviveAction),
        typeof(ZoneAnimalReviveAndBoostAction),
        typeof(ZoneBattleEncounterAction),
        typeof(ZoneBattleResultAction),
        typeof(ZoneBoatApplyRewardsAction),
        typeof(ZoneBuyCoinShopPackageAction),
        typeof(ZoneBuyItemAction),
        typeof(ZoneBuyPremiumWorkersAction),
        typeof(ZoneCharacterChangeGenderAction),
        typeof(ZoneCharacterChangeSkinToneAction),
        typeof(ZoneCharacterLanguageChangeAction),
        typeof(ZoneCharacterNameChangeAction),
        typeof(ZoneCollectAction),
        typeof(ZoneCompleteBuildingStepAction),
        typeof(ZoneConfirmLevelUpAction),
        typeof(ZoneConsumeCollectionAction),
        typeof(ZoneConversionBuildingApplyOverheadToSlotAction),
        typeof(ZoneConversionBuildingConvertItemAction),
        typeof(ZoneConversionBuildingSkipSlotCooldownAction),
        typeof(ZoneCreateAccountAction),
        typeof(ZoneDynamiteAction),
        typeof(ZoneDynamiteEntityAction),
        typeof(ZoneInvestEnergyAction),
        typeof(ZoneMarkNpcDialogAsShownAction),
        typeof(ZoneMarketSellItemsAction),
        typeof(ZoneSelectAdventureNpcAction),
        typeof(ZoneSkipTimerAction),
        typeof(ZoneSpendPremiumAction),
        typeof(ZoneSwitchStageAction),
        typeof(ZoneTestAction),
        typeof(ZoneUpgradeAction),
        typeof(ZoneVerifyRNGStateAction),
        typeof(ZoneChangeAnimalPatternAction),
        typeof(ZoneFeedAnimalAction),
        typeof(ZoneBoatDepositCrateAction),
        typeof(ZoneBoatSendAwayAction),
        typeof(ZoneBoatStartBoardingAction),
        typeof(ZoneCreateBuildingAction),
        typeof(ZoneMoveBuildingToInventoryAction),
        typeof(ZoneMoveObjectOnGridAction),
        typeof(ZoneIncreaseCharacterLevelCheatAction),
        typeof(ZoneCinematicFinishedAction),
        typeof(ZoneSkipCinematicAction),
        typeof(ZoneFarmPlotSeedAction),
        typeof(ZoneFriendshipConfirmLevelUpAction),
        typeof(ZoneFriendshipGiveGiftAction),
        typeof(ZoneMarketBuyAction),
        typeof(ZoneMarketForceRefreshAction),
        typeof(ZoneMarketUnlockSlotAction),
        typeof(NewUnlockedGroupViewedAction),
        typeof(NewUnlockedItemViewedAction),
        typeof(ZoneOrderCompleteAction),
        typeof(ZoneOrderDeleteAction),
        typeof(ZonePurchaseOrderSlotAction),
        typeof(ZoneAutoProductionRefuelAction),
        typeof(ZoneProductionStartAction),
        typeof(ZoneProductionUnlockSlotAction),
        typeof(ZoneCompleteQuestAction),
        typeof(ZoneMarkCompletedQuestGoalsAsSeenAction),
        typeof(ZoneMarkQuestsAsSeenAction),
        typeof(ZoneOrderboardOpenedQuestAction),
        typeof(ZoneSkipStepAction),
        typeof(ZoneResourceFactorySpawnAction),
        typeof(ZoneResourceFactoryStartAction),
        typeof(ZoneUpgradeSkillAction),
        typeof(ZoneSurveyTakenAction),
        typeof(ZoneCompleteTradeAction),
        typeof(ZoneSellRequestedItemToTraderAction),
    ];

    /// <summary>
    /// The types the client executes: all but the language record, the probe and, in builds without cheats, the
    /// level cheat.
    /// </summary>
    public static IReadOnlyList<Type> Routed { get; } =
    [
        .. All.Except([
            typeof(ZoneCharacterLanguageChangeAction),
#if !BRINDOR_CHEATS
            typeof(ZoneIncreaseCharacterLevelCheatAction),
#endif
            typeof(ZoneTestAction),
        ]),
    ];
}
