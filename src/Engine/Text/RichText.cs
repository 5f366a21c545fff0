/*
 * Turns a label's string into runs of one look each, the form in which TextLayout takes its text.
 * Parse walks the string once, hands whatever lies between angle brackets to Apply, and cuts a run
 * wherever Apply accepts a tag. Bold, colour and size each have a stack of earlier values, from
 * which an end tag restores the look. The value readers answer null for what they cannot read, and
 * that null travels back to Parse, which then leaves the tag in the text. The stacks are local to
 * a call, so nothing carries over from one label to the next.
 */
using System.Globalization;
using System.Numerics;

namespace Brindor.Engine.Text;

/// <summary>
/// Reads the markup of labels: &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=N&gt; (canvas units)
/// or &lt;size=N%&gt;, each closed by its end tag, and &lt;sprite name="icon"&gt; (or &lt;sprite=icon&gt;) for an
/// inline icon. Anything else in angle brackets, and an end tag that closes nothing open, stays as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Vector4> NamedColors = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["white"] = new(1, 1, 1, 1),
        ["black"] = new(0, 0, 0, 1),
        ["red"] = new(1, 0, 0, 1),
        ["green"] = new(0, 0.5f, 0, 1),
        ["blue"] = new(0, 0, 1, 1),
        ["yellow"] = new(1, 0.92f, 0.016f, 1),
        ["orange"] = new(1, 0.65f, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1),
    };

    /// <summary>Splits <paramref name="text"/> into runs of one look; a plain label passes rich = false.</summary>
    public static List<TextRun> Parse(string text, bool rich, TextStyle baseStyle)
    {
        ArgumentNullException.ThrowIfNull(text);
        var runs = new List<TextRun>();
        // Without markup the brackets are ordinary characters, and empty text gives no run at all.
        if (!rich)
        {
            if (text.Length > 0)
                runs.Add(new TextRun(text, baseStyle, null));
            return runs;
        }
        var bold = new Stack<bool>();
        var colors = new Stack<Vector4>();
        var sizes = new Stack<float>();
        var style = baseStyle;
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            // An opening bracket with no closing one after it is plain text.
            if (text[i] != '<' || text.IndexOf('>', i) is var end && end < 0)
            {
                i++;
                continue;
            }
            var tag = text.AsSpan(i + 1, end - i - 1);
            var next = Apply(tag, style, baseStyle, bold, colors, sizes, out var icon);
            if (next is null)
            {
                // Only the opening bracket is skipped, so a valid tag that begins inside the
                // rejected stretch is still found. Since start does not move, the bracket ends up
                // in the next text run.
                i++;
                continue;
            }
            // The text before the tag must be added before the style changes, because it still has
            // the old look.
            if (i > start)
                runs.Add(new TextRun(text[start..i], style, null));
            // An icon's run has empty text, so Plain leaves icons out without a special case.
            if (icon is not null)
                runs.Add(new TextRun(string.Empty, style, icon));
            style = next.Value;
            i = start = end + 1;
        }
        // Tags left open need no closing: the last style simply holds to the end of the text.
        if (start < text.Length)
            runs.Add(new TextRun(text[start..], style, null));
        return runs;
    }

    /// <summary>
    /// Returns the style that holds after the tag, or null when the tag is to stay as text. An
    /// opening tag saves the current value of its own property and an end tag restores only that
    /// one, so tags may overlap: closing bold inside a colour opened later leaves the colour in
    /// force.
    /// </summary>
    private static TextStyle? Apply(
        ReadOnlySpan<char> tag,
        TextStyle current,
        TextStyle baseStyle,
        Stack<bool> bold,
        Stack<Vector4> colors,
        Stack<float> sizes,
        out string? icon
    )
    {
        icon = null;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold.Push(current.Bold);
            return current with { Bold = true };
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            return bold.TryPop(out var wasBold) ? current with { Bold = wasBold } : null;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            return colors.TryPop(out var color) ? current with { Color = color } : null;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            return sizes.TryPop(out var size) ? current with { Size = size } : null;
        if (Value(tag, "color") is { } colorText && ParseColor(colorText) is { } parsed)
        {
            colors.Push(current.Color);
            return current with { Color = parsed };
        }
        // A percentage is taken of the base style's size, not of the size around it: with a base
        // of 20, 50% gives 10 even inside a stretch of size 40.
        if (
            Value(tag, "size") is { } sizeText
            && ParseSize(sizeText, baseStyle.Size) is { } newSize
        )
        {
            sizes.Push(current.Size);
            return current with { Size = newSize };
        }
        if (
            tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase)
            && SpriteName(tag) is { Length: > 0 } name
        )
        {
            icon = name;
            // The unchanged style is returned rather than null, which tells Parse that the tag was
            // understood and must not be shown.
            return current;
        }
        return null;
    }

    /// <summary>
    /// The equals sign must follow the name directly, so both "color" alone and "colors=red" give
    /// null. Outer spaces are trimmed before the quotes, since quotes behind a space would
    /// otherwise stay.
    /// </summary>
    private static string? Value(ReadOnlySpan<char> tag, string name)
    {
        if (
            !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)
            || tag.Length <= name.Length
            || tag[name.Length] != '='
        )
            return null;
        return tag[(name.Length + 1)..].Trim().Trim('"').ToString();
    }

    private static string? SpriteName(ReadOnlySpan<char> tag)
    {
        // <sprite="atlas" name="icon"> names its atlas first; the icon is the name.
        var named = tag.IndexOf(" name=", StringComparison.OrdinalIgnoreCase);
        if (named >= 0)
            return tag[(named + " name=".Length)..].Trim().Trim('"').ToString();
        if (Value(tag, "sprite") is { } direct)
            return direct;
        // Apply has already checked that the tag begins with this word, so the slice cannot run
        // past its end.
        var rest = tag["sprite".Length..].Trim();
        if (!rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
            return null;
        return rest["name=".Length..].Trim().Trim('"').ToString();
    }

    /// <summary>The text as read without its markup, such as a terminal shows it.</summary>
    public static string Plain(string text) =>
        string.Concat(Parse(text, rich: true, default).Select(run => run.Text));

    public static Vector4? ParseColor(string text)
    {
        if (NamedColors.TryGetValue(text, out var named))
            return named;
        // The length counts the hash sign: 7 is six digits without alpha, 9 is eight digits with
        // it.
        if (text.Length is not (7 or 9) || text[0] != '#')
            return null;
        if (
            !uint.TryParse(
                text.AsSpan(1),
                NumberStyles.HexNumber,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return null;
        // Six digits are shifted up to make room for a full alpha, so FF8000 becomes FF8000FF and
        // comes out as about (1, 0.5, 0, 1).
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        return new Vector4(value >> 24 & 0xFF, value >> 16 & 0xFF, value >> 8 & 0xFF, value & 0xFF)
            / 255f;
    }

    private static float? ParseSize(string text, float baseSize)
    {
        var percent = text.EndsWith('%');
        var number = percent ? text[..^1] : text;
        // Parsing can yield NaN, which passes the comparison with zero, so the finite check is
        // needed as well. The invariant culture keeps the point as decimal sign on every machine.
        if (
            !float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            || size <= 0
            || !float.IsFinite(size)
        )
            return null;
        return percent ? baseSize * size / 100 : size;
    }
}

/// <summary>The look of a stretch of text: face weight, size in canvas units and colour.</summary>
public readonly record struct TextStyle(bool Bold, float Size, Vector4 Color)
{
    /// <summary>
    /// Bold replaces whatever face the label is set in, even SemiBold; other text keeps the label's
    /// own face.
    /// </summary>
    public FontStyle Face(FontStyle regular) => Bold ? FontStyle.Bold : regular;
}

/// <summary>Text of one look, or an inline icon when <see cref="Icon"/> is set.</summary>
public readonly record struct TextRun(string Text, TextStyle Style, string? Icon);
