using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>
/// Moves its content inside a viewport by drag and wheel, with inertia after a release and an elastic edge.
/// The content is a direct child of the viewport. Normalized positions are 0 at the left or bottom and 1 at the
/// right or top. Its handlers are virtual, so a subclass can filter or hand on drags.
/// </summary>
public class ScrollRect
    : Component,
        IInitializePotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>Below this speed, in canvas units per second, the glide stops.</summary>
    private const float RestingSpeed = 1;

    /// <summary>Canvas units a wheel notch moves a list unless it sets its own step.</summary>
    public const float DefaultWheelStep = 20;

    private const float VelocityBlend = 10;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Canvas units moved per wheel notch at a sensitivity of 1: a list of rows moves a row a notch.</summary>
    public float WheelStep { get; set; } = DefaultWheelStep;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.PointerButton.Left)
            _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.PointerButton.Left || !IsActiveAndEnabled || Content is null)
            return;
        if (View.ScreenToLocal(eventData.Position) is not { } local)
            return;
        _pointerStart = local;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || eventData.Button != Input.PointerButton.Left || Content is null)
            return;
        if (View.ScreenToLocal(eventData.Position) is not { } local)
            return;
        var position = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var size = View.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0)
                    position[axis] -= RubberDelta(offset[axis], size[axis]);
            }
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.PointerButton.Left)
            _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content is null)
            return;
        var delta = eventData.ScrollDelta * WheelStep * ScrollSensitivity;
        // A vertical wheel scrolls a list that only goes sideways.
        if (!Vertical && Horizontal && delta.X == 0)
            delta = new Vector2(-delta.Y, 0);
        // Turning the wheel away from the player moves the view up, so the content down.
        var position = Content.AnchoredPosition + new Vector2(delta.X, -delta.Y);
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var deltaTime = EngineTime.DeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && deltaTime > 0)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var speed = _velocity[axis];
                    position[axis] = SmoothDamp.Towards(
                        position[axis],
                        position[axis] + offset[axis],
                        ref speed,
                        Elasticity,
                        float.PositiveInfinity,
                        deltaTime
                    );
                    if (MathF.Abs(speed) < RestingSpeed)
                        speed = 0;
                    _velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    _velocity[axis] *= MathF.Pow(DecelerationRate, deltaTime);
                    if (MathF.Abs(_velocity[axis]) < RestingSpeed)
                        _velocity[axis] = 0;
                    position[axis] += _velocity[axis] * deltaTime;
                }
                else
                {
                    _velocity[axis] = 0;
                }
            }
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && deltaTime > 0)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(1, deltaTime * VelocityBlend));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private RectTransform View => Viewport ?? SceneObject.GetComponent<RectTransform>()!;

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1))
        * viewSize
        * MathF.Sign(overStretching);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content's bounds in the viewport's space, grown to the view's size about its pivot if smaller.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var content = Content!;
        var rect = content.Rect;
        var local = content.LocalPosition;
        var min = rect.Min + new Vector2(local.X, local.Y);
        var max = rect.Max + new Vector2(local.X, local.Y);
        var viewSize = View.Rect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var missing = viewSize[axis] - (max[axis] - min[axis]);
            if (missing > 0)
            {
                min[axis] -= missing * content.Pivot[axis];
                max[axis] += missing * (1 - content.Pivot[axis]);
            }
        }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to fill the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
            return Vector2.Zero;
        var (min, max) = ContentBounds();
        var view = View.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical)
                continue;
            var low = min[axis] + delta[axis];
            var high = max[axis] + delta[axis];
            if (low > view.Min[axis] + 0.001f)
                offset[axis] = view.Min[axis] - low;
            else if (high < view.Max[axis] - 0.001f)
                offset[axis] = view.Max[axis] - high;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0;
        var (min, max) = ContentBounds();
        var view = View.Rect;
        var hidden = max[axis] - min[axis] - view.Size[axis];
        if (hidden <= 0)
            return min[axis] > view.Min[axis] ? 1 : 0;
        return (view.Min[axis] - min[axis]) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
            return;
        var (min, max) = ContentBounds();
        var view = View.Rect;
        var hidden = max[axis] - min[axis] - view.Size[axis];
        var wantedMin = view.Min[axis] - value * hidden;
        var shift = wantedMin - min[axis];
        if (MathF.Abs(shift) < 0.001f)
            return;
        var position = Content.AnchoredPosition;
        position[axis] += shift;
        Content.AnchoredPosition = position;
        _velocity[axis] = 0;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}

/// <summary>What a scroll view does at its content's edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>The content can be pulled past an edge and springs back.</summary>
    Elastic,

    Clamped,
}
