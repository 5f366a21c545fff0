using System.Numerics;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.Input;

/// <summary>The dominant direction of a movement; the numbers follow the UI's move directions.</summary>
public enum MoveDirection
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    None = 4,
}

/// <summary>One step of a two-finger pinch: how much the fingers moved against each other and which way.</summary>
public sealed class PinchEventData
{
    /// <summary>Squared length of the fingers' relative movement in this frame, not a ratio.</summary>
    public float Scale { get; init; }

    /// <summary>The fingers moved apart.</summary>
    public bool IsZoomIn { get; init; }

    /// <summary>Screen pixels, half way between the fingers.</summary>
    public Vector2 MiddlePosition { get; init; }
}

/// <summary>How hard a held pointer presses the object it hovers.</summary>
public sealed class PointerPressureEventData(PointerEventData eventData, float pressure)
{
    public PointerEventData EventData { get; } = eventData;

    public float Pressure { get; } = pressure;
}

/// <summary>A quick, long enough movement of a pointer between its press and release.</summary>
public sealed class SwipeEventData(
    PointerEventData eventData,
    MoveDirection direction,
    float duration
)
{
    public PointerEventData EventData { get; } = eventData;

    public MoveDirection Direction { get; } = direction;

    /// <summary>Seconds from press to release.</summary>
    public float Duration { get; } = duration;
}

/// <summary>A UI object that reacts to swipes that began on it.</summary>
public interface ISwipeHandler : IEventHandler
{
    void OnSwipe(SwipeEventData eventData);
}

/// <summary>A UI object that reacts to a pointer's pressure.</summary>
public interface IPointerPressureHandler : IEventHandler
{
    void OnPointerPressure(PointerPressureEventData eventData);
}

/// <summary>Hands the game's own UI events to their handlers.</summary>
public static class ExecuteEventHandlers
{
    public static void SwipeHandler(ISwipeHandler handler, object eventData)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.OnSwipe(
            eventData as SwipeEventData
                ?? throw new ArgumentException(
                    $"A swipe handler needs swipe data, not {eventData?.GetType().Name ?? "nothing"}",
                    nameof(eventData)
                )
        );
    }

    public static void PointerPressureHandler(IPointerPressureHandler handler, object eventData)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handler.OnPointerPressure(
            eventData as PointerPressureEventData
                ?? throw new ArgumentException(
                    $"A pressure handler needs pressure data, not {eventData?.GetType().Name ?? "nothing"}",
                    nameof(eventData)
                )
        );
    }
}
