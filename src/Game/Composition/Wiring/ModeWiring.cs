using Brindor.Game.AppFlow.Zone;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// The world input modes that both HUDs nest: exploring, crop farming started from a plot, and the home HUD's
/// build modes. Their services come from the installer's walk; here they get their screens and their feel.
/// </summary>
public static class ModeWiring
{
    /// <summary>Gives both HUDs of the zone state their modes.</summary>
    public static void Install(ZoneState zone, MainInstaller main, UiDefinitions screens)
    {
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(screens);
        var exploring = new GameWorldExploringState
        {
            // Panels over an object that leave the world in play: a press beside one puts it away.
            ViewTypes = [.. new[] { screens.AnimalReviveTooltipUi }.OfType<UiViewType>()],
        };
        var farming = main.CropFarmingState;
        farming.FarmingActionPanelViewType = screens.FarmingPanelUi;
        farming.AnimalFeederFillViewType = screens.AnimalFeederScreenUi;
        farming.TouchRadius = SwipeTouchRadius;
        farming.CheckBetweenSwipePositions = true;
        farming.AnchorViewRegion = AboveFarmingPanel;
        zone.BrindorGameState.CropFarmingState = farming;
        zone.ExploringGameState.CropFarmingState = farming;
        zone.BrindorGameState.GameWorldExploringState = exploring;
        zone.ExploringGameState.GameWorldExploringState = exploring;
        BuildModes(zone.BrindorGameState, main, screens);
        // Dynamite clears the way on every stage, not only at home.
        zone.ExploringGameState.PlaceDynamiteState = zone.BrindorGameState.PlaceDynamiteState;
    }

    // The home HUD places what the build menu chose, and moves what stands.
    private static void BuildModes(BrindorGameState home, MainInstaller main, UiDefinitions screens)
    {
        Guide(main.DeepLinkGuidanceService, screens);
        // Payments ask through these pop-ups.
        main.MainHudService.PremiumConfirmPopUp = screens.PremiumConfirmButtonUi;
        main.MainHudService.MissingResourcesPopUp = screens.MissingResourcesPopUpUi;
        main.MainHudService.MissingBuildingPopUp = screens.MissingBuildingPopupUi;

        home.PlaceBuildingState = Grid(main.PlaceBuildingState, screens);
        home.MoveBuildingState = Grid(main.MoveBuildingState, screens);
        main.PlaceAnimalState.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        home.PlaceAnimalState = main.PlaceAnimalState;
        main.PlaceDynamiteState.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        home.PlaceDynamiteState = main.PlaceDynamiteState;
    }

    private static void Guide(Guidance.DeepLinkGuidanceService guidance, UiDefinitions screens)
    {
        guidance.BuildMenuViewType = screens.MarketScreenUi;
        guidance.CollectionsViewType = screens.CollectionsScreenUi;
        guidance.WorldMapViewType = screens.WorldMapScreenUi;
        guidance.QuestScreenViewType = screens.QuestsScreenUi;
        guidance.SurveyScreenViewType = screens.SurveyScreenUi;
        guidance.FriendsViewType = screens.FriendshipOverviewScreenUi;
        guidance.TradingMarketViewType = screens.TradingMarketScreenUi;
        guidance.QuestNotAvailableTooltip = screens.GenericTextTooltipUi;
        guidance.GenericTooltip = screens.GenericGuidanceTooltipUi;
        guidance.ConstructionGuidanceTooltip = screens.GuidanceConstructionTooltipUi;
    }

    // Metres about the finger a swipe reaches: about a third of a plot, so a stroke that grazes one still sows it.
    private const float SwipeTouchRadius = 0.3f;

    // The middle of the view between the farming panel, which takes the lower third, and the counters at the top.
    private static readonly Engine.UI.Rect AboveFarmingPanel = new(0.25f, 0.45f, 0.5f, 0.3f);

    // Metres a selected building hovers: a cell is half a metre, so more would show it over other cells.
    private const float GridPickupHeight = 0.15f;

    private static T Grid<T>(T mode, UiDefinitions screens)
        where T : AbstractGridModeState
    {
        mode.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        mode.PickupHeight = GridPickupHeight;
        return mode;
    }
}
