using System.Numerics;
using System.Text;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Input;
using Raylib_cs;

namespace Brindor.Engine.Desktop.UI;

/// <summary>Hands the window's mouse, wheel, focus, typed text and editing keys to the engine's input modules.</summary>
internal sealed class UiInputFeeder
{
    // A held key repeats at the keyboard's rate, as in any text box, except the keys that confirm or leave: held
    // Escape would open the exit dialog and shut it again, held Enter send a form once a repeat.
    private static readonly (KeyboardKey Key, EditKey Edit, bool Repeats)[] EditKeys =
    [
        (KeyboardKey.Backspace, EditKey.Backspace, true),
        (KeyboardKey.Delete, EditKey.Delete, true),
        (KeyboardKey.Left, EditKey.Left, true),
        (KeyboardKey.Right, EditKey.Right, true),
        (KeyboardKey.Up, EditKey.Up, true),
        (KeyboardKey.Down, EditKey.Down, true),
        (KeyboardKey.Home, EditKey.Home, true),
        (KeyboardKey.End, EditKey.End, true),
        (KeyboardKey.Enter, EditKey.Enter, false),
        (KeyboardKey.KpEnter, EditKey.Enter, false),
        (KeyboardKey.Escape, EditKey.Escape, false),
        (KeyboardKey.Tab, EditKey.Tab, true),
        (KeyboardKey.A, EditKey.A, true),
        (KeyboardKey.C, EditKey.C, true),
        (KeyboardKey.V, EditKey.V, true),
        (KeyboardKey.X, EditKey.X, true),
    ];

    private readonly StringBuilder _typed = new();
    private readonly List<EditKey> _keys = [];

    private readonly WindowClipboard _clipboard = new();

    /// <param name="windowHeight">Turns the library's top-down rows into device space.</param>
    /// <param name="mouseButtons">This frame's buttons, quick clicks included.</param>
    /// <param name="keysPressed">This frame's queued key presses, quick taps included.</param>
    public void Feed(int windowHeight, MouseButtons mouseButtons, IReadOnlyList<Key> keysPressed)
    {
        // An engine reset puts the private clipboard back; the window's is the one players expect.
        if (Clipboard.Platform != _clipboard)
            Clipboard.Platform = _clipboard;
        PointerInput.Dpi = PointerInput.DefaultDpi * Raylib.GetWindowScaleDPI().Y;
        var mouse = mouseButtons.Position;
        var buttons =
            Held(mouseButtons, MouseButton.Left, PointerButton.Left)
            | Held(mouseButtons, MouseButton.Right, PointerButton.Right)
            | Held(mouseButtons, MouseButton.Middle, PointerButton.Middle);
        PointerInput.Feed(
            new PointerSample(
                new Vector2(mouse.X, windowHeight - mouse.Y),
                buttons,
                mouseButtons.Wheel,
                Raylib.IsWindowFocused()
            )
        );
        FeedKeys(keysPressed);
    }

    // The engine tells presses and releases from one frame's held buttons to the next.
    private static int Held(MouseButtons mouseButtons, MouseButton button, PointerButton pointer) =>
        mouseButtons[button].Down ? PointerSample.Bit(pointer) : 0;

    private void FeedKeys(IReadOnlyList<Key> keysPressed)
    {
        _typed.Clear();
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            _typed.Append(char.ConvertFromUtf32(code));
        _keys.Clear();
        // Enter with Alt held fills the screen; the screens do not see it.
        var altDown =
            Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, edit, repeats) in EditKeys)
        {
            if (altDown && edit == EditKey.Enter)
                continue;
            // A key pressed and let go again between two frames shows only in the queue of presses.
            if (
                Raylib.IsKeyPressed(key)
                || (repeats && Raylib.IsKeyPressedRepeat(key))
                || keysPressed.Contains((Key)key)
            )
                _keys.Add(edit);
        }
        var modifiers = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))
            modifiers |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl))
            modifiers |= KeyModifiers.Control;
        KeyboardInput.Feed(_typed.ToString(), [.. _keys], modifiers);
    }

    private sealed class WindowClipboard : IClipboard
    {
        public string? GetText() => Raylib.GetClipboardText_();

        public void SetText(string text) => Raylib.SetClipboardText(text);
    }
}
