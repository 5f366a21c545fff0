using System.Numerics;
using Brindor.Foundation.Messaging;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Guidance;
using Brindor.Game.Hud.States;
using Brindor.Game.Modes.Move;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Components;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Modes.Exploring;

/// <summary>The ground point a tap reached, and its cell.</summary>
public sealed record ClickedOnGameWorldEvent(Vector3 WorldPosition, Cell Cell) : IMessage;

/// <summary>Where the player character stands now; sent when it has moved.</summary>
public sealed record CharacterPositionUpdateEvent(Vector3 Position) : IMessage;

/// <summary>
/// The default world-input mode: a tap walks the character or clicks an object, a drag moves the camera, a pinch
/// or the wheel zooms, and on the home stage a long press lifts a movable building into the move mode.
/// </summary>
public sealed partial class GameWorldExploringState : AbstractCameraControlState, IWorldInputMode
{
    private const float ShowMovementMarkerSpeedFactor = 1.0f;
    private const float TeleportDistance = 15.0f;
    private const float TeleportTargetDistance = 5.0f;

    /// <summary>The lift timers count frames as if the game ran at this rate.</summary>
    private const int NominalFramesPerSecond = 30;

    private readonly IStateChartEvent _actionPointerDownEvent;
    private readonly IStateChartEvent _actionPointerDownOnGridObjectEvent;
    private Vector3 _lastPlayerPosition;
    private UiViewType? _openedPanel;
    private IGridObject? _mouseOverGridObject;
    private bool _moveModeLongPressEnabled;

    // What lay under the pointer when it went down: the camera may glide or follow the character before the
    // release, and a tap acts on what the player pressed, not on what has since slid under the pointer.
    private ClickableObject? _pressedClickable;
    private Vector3? _pressedGround;

    public GameWorldExploringState()
    {
        _actionPointerDownEvent = StateChartFactory.CreateEvent("evActionPointerDown");
        _actionPointerDownOnGridObjectEvent = StateChartFactory.CreateEvent(
            "evActionPointerDownOnGridObject"
        );
    }

    [field: Inject]
    public INavMeshBuilderService NavMeshBuilderService { get; } = null!;

    [field: Inject]
    public INotificationService NotificationService { get; } = null!;

    [field: Inject]
    public IInteractionQueueService InteractionQueueService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    [field: Inject]
    public IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public ILoadingScreenService LoadingScreenService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService GameWorldOverlayService { get; } = null!;

    // The game's screens, which the panels are read from unless set here.
    [field: Inject]
    private IUiDefinitions Screens { get; } = null!;

    /// <summary>
    /// The panels this mode opens and closes itself: panels over an object that leave the world in play, so a
    /// press beside one puts it away.
    /// </summary>
    public List<UiViewType> ViewTypes
    {
        get =>
            field
            ?? [.. new[] { Screens?.TypeOf(AnimalFeedingScreens.Exhausted) }.OfType<UiViewType>()];
        set;
    }

    /// <summary>World units: a tap nearer the character than this does not walk it.</summary>
    public float MinMovementDistance { get; set; } = 0.3f;

    /// <summary>Seconds a press on a movable building lasts before the lift starts.</summary>
    public float LiftBuildingDelay { get; set; } = 0.2f;

    /// <summary>Seconds the lift-up arrow shows before the building is lifted.</summary>
    public float LiftBuildingPickUpDuration { get; set; } = 0.75f;

    /// <summary>Layers the world camera draws only while this mode runs.</summary>
    public int WorldSpriteLayer { get; set; }

    public void EnableMoveModeOnLongPress() => _moveModeLongPressEnabled = true;

    public void DisableMoveModeOnLongPress() => _moveModeLongPressEnabled = false;

    protected override void HandleActionPointerDown(PointerEvent pointerEvent)
    {
        var pressed = new Vector2(
            pointerEvent.Data.ScreenPosition.X,
            pointerEvent.Data.ScreenPosition.Y
        );
        _pressedClickable = GetMouseOverClickable(pressed);
        _pressedGround = RayCast(pressed, Casts.TerrainLayerMask) ? InputWorldPosition : null;
        if (
            _moveModeLongPressEnabled
            && InfoService?.Player?.Unlocks.IsFeatureUnlocked(ZoneTypeNames.Key.MoveModeFeature)
                == true
            && RayCast(pressed, Casts.BuildModeLayerMask)
            && GetMouseOverGridObject(pressed, null) is { } grid
            && Restrictions?.IsWorldObjectInteractable(grid, false) != false
        )
        {
            _mouseOverGridObject = grid;
            Machine.Trigger(_actionPointerDownOnGridObjectEvent);
            return;
        }
        Machine.Trigger(_actionPointerDownEvent);
    }

    private void ClickOnObjectOrTerrain()
    {
        var clickable = _pressedClickable is { Active: true } pressed ? pressed : null;
        _pressedClickable = null;
        if (clickable is null)
        {
            HandleClickOnTerrain();
            return;
        }
        if (Restrictions?.IsWorldObjectInteractable(clickable, false) == false)
            return;
        clickable.OnPointerClick();
        DeepLinkGuidanceService?.FinishActiveGuidance();
    }

    /// <summary>The nearest active click receiver on a hit collider's own object.</summary>
    private ClickableObject? GetMouseOverClickable(Vector2 screenPosition)
    {
        var count = Casts.RayCast(screenPosition, Casts.ClickableLayerMask, RaycastHits);
        ClickableObject? candidate = null;
        var candidateDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var hit = RaycastHits[i];
            if (
                hit.Collider?.SceneObject.GetComponent<ClickableObject>()
                is not { Active: true } clickable
            )
                continue;
            if (candidate is null || hit.Distance < candidateDistance)
            {
                candidate = clickable;
                candidateDistance = hit.Distance;
            }
        }
        return candidate;
    }

    private void HandleClickOnTerrain()
    {
        var movementDisabled = Restrictions?.IsPlayerMovementDisabled() == true;
        var fogDisabled = Restrictions?.IsFogInteractionDisabled() == true;
        if (movementDisabled && fogDisabled)
            return;
        if (_pressedGround is not { } point)
            return;
        WorldObjectSelectionService?.DeselectGameWorldObject();
        if (InfoService?.Stage is { } stageInfo)
        {
            var stage = stageInfo.Location.CurrentStage;
            var cell = stageInfo.Location.GetCell(stage, point.X, point.Z);
            if (cell != Cell.Invalid)
            {
                Hub.Publish(new ClickedOnGameWorldEvent(point, cell));
                if (!stageInfo.UnveilInfo.IsCellUnveiled(stage, cell))
                {
                    if (!fogDisabled)
                        StartUnveilGuidance(stage, cell);
                    return;
                }
            }
        }
        MoveCharacterIfAllowed(point, !movementDisabled);
    }

    private void MoveCharacterIfAllowed(Vector3 target, bool movementEnabled)
    {
        if (!movementEnabled || GameWorldReferenceService?.PlayerCharacter is not { } character)
            return;
        var distanceSquared = Vector3.DistanceSquared(character.Transform.Position, target);
        if (distanceSquared > MinMovementDistance * MinMovementDistance)
            StartMoveToPositionCommand(target);
    }

    private void StartMoveToPositionCommand(Vector3 target)
    {
        var queue =
            InteractionQueueService
            ?? throw new InvalidOperationException("The exploring mode has no interaction queue");
        queue.ScheduleInteraction(
            agent =>
            {
                agent.MoveToPosition(
                    target,
                    showMovementMarker: true,
                    ShowMovementMarkerSpeedFactor,
                    TeleportDistance,
                    TeleportTargetDistance
                );
                // The slot is free once the walk is asked for, not when it ends.
                queue.NotifyInteractionComplete(agent);
            },
            null,
            playerOnly: true
        );
    }

    private void StartUnveilGuidance(EntityId stage, Cell cell) =>
        Ticks.TriggerDelayed(() =>
        {
            // Fog outside every unveil group is cleared by nothing the player can do: there is nowhere to guide.
            if (
                InfoService?.Stage?.UnveilInfo.GetUnveilGroup(stage, cell) is
                { IsValid: true } group
            )
                DeepLinkGuidanceService?.GuideMeToClearUnveilGroup(group);
        });

    private void ShowLiftUpArrowOverlay()
    {
        if (_mouseOverGridObject is { } grid)
            GameWorldOverlayService?.RegisterOverlay(
                grid.EntityId,
                grid.Transform,
                GameWorldOverlayType.LiftUpArrow,
                Vector3.Zero
            );
    }

    private void HideLiftUpArrowOverlay()
    {
        if (_mouseOverGridObject is { } grid)
            GameWorldOverlayService?.UnregisterOverlay(
                grid.EntityId,
                GameWorldOverlayType.LiftUpArrow
            );
    }

    private void PublishEnterMoveModeAction()
    {
        if (_mouseOverGridObject is { } grid)
            Hub.PublishDeferred(
                new MoveBuildingState.EnterMoveModeForEntityAction(grid, ActionPointerData)
            );
    }

    private bool OpenPanel(OpenUiCommand command)
    {
        if (
            ReferenceEquals(command.ViewType, _openedPanel)
            || !ViewTypes.Any(v => ReferenceEquals(v, command.ViewType))
        )
            return false;
        ClosePanel();
        _openedPanel = command.ViewType;
        UiService?.OpenUi(command.ViewType, command.Data);
        return true;
    }

    /// <summary>Whether one of this mode's panels stands open over the world.</summary>
    public bool HasOpenPanel => _openedPanel is not null;

    /// <summary>Puts the open panel away at the next late update, as a press beside it does.</summary>
    public void CloseOpenPanel() => DispatchCloseEvent();

    private bool CanClosePanel(CloseUiCommand command) =>
        _openedPanel is not null && ReferenceEquals(_openedPanel, command.ViewType);

    private void ClosePanel()
    {
        if (_openedPanel is null)
            return;
        UiService?.CloseUi(_openedPanel);
        _openedPanel = null;
    }

    private void DispatchCloseEvent()
    {
        if (_openedPanel is not null && UiService is { } ui)
            Hub.PublishCloseDeferred(ui, _openedPanel);
    }

    private void StartWalkAround()
    {
        MoveCameraIntoBounds();
        Hub.Subscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Subscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
        Ticks.Subscribe(
            SendUpdatePlayerPosition,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerSecondRealTime
        );
    }

    private void StopWalkAround()
    {
        ActionPointerData = ActionPointerData with { Pressed = false };
        SecondPointerData = SecondPointerData with { Pressed = false };
        Hub.Unsubscribe<PointerEvent>(PointerEventReceived, this);
        Hub.Unsubscribe<MouseScrollEvent>(MouseScrollEventReceived, this);
        Ticks.Unsubscribe(SendUpdatePlayerPosition, TriggerType.OncePerSecondRealTime);
    }

    private void SendUpdatePlayerPosition(float elapsed)
    {
        if (GameWorldReferenceService?.PlayerCharacter is not { } character)
            return;
        var position = character.Transform.Position;
        if (position == _lastPlayerPosition)
            return;
        Hub.Publish(new CharacterPositionUpdateEvent(position));
        _lastPlayerPosition = position;
    }

    private void CloseLoadingScreen()
    {
        var surface = NavMeshBuilderService?.NavMeshData?.Version;
        Ticks.TriggerDelayed(() => CloseLoadingScreenOnceWalkable(surface));
    }

    // Entering the world rebuilds the stage's navigation surface on a worker. Until a surface built since is in
    // effect, a tap on the ground finds no way there and the walk is dropped, so on a slow machine the cover
    // waits for it.
    private void CloseLoadingScreenOnceWalkable(int? surfaceOnEntry)
    {
        if (
            NavMeshBuilderService is { IsUpdating: true, NavMeshData: { } surface }
            && surface.Version == surfaceOnEntry
        )
            Ticks.TriggerDelayed(() => CloseLoadingScreenOnceWalkable(surfaceOnEntry));
        else
            LoadingScreenService?.CloseLoadingScreen();
    }

    private void ActivateWorldSpriteLayer() =>
        Hub.Publish(new AdjustCameraLayerMaskEvent(WorldSpriteLayer, true));

    private void DeactivateWorldSpriteLayer() =>
        Hub.Publish(new AdjustCameraLayerMaskEvent(WorldSpriteLayer, false));

    private void UpdateNavMesh() => NavMeshBuilderService?.SetNavMeshUpdatingEnabled(true);

    private void DisableNavMeshUpdating() =>
        NavMeshBuilderService?.SetNavMeshUpdatingEnabled(false);

    private int LiftDelayFrames => (int)(LiftBuildingDelay * NominalFramesPerSecond);
}
