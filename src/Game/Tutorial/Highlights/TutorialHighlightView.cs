using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Animation;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tutorial.Highlights;

/// <summary>
/// The tutorial's pointing hand or arrow: it follows a screen element or a world object every frame after the
/// camera has moved, with an optional glow that plays before the hand shows.
/// </summary>
public sealed class TutorialHighlightView : GameUiView
{
    /// <summary>The hand animator's bool that makes it tap.</summary>
    public const string IsTappingAnimatorBool = "IsTapping";

    /// <summary>The glow animator's trigger.</summary>
    public const string VfxHighlightHash = "TutorialFX";

    // Moves below this, in canvas units, leave the pointer where it is.
    private const float MinimumMove = 0.01f;

    // Without an animator the hand taps by itself: this far, in canvas units, this many times a second.
    private const float TapDepth = 14;
    private const float TapsPerSecond = 1.5f;

    private readonly Action<float> _align;
    private TutorialHighlightViewData _data;
    private Transform? _targetTransform;
    private Vector3 _lastTargetPosition;
    private Vector3 _offset;
    private bool _isWorldObject;
    private Engine.Cameras.Camera? _ownCamera;
    private IOwnCameraTarget? _ownCameraTarget;
    private string _targetName = string.Empty;
    private float _handDelayLeft = -1;
    private bool _targetLost;
    private float _tapTime;

    public TutorialHighlightView() => _align = Tick;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public Canvas? Canvas { get; set; }

    /// <summary>Whether this is the dragging hand: the player drags from where it points, not taps there.</summary>
    public bool Drags { get; set; }

    public Animator? HandAnimator { get; set; }

    /// <summary>The parent of hand and arrow; it is moved and turned.</summary>
    public RectTransform? PointerTransform { get; set; }

    public SceneObject? Arrow { get; set; }

    public SceneObject? Hand { get; set; }

    /// <summary>Seconds the glow plays before the hand shows.</summary>
    public float HandPointerDelay { get; set; } = 0.5f;

    public SceneObject? HighlightVfx { get; set; }

    public Animator? HighlightVfxAnimator { get; set; }

    /// <summary>Whether the hand or arrow is showing now.</summary>
    public bool IsPointerShown =>
        CurrentState is State.Opening or State.Opened
        && PointerTransform?.SceneObject.ActiveSelf == true;

    /// <summary>What the pointer points at.</summary>
    public Transform? Target => _targetTransform;

    /// <summary>Where the pointer stands, in the canvas's camera space.</summary>
    public Vector3 PointerPosition => _lastTargetPosition;

    /// <exception cref="InvalidCastException">The data is not an indicator's.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        _data = (TutorialHighlightViewData)uiData!;
        _targetTransform = _data.ElementToPointTo;
        _targetName = _targetTransform.SceneObject.Name;
        _offset = _data.Offset;
        _isWorldObject = _targetTransform.SceneObject.GetComponent<RectTransform>() is null;
        // A squad on the battlefield is seen through the battle's camera, not the island's.
        _ownCameraTarget = _isWorldObject
            ? _targetTransform.SceneObject.GetComponentInParent<IOwnCameraTarget>()
            : null;
        _ownCamera = _ownCameraTarget?.SeenThrough;
        _targetLost = false;
        Arrow?.SetActive(false);
        Hand?.SetActive(false);
        PointerTransform?.SceneObject.SetActive(false);
        HighlightVfx?.SetActive(_data.ShowHighlightVfx);
        if (_data.ShowHighlightVfx)
        {
            HighlightVfxAnimator?.SetTrigger(VfxHighlightHash);
            _handDelayLeft = HandPointerDelay;
        }
        else
        {
            _handDelayLeft = -1;
            ShowTutorialHand();
        }
    }

    public void ShowTutorialHand()
    {
        if (PointerTransform is not { } pointer)
            return;
        var transform = pointer.Transform;
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(_data.MirrorX ? -1 : 1, _data.MirrorY ? -1 : 1, scale.Z);
        var rotation = transform.LocalRotation;
        // The setting is the quaternion's z as stored, not an angle.
        transform.LocalRotation = Quaternion.Normalize(
            new Quaternion(rotation.X, rotation.Y, _data.Rotation, rotation.W)
        );
        _lastTargetPosition = Vector3.Zero;
        AlignToTargetTransform();
        if (_targetLost)
            return;
        Hand?.SetActive(_data.UiHighlightType == TutorialUiHighlightType.Hand);
        Arrow?.SetActive(_data.UiHighlightType == TutorialUiHighlightType.Arrow);
        pointer.SceneObject.SetActive(true);
        HandAnimator?.SetBool(IsTappingAnimatorBool, true);
    }

    /// <summary>Puts pointer and glow over the target; a target that is gone is reported once and hides the pointer.</summary>
    public void AlignToTargetTransform()
    {
        if (_targetLost)
            return;
        if (_targetTransform is null || _targetTransform.SceneObject.IsAbsent())
        {
            _targetLost = true;
            PointerTransform?.SceneObject.SetActive(false);
            HighlightVfx?.SetActive(false);
            EngineLog.LogError($"{GetType().Name} originally target {_targetName}");
            return;
        }
        if (!TryBasePoint(out var basePoint))
            return;
        // Screens are laid out in pixels of the window, so the points are the pointer's own world positions.
        var pointerPoint = new Vector3(basePoint + new Vector2(_offset.X, _offset.Y), 0);
        if (Vector3.Distance(pointerPoint, _lastTargetPosition) <= MinimumMove)
            return;
        if (HighlightVfx is { } glow)
            glow.Transform.Position = new Vector3(basePoint, 0);
        if (PointerTransform is { } pointer)
            pointer.Transform.Position = pointerPoint;
        _lastTargetPosition = pointerPoint;
    }

    protected override void OnOpened() =>
        TickProvider?.Subscribe(
            _align,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateAfterCamera
        );

    protected override void OnClosed()
    {
        TickProvider?.Unsubscribe(_align, TriggerType.OncePerLateUpdateAfterCamera);
        HighlightVfxAnimator?.ResetTrigger(VfxHighlightHash);
        HandAnimator?.SetBool(IsTappingAnimatorBool, false);
    }

    private void Tick(float deltaTime)
    {
        if (_handDelayLeft >= 0)
        {
            _handDelayLeft -= deltaTime;
            if (_handDelayLeft < 0)
                ShowTutorialHand();
            return;
        }
        AlignToTargetTransform();
        Tap(deltaTime);
    }

    // A press towards the target and back, along the way the hand points.
    private void Tap(float deltaTime)
    {
        if (HandAnimator is not null || Hand is not { ActiveSelf: true } hand)
            return;
        _tapTime += deltaTime;
        var depth = TapDepth * (0.5f - 0.5f * MathF.Cos(_tapTime * TapsPerSecond * MathF.Tau));
        if (hand.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(depth, -depth);
    }

    // The target's middle in window pixels: a screen element's rectangle, or where the camera shows a world object.
    private bool TryBasePoint(out Vector2 point)
    {
        point = default;
        if (!_isWorldObject)
        {
            if (_targetTransform!.SceneObject.GetComponent<RectTransform>() is not { } rect)
                return false;
            point = rect.WorldRect.Center;
            return true;
        }
        if ((_ownCamera ?? GameWorldReferenceService?.GameCamera?.Camera) is not { } camera)
            return false;
        var aim = _ownCameraTarget?.AimOffset ?? Vector3.Zero;
        var screen = camera.WorldToScreenPoint(_targetTransform!.Position + aim);
        point = new Vector2(screen.X, screen.Y);
        return true;
    }
}
