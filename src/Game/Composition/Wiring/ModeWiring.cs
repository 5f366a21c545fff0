using Brindor.Game.AppFlow.Zone;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.CameraControl;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Composition.Wiring;

/// <summary>The world input modes that both HUDs nest: exploring, and crop farming started from a plot.</summary>
public static class ModeWiring
{
    /// <summary>Gives both HUDs of the zone state their modes, wired to the installer's services.</summary>
    public static void Install(ZoneState zone, MainInstaller main, UiDefinitions screens)
    {
        ArgumentNullException.ThrowIfNull(zone);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(screens);
        var exploring = WithCamera(
            new GameWorldExploringState
            {
                NavMeshBuilderService = main.NavMeshBuilderService,
                NotificationService = main.NotificationService,
                InteractionQueueService = main.InteractionQueueService,
                UiService = main.UiService,
                LoadingScreenService = main.LoadingScreenService,
                GameWorldOverlayService = main.GameWorldOverlayService,
                // Panels over an object that leave the world in play: a press beside one puts it away.
                ViewTypes = [.. new[] { screens.AnimalReviveTooltipUi }.OfType<UiViewType>()],
            },
            main
        );
        var farming = WithCamera(main.CropFarmingState, main);
        farming.TimeService = main.TimeService;
        farming.UiService = main.UiServiceWrapper;
        farming.CinematicService = main.CinematicService;
        farming.MainHudService = main.MainHudService;
        farming.LocalizationService = main.LocalizationService;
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
        Guide(main.DeepLinkGuidanceService, main, screens);
        var pay = main.ItemDeductionService;
        pay.InfoService = main.ZoneInfoService;
        pay.MessageHub = main.MessageHub;
        pay.MainHudService = main.MainHudService;
        pay.TimedTaskService = main.TimedTaskService;
        pay.GameWorldOverlayService = main.GameWorldOverlayService;
        pay.DeepLinkGuidanceService = main.DeepLinkGuidanceService;
        // Payments ask through these pop-ups.
        main.MainHudService.PremiumConfirmPopUp = screens.PremiumConfirmButtonUi;
        main.MainHudService.MissingResourcesPopUp = screens.MissingResourcesPopUpUi;
        main.MainHudService.MissingBuildingPopUp = screens.MissingBuildingPopupUi;

        var placing = Grid(main.PlaceBuildingState, main, screens);
        placing.WorldAssetService = main.WorldAssetService;
        placing.AssetService = main.AssetService;
        placing.ItemDeductionService = pay;
        var moving = Grid(main.MoveBuildingState, main, screens);
        moving.SplatmapPatchService = main.SplatmapPatchService;
        var animals = WithCamera(main.PlaceAnimalState, main);
        animals.AssetService = main.AssetService;
        animals.WorldAssetService = main.WorldAssetService;
        animals.UiService = main.UiServiceWrapper;
        animals.ItemDeductionService = pay;
        animals.GuidanceService = main.DeepLinkGuidanceService;
        animals.MicroVegetationService = main.MicroVegetationService;
        animals.LocalizationService = main.LocalizationService;
        animals.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        home.PlaceBuildingState = placing;
        home.MoveBuildingState = moving;
        home.PlaceAnimalState = animals;
        home.PlaceDynamiteState = Dynamite(main, screens);
    }

    private static void Guide(
        Game.Guidance.DeepLinkGuidanceService guidance,
        MainInstaller main,
        UiDefinitions screens
    )
    {
        guidance.InfoService = main.ZoneInfoService;
        guidance.MessageHub = main.MessageHub;
        guidance.TimeService = main.TimeService;
        guidance.TimedTaskService = main.TimedTaskService;
        guidance.GameWorldReferenceService = main.GameWorldReferenceService;
        guidance.RayCastService = main.RayCastService;
        guidance.WorldObjectSelectionService = main.WorldObjectSelectionService;
        guidance.UIHighlightService = main.UiHighlightService;
        guidance.UiReferenceService = main.UiReferenceService;
        guidance.CinematicService = main.CinematicService;
        guidance.InputRestrictionService = main.InputRestrictionService;
        guidance.BuildMenuViewType = screens.MarketScreenUi;
        guidance.CollectionsViewType = screens.CollectionsScreenUi;
        guidance.WorldMapViewType = screens.WorldMapScreenUi;
        guidance.QuestScreenViewType = screens.QuestsScreenUi;
        guidance.SurveyScreenViewType = screens.SurveyScreenUi;
        guidance.FriendsViewType = screens.FriendshipOverviewScreenUi;
        guidance.TradingMarketViewType = screens.TradingMarketScreenUi;
        guidance.QuestNotAvailableTooltip = screens.GenericTextTooltipUi;
        guidance.GuidanceTooltip = screens.GenericGuidanceTooltipUi;
        guidance.ConstructionGuidanceTooltip = screens.GuidanceConstructionTooltipUi;
    }

    private static Modes.Dynamite.PlaceDynamiteState Dynamite(
        MainInstaller main,
        UiDefinitions screens
    )
    {
        var dynamite = WithCamera(main.PlaceDynamiteState, main);
        dynamite.UiService = main.UiService;
        dynamite.AssetService = main.AssetService;
        dynamite.NavMeshBuilderService = main.NavMeshBuilderService;
        dynamite.WeatherEffectsService = main.WeatherEffectsService;
        dynamite.LocalizationService = main.LocalizationService;
        dynamite.AudioService = main.AudioService;
        dynamite.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        return dynamite;
    }

    // Metres about the finger a swipe reaches: about a third of a plot, so a stroke that grazes one still sows it.
    private const float SwipeTouchRadius = 0.3f;

    // The middle of the view between the farming panel, which takes the lower third, and the counters at the top.
    private static readonly Engine.UI.Rect AboveFarmingPanel = new(0.25f, 0.45f, 0.5f, 0.3f);

    // Metres a selected building hovers: a cell is half a metre, so more would show it over other cells.
    private const float GridPickupHeight = 0.15f;

    private static T Grid<T>(T mode, MainInstaller main, UiDefinitions screens)
        where T : AbstractGridModeState
    {
        WithCamera(mode, main);
        mode.UiService = main.UiService;
        mode.NavMeshBuilderService = main.NavMeshBuilderService;
        mode.MicroVegetationService = main.MicroVegetationService;
        mode.LocalizationService = main.LocalizationService;
        mode.ConfirmationPanelViewType = screens.BuildConfirmPanelUi;
        mode.PickupHeight = GridPickupHeight;
        return mode;
    }

    private static T WithCamera<T>(T mode, MainInstaller main)
        where T : AbstractCameraControlState
    {
        mode.InfoService = main.ZoneInfoService;
        mode.WorldObjectSelectionService = main.WorldObjectSelectionService;
        mode.GameWorldReferenceService = main.GameWorldReferenceService;
        mode.InputRestrictionService = main.InputRestrictionService;
        mode.StateMachine = main.GameStateMachine;
        mode.RayCastService = main.RayCastService;
        mode.MessageHub = main.MessageHub;
        mode.TickProvider = main.TickProvider;
        return mode;
    }
}
