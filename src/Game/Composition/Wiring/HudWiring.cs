/*
 * Fills a new ZoneState with the screen types held by a UiDefinitions catalogue, by plain property
 * assignment. One CommonViews call supplies the views that both the home and the exploring game
 * state receive, while HomeViews supplies those only the home state has. Own makes the one type
 * that is not read from the catalogue. Nothing is kept between calls, so each call builds its
 * result anew.
 */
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
        // CommonViews and HomeViews read the catalogue without a check of their own, so a null one
        // is refused here, before either runs.
        ArgumentNullException.ThrowIfNull(screens);
        // Built once and assigned to both game states below, so a change in CommonViews reaches
        // the home and the exploring HUD alike.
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

    /// <summary>
    /// The two sides do not always share a name, so match them by hand when adding one:
    /// CropFarmingScreenViewType takes FarmingPanelUi, and SkipCinematicViewType takes
    /// CinematicSkipButtonUi. Declared is handed on as it is.
    /// </summary>
    private static MainHudViews CommonViews(UiDefinitions s) =>
        new()
        {
            EnergyShopViewType = s.EnergyShopUi,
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
            MainHudArmyViewType = s.MainHudArmyUi,
            DialogAnchorsViewType = s.DialogAnchorsUi,
            MainHudSurveyViewType = s.MainHudSurveyUi,
            CropFarmingScreenViewType = s.FarmingPanelUi,
            InfoPanelViewViewType = s.HUD_InfoPanelViewUi,
            SkipCinematicViewType = s.CinematicSkipButtonUi,
            Declared = s.Declared,
        };

    /// <summary>
    /// Five types come from the catalogue. The missing-feed popup is made on the spot on the PopUp
    /// layer with an empty prefab reference, so it has a name and a layer but no template to load.
    /// </summary>
    private static BrindorHudViews HomeViews(UiDefinitions s) =>
        new()
        {
            MainHudMarketViewType = s.MainHudMarketUi,
            MainHudMoveModeViewType = s.MainHudMoveModeUi,
            MainHudTradingMarketViewType = s.MainHudTradingMarketUi,
            ResearchScreenViewType = s.ResearchScreenUi,
            MoveBuildingViewType = s.MoveBuildingOverlayUi,
            MissingAnimalFeedPopupViewType = Own("MissingAnimalFeedPopupUi", LayerType.PopUp),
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
