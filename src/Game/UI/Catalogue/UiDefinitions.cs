using Brindor.Game.Battle.Army;
using Brindor.Game.Collections;
using Brindor.Game.Production.Weather;
using Brindor.Game.Storage;
using Brindor.Game.UI.AnimalFeeding;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The catalogue of every screen type of the game, each under a read-only property.</summary>
public sealed partial class UiDefinitions : IUiDefinitions
{
    // Main HUD and world overlays
    public UiViewType? MainHudEnergyUi { get; init; }
    public UiViewType? MainHudFriendshipUi { get; init; }
    public UiViewType? MainHudHardCurrencyUi { get; init; }

    public UiViewType? MainHudSoftCurrencyUi { get; init; }
    public UiViewType? MainHudMapUi { get; init; }
    public UiViewType? MainHudMarketUi { get; init; }

    public UiViewType? MainHudTradingMarketUi { get; init; }
    public UiViewType? MainHudMoveModeUi { get; init; }
    public UiViewType? MainHudProfileUi { get; init; }
    public UiViewType? MainHudQuestsUi { get; init; }
    public UiViewType? MainHudSettingsUi { get; init; }
    public UiViewType? MainHudSurveyUi { get; init; }
    public UiViewType? MainHudStorageUi { get; init; }
    public UiViewType? MainHudZoneQuestUi { get; init; }
    public UiViewType? HUD_InfoPanelViewUi { get; init; }
    public UiViewType? HUDEnergyTooltipUi { get; init; }
    public UiViewType? NotificationSliderHudUi { get; init; }
    public UiViewType? ResourceDropsUi { get; init; }
    public UiViewType? FlyingResourcesFallbackUi { get; init; }
    public UiViewType? TextUserFeedbackUi { get; init; }
    public UiViewType? PlayerControlsUi { get; init; }
    public UiViewType? GameWorldUi { get; init; }
    public UiViewType? GameWorldOverlayUi { get; init; }
    public UiViewType? HighlightOverlayUi { get; init; }
    public UiViewType? DialogAnchorsUi { get; init; }
    public UiViewType? MoveBuildingOverlayUi { get; init; }
    public UiViewType? BuildConfirmPanelUi { get; init; }
    public UiViewType? SkipTimerOverlayUi { get; init; }

    // Generic popups, tooltips and placeholders
    public UiViewType? GenericHeaderPopupUi { get; init; }
    public UiViewType? GenericHeaderTooltipUi { get; init; }
    public UiViewType? GenericInfoPopupUi { get; init; }
    public UiViewType? GenericTextTooltipUi { get; init; }
    public UiViewType? BlockedPopupUi { get; init; }
    public UiViewType? EmptyPopUpUi { get; init; }
    public UiViewType? DummyScreenUi { get; init; }
    public UiViewType? PremiumConfirmButtonUi { get; init; }
    public UiViewType? MissingResourcesPopUpUi { get; init; }
    public UiViewType? MissingBuildingPopupUi { get; init; }

    // Production, farming and animals
    public UiViewType? ProductionScreenUi { get; init; }
    public UiViewType? ConversionScreenUi { get; init; }
    public UiViewType? InstantConversionScreenUi { get; init; }
    public UiViewType? ResourceFactoryUi { get; init; }
    public UiViewType? RepairPanelUi { get; init; }
    public UiViewType? WeatherForecastUi => TypeOf(WeatherScreens.Forecast);
    public UiViewType? WeatherForecastTooltipUi { get; init; }
    public UiViewType? BuildingConstructionScreenUi { get; init; }
    public UiViewType? FarmingPanelUi { get; init; }
    public UiViewType? AnimalFeederScreenUi => TypeOf(AnimalFeedingScreens.FeederFill);
    public UiViewType? AnimalFeedInfoPanelUi { get; init; }
    public UiViewType? FeedingSlotInfoUi => TypeOf(AnimalFeedingScreens.FeedingSlotInfo);
    public UiViewType? BoostedTooltipUi { get; init; }
    public UiViewType? AnimalGiftCounterInfoPanelUi { get; init; }
    public UiViewType? AnimalReviveTooltipUi { get; init; }
    public UiViewType? Tooltip_Skip_RefuellingUi { get; init; }
    public UiViewType? Tooltip_Skip_ResourceProductionUi { get; init; }
    public UiViewType? LockedRecipeTooltipUi { get; init; }
    public UiViewType? WoodcutterPreviewUi { get; init; }
    public UiViewType? DynamiteScreenUi { get; init; }
    public UiViewType? CollectableInfoPanelUi { get; init; }

    // Trade, shops and quests
    public UiViewType? BoatScreenUi { get; init; }
    public UiViewType? BoatConfirmPopupUi { get; init; }
    public UiViewType? BoatTimerPopupUi { get; init; }
    public UiViewType? LoadCrateTooltipUi { get; init; }
    public UiViewType? MarketScreenUi { get; init; }

    public UiViewType? TradingMarketScreenUi { get; init; }
    public UiViewType? TraderScreenUi { get; init; }
    public UiViewType? TooltipTraderOfferUi { get; init; }
    public UiViewType? StorageScreenUi => TypeOf(StorageScreens.Storage);
    public UiViewType? Tooltip_Storage_SellUi { get; init; }
    public UiViewType? ResourceTooltipUi { get; init; }
    public UiViewType? RecipeTooltipUi { get; init; }
    public UiViewType? MapProductionTooltipUi { get; init; }
    public UiViewType? MapStorageTooltipUi { get; init; }
    public UiViewType? MapCollectableTooltipUi { get; init; }
    public UiViewType? HardCurrencyShopUi { get; init; }

    public UiViewType? CashShopUi { get; init; }
    public UiViewType? EnergyShopUi { get; init; }
    public UiViewType? QuestsScreenUi { get; init; }
    public UiViewType? ZoneQuestScreenUi { get; init; }
    public UiViewType? OrderboardScreenUi { get; init; }
    public UiViewType? TaskboardScreenUi { get; init; }

    // Character, social and progress
    public UiViewType? FriendshipOverviewScreenUi { get; init; }
    public UiViewType? FriendshipDetailScreenUi { get; init; }
    public UiViewType? FriendshipLevelUpScreenUi { get; init; }
    public UiViewType? FriendshipGiftTooltipUi { get; init; }
    public UiViewType? SkillTreeScreenUi { get; init; }
    public UiViewType? SkillTooltipUi { get; init; }
    public UiViewType? ResearchScreenUi { get; init; }
    public UiViewType? WorldMapScreenUi { get; init; }
    public UiViewType? CompleteStagePopupUi { get; init; }
    public UiViewType? ProfileScreenUi { get; init; }
    public UiViewType? RenameScreenUi { get; init; }
    public UiViewType? CharacterNamePopUpUi { get; init; }
    public UiViewType? LevelUpScreenUi { get; init; }
    public UiViewType? CollectionsScreenUi => TypeOf(CollectionsScreens.Collections);
    public UiViewType? CollectionCompletePopupUi { get; init; }
    public UiViewType? RewardScreenUi { get; init; }
    public UiViewType? UnitRewardScreenUi { get; init; }
    public UiViewType? SurveyScreenUi { get; init; }

    // NPC dialogs, tutorial and cinematics
    public UiViewType? NpcDialogPanelUi { get; init; }
    public UiViewType? NpcSpeechbubbleUi { get; init; }
    public UiViewType? IntroLetterUi { get; init; }
    public UiViewType? TutorialGenderSelectionUi { get; init; }
    public UiViewType? WorkerTutrialPopupUi { get; init; }
    public UiViewType? HelpDialogPanelUi { get; init; }
    public UiViewType? HelpConversionUi { get; init; }
    public UiViewType? HelpHarvestingUi { get; init; }
    public UiViewType? HelpProductionUi { get; init; }
    public UiViewType? HelpSeedingUi { get; init; }
    public UiViewType? TapIndicatorUi { get; init; }
    public UiViewType? DragIndicatorUi { get; init; }
    public UiViewType? GenericGuidanceTooltipUi { get; init; }
    public UiViewType? GuidanceConstructionTooltipUi { get; init; }
    public UiViewType? CinematicFadeToBlackUi { get; init; }
    public UiViewType? CinematicMovieStripesUi { get; init; }
    public UiViewType? CinematicSkipButtonUi { get; init; }
    public UiViewType? TutorialHintUi { get; init; }

    public UiViewType? TutorialTapHighlightUi { get; init; }

    public UiViewType? TutorialDragHighlightUi { get; init; }

    // Battle
    public UiViewType? BattleSetupPanelUi { get; init; }
    public UiViewType? BattlePrepareForWavePanelUi { get; init; }
    public UiViewType? BattlePanelUi { get; init; }
    public UiViewType? BattleAbilitiesPanelUi { get; init; }
    public UiViewType? BattleThreatPanelUi { get; init; }
    public UiViewType? BattleHealingPanelUi { get; init; }
    public UiViewType? BattlePausePanelUi { get; init; }
    public UiViewType? BattleResultPanelUi { get; init; }
    public UiViewType? EncounterOverviewDialogUi { get; init; }
    public UiViewType? ArmyScreenUi => TypeOf(ArmyScreens.Army);
    public UiViewType? MainHudArmyUi { get; init; }

    // App shell, errors and developer tools
    public UiViewType? LoadingScreenUi { get; init; }
    public UiViewType? RetryConnectDialogUi { get; init; }
    public UiViewType? ServerSelectionUi { get; init; }
    public UiViewType? SwitchAccountPopupUi { get; init; }
    public UiViewType? SettingsScreenUi { get; init; }
    public UiViewType? ExitPopUpUi { get; init; }
    public UiViewType? PerformanceSettingsScreenUi { get; init; }
    public UiViewType? SupportScreenUi { get; init; }
    public UiViewType? ZoneErrorScreenUi { get; init; }
    public UiViewType? PublicZoneErrorUi { get; init; }
    public UiViewType? DebugActiveZoneSelectionScreenUi { get; init; }
    public UiViewType? DebugConfigScreenUi { get; init; }
    public UiViewType? DebugVersionOverlayUi { get; init; }
    public UiViewType? GameStateCheatMenuUi { get; init; }
    public UiViewType? CheatParametersDialogUi { get; init; }
}
