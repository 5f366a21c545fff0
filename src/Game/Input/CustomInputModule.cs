using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Build;

namespace Brindor.Game.Input;

/// <summary>
/// The game's adaptation of the UI event system: the tutorial's input restrictions decide which UI may be pressed
/// and whether anything drags, released presses may swipe, held pointers press, and two fingers moving against
/// each other pinch the UI's zoomable views. With desktop input the mouse plays the gestures too: a quick left
/// drag swipes, the middle button presses, the wheel and a shifted left drag pinch.
/// </summary>
public sealed class CustomInputModule : InputModule
{
    /// <summary>Press start times are kept for pointer ids 0 to this, less one.</summary>
    public const int TrackedPointers = 10;

    /// <summary>The drag threshold is given at this many dots per inch.</summary>
    public const float ReferenceDpi = 160;

    /// <summary>Below this many pixels a movement has no direction.</summary>
    public const float MoveDeadZone = 0.6f;

    private const float WheelPinchPerNotch = 0.1f;
    private const float WheelPinchScale = 200;
    private const float MiddleButtonPressure = 2;

    private readonly float[] _pointerStartTimes = new float[TrackedPointers];
    private float _mouseStartTime;
    private IUiInputRestriction? _inputRestrictionService;

    /// <summary>Raised for each pinch step; handlers may be added and removed from any thread.</summary>
    public static event Action<PinchEventData>? OnPinch
    {
        add => Current.OnPinch += value;
        remove => Current.OnPinch -= value;
    }

    public InputConfigDataAsset InputConfig { get; set; } = new();

    /// <summary>
    /// Takes the tutorial's restrictions, plugs the module into the current event system and scales its drag
    /// threshold to the screen.
    /// </summary>
    public void Initialize(IUiInputRestriction inputRestrictionService)
    {
        _inputRestrictionService = inputRestrictionService;
        if (EventSystem.Current is not { } eventSystem)
            return;
        eventSystem.Module = this;
        eventSystem.PixelDragThreshold = ScaledDragThreshold(
            eventSystem.PixelDragThreshold,
            PointerInput.Dpi
        );
    }

    /// <summary>A threshold given in reference pixels, in this screen's pixels, never less than given.</summary>
    public static int ScaledDragThreshold(int threshold, float dpi) =>
        Math.Max(threshold, (int)(dpi * threshold / ReferenceDpi));

    public override bool ShouldIgnoreEventsOnNoFocus() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();

    public override bool AllowTouchPress(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return !IsRestricting || IsInteractable(data);
    }

    public override bool AllowMouse(PointerEventData left)
    {
        ArgumentNullException.ThrowIfNull(left);
        return !IsRestricting || IsInteractable(left);
    }

    public override bool AllowDrag(PointerEventData data, bool isTouch)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_inputRestrictionService is not { IsActive: true } restrictions)
            return isTouch;
        if (isTouch)
            return !restrictions.IsAllDraggingDisabled();
        // The mouse drags only what the tutorial frees by tag, or anything while the service runs and allows it.
        return restrictions.IsInputUnrestrictedByTag(data.PointerCurrentRaycast?.SceneObject)
            || !restrictions.IsAllDraggingDisabled();
    }

    public override void OnPressed(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.PointerId is >= 0 and < TrackedPointers)
            _pointerStartTimes[data.PointerId] = EngineTime.Time;
        else if (data.PointerId == PointerId.MouseLeft)
            _mouseStartTime = EngineTime.Time;
    }

    public override void OnReleased(PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        float start;
        if (data.PointerId is >= 0 and < TrackedPointers)
            start = _pointerStartTimes[data.PointerId];
        else if (data.PointerId == PointerId.MouseLeft && BuildDefines.IsDesktopInput)
            start = _mouseStartTime;
        else
            return;
        if (
            FindSwipe(EngineTime.Time - start, data.Position - data.PressPosition, InputConfig)
            is not { } direction
        )
            return;
        var swipe = new SwipeEventData(data, direction, EngineTime.Time - start);
        ExecuteEvents.Execute<ISwipeHandler>(
            data.PointerPress,
            data,
            (handler, _) => ExecuteEventHandlers.SwipeHandler(handler, swipe)
        );
    }

    public override void OnPointerHandled(PointerEventData data, float pressure)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Hovered runs innermost first.
        if (!data.IsPressed || data.Hovered.Count == 0)
            return;
        SendPressure(data, data.Hovered[0], pressure);
    }

    public override void OnTouchesHandled(IReadOnlyList<Touch> touches)
    {
        ArgumentNullException.ThrowIfNull(touches);
        if (touches.Count > 1)
            Pinch(touches[0].Position, touches[1].Position, touches[0].Delta, touches[1].Delta);
    }

    public override void OnMouseHandled(PointerEventData left)
    {
        ArgumentNullException.ThrowIfNull(left);
        if (!BuildDefines.IsDesktopInput)
            return;
        if (
            PointerInput.GetMouseButton(PointerButton.Middle)
            && EventSystem.Current?.GetPointer(PointerId.MouseMiddle) is { } middle
        )
            SendPressure(middle, middle.PointerPress, MiddleButtonPressure);
        var wheel = PointerInput.ScrollDelta;
        if (wheel != 0)
            Current.OnPinch?.Invoke(
                new PinchEventData
                {
                    Scale = (1 - WheelPinchPerNotch * wheel) * WheelPinchScale,
                    IsZoomIn = wheel > 0,
                    MiddlePosition = PointerInput.MousePosition,
                }
            );
        if (
            PointerInput.GetMouseButton(PointerButton.Left)
            && KeyboardInput.Modifiers.HasFlag(KeyModifiers.Shift)
        )
        {
            var position = PointerInput.MousePosition;
            var delta = PointerInput.MouseDelta;
            Pinch(position, -position, delta, -delta);
        }
    }

    /// <summary>The direction of a release that swipes, or null.</summary>
    public static MoveDirection? FindSwipe(
        float duration,
        Vector2 movement,
        InputConfigDataAsset config
    )
    {
        ArgumentNullException.ThrowIfNull(config);
        if (duration <= config.SwipeDurationThreshold)
            return null;
        if (movement.Length() <= config.SquaredSwipeThreshold)
            return null;
        return DominantDirection(movement);
    }

    public static MoveDirection DominantDirection(Vector2 movement)
    {
        if (movement.LengthSquared() < MoveDeadZone * MoveDeadZone)
            return MoveDirection.None;
        if (MathF.Abs(movement.X) > MathF.Abs(movement.Y))
            return movement.X > 0 ? MoveDirection.Right : MoveDirection.Left;
        return movement.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The pinch step of two fingers at these positions after these frame movements, or null.</summary>
    public static PinchEventData? FindPinch(Vector2 p1, Vector2 p2, Vector2 d1, Vector2 d2)
    {
        if (d1 == Vector2.Zero && d2 == Vector2.Zero)
            return null;
        if (Vector2.Dot(d1, d2) >= 0)
            return null;
        var previous1 = p1 - d1;
        var previous2 = p2 - d2;
        return new PinchEventData
        {
            MiddlePosition = p2 + (p1 - p2) / 2,
            Scale = (d1 - d2).LengthSquared(),
            IsZoomIn = (previous1 - previous2).LengthSquared() < (p1 - p2).LengthSquared(),
        };
    }

    private bool IsRestricting => _inputRestrictionService is { IsActive: true };

    private bool IsInteractable(PointerEventData data) =>
        _inputRestrictionService?.IsUiObjectInteractable(data.PointerCurrentRaycast?.SceneObject)
        != false;

    private void Pinch(Vector2 p1, Vector2 p2, Vector2 d1, Vector2 d2)
    {
        if (Current.OnPinch is not { } handlers)
            return;
        if (FindPinch(p1, p2, d1, d2) is { } pinch && pinch.Scale > InputConfig.PinchDiffThreshold)
            handlers(pinch);
    }

    private static void SendPressure(PointerEventData data, SceneObject? target, float pressure)
    {
        if (target is null)
            return;
        var eventData = new PointerPressureEventData(data, pressure);
        ExecuteEvents.ExecuteHierarchy<IPointerPressureHandler>(
            target,
            data,
            (handler, _) => ExecuteEventHandlers.PointerPressureHandler(handler, eventData)
        );
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Action<PinchEventData>? OnPinch { get; set; }
    }
}
