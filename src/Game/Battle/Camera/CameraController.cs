using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Input;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Input;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Battle.Camera;

/// <summary>
/// Moves a camera rig over a ground plane from pointer input: dragging with a glide after the release, wheel and
/// pinch zoom with a soft overshoot, panning at the screen's edges while a finger rests there, a boundary box
/// and a scripted focus. The rig is an anchor whose first child carries the camera along the anchor's forward
/// axis. It knows nothing of battles.
/// </summary>
public sealed partial class CameraController : Component
{
    public const string MissingAnchorMessage =
        "<color=red>FIXME: Disabling CameraController since there's no CameraAnchorPosition set</color>";

    // Inertia and boundary values are dampening times: a larger value follows more slowly.
    private const float DampeningScale = 100;

    // Closer than this the zoom of a focus counts as reached.
    private const float ZoomReached = 0.00001f;

    private const float IntroZoomReached = 0.05f;

    private bool _isInitialized;
    private bool _useLastGestureCenter;
    private readonly List<Finger> _fingers = [];
    private readonly Dictionary<int, Vector2> _lastFingerPositions = [];
    private float _lastSpread;

    /// <summary>The rig's virtual camera, whose lens the zoom sets.</summary>
    public VirtualCamera? VirtualCamera { get; set; }

    public ControllerConfiguration ControllerConfig { get; set; } = new();

    public BoundaryConfiguration BoundaryConfig { get; set; } = new(true);

    public CameraZoomConfiguration CameraZoomConfig { get; set; } = new();

    public CameraDraggingConfiguration CameraDraggingConfig { get; set; } = new();

    public FocusConfiguration FocusConfig { get; set; } = new();

    public InitialValues InitialConfig { get; set; } = new();

    public RuntimeStateValues RuntimeValues { get; } = new();

    /// <summary>
    /// The camera every screen and viewport point is worked out with. It stands where the virtual camera stands,
    /// so a move of the rig is seen at once, not only after the engine's camera follows at the end of the frame.
    /// </summary>
    public EngineCamera? Camera { get; set; }

    public float CurrentZoomPercentage
    {
        get => RuntimeValues.CurrentZoomValue;
        set => RuntimeValues.CurrentZoomValue = value;
    }

    public float CurrentZoomValueDampened => RuntimeValues.CurrentZoomValueDampened;

    /// <summary>The next frame's gesture centre is the middle of the screen.</summary>
    public void CenterFocusPoint()
    {
        if (Camera is not { } camera)
            return;
        RuntimeValues.LastGestureCenter = new Vector2(camera.PixelWidth, camera.PixelHeight) / 2;
        _useLastGestureCenter = true;
    }

    /// <summary>The next frame's gesture centre is where <paramref name="point"/> shows on the screen.</summary>
    public void SetFocusPoint(Vector3 point)
    {
        if (Camera is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(point);
        RuntimeValues.LastGestureCenter = new Vector2(screen.X, screen.Y);
        _useLastGestureCenter = true;
    }

    /// <summary>
    /// Takes the other rig's set-up: its lens's place and turn, its configurations (this rig keeps its own anchor
    /// and boundary box, which takes the other's), and the very zoom configuration the other uses.
    /// </summary>
    public void CopyFrom(CameraController other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (VirtualCamera is { } lens && other.VirtualCamera is { } source)
        {
            lens.Transform.LocalPosition = source.Transform.LocalPosition;
            lens.Transform.LocalRotation = source.Transform.LocalRotation;
        }
        var anchor = ControllerConfig.CameraAnchor;
        ControllerConfig = other.ControllerConfig.Copy();
        ControllerConfig.CameraAnchor = anchor;
        var boundary = BoundaryConfig.Boundary;
        BoundaryConfig = other.BoundaryConfig.Copy();
        BoundaryConfig.Boundary = boundary;
        if (boundary is not null && other.BoundaryConfig.Boundary is { } otherBoundary)
            boundary.CopyFrom(otherBoundary);
        CameraZoomConfig = other.CameraZoomConfig;
        CameraDraggingConfig = other.CameraDraggingConfig.Copy();
        FocusConfig = other.FocusConfig.Copy();
        InitialConfig = other.InitialConfig.Copy();
    }

    public void PlayIntroZoom()
    {
        if (InitialConfig.IntroZoomActive)
            return;
        InitialConfig.IntroZoomDistanceRangeMinTarget = CameraZoomConfig.ZoomDistanceRangeMin;
        CameraZoomConfig.ZoomDistanceRangeMin = InitialConfig.IntroZoomDistanceRangeMin;
        InitialConfig.IntroZoomActive = true;
    }

    protected override void Start()
    {
        if (ControllerConfig.CameraAnchor is null)
        {
            EngineLog.Log(MissingAnchorMessage);
            Enabled = false;
            return;
        }
        _isInitialized = false;
    }

    protected override void LateUpdate()
    {
        if (!EngineTime.IsPlaying || ControllerConfig.CameraAnchor is not { } anchor)
            return;
        if (!_isInitialized)
            Initialize(anchor);
        GatherFingers();
        var centre = GestureCenter();
        var blocked = FocusConfig.IsActive && !FocusConfig.IsInteruptable;
        var zoomDelta =
            blocked || !ControllerConfig.EnableZoomInput
                ? 0
                : (1 - PinchRatio()) * CameraZoomConfig.PinchSensitivity;
        var dragDelta =
            blocked || !ControllerConfig.EnableDragInput ? Vector2.Zero : MeanFingerMovement();
        var firstTouch = _fingers.Count > 0 && _fingers[0].Down;
        if (!blocked)
            InertiaInput();
        IntroZoomStep();
        ZoomChange(zoomDelta, centre, _fingers.Count > 1);
        Dragging(dragDelta, centre, firstTouch);

        var point = anchor.Position;
        point = FocusStep(point);
        point = VelocityMotion(point);
        var touched = _fingers.Count > 0;
        point = MovementDamping(point, touched);
        point = EdgeNavigation(point);
        point = BoundaryBehaviour(point, touched, true, RuntimeValues.CurrentZoomValue);
        var before = PointOnPlane(centre, RuntimeValues.TargetPlanePosition);
        anchor.Position = point;
        var after = PointOnPlane(centre, RuntimeValues.TargetPlanePosition);
        RuntimeValues.DeltaMovementPoints.Add(
            new DeltaMovementPoint(after - before, EngineTime.Time)
        );
        RememberFingers();
    }

    /// <summary>factor(D): how far a dampened value moves in this frame; 1 without dampening.</summary>
    public static float Factor(float dampening, float deltaTime) =>
        dampening > 0 ? 1 - MathF.Exp(-(DampeningScale / dampening) * deltaTime) : 1;

    private static float Factor(float dampening) => Factor(dampening, EngineTime.DeltaTime);

    private void Initialize(Transform anchor)
    {
        RuntimeValues.CurrentZoomValue = InitialConfig.ZoomFactor;
        RuntimeValues.CurrentZoomValueDampened = InitialConfig.ZoomFactor;
        ApplyZoomFactor(InitialConfig.ZoomFactor);
        if (InitialConfig.LookAtLocation is { } look)
        {
            var ray = new Ray(look.Position, -anchor.Forward);
            if (
                RayPlane(
                    ray,
                    anchor.Position,
                    ControllerConfig.MovementPlaneNormal,
                    out var meeting
                )
            )
                anchor.Position = meeting;
        }
        else if (BoundaryConfig.Boundary is { } boundary)
            anchor.Position =
                boundary.Transform.Position + (boundary.OffsetMinZoom + boundary.OffsetMaxZoom) / 2;
        Camera ??= EngineCamera.Main;
        _isInitialized = true;
    }

    // The touches that did not start over the screens' widgets.
    private void GatherFingers()
    {
        _fingers.Clear();
        if (CustomTouch.Instance is not { } touch)
            return;
        foreach (var finger in touch.Fingers)
        {
            if ((finger.Set || finger.Up) && !finger.StartedOverAnyGui)
                _fingers.Add(finger);
        }
    }

    private Vector2 GestureCenter()
    {
        if (_useLastGestureCenter)
        {
            _useLastGestureCenter = false;
            return RuntimeValues.LastGestureCenter;
        }
        Vector2 centre;
        if (_fingers.Count > 0)
            centre = MeanFingerPosition();
        else if (PointerInput.ScrollDelta != 0)
            centre = PointerInput.MousePosition;
        else
            centre = RuntimeValues.LastGestureCenter;
        RuntimeValues.LastGestureCenter = centre;
        return centre;
    }

    private Vector2 MeanFingerPosition()
    {
        var sum = Vector2.Zero;
        foreach (var finger in _fingers)
            sum += finger.ScreenPosition;
        return sum / _fingers.Count;
    }

    // The spread of the fingers before over the spread now, or the wheel's step.
    private float PinchRatio()
    {
        if (_fingers.Count >= 2)
        {
            var spread = Spread();
            return _lastSpread > 0 && spread > 0 ? _lastSpread / spread : 1;
        }
        var wheel = PointerInput.ScrollDelta;
        return wheel > 0 ? 1 + CameraZoomConfig.WheelSensitivity
            : wheel < 0 ? 1 - CameraZoomConfig.WheelSensitivity
            : 1;
    }

    private float Spread()
    {
        var centre = MeanFingerPosition();
        var sum = 0f;
        foreach (var finger in _fingers)
            sum += Vector2.Distance(finger.ScreenPosition, centre);
        return sum / _fingers.Count;
    }

    private Vector2 MeanFingerMovement()
    {
        var sum = Vector2.Zero;
        var counted = 0;
        foreach (var finger in _fingers)
        {
            if (finger.Set && _lastFingerPositions.TryGetValue(finger.Index, out var last))
            {
                sum += finger.ScreenPosition - last;
                counted++;
            }
        }
        return counted > 0 ? sum / counted : Vector2.Zero;
    }

    private void RememberFingers()
    {
        _lastFingerPositions.Clear();
        foreach (var finger in _fingers)
        {
            if (finger.Set)
                _lastFingerPositions[finger.Index] = finger.ScreenPosition;
        }
        _lastSpread = _fingers.Count >= 2 ? Spread() : 0;
    }

    private void InertiaInput()
    {
        var samples = RuntimeValues.DeltaMovementPoints;
        var window = CameraDraggingConfig.InertiaTimeWindow;
        // Samples go stale whether or not a finger touches, so an idle rig gathers no more than the window holds.
        var oldest = EngineTime.Time - window;
        samples.RemoveAll(sample => sample.Time < oldest);
        if (window <= 0 || _fingers.Count == 0)
            return;
        if (_fingers.TrueForAll(finger => finger.Down))
        {
            RuntimeValues.CurrentVelocity = Vector3.Zero;
            RuntimeValues.RemainingMoveDelta = Vector3.Zero;
            samples.Clear();
        }
        if (_fingers.TrueForAll(finger => finger.Up))
        {
            RuntimeValues.RemainingMoveDelta = Vector3.Zero;
            RuntimeValues.CurrentVelocity = ReleaseVelocity() * CameraDraggingConfig.InertiaPower;
        }
    }

    /// <summary>The movement of the samples over their time span; zero with fewer than two or no span.</summary>
    public Vector3 ReleaseVelocity()
    {
        var samples = RuntimeValues.DeltaMovementPoints;
        if (samples.Count <= 1)
            return Vector3.Zero;
        var dt = samples[^1].Time - samples[0].Time;
        if (dt <= 0)
            return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var sample in samples)
            sum += sample.Difference;
        return sum / dt;
    }

    private void IntroZoomStep()
    {
        if (!InitialConfig.IntroZoomActive)
            return;
        var zoom = CameraZoomConfig;
        var target = InitialConfig.IntroZoomDistanceRangeMinTarget;
        zoom.ZoomDistanceRangeMin +=
            (target - zoom.ZoomDistanceRangeMin)
            * EngineTime.DeltaTime
            * InitialConfig.IntroZoomSpeed;
        if (MathF.Abs(zoom.ZoomDistanceRangeMin - target) <= IntroZoomReached)
            InitialConfig.IntroZoomActive = false;
    }
}
