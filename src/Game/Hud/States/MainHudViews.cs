using Brindor.Game.Animals.Screens;
using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Characters;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Player;
using Brindor.Game.Collections;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Friendship;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Production;
using Brindor.Game.Production.Weather;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.Shops;
using Brindor.Game.Skills;
using Brindor.Game.Storage;
using Brindor.Game.Survey;
using Brindor.Game.Trader;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Feedback;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Overlays;
using Brindor.Game.WorldMap;
using Brindor.Game.WorldObjects.SelectionViews;

namespace Brindor.Game.Hud.States;

/// <summary>
/// The screen types of the HUD common to every stage, read from the game's catalogue: its parts, its screens and
/// the placeholder.
/// </summary>
public sealed class MainHudViews(IUiDefinitions screens)
{
    public UiViewType? EnergyShopViewType => screens.EnergyShopUi;

    public UiViewType? HardCurrencyShopViewType => Of(ShopScreens.HardCurrency);

    public UiViewType? ProfileScreenViewType => Of(PlayerScreens.Profile);

    public UiViewType? FlyingResourcesFallbackTargetViewType =>
        screens.TypeOf(FeedbackScreens.DropsFallback);

    public UiViewType? DummyScreenViewType => screens.DummyScreenUi;

    public UiViewType? PlayerControlsViewType => screens.TypeOf(PlayerControlsScreens.Catcher);

    public UiViewType? GameWorldOverlayViewType => screens.TypeOf(OverlayScreens.WorldOverlay);

    public UiViewType? HighlightOverlayViewType => screens.TypeOf(GuidanceScreens.Highlight);

    public UiViewType? MainHudProfileViewType => screens.TypeOf(HudScreens.Profile);

    public UiViewType? MainHudEnergyViewType => screens.TypeOf(HudScreens.Energy);

    public UiViewType? MainHUDResourceDropsViewType =>
        screens.TypeOf(FeedbackScreens.ResourceDrops);

    public UiViewType? MainHudHardCurrencyViewType => screens.TypeOf(HudScreens.HardCurrency);

    public UiViewType? MainHudSoftCurrencyViewType => screens.TypeOf(HudScreens.SoftCurrency);

    public UiViewType? MainHudMapViewType => screens.TypeOf(HudScreens.MapButton);

    public UiViewType? MainHudFriendshipViewType => screens.TypeOf(FriendshipScreens.HudButton);

    public UiViewType? MainHudStorageViewType => screens.TypeOf(HudScreens.StorageButton);

    public UiViewType? MainHudQuestsViewType => screens.TypeOf(QuestScreens.HudButton);

    public UiViewType? MainHudSettingsViewType => screens.TypeOf(HudScreens.SettingsButton);

    public UiViewType? DynamiteScreenViewType => screens.TypeOf(HudScreens.Dynamite);

    public UiViewType? EncounterScreenViewType => Of(EncounterScreens.Overview);

    public UiViewType? MainHudArmyViewType => screens.TypeOf(ArmyScreens.HudButton);

    public UiViewType? DialogAnchorsViewType => screens.DialogAnchorsUi;

    public UiViewType? MainHudSurveyViewType => screens.TypeOf(SurveyScreens.HudButton);

    public UiViewType? RenameScreenViewType => Of(CharacterScreens.Rename);

    public UiViewType? SettingsScreenViewType => Of(SettingsScreens.Settings);

    public UiViewType? FriendshipOverviewScreenViewType => Of(FriendshipScreens.Overview);

    public UiViewType? FriendshipDetailScreenViewType => Of(FriendshipScreens.Detail);

    public UiViewType? WorldMapScreenViewType => Of(WorldMapScreens.Map);

    public UiViewType? StorageScreenViewType => Of(StorageScreens.Storage);

    public UiViewType? QuestsScreenViewType => Of(QuestScreens.Log);

    public UiViewType? CollectionCompleteViewType => Of(CollectionsScreens.Complete);

    public UiViewType? CollectionsScreenViewType => Of(CollectionsScreens.Collections);

    public UiViewType? ArmyScreenViewType => Of(ArmyScreens.Army);

    /// <summary>The timer panel over a working object; the world stays in view behind it.</summary>
    public UiViewType? SkipTimerViewType => Of(ProductionScreens.SkipTimer);

    public UiViewType? RepairPanelViewType => Of(ProductionScreens.Repair);

    public UiViewType? WeatherForecastViewType => Of(WeatherScreens.Forecast);

    public UiViewType? SurveyScreenViewType => Of(SurveyScreens.Survey);

    public UiViewType? BuildingConstructionScreenViewType => Of(BuildingStagesScreens.Construction);

    public UiViewType? ProductionScreenViewType => Of(ProductionScreens.Production);

    public UiViewType? ConversionScreenViewType => Of(ProductionScreens.Conversion);

    public UiViewType? TraderScreenViewType => Of(TraderScreens.Trader);

    public UiViewType? SkillTreeScreenViewType => Of(SkillScreens.SkillTree);

    public UiViewType? CropFarmingScreenViewType => screens.TypeOf(FarmingScreens.ActionPanel);

    public UiViewType? DialogScreenViewType => Of(NpcScreens.Dialog);

    public UiViewType? SpeechBubbleViewType => Of(NpcScreens.SpeechBubble);

    public UiViewType? InfoPanelViewViewType => screens.TypeOf(SelectionScreens.InfoPanel);

    public UiViewType? LevelUpScreenViewType => Of(LevelUpScreens.LevelUp);

    public UiViewType? FriendshipLevelUpScreenViewType => Of(FriendshipScreens.LevelUp);

    public UiViewType? CompleteStagePopup => Of(WorldMapScreens.CompleteStage);

    public UiViewType? RewardScreen => Of(RewardScreens.Reward);

    public UiViewType? AnimalFeederFillViewType => Of(AnimalFeedingScreens.FeederFill);

    /// <summary>The panel over a filled trough.</summary>
    public UiViewType? FeedingSlotInfoViewType => Of(AnimalFeedingScreens.FeedingSlotInfo);

    public UiViewType? BlockedPopup => Of(QuestScreens.Blocked);

    public UiViewType? OnExitWindow => Of(SettingsScreens.Exit);

    public UiViewType? SkipCinematicViewType => screens.TypeOf(HudScreens.SkipCinematic);

    /// <summary>The declared screens with their types; the hub reaches those with a HUD transition.</summary>
    public IReadOnlyList<(ScreenDeclaration Declaration, UiViewType ViewType)> Declared =>
        screens.Declared;

    /// <summary>A declared screen's type, none when the catalogue has no such screen.</summary>
    public UiViewType? Of(ScreenDeclaration screen) => screens.TypeOf(screen);
}
