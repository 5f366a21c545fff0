using Brindor.Game.Battle.Army;
using Brindor.Game.Collections;
using Brindor.Game.Production.Weather;
using Brindor.Game.Storage;
using Brindor.Game.UI.AnimalFeeding;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Hud.States;

/// <summary>The screen types of the HUD common to every stage: its parts, its screens and the placeholder.</summary>
public sealed class MainHudViews
{
    public UiViewType? EnergyShopViewType { get; init; }

    public UiViewType? HardCurrencyShopViewType { get; init; }

    public UiViewType? ProfileScreenViewType { get; init; }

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

    public UiViewType? EncounterScreenViewType { get; init; }

    public UiViewType? MainHudArmyViewType { get; init; }

    public UiViewType? DialogAnchorsViewType { get; init; }

    public UiViewType? MainHudSurveyViewType { get; init; }

    public UiViewType? RenameScreenViewType { get; init; }

    public UiViewType? SettingsScreenViewType { get; init; }

    public UiViewType? FriendshipOverviewScreenViewType { get; init; }

    public UiViewType? FriendshipDetailScreenViewType { get; init; }

    public UiViewType? WorldMapScreenViewType { get; init; }

    public UiViewType? StorageScreenViewType => Of(StorageScreens.Storage);

    public UiViewType? QuestsScreenViewType { get; init; }

    public UiViewType? CollectionCompleteViewType { get; init; }

    public UiViewType? CollectionsScreenViewType => Of(CollectionsScreens.Collections);

    public UiViewType? ArmyScreenViewType => Of(ArmyScreens.Army);

    /// <summary>The timer panel over a working object; the world stays in view behind it.</summary>
    public UiViewType? SkipTimerViewType { get; init; }

    public UiViewType? RepairPanelViewType { get; init; }

    public UiViewType? WeatherForecastViewType => Of(WeatherScreens.Forecast);

    public UiViewType? SurveyScreenViewType { get; init; }

    public UiViewType? BuildingConstructionScreenViewType { get; init; }

    public UiViewType? ProductionScreenViewType { get; init; }

    public UiViewType? ConversionScreenViewType { get; init; }

    public UiViewType? TraderScreenViewType { get; init; }

    public UiViewType? SkillTreeScreenViewType { get; init; }

    public UiViewType? CropFarmingScreenViewType { get; init; }

    public UiViewType? DialogScreenViewType { get; init; }

    public UiViewType? SpeechBubbleViewType { get; init; }

    public UiViewType? InfoPanelViewViewType { get; init; }

    public UiViewType? LevelUpScreenViewType { get; init; }

    public UiViewType? FriendshipLevelUpScreenViewType { get; init; }

    public UiViewType? CompleteStagePopup { get; init; }

    public UiViewType? RewardScreen { get; init; }

    public UiViewType? AnimalFeederFillViewType => Of(AnimalFeedingScreens.FeederFill);

    /// <summary>The panel over a filled trough.</summary>
    public UiViewType? FeedingSlotInfoViewType => Of(AnimalFeedingScreens.FeedingSlotInfo);

    public UiViewType? BlockedPopup { get; init; }

    public UiViewType? OnExitWindow { get; init; }

    public UiViewType? SkipCinematicViewType { get; init; }

    /// <summary>The declared screens the hub reaches, each with the state it opens in.</summary>
    public IReadOnlyList<(HudTransition Hud, UiViewType ViewType)> Declared { get; init; } = [];

    // A declared screen's type, none when the hub was given no such screen.
    private UiViewType? Of(ScreenDeclaration screen) =>
        Declared.FirstOrDefault(declared => declared.Hud == screen.Hud).ViewType;
}
