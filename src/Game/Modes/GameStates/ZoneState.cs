using System.Globalization;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Messaging;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.Hud.States;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Character;
using IInteractionQueueService = Brindor.Game.Characters.Interactions.IInteractionQueueService;

namespace Brindor.Game.Modes.GameStates;

/// <summary>
/// The playable zone: the player's character runs, the overlay screens are up, the camera keeps to the stage,
/// and the HUD of the stage runs inside it. A stage-switch request ends it; the app context then switches.
/// </summary>
public sealed class ZoneState : GameState
{
    private Action? _onStageSwitchedCallback;

    [field: Inject]
    private IZoneSimulationService ZoneSimulationService { get; } = null!;

    [field: Inject]
    private IInfoService InfoService { get; } = null!;

    [field: Inject]
    private IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    private IInteractionQueueService InteractionQueueService { get; } = null!;

    [field: Inject]
    private Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    public UiViewType? CinematicMovieStripesViewType => Screens.TypeOf(HudScreens.MovieStripes);

    public UiViewType? NotificationSliderViewType => Screens.TypeOf(HudScreens.Notifications);

    /// <summary>The tutorial's hint line over the island.</summary>
    public UiViewType? TutorialHintViewType => Screens.TypeOf(HudScreens.TutorialHint);

    public UiViewType? TextUserFeedbackViewType => Screens.TypeOf(FeedbackScreens.TextFeedback);

    public BrindorGameState BrindorGameState { get; set; } = new();

    public ExploringGameState ExploringGameState { get; set; } = new();

    /// <summary>The stage asked for last; kept after the switch.</summary>
    public EntityId NextStageId { get; private set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var activeZone = editor.State("ActiveZone");
        var final = editor.Final("Final");

        initial.Transition().Target(activeZone);
        activeZone.Entry(ActivatePlayerCharacter);
        activeZone.Entry(() => OpenOverlay(NotificationSliderViewType));
        activeZone.Entry(() => OpenOverlay(TextUserFeedbackViewType));
        activeZone.Entry(ShowCinematicEffectViewTypes);
        activeZone.Entry(() => OpenOverlay(TutorialHintViewType));
        activeZone.Entry(PublishReadyToPlay);
        activeZone.Entry(AssignCameraBounds);
        activeZone.Entry(FocusCameraOnPlayer);
        activeZone.Entry(RunStageSwitchedCallback);
        SetupStageGameState(activeZone.Nest());
        activeZone.Event<ZoneCharacterChangedGenderEvent>().Effect(ClearInteractionQueue);
        activeZone.Event<RequestStageSwitchAction>(StoreNextStage).Target(final);
        activeZone.Exit(() => CloseOverlay(NotificationSliderViewType));
        activeZone.Exit(() => CloseOverlay(TextUserFeedbackViewType));
        activeZone.Exit(HideCinematicEffectViewTypes);
        activeZone.Exit(() => CloseOverlay(TutorialHintViewType));
        activeZone.Exit(DeactivatePlayerCharacter);
        activeZone.Exit(ClearInteractionQueue);
    }

    private void SetupStageGameState(IStateChartEditor editor)
    {
        var initial = editor.Initial();
        var stageChoice = editor.Choice("StageChoice");
        var home = editor.State("BrindorGameState");
        var exploring = editor.State("ExploringGameState");

        initial.Transition().Target(stageChoice);
        stageChoice.Transition().Condition(IsUserInBrindorStage).Target(home);
        stageChoice.Transition().Target(exploring);
        home.Nest(BrindorGameState.SetupStateChart);
        home.Exit(BrindorGameState.HideAll);
        exploring.Nest(ExploringGameState.SetupStateChart);
        exploring.Exit(ExploringGameState.HideAll);
    }

    /// <summary>Preloads the three overlay screens, each under its own split of the activity.</summary>
    public void PreloadUiWithActivity(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        Preload(CinematicMovieStripesViewType, activity);
        Preload(NotificationSliderViewType, activity);
        Preload(TutorialHintViewType, activity);
        Preload(TextUserFeedbackViewType, activity);
        activity.Complete();
    }

    /// <summary>Whether the running simulation already holds the stage asked for.</summary>
    public bool IsNextStageDataLoaded() =>
        ZoneSimulationService.GetLoadedStages().Contains(NextStageId);

    /// <summary>Tells the simulation to make the stage asked for the current one.</summary>
    public void ExecuteStageSwitch()
    {
        // A stage whose data could not be added stays unknown to the simulation: the zone stays where it is.
        if (!IsNextStageDataLoaded())
            return;
        MessageHub.Publish(new ZoneSwitchStageAction { StageId = NextStageId });
    }

    private void Preload(UiViewType? viewType, IStateChartDoActivity activity)
    {
        if (!MainHudState.HasScreen(viewType))
            return;
        var split = activity.Split();
        UiService.PreloadUi(
            viewType!,
            () =>
            {
                MessageHub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));
                split?.Complete();
            }
        );
    }

    private bool StoreNextStage(RequestStageSwitchAction request)
    {
        _onStageSwitchedCallback = request.OnStageSwitchedCallback;
        NextStageId = request.StageId;
        return true;
    }

    private bool IsUserInBrindorStage() =>
        InfoService.GameDesign?.StageConfigs.Get(CurrentStage).IsBuildableStage == true;

    private EntityId CurrentStage =>
        InfoService.Stage?.Location.CurrentStage
        ?? throw new InvalidOperationException("The zone has no current stage");

    private void ActivatePlayerCharacter() => SetPlayerCharacterActive(true);

    private void DeactivatePlayerCharacter() => SetPlayerCharacterActive(false);

    // A stage loaded without a player character has no agent to switch.
    private void SetPlayerCharacterActive(bool active) =>
        GameWorldReferenceService
            .PlayerCharacter?.GetComponentInChildren<AiAgentStateChart>(includeInactive: true)
            ?.SetCharacterActive(active);

    // Overlays without a screen yet stay hidden.
    /// <summary>Opens the cinema bars' screen, which waits for a cinematic to bring its bars in.</summary>
    private void ShowCinematicEffectViewTypes() => OpenOverlay(CinematicMovieStripesViewType);

    private void HideCinematicEffectViewTypes() => CloseOverlay(CinematicMovieStripesViewType);

    private void OpenOverlay(UiViewType? viewType)
    {
        if (MainHudState.HasScreen(viewType))
            UiService.OpenUi(viewType!);
    }

    private void CloseOverlay(UiViewType? viewType)
    {
        if (MainHudState.HasScreen(viewType))
            UiService.CloseUi(viewType!);
    }

    // The zone being ready is also when analytics that failed to send earlier get their next chance.
    private void PublishReadyToPlay()
    {
        MessageHub.Publish(new ReadyToPlayEvent());
        MessageHub.Publish(
            new ZoneReadyEvent { ZoneId = CurrentStage.Key.ToString(CultureInfo.InvariantCulture) }
        );
    }

    private void AssignCameraBounds() => GameCamera?.SetCameraBounds(CurrentStage);

    private void FocusCameraOnPlayer()
    {
        MessageHub.Publish(new SwitchToDefaultCameraEvent());
        MessageHub.Publish(new CameraZoomOutAfterEncounterEvent());
        if (GameWorldReferenceService.PlayerCharacter is { } player)
            GameCamera?.MoveCameraTarget(player.Transform.Position, 0, Ease.OutQuad);
    }

    private void RunStageSwitchedCallback()
    {
        var callback = _onStageSwitchedCallback;
        _onStageSwitchedCallback = null;
        callback?.Invoke();
    }

    private void ClearInteractionQueue() =>
        InteractionQueueService.CancelCurrentActionAndClearInteractionQueue();

    private GameCamera? GameCamera => GameWorldReferenceService.GameCamera;

    /// <summary>Asks for another stage; the callback runs once when the zone is active again after the switch.</summary>
    public readonly record struct RequestStageSwitchAction(
        EntityId StageId,
        Action? OnStageSwitchedCallback = null
    ) : IMessage;
}
