using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Input;
using Brindor.Engine.Physics;
using Brindor.Engine.Timing;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Cameras;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.World.Components;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.World.CameraControl;

/// <summary>
/// The base of every mode that owns the player's input on the world: it turns the world's pointer messages into
/// chart events of an action pointer and a second pointer, drags the camera so that the grabbed ground point stays
/// under the finger, zooms by pinch or wheel, scrolls the camera while an object is dragged to a screen edge and
/// ray-casts screen points into the world.
/// </summary>
public abstract partial class AbstractCameraControlState : GameState
{
    private const int HitBufferSize = 5;
    private const float WheelZoomPerStep = 0.1f;

    private bool _dragActive;
    private float _pinchDistance;
    private float _timeToNextPress;

    protected AbstractCameraControlState()
    {
        ActionPointerDragEvent = StateChartFactory.CreateEvent("evActionPointerDrag");
        ActionPointerUpEvent = StateChartFactory.CreateEvent("evActionPointerUp");
        ActionPointerPressEvent = StateChartFactory.CreateEvent("evActionPointerPress");
        SecondPointerDownEvent = StateChartFactory.CreateEvent("evSecondPointerDown");
        SecondPointerDragEvent = StateChartFactory.CreateEvent("evSecondPointerDrag");
        SecondPointerUpEvent = StateChartFactory.CreateEvent("evSecondPointerUp");
    }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IWorldObjectSelectionService WorldObjectSelectionService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public IInputRestrictionService InputRestrictionService { get; } = null!;

    [field: Inject]
    public IGameStateMachine StateMachine { get; } = null!;

    [field: Inject]
    public IRayCastService RayCastService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public IStateChartEvent ActionPointerDragEvent { get; }

    public IStateChartEvent ActionPointerUpEvent { get; }

    public IStateChartEvent ActionPointerPressEvent { get; }

    public IStateChartEvent SecondPointerDownEvent { get; }

    public IStateChartEvent SecondPointerDragEvent { get; }

    public IStateChartEvent SecondPointerUpEvent { get; }

    /// <summary>Inches a press must travel before it is a drag.</summary>
    public float MinDragDistance { get; set; } = 0.1f;

    /// <summary>Least move-mode power (0..1) at which the camera scrolls by itself.</summary>
    public float MinMoveModePower { get; set; } = 0.2f;

    /// <summary>Share (below 1) of the way from the screen centre to an edge in which the move mode does not scroll; 0 unless the mode's asset sets one.</summary>
    public float MoveModeDeadZone { get; set; }

    /// <summary>Seconds from a press until the first press event.</summary>
    public float PressDelay { get; set; } = 0.25f;

    /// <summary>Seconds between further press events.</summary>
    public float PressInterval { get; set; } = 0.15f;

    /// <summary>Whether the device reports touches; without them the second pointer (the right button) is dropped.</summary>
    public Func<bool> HasTouchSupport { get; set; } = () => PointerInput.HasFedTouches;

    protected Vector3 InputWorldPosition { get; set; }

    protected RaycastHit RayCastHit { get; set; }

    protected PointerEvent.PointerData ActionPointerData { get; set; }

    protected PointerEvent.PointerData SecondPointerData { get; set; }

    /// <summary>The five-hit buffer every multi-hit cast of the modes shares.</summary>
    protected RaycastHit[] RaycastHits { get; } = new RaycastHit[HitBufferSize];

    /// <summary>The camera's height above <see cref="ClickStartWorldPosition"/> when the drag was anchored.</summary>
    protected float HeightAboveClick { get; set; }

    /// <summary>Cells from the grabbed cell to the dragged grid object's centre.</summary>
    protected int DragOffsetX { get; set; }

    protected int DragOffsetY { get; set; }

    /// <summary>The ground point the drag keeps under the finger.</summary>
    protected Vector3 ClickStartWorldPosition { get; set; }

    /// <summary>Where the dragging finger is relative to the screen centre, each axis −1..1, length at most 1.</summary>
    protected Vector2 MoveModeDirection { get; set; }

    /// <summary>Decides which of the mode's events a press of the action pointer raises.</summary>
    protected abstract void HandleActionPointerDown(PointerEvent pointerEvent);

    /// <summary>Called every frame of the move-mode camera, after its step.</summary>
    protected virtual void HandleMoveModeCameraUpdate() { }

    protected void PointerEventReceived(PointerEvent message)
    {
        var data = message.Data;
        var isDown = message.Type == PointerEvent.EventType.Down;
        if (data.PointerId == ActionPointerData.PointerId || (isDown && !ActionPointerData.Pressed))
            ActionPointerEventReceived(message);
        else if (
            data.PointerId == SecondPointerData.PointerId
            || (isDown && !SecondPointerData.Pressed)
        )
            SecondPointerEventReceived(message);
    }

    protected void MouseScrollEventReceived(MouseScrollEvent message)
    {
        if (Restrictions?.IsCameraZoomDisabled() == true || ActionPointerData.Pressed)
            return;
        var delta = message.DeltaScroll;
        var scale = 1 + WheelZoomPerStep * delta;
        // A spin of ten notches or more out would give a scale of 0 or below; it zooms as far as its notches in turn.
        if (scale <= 0)
            scale = MathF.Pow(1 - WheelZoomPerStep, -delta);
        Hub.Publish(new PinchEvent(PointerInput.MousePosition, scale));
    }

    protected bool IsActionPointerPressed() => ActionPointerData.Pressed;

    protected void PreparePotentialCameraDrag()
    {
        if (!RayCast(ActionScreenPoint, Casts.TerrainLayerMask))
            return;
        ClickStartWorldPosition = InputWorldPosition;
        HeightAboveClick = WorldCamera.Transform.Position.Y - ClickStartWorldPosition.Y;
    }

    protected void ResetCameraInertia()
    {
        var camera = Camera;
        if (Restrictions?.IsCameraDraggingDisabled() != true)
            camera.StopMovement();
        if (Restrictions?.IsCameraZoomDisabled() != true)
            camera.StopZoom();
        camera.SetCameraInertia(Vector3.Zero);
    }

    protected void ActivateCameraForces()
    {
        Camera.StartUpdateCameraInertia();
        Camera.StartMoveCameraBackIntoBounds();
    }

    protected void DeactivateCameraForces()
    {
        Camera.StopUpdateCameraInertia();
        Camera.StopMoveCameraBackIntoBounds();
    }

    protected void MoveCameraIntoBounds()
    {
        var camera = Camera;
        var cursor = camera.BuildModeCursor;
        if (camera.CameraBounds.IsPointInside(cursor))
            return;
        var closest = camera.CameraBounds.FindClosestPoint(cursor);
        camera.MoveCameraTarget(new Vector3(closest.X, cursor.Y, closest.Z), 0, Ease.OutQuad);
    }

    protected void StartPinchToZoom() =>
        _pinchDistance = Vector2.Distance(ActionScreenPoint, SecondScreenPoint);

    protected void UpdatePinchToZoom()
    {
        var distance = Vector2.Distance(ActionScreenPoint, SecondScreenPoint);
        // A pinch that started with both fingers on one spot has no ratio yet.
        if (_pinchDistance > 0)
            Hub.Publish(
                new PinchEvent(
                    (ActionScreenPoint + SecondScreenPoint) * 0.5f,
                    distance / _pinchDistance
                )
            );
        _pinchDistance = distance;
    }

    protected void StopPinchToZoom() => ResetDragOffset();

    protected void ResetDragOffset()
    {
        DragOffsetX = 0;
        DragOffsetY = 0;
    }

    protected void ActivateMoveModeCamera()
    {
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.MoveMode));
        Ticks.Subscribe(
            UpdateMoveModeCamera,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );
    }

    protected void DeactivateMoveModeCamera()
    {
        Ticks.Unsubscribe(UpdateMoveModeCamera, TriggerType.OncePerFrameGameTime);
        Hub.Publish(new SwitchCameraEvent(GameCamera.CameraMode.BuildMode));
    }

    protected void UpdateMoveModeDirection(Vector3 screenPosition)
    {
        var half = new Vector2(EngineScreen.Width, EngineScreen.Height) * 0.5f;
        var direction = Vector2.Clamp(
            (new Vector2(screenPosition.X, screenPosition.Y) - half) / half,
            -Vector2.One,
            Vector2.One
        );
        if (direction.Length() > 1)
            direction = Vector2.Normalize(direction);
        MoveModeDirection = direction;
    }

    /// <summary>The nearest hit on the layers under the screen point; a miss leaves the last hit as it was.</summary>
    protected bool RayCast(Vector2 screenPosition, int layerMask)
    {
        if (!Casts.RayCastNearestHit(screenPosition, layerMask, out var hit))
            return false;
        RayCastHit = hit;
        InputWorldPosition = hit.Point;
        return true;
    }

    /// <summary>
    /// The movable grid object under the screen point: the preferred one when it is hit at all, else the nearest,
    /// and of equally near ones the earlier hit.
    /// </summary>
    protected IGridObject? GetMouseOverGridObject(Vector2 screenPosition, IGridObject? preferred)
    {
        var count = Casts.RayCast(screenPosition, Casts.BuildModeLayerMask, RaycastHits);
        IGridObject? best = null;
        RaycastHit bestHit = default;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var hit = RaycastHits[i];
            if (hit.Collider?.SceneObject.GetComponentInParent<IGridObject>() is not { } grid)
                continue;
            if (!CanBeMoved(grid))
                continue;
            if (ReferenceEquals(grid, preferred))
            {
                best = grid;
                bestHit = hit;
                break;
            }
            if (hit.Distance < bestDistance)
            {
                best = grid;
                bestHit = hit;
                bestDistance = hit.Distance;
            }
        }
        if (best is null)
            return null;
        RayCastHit = bestHit;
        InputWorldPosition = bestHit.Point;
        return best;
    }

    /// <summary>The camera step of a drag: the grabbed point follows the finger, softly held at the bounds.</summary>
    protected void UpdateDragCamera()
    {
        var screenPoint = ActionScreenPoint;
        if (!RayCast(screenPoint, Casts.TerrainLayerMask))
            return;
        var camera = Camera;
        var engineCamera = WorldCamera;
        var towardsCamera = -ScreenSpaceUtil.DeviceToWorldRay(screenPoint, engineCamera).Direction;
        var cosine = Vector3.Dot(Vector3.UnitY, Vector3.Normalize(towardsCamera));
        if (cosine <= 0)
            return;
        var desired =
            ClickStartWorldPosition
            + Vector3.Normalize(towardsCamera) * (HeightAboveClick / cosine);
        var offset = desired - engineCamera.Transform.Position;
        offset.Y = 0;
        var target = camera.BuildModeCursor + offset;
        var inertia = offset;
        if (camera.CameraBounds.IsPointInside(target))
            camera.MoveCameraTarget(target, 0, Ease.OutQuad);
        else
        {
            var back = BoundaryDampening.PullBack(
                camera.CameraBounds,
                target,
                offset,
                camera.MaxOverStretchDistance
            );
            var closest = camera.CameraBounds.FindClosestPoint(target);
            // Exactly on the edge yet reported outside: leave the cursor, keep the glide.
            if (closest.X != target.X || closest.Z != target.Z)
            {
                camera.MoveCameraTarget(target - back, 0, Ease.OutQuad);
                inertia = offset - back;
            }
        }
        camera.SetCameraInertia(inertia);
    }

    protected void SubscribeToPointerPress() =>
        Ticks.Subscribe(
            UpdatePointerPress,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerFrameGameTime
        );

    protected void UnsubscribeFromPointerPress() =>
        Ticks.Unsubscribe(UpdatePointerPress, TriggerType.OncePerFrameGameTime);

    protected bool IsCameraDraggingAllowed() => Restrictions?.IsCameraDraggingDisabled() != true;

    protected bool IsCameraZoomAllowed() => Restrictions?.IsCameraZoomDisabled() != true;

    protected Vector2 ActionScreenPoint =>
        new(ActionPointerData.ScreenPosition.X, ActionPointerData.ScreenPosition.Y);

    protected GameCamera Camera =>
        GameWorldReferenceService?.GameCamera
        ?? throw new InvalidOperationException($"{GetType().Name} finds no game camera");

    protected IRayCastService Casts =>
        RayCastService
        ?? throw new InvalidOperationException($"{GetType().Name} has no ray-cast service");

    protected IMessageHubService Hub =>
        MessageHub ?? throw new InvalidOperationException($"{GetType().Name} has no message hub");

    protected ITickProvider Ticks =>
        TickProvider
        ?? throw new InvalidOperationException($"{GetType().Name} has no tick provider");

    protected IGameStateMachine Machine =>
        StateMachine
        ?? throw new InvalidOperationException($"{GetType().Name} has no state machine");

    protected IInputRestrictionService? Restrictions => InputRestrictionService;

    private Vector2 SecondScreenPoint =>
        new(SecondPointerData.ScreenPosition.X, SecondPointerData.ScreenPosition.Y);

    private Brindor.Engine.Cameras.Camera WorldCamera =>
        Camera.Camera ?? throw new InvalidOperationException("The game camera has no world camera");

    private void ActionPointerEventReceived(PointerEvent message)
    {
        ActionPointerData = message.Data;
        switch (message.Type)
        {
            case PointerEvent.EventType.Up:
                Machine.Trigger(ActionPointerUpEvent);
                break;
            case PointerEvent.EventType.Move when _dragActive:
                Machine.Trigger(ActionPointerDragEvent);
                break;
            case PointerEvent.EventType.Move:
                var travelled = Vector3.Distance(
                    message.Data.StartScreenPosition,
                    message.Data.ScreenPosition
                );
                if (travelled >= MinDragDistance * PointerInput.Dpi)
                {
                    _dragActive = true;
                    Machine.Trigger(ActionPointerDragEvent);
                }
                break;
            case PointerEvent.EventType.Down:
                _dragActive = false;
                _timeToNextPress = PressDelay;
                HandleActionPointerDown(message);
                break;
        }
    }

    private void SecondPointerEventReceived(PointerEvent message)
    {
        if (!HasTouchSupport())
            return;
        SecondPointerData = message.Data;
        switch (message.Type)
        {
            case PointerEvent.EventType.Up:
                Machine.Trigger(SecondPointerUpEvent);
                break;
            case PointerEvent.EventType.Move:
                Machine.Trigger(SecondPointerDragEvent);
                break;
            case PointerEvent.EventType.Down:
                _dragActive = true;
                Machine.Trigger(SecondPointerDownEvent);
                break;
        }
    }

    /// <summary>The finger left on the screen after the action finger was lifted from a pinch leads from now on.</summary>
    private void AssignSecondPointerAsActionPointer()
    {
        var previousAction = ActionPointerData;
        var second = SecondPointerData;
        ActionPointerData = new PointerEvent.PointerData(
            second.PointerId,
            second.ScreenPosition,
            second.ScreenPosition,
            second.Pressed
        );
        SecondPointerData = previousAction;
        _dragActive = false;
        _timeToNextPress = PressDelay;
    }

    private void UpdatePointerPress(float deltaTime)
    {
        if (!ActionPointerData.Pressed)
            return;
        _timeToNextPress -= deltaTime;
        if (_timeToNextPress > 0)
            return;
        _timeToNextPress += PressInterval;
        Machine.Trigger(ActionPointerPressEvent);
    }

    private void UpdateMoveModeCamera(float deltaTime)
    {
        if (!IsCameraDraggingAllowed())
            return;
        var power =
            Math.Clamp(MoveModeDirection.Length() - MoveModeDeadZone, 0, 1)
            / (1 - MoveModeDeadZone);
        if (power >= MinMoveModePower)
        {
            var camera = Camera;
            var yaw = BoundaryDampening.Yaw(WorldCamera.Transform.Rotation);
            var along = Vector3.Transform(
                new Vector3(MoveModeDirection.X, 0, MoveModeDirection.Y),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)
            );
            var step =
                along
                * power
                * power
                * camera.MoveModeSpeed
                * camera.DistanceToSpeed
                * camera.GetCameraDistance()
                * EngineTime.DeltaTime;
            var target = camera.BuildModeCursor + step;
            if (!camera.CameraBounds.IsPointInside(target))
            {
                var closest = camera.CameraBounds.FindClosestPoint(target);
                target = new Vector3(closest.X, target.Y, closest.Z);
            }
            camera.MoveCameraTarget(target, 0, Ease.OutQuad);
        }
        HandleMoveModeCameraUpdate();
    }

    private bool CanBeMoved(IGridObject grid) =>
        InfoService?.GameDesign?.Footprints.TryGet(grid.ZoneType) is { CanBeMoved: true };
}
