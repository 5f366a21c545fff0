using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Characters;
using Brindor.Game.Collections;
using Brindor.Game.Friendship;
using Brindor.Game.Production;
using Brindor.Game.Production.Weather;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.Shops;
using Brindor.Game.Skills;
using Brindor.Game.Storage;
using Brindor.Game.Survey;
using Brindor.Game.Trader;
using Brindor.Game.UI.AnimalFeeding;
using Brindor.Game.UI.BuildingStages;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.LevelUp;
using Brindor.Game.UI.Npc;
using Brindor.Game.UI.Player;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Screens;
using Brindor.Game.WorldMap;

namespace Brindor.Game.Hud.States;

/// <summary>The screen types of the HUD common to every stage: its parts, its screens and the placeholder.</summary>
public sealed class MainHudViews
{
    public UiViewType? EnergyShopViewType { get; init; }

    public UiViewType? HardCurrencyShopViewType => Of(ShopScreens.HardCurrency);

    public UiViewType? ProfileScreenViewType => Of(PlayerScreens.Profile);

    public UiViewType? FlyingResourcesFallbackTargetViewType { get; init; }

    public UiViewType? DummyScreenViewType { get; init; }

    public UiViewType? PlayerControlsViewType { get; init; }

    public UiViewType? GameWorldOverlayViewType { get; init; }

    public UiViewType? HighlightOverlayViewType { get; init; }

    public UiViewType? MainHudProfileViewType { get; init; }

    public UiViewType? MainHudEnergyViewType { get; init; }

    public UiViewType? MainHUDResourceDropsViewType { get; init; }

    public UiViewType? MainHudHardCurrencyViewType { get; init; }

    public UiViewType? MainHudSoftCurrencyViewType { get; init; }

    public UiViewType? MainHudMapViewType { get; init; }

    public UiViewType? MainHudFriendshipViewType { get; init; }

    public UiViewType? MainHudStorageViewType { get; init; }

    public UiViewType? MainHudQuestsViewType { get; init; }

    public UiViewType? MainHudSettingsViewType { get; init; }

    public UiViewType? DynamiteScreenViewType { get; init; }

    public UiViewType? EncounterScreenViewType => Of(EncounterScreens.Overview);

    public UiViewType? MainHudArmyViewType { get; init; }

    public UiViewType? DialogAnchorsViewType { get; init; }

    public UiViewType? MainHudSurveyViewType { get; init; }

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

    public UiViewType? CropFarmingScreenViewType { get; init; }

    public UiViewType? DialogScreenViewType => Of(NpcScreens.Dialog);

    public UiViewType? SpeechBubbleViewType => Of(NpcScreens.SpeechBubble);

    public UiViewType? InfoPanelViewViewType { get; init; }

    public UiViewType? LevelUpScreenViewType => Of(LevelUpScreens.LevelUp);

    public UiViewType? FriendshipLevelUpScreenViewType => Of(FriendshipScreens.LevelUp);

    public UiViewType? CompleteStagePopup => Of(WorldMapScreens.CompleteStage);

    public UiViewType? RewardScreen => Of(RewardScreens.Reward);

    public UiViewType? AnimalFeederFillViewType => Of(AnimalFeedingScreens.FeederFill);

    /// <summary>The panel over a filled trough.</summary>
    public UiViewType? FeedingSlotInfoViewType => Of(AnimalFeedingScreens.FeedingSlotInfo);

    public UiViewType? BlockedPopup => Of(QuestScreens.Blocked);

    public UiViewType? OnExitWindow => Of(SettingsScreens.Exit);

    public UiViewType? SkipCinematicViewType { get; init; }

    /// <summary>The declared screens with their types; the hub reaches those with a HUD transition.</summary>
    public IReadOnlyList<(
        ScreenDeclaration Declaration,
        UiViewType ViewType
    )> Declared { get; init; } = [];

    /// <summary>A declared screen's type, none when the HUD was given no such screen.</summary>
    public UiViewType? Of(ScreenDeclaration screen) =>
        Declared.FirstOrDefault(declared => ReferenceEquals(declared.Declaration, screen)).ViewType;
}
