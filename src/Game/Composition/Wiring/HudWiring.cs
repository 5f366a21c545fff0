using Brindor.Core.Assets.References;
using Brindor.Game.AppFlow.Zone;
using Brindor.Game.Hud.States;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Composition.Wiring;

/// <summary>The zone state and the two HUDs, each screen type taken from the game's screen catalogue.</summary>
public static class HudWiring
{
    /// <summary>The zone state with both HUDs; screens the catalogue lacks get a type of their own, without a screen.</summary>
    public static ZoneState ZoneState(UiDefinitions screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        var views = CommonViews(screens);
        return new ZoneState
        {
            CinematicMovieStripesViewType = screens.CinematicMovieStripesUi,
            NotificationSliderViewType = screens.NotificationSliderHudUi,
            TutorialHintViewType = screens.TutorialHintUi,
            TextUserFeedbackViewType = screens.TextUserFeedbackUi,
            BrindorGameState = new BrindorGameState
            {
                Views = views,
                HomeViews = HomeViews(screens),
            },
            ExploringGameState = new ExploringGameState
            {
                Views = views,
                MainHudZoneQuestViewType = screens.MainHudZoneQuestUi,
                ZoneQuestScreenViewType = screens.ZoneQuestScreenUi,
            },
        };
    }

    private static MainHudViews CommonViews(UiDefinitions s) =>
        new()
        {
            EnergyShopViewType = s.EnergyShopUi,
            HardCurrencyShopViewType = s.HardCurrencyShopUi,
            ProfileScreenViewType = s.ProfileScreenUi,
            FlyingResourcesFallbackTargetViewType = s.FlyingResourcesFallbackUi,
            DummyScreenViewType = s.DummyScreenUi,
            PlayerControlsViewType = s.PlayerControlsUi,
            GameWorldOverlayViewType = s.GameWorldOverlayUi,
            HighlightOverlayViewType = s.HighlightOverlayUi,
            MainHudProfileViewType = s.MainHudProfileUi,
            MainHudEnergyViewType = s.MainHudEnergyUi,
            MainHUDResourceDropsViewType = s.ResourceDropsUi,
            MainHudHardCurrencyViewType = s.MainHudHardCurrencyUi,
            MainHudSoftCurrencyViewType = s.MainHudSoftCurrencyUi,
            MainHudMapViewType = s.MainHudMapUi,
            MainHudFriendshipViewType = s.MainHudFriendshipUi,
            MainHudStorageViewType = s.MainHudStorageUi,
            MainHudQuestsViewType = s.MainHudQuestsUi,
            MainHudSettingsViewType = s.MainHudSettingsUi,
            DynamiteScreenViewType = s.DynamiteScreenUi,
            EncounterScreenViewType = s.EncounterOverviewDialogUi,
            MainHudArmyViewType = s.MainHudArmyUi,
            DialogAnchorsViewType = s.DialogAnchorsUi,
            MainHudSurveyViewType = s.MainHudSurveyUi,
            RenameScreenViewType = s.RenameScreenUi,
            SettingsScreenViewType = s.SettingsScreenUi,
            FriendshipOverviewScreenViewType = s.FriendshipOverviewScreenUi,
            FriendshipDetailScreenViewType = s.FriendshipDetailScreenUi,
            WorldMapScreenViewType = s.WorldMapScreenUi,
            QuestsScreenViewType = s.QuestsScreenUi,
            CollectionCompleteViewType = s.CollectionCompletePopupUi,
            SkipTimerViewType = s.SkipTimerOverlayUi,
            RepairPanelViewType = s.RepairPanelUi,
            SurveyScreenViewType = s.SurveyScreenUi,
            BuildingConstructionScreenViewType = s.BuildingConstructionScreenUi,
            ProductionScreenViewType = s.ProductionScreenUi,
            ConversionScreenViewType = s.ConversionScreenUi,
            TraderScreenViewType = s.TraderScreenUi,
            SkillTreeScreenViewType = s.SkillTreeScreenUi,
            CropFarmingScreenViewType = s.FarmingPanelUi,
            DialogScreenViewType = s.NpcDialogPanelUi,
            SpeechBubbleViewType = s.NpcSpeechbubbleUi,
            InfoPanelViewViewType = s.HUD_InfoPanelViewUi,
            LevelUpScreenViewType = s.LevelUpScreenUi,
            FriendshipLevelUpScreenViewType = s.FriendshipLevelUpScreenUi,
            CompleteStagePopup = s.CompleteStagePopupUi,
            RewardScreen = s.RewardScreenUi,
            BlockedPopup = s.BlockedPopupUi,
            OnExitWindow = s.ExitPopUpUi,
            SkipCinematicViewType = s.CinematicSkipButtonUi,
            Declared =
            [
                .. s
                    .Declared.Where(screen => screen.Declaration.Hud is not null)
                    .Select(screen => (screen.Declaration.Hud!, screen.ViewType)),
            ],
        };

    private static BrindorHudViews HomeViews(UiDefinitions s) =>
        new()
        {
            MainHudMarketViewType = s.MainHudMarketUi,
            MainHudMoveModeViewType = s.MainHudMoveModeUi,
            MarketScreenViewType = s.MarketScreenUi,
            MainHudTradingMarketViewType = s.MainHudTradingMarketUi,
            TradingMarketScreenViewType = s.TradingMarketScreenUi,
            OrderboardScreenViewType = s.OrderboardScreenUi,
            BoatScreenViewType = s.BoatScreenUi,
            SendBoatScreenViewType = s.BoatConfirmPopupUi,
            BoatTimerScreenViewType = s.BoatTimerPopupUi,
            BoatDepositWidgetViewType = s.LoadCrateTooltipUi,
            ResearchScreenViewType = s.ResearchScreenUi,
            MoveBuildingViewType = s.MoveBuildingOverlayUi,
            MissingAnimalFeedPopupViewType = Own("MissingAnimalFeedPopupUi", LayerType.PopUp),
            ResourceFactoryScreenViewType = s.ResourceFactoryUi,
        };

    // A screen type of the HUD's own, with no template.
    private static UiViewType Own(string name, LayerType layer) =>
        new()
        {
            Name = name,
            LayerType = layer,
            PrefabReference = AssetReference.Empty,
        };
}
