/*
 * Converts pointer positions into a clamped value and draws that value through the anchors of the
 * fill and handle. Presses and drags go through SetFromPointer to NormalizedValue, and every value
 * or bound setter ends in Set. Set stores the result, then calls UpdateVisuals, which reads the
 * stored value back as a fraction, and raises the event last.
 */
using System.Numerics;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along its track. The fill rectangle
/// stretches to the value and the handle sits at it; both are children of rectangles spanning the track.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. With bounds 10 and 20, a value of
        // 15 gives 0.5.
        get => _maxValue == _minValue ? 0 : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = float.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        // The base method returns nothing to say whether it accepted the press, so the same test
        // is repeated before the value moves.
        if (eventData.Button == Input.PointerButton.Left && IsInteractable())
            SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The value follows the pointer from the first pixel.
        eventData.UseDragThreshold = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.PointerButton.Left && IsInteractable())
            SetFromPointer(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>
    /// Index into a Vector2: 0 is X, 1 is Y.
    /// </summary>
    private int Axis =>
        Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed =>
        Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Anchors are fractions of the parent rectangle, so the pointer is measured in the parent
        // of the handle or fill to make the drawn position match it.
        var track =
            HandleRect?.ParentRect
            ?? FillRect?.ParentRect
            ?? SceneObject.GetComponent<RectTransform>();
        if (track?.ScreenToLocal(screenPoint) is not { } local)
            return;
        var rect = track.Rect;
        var extent = rect.Size[Axis];
        if (extent <= 0)
            return;
        // With a minimum of -100 and an extent of 200, a local position of 50 gives 0.75, or 0.25
        // when reversed. Points beyond the track stop at its ends.
        var fraction = Math.Clamp((local[Axis] - rect.Min[Axis]) / extent, 0, 1);
        NormalizedValue = Reversed ? 1 - fraction : fraction;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, and the bounds are set one at
        // a time, so they may cross for a while.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(value, low, high);
        // Midpoints round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        // An unchanged value raises no event but is redrawn, since a bound may have moved: 5 of 0
        // to 10 is 0.5, yet 5 of 0 to 20 is 0.25.
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(_value);
    }

    private void UpdateVisuals()
    {
        var fraction = NormalizedValue;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // The other axis keeps anchors 0 to 1. At a fraction of 0.25 the fill spans 0 to 0.25,
            // or 0.75 to 1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                min[Axis] = 1 - fraction;
            else
                max[Axis] = fraction;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Equal anchors on this axis pin the handle to one point instead of stretching it.
            min[Axis] = max[Axis] = Reversed ? 1 - fraction : fraction;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
