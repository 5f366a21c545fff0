using System.Numerics;

namespace Brindor.Engine.Input;

/// <summary>What the platform read of the mouse at the start of a frame.</summary>
/// <param name="Position">Device pixels, origin bottom-left, y up.</param>
/// <param name="Buttons">Held buttons, one bit per <see cref="PointerButton"/>.</param>
/// <param name="Wheel">Notches turned since the last sample; positive away from the player.</param>
/// <param name="HasFocus">Whether the window has the keyboard and pointer.</param>
public readonly record struct PointerSample(
    Vector2 Position,
    int Buttons,
    float Wheel,
    bool HasFocus = true
)
{
    public static int Bit(PointerButton button) => 1 << (int)button;

    public bool IsDown(PointerButton button) => (Buttons & Bit(button)) != 0;
}
