using Brindor.Game.Animals.Screens;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.AppShell.Zones;
using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Boat;
using Brindor.Game.Characters;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Player;
using Brindor.Game.Collections;
using Brindor.Game.Friendship;
using Brindor.Game.Help;
using Brindor.Game.Hud;
using Brindor.Game.Market;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Orders;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Production;
using Brindor.Game.Production.Weather;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.Shops;
using Brindor.Game.Skills;
using Brindor.Game.Storage;
using Brindor.Game.Support;
using Brindor.Game.Survey;
using Brindor.Game.Trader;
using Brindor.Game.Tutorial.IntroLetter;
using Brindor.Game.UI.Hud;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.AnimalFeeding;
using Brindor.Game.UI.BuildingStages;
using Brindor.Game.UI.BuildMenu;
using Brindor.Game.UI.Farming;
using Brindor.Game.UI.Feedback;
using Brindor.Game.UI.IntroLetter;
using Brindor.Game.UI.LevelUp;
using Brindor.Game.UI.MissingResources;
using Brindor.Game.UI.Npc;
using Brindor.Game.UI.Player;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.SelectionViews;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Overlays;
using Brindor.Game.WorldMap;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The catalogue of every screen type of the game, each under a read-only property.</summary>
public sealed partial class UiDefinitions : IUiDefinitions
{
    // Main HUD and world overlays
    public UiViewType? MainHudEnergyUi => TypeOf(HudScreens.Energy);
    public UiViewType? MainHudFriendshipUi => TypeOf(FriendshipScreens.HudButton);
    public UiViewType? MainHudHardCurrencyUi => TypeOf(HudScreens.HardCurrency);

    public UiViewType? MainHudMapUi => TypeOf(HudScreens.MapButton);
    public UiViewType? MainHudMarketUi => TypeOf(HudScreens.BuildButton);

    public UiViewType? MainHudMoveModeUi => TypeOf(HudScreens.MoveButton);
    public UiViewType? MainHudProfileUi => TypeOf(HudScreens.Profile);
    public UiViewType? MainHudQuestsUi => TypeOf(QuestScreens.HudButton);
    public UiViewType? MainHudSettingsUi => TypeOf(HudScreens.SettingsButton);
    public UiViewType? MainHudStorageUi => TypeOf(HudScreens.StorageButton);
    public UiViewType? MainHudZoneQuestUi { get; init; }
    public UiViewType? HUD_InfoPanelViewUi => TypeOf(SelectionScreens.InfoPanel);
    public UiViewType? HUDEnergyTooltipUi => TypeOf(TooltipScreens.Energy);
    public UiViewType? NotificationSliderHudUi => TypeOf(HudScreens.Notifications);
    public UiViewType? ResourceDropsUi => TypeOf(FeedbackScreens.ResourceDrops);
    public UiViewType? FlyingResourcesFallbackUi => TypeOf(FeedbackScreens.DropsFallback);
    public UiViewType? TextUserFeedbackUi => TypeOf(FeedbackScreens.TextFeedback);
    public UiViewType? PlayerControlsUi => TypeOf(PlayerControlsScreens.Catcher);
    public UiViewType? GameWorldUi => TypeOf(OverlayScreens.World);
    public UiViewType? GameWorldOverlayUi => TypeOf(OverlayScreens.WorldOverlay);
    public UiViewType? HighlightOverlayUi => TypeOf(OverlayScreens.Highlight);
    public UiViewType? DialogAnchorsUi { get; init; }
    public UiViewType? MoveBuildingOverlayUi => TypeOf(BuildMenuScreens.MoveMode);
    public UiViewType? SkipTimerOverlayUi => TypeOf(ProductionScreens.SkipTimer);

    // Generic popups, tooltips and placeholders
    public UiViewType? GenericHeaderPopupUi => TypeOf(GenericPopupScreens.HeaderPopup);
    public UiViewType? GenericHeaderTooltipUi => TypeOf(TooltipScreens.Header);
    public UiViewType? GenericInfoPopupUi { get; init; }
    public UiViewType? GenericTextTooltipUi => TypeOf(TooltipScreens.Text);
    public UiViewType? BlockedPopupUi => TypeOf(QuestScreens.Blocked);
    public UiViewType? EmptyPopUpUi { get; init; }
    public UiViewType? DummyScreenUi { get; init; }
    public UiViewType? PremiumConfirmButtonUi => TypeOf(GenericPopupScreens.PremiumConfirm);
    public UiViewType? MissingResourcesPopUpUi => TypeOf(MissingScreens.Resources);
    public UiViewType? MissingBuildingPopupUi => TypeOf(MissingScreens.Building);

    // Production, farming and animals
    public UiViewType? ProductionScreenUi => TypeOf(ProductionScreens.Production);
    public UiViewType? ConversionScreenUi => TypeOf(ProductionScreens.Conversion);
    public UiViewType? InstantConversionScreenUi { get; init; }
    public UiViewType? ResourceFactoryUi => TypeOf(ProductionScreens.ResourceFactory);
    public UiViewType? BuildingConstructionScreenUi => TypeOf(BuildingStagesScreens.Construction);
    public UiViewType? FarmingPanelUi => TypeOf(FarmingScreens.ActionPanel);
    public UiViewType? AnimalFeederScreenUi => TypeOf(AnimalFeedingScreens.FeederFill);
    public UiViewType? AnimalFeedInfoPanelUi { get; init; }
    public UiViewType? AnimalGiftCounterInfoPanelUi => TypeOf(SelectionScreens.AnimalGiftCounter);
    public UiViewType? AnimalReviveTooltipUi => TypeOf(AnimalFeedingScreens.Exhausted);
    public UiViewType? Tooltip_Skip_RefuellingUi { get; init; }
    public UiViewType? Tooltip_Skip_ResourceProductionUi { get; init; }
    public UiViewType? LockedRecipeTooltipUi => TypeOf(TooltipScreens.LockedRecipe);
    public UiViewType? WoodcutterPreviewUi { get; init; }
    public UiViewType? DynamiteScreenUi => TypeOf(HudScreens.Dynamite);
    public UiViewType? CollectableInfoPanelUi => TypeOf(SelectionScreens.CollectableInfo);

    // Trade, shops and quests
    public UiViewType? BoatScreenUi => TypeOf(BoatScreens.Boat);
    public UiViewType? BoatConfirmPopupUi => TypeOf(BoatScreens.SendConfirm);
    public UiViewType? BoatTimerPopupUi => TypeOf(BoatScreens.Timer);
    public UiViewType? LoadCrateTooltipUi => TypeOf(BoatScreens.Deposit);
    public UiViewType? MarketScreenUi => TypeOf(BuildMenuScreens.Market);

    public UiViewType? TraderScreenUi => TypeOf(TraderScreens.Trader);
    public UiViewType? TooltipTraderOfferUi => TypeOf(TraderScreens.OfferTooltip);
    public UiViewType? StorageScreenUi => TypeOf(StorageScreens.Storage);
    public UiViewType? Tooltip_Storage_SellUi => TypeOf(TooltipScreens.StorageSell);
    public UiViewType? HardCurrencyShopUi => TypeOf(ShopScreens.HardCurrency);

    public UiViewType? EnergyShopUi { get; init; }
    public UiViewType? QuestsScreenUi => TypeOf(QuestScreens.Log);
    public UiViewType? ZoneQuestScreenUi { get; init; }
    public UiViewType? OrderboardScreenUi => TypeOf(OrderScreens.OrderBoard);
    public UiViewType? TaskboardScreenUi { get; init; }

    // Character, social and progress
    public UiViewType? FriendshipOverviewScreenUi => TypeOf(FriendshipScreens.Overview);
    public UiViewType? FriendshipDetailScreenUi => TypeOf(FriendshipScreens.Detail);
    public UiViewType? FriendshipLevelUpScreenUi => TypeOf(FriendshipScreens.LevelUp);
    public UiViewType? FriendshipGiftTooltipUi => TypeOf(TooltipScreens.FriendshipGift);
    public UiViewType? SkillTreeScreenUi => TypeOf(SkillScreens.SkillTree);
    public UiViewType? SkillTooltipUi => TypeOf(SkillScreens.Tooltip);
    public UiViewType? ResearchScreenUi { get; init; }
    public UiViewType? WorldMapScreenUi => TypeOf(WorldMapScreens.Map);
    public UiViewType? CompleteStagePopupUi => TypeOf(WorldMapScreens.CompleteStage);
    public UiViewType? ProfileScreenUi => TypeOf(PlayerScreens.Profile);
    public UiViewType? RenameScreenUi => TypeOf(CharacterScreens.Rename);
    public UiViewType? CharacterNamePopUpUi => TypeOf(CharacterScreens.Name);
    public UiViewType? LevelUpScreenUi => TypeOf(LevelUpScreens.LevelUp);
    public UiViewType? CollectionsScreenUi => TypeOf(CollectionsScreens.Collections);
    public UiViewType? CollectionCompletePopupUi => TypeOf(CollectionsScreens.Complete);
    public UiViewType? RewardScreenUi => TypeOf(RewardScreens.Reward);
    public UiViewType? SurveyScreenUi => TypeOf(SurveyScreens.Survey);

    // NPC dialogs, tutorial and cinematics
    public UiViewType? NpcDialogPanelUi => TypeOf(NpcScreens.Dialog);
    public UiViewType? NpcSpeechbubbleUi => TypeOf(NpcScreens.SpeechBubble);
    public UiViewType? IntroLetterUi => TypeOf(IntroLetterScreens.Letter);
    public UiViewType? TutorialGenderSelectionUi => TypeOf(CharacterScreens.Look);
    public UiViewType? WorkerTutrialPopupUi { get; init; }
    public UiViewType? HelpDialogPanelUi => TypeOf(HelpScreens.Dialog);
    public UiViewType? HelpConversionUi { get; init; }
    public UiViewType? HelpHarvestingUi { get; init; }
    public UiViewType? HelpProductionUi { get; init; }
    public UiViewType? HelpSeedingUi { get; init; }
    public UiViewType? TapIndicatorUi { get; init; }
    public UiViewType? DragIndicatorUi { get; init; }
    public UiViewType? GenericGuidanceTooltipUi => TypeOf(TooltipScreens.Guidance);
    public UiViewType? GuidanceConstructionTooltipUi => TypeOf(TooltipScreens.GuidanceConstruction);
    public UiViewType? CinematicFadeToBlackUi => TypeOf(HudScreens.FadeToBlack);
    public UiViewType? CinematicMovieStripesUi => TypeOf(HudScreens.MovieStripes);
    public UiViewType? CinematicSkipButtonUi => TypeOf(HudScreens.SkipCinematic);

    // Battle
    public UiViewType? BattleSetupPanelUi => TypeOf(BattlePanelScreens.Setup);
    public UiViewType? BattlePrepareForWavePanelUi => TypeOf(BattlePanelScreens.PrepareForWave);
    public UiViewType? BattlePanelUi => TypeOf(BattlePanelScreens.Combat);
    public UiViewType? BattleAbilitiesPanelUi => TypeOf(BattlePanelScreens.Abilities);
    public UiViewType? BattleThreatPanelUi => TypeOf(BattlePanelScreens.Threat);
    public UiViewType? BattleHealingPanelUi => TypeOf(BattlePanelScreens.Healing);
    public UiViewType? BattlePausePanelUi => TypeOf(BattlePanelScreens.Pause);
    public UiViewType? BattleResultPanelUi => TypeOf(BattlePanelScreens.Result);
    public UiViewType? EncounterOverviewDialogUi => TypeOf(EncounterScreens.Overview);

    // App shell, errors and developer tools
    public UiViewType? LoadingScreenUi => TypeOf(LoadingScreens.Loading);
    public UiViewType? RetryConnectDialogUi => TypeOf(LoadingScreens.RetryConnect);
    public UiViewType? ServerSelectionUi => TypeOf(ServerSelectionScreens.Servers);
    public UiViewType? SwitchAccountPopupUi { get; init; }
    public UiViewType? SettingsScreenUi => TypeOf(SettingsScreens.Settings);
    public UiViewType? ExitPopUpUi => TypeOf(SettingsScreens.Exit);
    public UiViewType? ZoneErrorScreenUi => TypeOf(ErrorScreens.Debug);
    public UiViewType? PublicZoneErrorUi => TypeOf(ErrorScreens.Public);
    public UiViewType? DebugActiveZoneSelectionScreenUi => TypeOf(ZoneSelectionScreens.ActiveZone);
    public UiViewType? DebugConfigScreenUi { get; init; }
    public UiViewType? DebugVersionOverlayUi { get; init; }
    public UiViewType? GameStateCheatMenuUi => TypeOf(CheatMenuScreens.Menu);
    public UiViewType? CheatParametersDialogUi => TypeOf(CheatMenuScreens.Parameters);
}
