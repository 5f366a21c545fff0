using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.UI.Tooltips;

/// <summary>
/// The base of every tooltip screen: it keeps its panel beside the target element, on the first of eight sides
/// where the panel fits on screen, and glides to another side when the target moves.
/// </summary>
public abstract class TooltipView : GameUiView
{
    private const float SmoothTime = 0.1f;

    /// <summary>Fractions of the panel's size, tried in order: above, right, left, the corners, below.</summary>
    private static readonly Vector2[] OffsetPriorities =
    [
        new(0, 0.75f),
        new(0.75f, 0),
        new(-0.75f, 0),
        new(0.75f, -0.75f),
        new(-0.75f, -0.75f),
        new(-0.75f, 0.75f),
        new(0.75f, 0.75f),
        new(0, -0.5f),
    ];

    private Rect _virtualCameraSpaceScreenRect;
    private Vector2 _alignmentOffset;
    private Vector2 _currentAlignment;
    private Vector2 _velocity;
    private Action<float>? _align;

    public TooltipService? TooltipService { get; set; }

    public ITickProvider? TickProvider { get; set; }

    /// <summary>The framed panel that is placed beside the target.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Keeps the panel centred on the target.</summary>
    public bool DisableDynamicOffset { get; set; }

    public Canvas? Canvas { get; private set; }

    public TooltipData TooltipData { get; private set; } = new();

    /// <summary>Whether a device point lies on the panel.</summary>
    public bool PanelContains(Vector2 devicePoint) =>
        Panel is { } panel && panel.WorldRect.Contains(devicePoint);

    protected override void OnLoaded() => Canvas = SceneObject.GetComponent<Canvas>();

    protected override void OnOpened()
    {
        Canvas ??= SceneObject.GetComponent<Canvas>();
        if (Canvas is { } canvas)
            _virtualCameraSpaceScreenRect = ScreenSpaceUtil.GetVirtualCameraSpaceRect(canvas);
        _align ??= AlignToTargetPosition;
        TickProvider?.Subscribe(
            _align,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateEndOfFrame
        );
    }

    protected override void OnClosed() => StopFollowing();

    /// <summary>Stops the panel following its target; it stays where it is.</summary>
    protected void StopFollowing()
    {
        if (_align is not null)
            TickProvider?.Unsubscribe(_align, TriggerType.OncePerLateUpdateEndOfFrame);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        TooltipData =
            uiData as TooltipData
            ?? throw new ArgumentException(
                $"{GetType().Name} is opened with a tooltip's data, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        TooltipService?.RegisterTooltip(this, TooltipData.ReferenceId);
        Canvas ??= SceneObject.GetComponent<Canvas>();
        if (Canvas is { } canvas)
            _virtualCameraSpaceScreenRect = ScreenSpaceUtil.GetVirtualCameraSpaceRect(canvas);
        _alignmentOffset = GetTargetAlignment(TargetPosition());
        _currentAlignment = _alignmentOffset;
        AlignToTargetPosition(0);
    }

    /// <summary>The offset from the target point to the panel's centre: the first side where the panel fits.</summary>
    public Vector2 GetTargetAlignment(Vector2 target)
    {
        if (DisableDynamicOffset || Panel is not { } panel)
            return Vector2.Zero;
        var size = panel.Rect.Size;
        var screen = _virtualCameraSpaceScreenRect;
        foreach (var candidate in OffsetPriorities)
        {
            var offset = candidate * size;
            var lowerLeft = target + offset - size / 2;
            var upperRight = lowerLeft + size;
            if (Inside(screen, lowerLeft) && Inside(screen, upperRight))
                return offset;
        }
        return Vector2.Zero;
    }

    public void AlignToTargetPosition(float deltaTime)
    {
        if (Panel is not { } panel)
            return;
        var target = TargetPosition() + TooltipData.Offset;
        _alignmentOffset = GetTargetAlignment(target);
        if (_currentAlignment != _alignmentOffset)
            _currentAlignment = SmoothDamp.Towards(
                _currentAlignment,
                _alignmentOffset,
                ref _velocity,
                SmoothTime,
                float.PositiveInfinity,
                deltaTime
            );
        panel.Transform.LocalPosition = new Vector3(target + _currentAlignment, 0);
    }

    private Vector2 TargetPosition() =>
        TooltipData.Target is { SceneObject.IsDestroyed: false } target && Canvas is { } canvas
            ? ScreenSpaceUtil.RectTransformToVirtualCameraSpace(target, canvas, Vector2.Zero)
            : Vector2.Zero;

    private static bool Inside(Rect screen, Vector2 point) =>
        point.X >= screen.X
        && point.Y >= screen.Y
        && point.X < screen.XMax
        && point.Y < screen.YMax;
}
