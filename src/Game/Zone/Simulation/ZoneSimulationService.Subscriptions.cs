using Brindor.Foundation.Messaging.GameHub;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Boat;
using Brindor.ZoneSimulation.Actions.Buildings;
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

namespace Brindor.Game.Zone.Simulation;

public sealed partial class ZoneSimulationService
{
    // One handler per routed action type, all filed under the service so that one unsubscribe-all ends them.
    private void SubscribeActions(IMessageHubService hub)
    {
        hub.Subscribe<ZoneCreateAccountAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCollectAction>(OnZoneAction, this);
        hub.Subscribe<ZoneUpgradeAction>(OnZoneAction, this);
        hub.Subscribe<ZoneInvestEnergyAction>(OnZoneAction, this);
        hub.Subscribe<ZoneDynamiteAction>(OnZoneAction, this);
        hub.Subscribe<ZoneDynamiteEntityAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBuyPremiumWorkersAction>(OnZoneAction, this);
        hub.Subscribe<ZoneProductionUnlockSlotAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSkipTimerAction>(OnZoneAction, this);
        hub.Subscribe<ZoneProductionStartAction>(OnZoneAction, this);
        hub.Subscribe<ZoneAutoProductionRefuelAction>(OnZoneAction, this);
        hub.Subscribe<ZoneResourceFactoryStartAction>(OnZoneAction, this);
        hub.Subscribe<ZoneResourceFactorySpawnAction>(OnZoneAction, this);
        hub.Subscribe<ZoneFarmPlotSeedAction>(OnZoneAction, this);
        hub.Subscribe<ZoneAnimalReviveAction>(OnZoneAction, this);
        hub.Subscribe<ZoneAnimalReviveAndBoostAction>(OnZoneAction, this);
        hub.Subscribe<ZoneAnimalBoostAction>(OnZoneAction, this);
        hub.Subscribe<ZoneChangeAnimalPatternAction>(OnZoneAction, this);
        hub.Subscribe<ZoneFeedAnimalAction>(OnZoneAction, this);
        hub.Subscribe<NewUnlockedGroupViewedAction>(OnZoneAction, this);
        hub.Subscribe<NewUnlockedItemViewedAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBattleResultAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBattleEncounterAction>(OnZoneAction, this);
        hub.Subscribe<ZoneOrderCompleteAction>(OnZoneAction, this);
        hub.Subscribe<ZoneOrderDeleteAction>(OnZoneAction, this);
        hub.Subscribe<ZonePurchaseOrderSlotAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBoatStartBoardingAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBoatDepositCrateAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBoatApplyRewardsAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBoatSendAwayAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMoveObjectOnGridAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCreateBuildingAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMoveBuildingToInventoryAction>(OnZoneAction, this);
        hub.Subscribe<ZoneConfirmLevelUpAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCharacterChangeGenderAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCharacterChangeSkinToneAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCharacterNameChangeAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarketSellItemsAction>(OnZoneAction, this);
        hub.Subscribe<ZoneUpgradeSkillAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarketBuyAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarketUnlockSlotAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarketForceRefreshAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarkNpcDialogAsShownAction>(OnZoneAction, this);
        hub.Subscribe<ZoneConsumeCollectionAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCompleteBuildingStepAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBuyItemAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSellRequestedItemToTraderAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCompleteTradeAction>(OnZoneAction, this);
        hub.Subscribe<ZoneConversionBuildingConvertItemAction>(OnZoneAction, this);
        hub.Subscribe<ZoneConversionBuildingSkipSlotCooldownAction>(OnZoneAction, this);
        hub.Subscribe<ZoneConversionBuildingApplyOverheadToSlotAction>(OnZoneAction, this);
        hub.Subscribe<ZoneFriendshipGiveGiftAction>(OnZoneAction, this);
        hub.Subscribe<ZoneFriendshipConfirmLevelUpAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCompleteQuestAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarkQuestsAsSeenAction>(OnZoneAction, this);
        hub.Subscribe<ZoneMarkCompletedQuestGoalsAsSeenAction>(OnZoneAction, this);
        hub.Subscribe<ZoneOrderboardOpenedQuestAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSkipStepAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSurveyTakenAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSwitchStageAction>(OnZoneAction, this);
        hub.Subscribe<ZoneCinematicFinishedAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSkipCinematicAction>(OnZoneAction, this);
        hub.Subscribe<ZoneBuyCoinShopPackageAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSelectAdventureNpcAction>(OnZoneAction, this);
        hub.Subscribe<ZoneSpendPremiumAction>(OnZoneAction, this);
        hub.Subscribe<ZoneVerifyRNGStateAction>(OnZoneAction, this);
#if BRINDOR_CHEATS
        // Builds with cheats run the level the developer dialog asks for.
        hub.Subscribe<Brindor.ZoneSimulation.Actions.Cheats.ZoneIncreaseCharacterLevelCheatAction>(
            OnZoneAction,
            this
        );
#endif
    }
}
