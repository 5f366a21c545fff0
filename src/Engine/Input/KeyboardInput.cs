namespace Brindor.Engine.Input;

/// <summary>The keys and typed text of the current frame, as the platform fed them.</summary>
public static class KeyboardInput
{
    private static readonly List<EditKey> PressedKeys = [];
    private static readonly System.Text.StringBuilder Typed = new();

    /// <summary>Characters typed this frame, in order, as the keyboard layout produced them.</summary>
    public static string TypedText { get; private set; } = string.Empty;

    public static IReadOnlyList<EditKey> KeysPressed => PressedKeys;

    public static KeyModifiers Modifiers { get; private set; }

    public static bool WasPressed(EditKey key) => PressedKeys.Contains(key);

    /// <summary>Takes this frame's keys; what the last frame fed is forgotten.</summary>
    public static void Feed(
        ReadOnlySpan<char> typed,
        ReadOnlySpan<EditKey> pressed,
        KeyModifiers modifiers
    )
    {
        Typed.Clear();
        Typed.Append(typed);
        TypedText = Typed.Length == 0 ? string.Empty : Typed.ToString();
        PressedKeys.Clear();
        foreach (var key in pressed)
            PressedKeys.Add(key);
        Modifiers = modifiers;
    }

    public static void Reset()
    {
        TypedText = string.Empty;
        PressedKeys.Clear();
        Modifiers = KeyModifiers.None;
    }
}

/// <summary>The keys that edit or move through text and controls.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
    A,
    C,
    V,
    X,
}

/// <summary>Keys held together with another key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
