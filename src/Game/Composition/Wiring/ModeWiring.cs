using Brindor.Game.AppFlow.Zone;
using Brindor.Game.Modes.CameraControl;
using Brindor.Game.Modes.Exploring;
using Brindor.Game.UI.Catalogue;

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
        zone.BrindorGameState.CropFarmingState = farming;
        zone.ExploringGameState.CropFarmingState = farming;
        zone.BrindorGameState.GameWorldExploringState = exploring;
        zone.ExploringGameState.GameWorldExploringState = exploring;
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
