using System.Numerics;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Input;

/// <summary>Reads the window library's mouse and keyboard state into an <see cref="InputSnapshot"/>.</summary>
internal static class InputReader
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private static readonly (MouseButton Button, PointerButtons Flag)[] Buttons =
    [
        (MouseButton.Left, PointerButtons.Primary),
        (MouseButton.Right, PointerButtons.Secondary),
        (MouseButton.Middle, PointerButtons.Middle),
    ];

    /// <param name="snapshot">Refilled in place.</param>
    /// <param name="windowHeight">Turns the library's top-down rows into device space.</param>
    /// <param name="mouseButtons">This frame's buttons, quick clicks included.</param>
    public static void Read(InputSnapshot snapshot, int windowHeight, MouseButtons mouseButtons)
    {
        snapshot.Clear();
        ReadPointer(snapshot, windowHeight, mouseButtons);
        ReadKeys(snapshot);
    }

    private static void ReadPointer(
        InputSnapshot snapshot,
        int windowHeight,
        MouseButtons mouseButtons
    )
    {
        PointerButtons down = 0,
            pressed = 0,
            released = 0;
        foreach (var (button, flag) in Buttons)
        {
            var frame = mouseButtons[button];
            if (frame.Down)
            {
                down |= flag;
            }
            if (frame.Pressed)
            {
                pressed |= flag;
            }
            if (frame.Released)
            {
                released |= flag;
            }
        }
        var mouse = mouseButtons.Position;
        var position = new Vector2(mouse.X, windowHeight - mouse.Y);
        snapshot.SetPointer(position, down, pressed, released, mouseButtons.Wheel);
    }

    private static void ReadKeys(InputSnapshot snapshot)
    {
        // The library queues this frame's presses; keys the game does not know are skipped.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Enum.IsDefined((Key)code))
            {
                snapshot.AddPressed((Key)code);
            }
        }
        foreach (var key in AllKeys)
        {
            if (Raylib.IsKeyDown((KeyboardKey)key))
            {
                snapshot.AddDown(key);
            }
        }
    }
}
