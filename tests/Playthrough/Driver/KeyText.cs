/*
 * Translates keys into three independent forms: edit keys, typed characters, and the X key names
 * that WindowPlayer and WindowFrames hand to xdotool for keydown and keyup. No method calls
 * another or keeps state, so they can be called in any order. Typed and XName cast letter and
 * digit keys straight to char, so both depend on the numeric values of Key matching character
 * codes.
 */
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Input;

namespace Brindor.Playthrough.Driver;

/// <summary>What a key press becomes in the engine's keyboard layer: an editing key, typed text, or both.</summary>
internal static class KeyText
{
    /// <summary>
    /// A, C, V and X are listed here and also count as letters in Typed, so one press of them
    /// yields both results. No modifier is checked in either place.
    /// </summary>
    private static readonly Dictionary<Key, EditKey> Edits = new()
    {
        [Key.Backspace] = EditKey.Backspace,
        [Key.Delete] = EditKey.Delete,
        [Key.Left] = EditKey.Left,
        [Key.Right] = EditKey.Right,
        [Key.Up] = EditKey.Up,
        [Key.Down] = EditKey.Down,
        [Key.Home] = EditKey.Home,
        [Key.End] = EditKey.End,
        [Key.Enter] = EditKey.Enter,
        [Key.Escape] = EditKey.Escape,
        [Key.Tab] = EditKey.Tab,
        [Key.A] = EditKey.A,
        [Key.C] = EditKey.C,
        [Key.V] = EditKey.V,
        [Key.X] = EditKey.X,
    };

    /// <summary>
    /// Keeps order and repeats but drops keys without an entry: A, B, Left gives A, Left, while
    /// Typed gives "ab" for the same keys.
    /// </summary>
    public static EditKey[] EditKeys(ReadOnlySpan<Key> keys)
    {
        var edits = new List<EditKey>();
        foreach (var key in keys)
        {
            if (Edits.TryGetValue(key, out var edit))
                edits.Add(edit);
        }
        return [.. edits];
    }

    /// <summary>Letters type in lower case, as an unshifted keyboard does.</summary>
    public static string Typed(ReadOnlySpan<Key> keys)
    {
        var typed = new System.Text.StringBuilder();
        foreach (var key in keys)
        {
            // The cast gives a capital, hence the lowering. Keys outside these ranges add nothing,
            // so A, Enter, Space types "a ".
            if (key is >= Key.A and <= Key.Z)
                typed.Append(char.ToLowerInvariant((char)key));
            else if (key is >= Key.D0 and <= Key.D9 or Key.Space)
                typed.Append((char)key);
        }
        return typed.ToString();
    }

    /// <summary>The X key name that xdotool sends for the key.</summary>
    public static string XName(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => char.ToLowerInvariant((char)key).ToString(),
            >= Key.D0 and <= Key.D9 => ((char)key).ToString(),
            >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1),
            Key.Space => "space",
            Key.Escape => "Escape",
            Key.Enter => "Return",
            Key.Tab => "Tab",
            Key.Backspace => "BackSpace",
            Key.PageUp => "Page_Up",
            Key.PageDown => "Page_Down",
            Key.LeftShift => "Shift_L",
            Key.RightShift => "Shift_R",
            Key.LeftControl => "Control_L",
            Key.RightControl => "Control_R",
            Key.LeftAlt => "Alt_L",
            Key.RightAlt => "Alt_R",
            _ => key.ToString(),
        };
}
