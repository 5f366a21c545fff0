using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Curves;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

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

    private Vector2 _alignmentOffset;
    private Vector2 _currentAlignment;
    private Vector2 _velocity;
    private Action<float>? _align;

    [field: Inject]
    public TooltipService TooltipService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>The framed panel that is placed beside the target.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Keeps the panel centred on the target.</summary>
    public bool DisableDynamicOffset { get; set; }

    public TooltipData TooltipData { get; private set; } = new();

    /// <summary>Whether a device point lies on the panel.</summary>
    public bool PanelContains(Vector2 devicePoint) =>
        Panel is { } panel && panel.WorldRect.Contains(devicePoint);

    protected override void OnOpened()
    {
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
        _alignmentOffset = GetTargetAlignment(TargetPosition());
        _currentAlignment = _alignmentOffset;
        AlignToTargetPosition(0);
    }

    /// <summary>
    /// The offset from the target point to the panel's centre, in pixels: the first side where the panel fits on
    /// screen, or none when no side does.
    /// </summary>
    public Vector2 GetTargetAlignment(Vector2 target)
    {
        if (DisableDynamicOffset || Panel is not { } panel)
            return Vector2.Zero;
        var size = panel.WorldRect.Size;
        var screen = Area();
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
        var target = TargetPosition() + TooltipData.Offset * Scale(panel);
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
        // Placed in pixels, then turned into the parent's own units.
        var parent = panel.Transform.Parent;
        var origin = parent is null
            ? Vector2.Zero
            : new Vector2(parent.Position.X, parent.Position.Y);
        var centre = KeepOnScreen(target + _currentAlignment, panel.WorldRect.Size);
        var local = (centre - origin) / Scale(panel);
        panel.Transform.LocalPosition = new Vector3(local, 0);
    }

    /// <summary>The part of the screen the panel keeps inside, in pixels: all of it, unless the tooltip belongs to a panel.</summary>
    protected virtual Rect Area() => ScreenSpaceUtil.GetDeviceSpaceRect();

    // Where no side of the target has room, the panel is pushed in from the edges it would cross, so that it
    // never stands partly outside its area; one larger than the area is centred on it.
    private Vector2 KeepOnScreen(Vector2 centre, Vector2 size)
    {
        var screen = Area();
        return new Vector2(
            Within(centre.X, screen.X, screen.XMax, size.X),
            Within(centre.Y, screen.Y, screen.YMax, size.Y)
        );
    }

    private static float Within(float centre, float low, float high, float size) =>
        size >= high - low ? (low + high) / 2 : Math.Clamp(centre, low + size / 2, high - size / 2);

    // The middle of the target element on screen, in pixels; the screen's middle while it has none.
    private Vector2 TargetPosition() =>
        TooltipData.Target is { SceneObject.IsDestroyed: false } target
            ? target.WorldRect.Center
            : ScreenSpaceUtil.GetDeviceSpaceSize() / 2;

    // Pixels per canvas unit where the panel stands.
    private static Vector2 Scale(RectTransform panel)
    {
        var scale = panel.Transform.Parent?.LossyScale ?? Vector3.One;
        return new Vector2(scale.X, scale.Y);
    }

    private static bool Inside(Rect screen, Vector2 point) =>
        point.X >= screen.X
        && point.Y >= screen.Y
        && point.X < screen.XMax
        && point.Y < screen.YMax;
}
