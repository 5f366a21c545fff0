using Brindor.Engine.Hosting;

namespace Brindor.Engine.Input;

/// <summary>The keys and typed text of the current frame, as the platform fed them.</summary>
public static class KeyboardInput
{
    /// <summary>Characters typed this frame, in order, as the keyboard layout produced them.</summary>
    public static string TypedText => Current.TypedText;

    public static IReadOnlyList<EditKey> KeysPressed => Current.PressedKeys;

    public static KeyModifiers Modifiers => Current.Modifiers;

    public static bool WasPressed(EditKey key) => Current.PressedKeys.Contains(key);

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Takes this frame's keys; what the last frame fed is forgotten.</summary>
    public static void Feed(
        ReadOnlySpan<char> typed,
        ReadOnlySpan<EditKey> pressed,
        KeyModifiers modifiers
    )
    {
        var state = Current;
        state.TypedText = typed.IsEmpty ? string.Empty : typed.ToString();
        state.PressedKeys.Clear();
        foreach (var key in pressed)
            state.PressedKeys.Add(key);
        state.Modifiers = modifiers;
    }

    private sealed class State
    {
        public List<EditKey> PressedKeys { get; } = [];
        public string TypedText { get; set; } = string.Empty;
        public KeyModifiers Modifiers { get; set; }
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
