using System.Numerics;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.PlayerControls;

/// <summary>A pointer over the world went down, moved or went up.</summary>
public readonly record struct PointerEvent(
    PointerEvent.EventType Type,
    PointerEvent.PointerData Data
) : IMessage
{
    public enum EventType
    {
        None = 0,
        Down = 1,
        Move = 2,
        Up = 3,
    }

    /// <summary>One pointer slot's state after the change.</summary>
    /// <param name="PointerId">The slot, 0 or 1; not the engine's pointer id.</param>
    /// <param name="ScreenPosition">Screen pixels, z = 0.</param>
    /// <param name="StartScreenPosition">Where the current press began; kept while the pointer is up.</param>
    /// <param name="Pressed">Whether the pointer is down.</param>
    public record struct PointerData(
        int PointerId,
        Vector3 ScreenPosition,
        Vector3 StartScreenPosition,
        bool Pressed
    );
}

/// <summary>The mouse wheel turned over the game window by this many notches.</summary>
public readonly record struct MouseScrollEvent(float DeltaScroll) : IMessage;
