using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Targets;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using EngineCamera = Brindor.Engine.Cameras.Camera;
using EngineScreen = Brindor.Engine.Cameras.Screen;

namespace Brindor.Game.Cameras;

/// <summary>
/// The world camera of a zone. Two virtual cameras follow one cursor: moving the camera moves the cursor, zooming
/// changes the current camera's framing distance. The cursor stays inside the stage's bounds with a soft edge,
/// glides with the inertia of a drag and springs back afterwards.
/// </summary>
public sealed partial class GameCamera : Component
{
    public const int DisabledCameraPriority = 1;
    public const int EnabledCameraPriority = 100;

    /// <summary>Below this squared speed or distance a glide or a rebound counts as done.</summary>
    private const float SettledSquared = 0.01f;
    private const float PushedBackShare = 0.5f;

    private VirtualCamera? _currentCamera;
    private Vector3 _cameraInertia;
    private float _currentCameraDistance;
    private float _targetCameraDistance = -1;
    private float _userCameraDistance = -1;
    private float _targetDistanceBeforeAutomaticZoom;
    private RenderTexture? _renderTexture;
    private Tween? _moveTweener;
    private Tween? _zoomTweener;
    private CameraBrain? _brain;
    private readonly StillPress _press = new();

    /// <summary>Which camera shows the world.</summary>
    public enum CameraMode
    {
        None = 0,
        BuildMode = 1,
        MoveMode = 2,
        CustomCamera = 3,
    }

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>Its audio root, which hears the world, takes the live camera's pose after every camera update.</summary>
    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    public UiServiceWrapper? UiServiceWrapper { get; set; }

    /// <summary>The screen that shows the world's picture at reduced resolution.</summary>
    public UiViewType? GameWorldView { get; set; }

    [field: Inject]
    public ICameraRayCasts RayCastService { get; } = null!;

    [field: Inject]
    public ICameraWorld GameWorldReferenceService { get; } = null!;

    /// <summary>Tells of the highlight markers, whose objects the view glides out from under the HUD.</summary>
    [field: Inject]
    public IMarkedObjects MarkedObjects { get; } = null!;

    /// <summary>The engine camera that renders the world and carries the camera brain.</summary>
    public EngineCamera? Camera { get; set; }

    public PolygonBounds CameraBounds { get; set; } = new();

    /// <summary>Draws highlighted buildings on top; off unless a grid mode switches it on.</summary>
    public EngineCamera? BuildingHighlightCamera { get; set; }

    public VirtualCamera? BuildModeCamera { get; set; }

    public VirtualCamera? MoveModeCamera { get; set; }

    public CameraMode Mode { get; private set; }

    public float ResolutionScaleFactor { get; private set; } = 1;

    /// <summary>What both own cameras follow; its position is the camera target.</summary>
    public Transform? BuildModeCursorTransform { get; set; }

    /// <summary>World units outside the bounds at which outward movement stops.</summary>
    public float MaxOverStretchDistance { get; set; } = 4;

    /// <summary>Share per second of the way back into the bounds.</summary>
    public float RebounceFactor { get; set; } = 6;

    public float BuildModeMinDistance { get; set; } = 10;

    public float BuildModeMaxDistance { get; set; } = 40;

    public float MoveModeSpeed { get; set; } = 1;

    public float DistanceToSpeed { get; set; } = 0.03f;

    /// <summary>
    /// Viewport region (0..1) in which <see cref="AlignInScreenCenter"/> leaves a point alone: all but a margin
    /// round the edges and the HUD's bars, so a tapped object the player can see stays where they aimed.
    /// </summary>
    public Rect ScreenCenterRect { get; set; } = new(0.1f, 0.18f, 0.8f, 0.64f);

    public float AlignToScreenCenterDuration { get; set; } = 0.5f;

    public float CameraInertiaFactor { get; set; } = 5;

    /// <summary>Decay rate of the glide, per second.</summary>
    public float CameraInertiaFriction { get; set; } = 2;

    public float ZoomOutToInitialTargetDistanceDuration { get; set; } = 1;

    /// <summary>Called when a move of the target ends; at once for a move without duration.</summary>
    public Action? OnCameraMovementComplete { get; set; }

    /// <summary>Called when a zoom ends; at once for a zoom without duration.</summary>
    public Action? OnCameraZoomComplete { get; set; }

    public Vector3 BuildModeCursor => Cursor.Position;

    public float UserZoomDistance => _userCameraDistance;

    public VirtualCamera? CurrentCamera => _currentCamera;

    /// <summary>The glide speed in world units per second.</summary>
    public Vector3 CameraInertia => _cameraInertia;

    public float GetCameraDistance() => _currentCameraDistance;

    public void MoveCameraTarget(Vector3 target, float duration, Ease ease)
    {
        if (_moveTweener is { IsActive: true })
            _moveTweener.Kill();
        if (duration > 0)
        {
            // Those listening when the move ends hear of it, also ones that began to listen during the move.
            _moveTweener = Cursor
                .TweenPosition(target, duration)
                .SetEase(ease)
                .OnComplete(() => OnCameraMovementComplete?.Invoke());
            // Asked for under a press, it waits for the release.
            if (PressIsDown())
                _moveTweener.Pause();
            return;
        }
        Cursor.Position = target;
        OnCameraMovementComplete?.Invoke();
    }

    public void StopMovement()
    {
        if (_moveTweener is { IsActive: true })
            _moveTweener.Kill();
    }

    public bool IsCurrentlyMovingToTarget() => _moveTweener is { IsActive: true };

    /// <summary>Whether the view is still gliding from one camera to another.</summary>
    public bool IsBlending => _brain is { IsBlending: true };

    /// <summary>Whether a zoom is under way.</summary>
    public bool IsZooming => _zoomTweener is { IsActive: true };

    public void ZoomCamera(float targetDistance, float duration, Ease ease, bool automatic)
    {
        if (automatic)
            _targetDistanceBeforeAutomaticZoom = _currentCameraDistance;
        if (_zoomTweener is { IsActive: true })
            _zoomTweener.Kill();
        _targetCameraDistance = targetDistance;
        if (duration > 0)
        {
            _zoomTweener = Tweening
                .To(() => _currentCameraDistance, SetCameraZoom, targetDistance, duration)
                .SetEase(ease)
                .SetTarget(this)
                .OnComplete(() => OnCameraZoomComplete?.Invoke());
            return;
        }
        SetCameraZoom(targetDistance);
        OnCameraZoomComplete?.Invoke();
    }

    public void StopZoom()
    {
        if (_zoomTweener is { IsActive: true })
            _zoomTweener.Kill();
    }

    public void SetCameraZoom(float distance)
    {
        _currentCameraDistance = distance;
        if (_currentCamera?.SceneObject.GetComponent<FramingBody>() is { } body)
            body.CameraDistance = Math.Max(0, distance);
    }

    /// <summary>The bounds become the stage's rectangle, from its offset over half its width and height.</summary>
    public void SetCameraBounds(EntityId stageId)
    {
        var stage =
            InfoService?.GameDesign?.StageConfigs.TryGet(stageId)
            ?? throw new InvalidOperationException(
                $"The game camera has no stage configuration for stage {stageId}"
            );
        var halfWidth = stage.Width * 0.5f;
        var halfHeight = stage.Height * 0.5f;
        var corners = CameraBounds.Bounds;
        corners.Clear();
        corners.Add(new Vector3(stage.OffsetX, stage.OffsetY, stage.OffsetZ));
        corners.Add(new Vector3(stage.OffsetX, stage.OffsetY, stage.OffsetZ + halfHeight));
        corners.Add(
            new Vector3(stage.OffsetX + halfWidth, stage.OffsetY, stage.OffsetZ + halfHeight)
        );
        corners.Add(new Vector3(stage.OffsetX + halfWidth, stage.OffsetY, stage.OffsetZ));
    }

    public void SetCameraInertia(Vector3 dragOffset) =>
        _cameraInertia = dragOffset * CameraInertiaFactor;

    public void StartUpdateCameraInertia() =>
        TickProvider.Subscribe(
            UpdateCameraInertia,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdate
        );

    public void StopUpdateCameraInertia() =>
        TickProvider.Unsubscribe(UpdateCameraInertia, TriggerType.OncePerLateUpdate);

    public void StartMoveCameraBackIntoBounds() =>
        TickProvider.Subscribe(
            MoveCameraBackIntoBounds,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdate
        );

    public void StopMoveCameraBackIntoBounds() =>
        TickProvider.Unsubscribe(MoveCameraBackIntoBounds, TriggerType.OncePerLateUpdate);

    /// <summary>Glides the camera so that the point comes inside the screen-centre region; a point inside stays.</summary>
    public void AlignInScreenCenter(Vector3 point) => AlignInRegion(point, ScreenCenterRect);

    /// <summary>
    /// Glides the camera so that <paramref name="anchor"/> and as many of <paramref name="others"/> below it on
    /// screen as the region's height holds come inside the viewport region (0..1).
    /// </summary>
    /// <returns>How far the glide takes the cursor; zero when it stays.</returns>
    public Vector3 AlignGroupInRegion(Vector3 anchor, IEnumerable<Vector3> others, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(others);
        var camera = RequiredCamera;
        var top = camera.WorldToViewportPoint(anchor).Y;
        var lowest = anchor;
        var lowestY = top;
        foreach (var other in others)
        {
            var y = camera.WorldToViewportPoint(other).Y;
            if (y < lowestY && top - y <= rect.Height)
                (lowest, lowestY) = (other, y);
        }
        // The lowest one brought up to the region's foot lifts the anchor no higher than its top; one glide at a
        // time, since a second would start from where the first began.
        return AlignInRegion(lowestY < rect.Y ? lowest : anchor, rect);
    }

    /// <summary>Glides the camera so that the point comes inside the viewport region (0..1); a point inside stays.</summary>
    /// <returns>How far the glide takes the cursor; zero when it stays.</returns>
    public Vector3 AlignInRegion(Vector3 point, Rect rect)
    {
        var camera = RequiredCamera;
        var size = new Vector2(
            MathF.Round(ResolutionScaleFactor * EngineScreen.Width),
            MathF.Round(ResolutionScaleFactor * EngineScreen.Height)
        );
        var screenPoint = camera.WorldToScreenPoint(point);
        var viewport = new Vector2(screenPoint.X, screenPoint.Y) / size;
        var clamped = Vector2.Clamp(viewport, rect.Min, rect.Max);
        if (clamped == viewport)
            return Vector3.Zero;
        var screen = clamped * size / ResolutionScaleFactor;
        if (
            RayCastService is not { } casts
            || !casts.RayCastNearestHit(screen, casts.TerrainLayerMask, out var hit)
        )
            return Vector3.Zero;
        var offset = point - hit.Point;
        MoveCameraTarget(BuildModeCursor + offset, AlignToScreenCenterDuration, Ease.OutQuad);
        return offset;
    }

    public void Shake()
    {
        if (_currentCamera?.SceneObject.GetComponent<CameraShake>() is { } shake)
            shake.Enabled = true;
    }

    public void ActiveBuildingHighlightCamera(bool active)
    {
        if (BuildingHighlightCamera is not { } highlight)
            return;
        // It sees what the world camera sees, through the same lens.
        if (active && Camera is { } world)
        {
            highlight.FieldOfView = world.FieldOfView;
            highlight.NearClipPlane = world.NearClipPlane;
            highlight.FarClipPlane = world.FarClipPlane;
            highlight.SetTargetTexture(world.GetTargetTexture());
        }
        highlight.SceneObject.SetActive(active);
    }

    public void SetResolutionScaleFactor(float factor)
    {
        ResolutionScaleFactor = factor;
        AdjustRenderTexture();
    }

    public void ActivateLayerMask(int layers) => RequiredCamera.CullingMask |= layers;

    public void DeactivateLayerMask(int layers) => RequiredCamera.CullingMask &= ~layers;

    public void ActivateBuildModeCamera() =>
        ActivateOwnCamera(CameraMode.BuildMode, BuildModeCamera, BlendFromCurrent);

    public void ActivateMoveModeCamera() =>
        ActivateOwnCamera(CameraMode.MoveMode, MoveModeCamera, BlendFromCurrent);

    protected override void OnEnable()
    {
        _currentCameraDistance =
            BuildModeCamera?.SceneObject.GetComponent<FramingBody>()?.CameraDistance ?? 0;
        if (_targetCameraDistance <= 0)
            _targetCameraDistance = _currentCameraDistance;
        if (_userCameraDistance <= 0)
            _userCameraDistance = _currentCameraDistance;
        BuildingHighlightCamera?.SceneObject.SetActive(false);
        if (MessageHub is { } hub)
        {
            hub.Subscribe<PinchEvent>(OnPinch, this);
            hub.Subscribe<SwitchCameraEvent>(OnSwitchCamera, this);
            hub.Subscribe<AdjustCameraLayerMaskEvent>(OnAdjustLayerMask, this);
            hub.Subscribe<SwitchToDefaultCameraEvent>(_ => OnSwitchToDefaultCamera(), this);
            hub.Subscribe<CameraZoomOutAfterEncounterEvent>(_ => OnZoomOutAfterEncounter(), this);
            hub.Subscribe<MarkerShownEvent>(OnMarkerShown, this);
        }
        MarkedObjects?.Subscribe(OnMarked, this);
        TickProvider?.Subscribe(
            UpdateAudioListener,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateAfterCamera
        );
        // The watch outlives the zone: a glide it paused under a press as the zone changed must still be let go.
        TickProvider?.Subscribe(
            HoldForPress,
            SubscriptionOrigin.System,
            TriggerType.OncePerLateUpdate
        );
        _brain = Camera?.SceneObject.GetComponent<CameraBrain>();
        if (_brain is not null)
        {
            // The brain asks the pointer itself: a new zone drops the watch's tick, and a hold set from it
            // would stay after a press that went on as the zone changed.
            _brain.HoldsBlend = PressIsDown;
            _brain.CameraCut += OnCameraCut;
            _brain.CameraActivated += OnCameraActivated;
        }
        AdjustRenderTexture();
    }

    protected override void OnDisable()
    {
        MessageHub?.UnsubscribeAll(this);
        TickProvider?.Unsubscribe(UpdateAudioListener, TriggerType.OncePerLateUpdateAfterCamera);
        TickProvider?.Unsubscribe(HoldForPress, TriggerType.OncePerLateUpdate);
        if (_brain is not null)
        {
            _brain.HoldsBlend = null;
            _brain.CameraCut -= OnCameraCut;
            _brain.CameraActivated -= OnCameraActivated;
            _brain = null;
        }
        // The picture is let go; the next enable makes one of the size then asked for.
        if (_renderTexture is not null && Camera is { } camera)
        {
            camera.SetTargetTexture(null);
            _renderTexture.Release();
        }
    }

    private void ActivateOwnCamera(
        CameraMode mode,
        VirtualCamera? camera,
        CameraBlendDefinition blend
    )
    {
        Mode = mode;
        SwitchCamera(
            camera ?? throw new InvalidOperationException($"The game camera has no {mode} camera"),
            blend
        );
        ZoomCamera(_targetCameraDistance, 0, Ease.OutQuad, automatic: false);
    }

    /// <summary>
    /// From one of the own cameras to the other the view cuts: both frame the same cursor alike, and a blend from
    /// the frozen picture would trail a dragged object. From a building's or the tutorial's camera it glides.
    /// </summary>
    private CameraBlendDefinition BlendFromCurrent =>
        IsOwnCamera(_currentCamera) ? CameraBlendDefinition.Cut : CameraBlendDefinition.Default;

    private bool IsOwnCamera(VirtualCamera? camera) =>
        camera is null
        || ReferenceEquals(camera, BuildModeCamera)
        || ReferenceEquals(camera, MoveModeCamera);

    private void SwitchCamera(VirtualCamera camera, CameraBlendDefinition blend)
    {
        if (_currentCamera is not null && ReferenceEquals(_currentCamera, camera))
            return;
        _brain?.DefaultBlend = blend;
        if (_currentCamera is { IsDestroyed: false } previous)
        {
            previous.SceneObject.SetActive(false);
            previous.Priority = DisabledCameraPriority;
        }
        _currentCamera = camera;
        camera.Priority = EnabledCameraPriority;
        camera.SceneObject.SetActive(true);
    }

    private void OnSwitchCamera(SwitchCameraEvent message)
    {
        Mode = message.Mode;
        switch (message.Mode)
        {
            case CameraMode.BuildMode:
                ActivateBuildModeCamera();
                break;
            case CameraMode.MoveMode:
                ActivateMoveModeCamera();
                break;
            case CameraMode.CustomCamera when message.CustomCamera is { } custom:
                custom.LookAt = message.LookAt;
                SwitchCamera(custom, CameraBlendDefinition.Default);
                break;
            case CameraMode.CustomCamera:
                EngineLog.LogError("A custom camera switch names no camera", this);
                break;
            default:
                EngineLog.LogError($"Unhandled CameraMode {message.Mode}", this);
                break;
        }
    }

    private void OnSwitchToDefaultCamera()
    {
        var cursor = Cursor;
        if (!CameraBounds.IsPointInside(cursor.Position))
        {
            var closest = CameraBounds.FindClosestPoint(cursor.Position);
            cursor.Position = new Vector3(closest.X, cursor.Position.Y, closest.Z);
        }
        // Back from a building's camera as its panel closes, the view is at once where the player left it, so the
        // next press lands on what they see.
        ActivateOwnCamera(CameraMode.BuildMode, BuildModeCamera, CameraBlendDefinition.Cut);
    }

    private void OnPinch(PinchEvent pinch)
    {
        if (_brain is { IsBlending: true } || pinch.PinchScale <= 0)
            return;
        if (_currentCamera?.SceneObject.GetComponent<FramingBody>() is not { } body)
            return;
        var distance = Math.Clamp(
            body.CameraDistance / pinch.PinchScale,
            BuildModeMinDistance,
            BuildModeMaxDistance
        );
        ZoomCamera(distance, 0, Ease.OutQuad, automatic: false);
        _userCameraDistance = _targetCameraDistance;
    }

    private void OnZoomOutAfterEncounter()
    {
        if (_targetDistanceBeforeAutomaticZoom > 0)
            ZoomCamera(
                _targetDistanceBeforeAutomaticZoom,
                ZoomOutToInitialTargetDistanceDuration,
                Ease.OutQuad,
                automatic: false
            );
    }

    private void OnAdjustLayerMask(AdjustCameraLayerMaskEvent message)
    {
        if (message.Show)
            ActivateLayerMask(message.LayerMask);
        else
            DeactivateLayerMask(message.LayerMask);
    }

    private void UpdateCameraInertia(float deltaTime)
    {
        _cameraInertia -= _cameraInertia * CameraInertiaFriction * deltaTime;
        if (_cameraInertia.LengthSquared() < SettledSquared)
        {
            _cameraInertia = Vector3.Zero;
            StopUpdateCameraInertia();
            return;
        }
        var offset = _cameraInertia * deltaTime;
        var target = BuildModeCursor + offset;
        if (CameraBounds.IsPointInside(target))
        {
            Cursor.Position = target;
            return;
        }
        var damped = ApplyBoundaryMovementDampening(target, offset);
        // Added as the glide has always done; the friction still brings it to rest.
        _cameraInertia += PushedBackShare * (target - damped);
        Cursor.Position = damped;
    }

    private Vector3 ApplyBoundaryMovementDampening(Vector3 target, Vector3 offset) =>
        target - BoundaryDampening.PullBack(CameraBounds, target, offset, MaxOverStretchDistance);

    private void MoveCameraBackIntoBounds(float deltaTime)
    {
        var position = BuildModeCursor;
        if (CameraBounds.IsPointInside(position))
            return;
        var closest = CameraBounds.FindClosestPoint(position);
        var goal = new Vector3(closest.X, position.Y, closest.Z);
        var share =
            (position - goal).LengthSquared() < SettledSquared
                ? 1
                : Math.Clamp(RebounceFactor * deltaTime, 0, 1);
        Cursor.Position = Vector3.Lerp(position, goal, share);
    }

    // A glide, or a blend to or from a building's camera, waits while a press is down: what the player is about
    // to click, and the fields or the object a finger drags over, stay under the pointer. A drag of the ground
    // stops the glide and moves the view itself.
    private void HoldForPress(float deltaTime)
    {
        var held = PressIsDown();
        UncoverMarked(deltaTime);
        if (_moveTweener is not { IsActive: true } glide)
            return;
        if (held)
            glide.Pause();
        else
            glide.Play();
    }

    private bool PressIsDown()
    {
        _press.Update();
        return _press.IsHeld;
    }

    private void UpdateAudioListener(float deltaTime)
    {
        if (
            _currentCamera is { IsDestroyed: false } camera
            && AudioService?.AudioRootTransform is { } root
        )
            root.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
    }

    private void OnCameraCut(CameraBrain brain) =>
        MessageHub?.Publish(new CameraCutEvent(LivePosition, LiveRotation));

    private void OnCameraActivated(VirtualCamera live, VirtualCamera? previous) =>
        MessageHub?.Publish(new CameraActivatedEvent(LivePosition, LiveRotation));

    private Vector3 LivePosition => _brain?.ActiveVirtualCamera?.Transform.Position ?? default;

    private Quaternion LiveRotation =>
        _brain?.ActiveVirtualCamera?.Transform.Rotation ?? Quaternion.Identity;

    private void AdjustRenderTexture()
    {
        if (Camera is not { } camera)
            return;
        var (width, height) = RenderTexture.Scaled(
            EngineScreen.Width,
            EngineScreen.Height,
            ResolutionScaleFactor
        );
        if (MathF.Abs(ResolutionScaleFactor - 1) < 1e-4f)
        {
            if (_renderTexture is null)
                return;
            SetUiRenderTexture(null);
            _renderTexture.Release();
            _renderTexture = null;
            return;
        }
        if (
            camera.GetTargetTexture() is { } current
            && current.Width == width
            && current.Height == height
        )
            return;
        // Pictures have a fixed size, so a new size is a new picture and the old one is let go.
        if (_renderTexture is not null)
        {
            foreach (var each in CameraList())
                each.SetTargetTexture(null);
            BuildingHighlightCamera?.SetTargetTexture(null);
            _renderTexture.Release();
        }
        _renderTexture = new RenderTexture(width, height) { Name = "GameWorld" };
        SetUiRenderTexture(_renderTexture);
    }

    private void SetUiRenderTexture(RenderTexture? texture)
    {
        foreach (var camera in CameraList())
            camera.SetTargetTexture(texture);
        BuildingHighlightCamera?.SetTargetTexture(texture);
        if (GameWorldView is { } view)
            UiServiceWrapper?.OpenUi(view, new GameWorldRenderTextureData(texture));
    }

    private List<EngineCamera> CameraList()
    {
        List<EngineCamera> cameras = [.. GameWorldReferenceService?.CinematicCameras ?? []];
        if (Camera is { } camera)
            cameras.Add(camera);
        return cameras;
    }

    private Transform Cursor =>
        BuildModeCursorTransform
        ?? throw new InvalidOperationException("The game camera has no build-mode cursor");

    private EngineCamera RequiredCamera =>
        Camera ?? throw new InvalidOperationException("The game camera has no world camera");
}
