/*
 * Lays out styled runs in two stages. Break flattens the runs into atoms, one for each character,
 * icon or line end, and groups them into lines; Place then decides which lines are kept, aligns
 * them and fills Glyphs and Icons. Run drives both, and with auto-size it first calls Break
 * through Fits at several scales to find one that fits. The atom and line lists are shared by
 * these steps and reused between runs, so Break must have finished at the final scale before Place
 * reads them, and one instance cannot serve two layouts at once.
 */
using System.Numerics;
using Brindor.Engine.UI;

namespace Brindor.Engine.Text;

/// <summary>
/// Breaks runs of text into lines that fit a box and places every glyph and icon on its baseline, in canvas units
/// with y up. Auto-size picks the largest font scale that fits; truncation drops lines that do not fit and an
/// ellipsis marks where text was dropped.
/// </summary>
public sealed class TextLayout
{
    private const int Ellipsis = '\u2026';
    /// <summary>
    /// Each step halves the range of scales, so ten leave about a thousandth of it: between sizes
    /// 10 and 40 the result is within about 0.03 units.
    /// </summary>
    private const int AutoSizeSteps = 10;

    private readonly List<Atom> _atoms = [];
    private readonly List<Line> _lines = [];
    private readonly List<int> _lineCodepoints = [];
    private readonly List<int> _drawOrder = [];

    /// <summary>
    /// Filled line by line in display order, which can differ from the order of the text. The next
    /// Run clears the list, so a caller that keeps glyphs longer must copy them.
    /// </summary>
    public List<PlacedGlyph> Glyphs { get; } = [];

    public List<PlacedIcon> Icons { get; } = [];

    /// <summary>The extent of the placed lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size of the base style after auto-size.</summary>
    public float FontSize { get; private set; }

    /// <summary>
    /// Counts the lines the text was broken into, including those that Place left out.
    /// </summary>
    public int LineCount => _lines.Count;

    /// <summary>Whether lines or characters were left out because they did not fit.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Lays the runs out in <paramref name="box"/>; a negative width or height means unbounded.</summary>
    public void Run(
        IReadOnlyList<TextRun> runs,
        Rect box,
        in TextSettings settings,
        Func<string, Vector2>? iconSize = null
    )
    {
        ArgumentNullException.ThrowIfNull(runs);
        var scale = 1f;
        FontSize = settings.FontSize;
        if (settings.AutoSize && settings.FontSize > 0)
        {
            // The search works on factors of the base size, so runs with sizes of their own shrink
            // and grow in proportion.
            var low = settings.MinFontSize / settings.FontSize;
            var high = settings.MaxFontSize / settings.FontSize;
            // The minimum is the fallback: if nothing larger fits, it is used even when it does
            // not fit either, and Place deals with the excess.
            scale = low;
            // The maximum is tried first because halving only approaches it and would never reach
            // it exactly.
            if (Fits(runs, box, settings, high, iconSize))
            {
                scale = high;
            }
            else
            {
                for (var i = 0; i < AutoSizeSteps; i++)
                {
                    var middle = (low + high) / 2;
                    if (Fits(runs, box, settings, middle, iconSize))
                        low = scale = middle;
                    else
                        high = middle;
                }
            }
            FontSize = settings.FontSize * scale;
        }
        // Needed even after the search, since the lists then hold the last scale tried, which may
        // be one that did not fit.
        Break(runs, box.Width, settings, scale, iconSize);
        Place(box, settings);
    }

    /// <summary>
    /// Overwrites the atoms and lines as a side effect. A negative width or height of the box
    /// counts as unbounded.
    /// </summary>
    private bool Fits(
        IReadOnlyList<TextRun> runs,
        Rect box,
        in TextSettings settings,
        float scale,
        Func<string, Vector2>? iconSize
    )
    {
        Break(runs, box.Width, settings, scale, iconSize);
        var height = 0f;
        var width = 0f;
        foreach (var line in _lines)
        {
            height += line.Height;
            width = Math.Max(width, line.Width);
        }
        // The small margin absorbs rounding in the summed sizes. Width is tested only without
        // wrapping, since wrapping breaks long lines, if need be inside a word.
        return (box.Height < 0 || height <= box.Height + 0.01f)
            && (settings.Wrap || box.Width < 0 || width <= box.Width + 0.01f);
    }

    private void Break(
        IReadOnlyList<TextRun> runs,
        float maxWidth,
        in TextSettings settings,
        float scale,
        Func<string, Vector2>? iconSize
    )
    {
        _atoms.Clear();
        foreach (var run in runs)
        {
            var size = run.Style.Size * scale;
            var face = run.Style.Face(settings.Face);
            if (run.Icon is { } icon)
            {
                // An icon is as tall as its text size and keeps its shape: 32 by 16 pixels at size
                // 20 becomes 40 wide. Without a usable size it is square.
                var aspect = iconSize?.Invoke(icon) is { X: > 0, Y: > 0 } pixels
                    ? pixels.X / pixels.Y
                    : 1;
                _atoms.Add(
                    new Atom(AtomKind.Icon, 0, face, size, run.Style.Color, size * aspect, icon)
                );
                continue;
            }
            var font = Fonts.Get(face);
            // Runes rather than chars, so a character stored as a surrogate pair becomes one atom.
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var codepoint = rune.Value;
                if (codepoint == '\n')
                {
                    _atoms.Add(
                        new Atom(AtomKind.NewLine, codepoint, face, size, run.Style.Color, 0, null)
                    );
                    continue;
                }
                // Dropped so that a carriage return with a line feed makes one line break.
                if (codepoint == '\r')
                    continue;
                if (codepoint == '\t')
                    codepoint = ' ';
                var kind = codepoint == ' ' ? AtomKind.Space : AtomKind.Glyph;
                _atoms.Add(
                    new Atom(
                        kind,
                        codepoint,
                        face,
                        size,
                        run.Style.Color,
                        font.Advance(codepoint) * size,
                        null
                    )
                );
            }
        }
        _lines.Clear();
        // A negative width means unbounded, so there is nothing to wrap against.
        var wrap = settings.Wrap && maxWidth >= 0;
        var start = 0;
        var width = 0f;
        // Index of the atom after the latest space on this line, or -1 while there is none.
        var lastBreak = -1;
        for (var i = 0; i < _atoms.Count; i++)
        {
            var atom = _atoms[i];
            if (atom.Kind == AtomKind.NewLine)
            {
                EndLine(start, i, settings, scale);
                start = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            // Spaces never start a new line; they may hang over the edge, as EndLine leaves them
            // out of the width. The test against start gives every line at least one atom, so a
            // box narrower than a character still makes progress.
            if (wrap && atom.Kind != AtomKind.Space && width + atom.Width > maxWidth && i > start)
            {
                // Break after the last space on the line, or else before this character.
                var end = lastBreak > start ? lastBreak : i;
                EndLine(start, end, settings, scale);
                start = end;
                while (start < _atoms.Count && _atoms[start].Kind == AtomKind.Space)
                    start++;
                width = 0;
                // Atoms after the break move to the new line and must be counted there. With a
                // width of 5 and characters 1 wide, "ab cdef" overflows at e: the line ends after
                // the space, and c and d carry over a width of 2.
                for (var j = start; j < i; j++)
                    width += _atoms[j].Width;
                lastBreak = -1;
            }
            width += atom.Width;
            if (atom.Kind == AtomKind.Space)
                lastBreak = i + 1;
        }
        // The last line is closed without a condition, so empty text gives one line and a final
        // line feed gives an empty one after it.
        EndLine(start, _atoms.Count, settings, scale);
    }

    private void EndLine(int start, int end, in TextSettings settings, float scale)
    {
        var visibleEnd = end;
        while (visibleEnd > start && _atoms[visibleEnd - 1].Kind == AtomKind.Space)
            visibleEnd--;
        float width = 0,
            ascent = 0,
            lineHeight = 0;
        // Trailing spaces add no width but still count for the height, so a line of spaces alone
        // is as tall as its own text size.
        for (var i = start; i < end; i++)
        {
            var atom = _atoms[i];
            if (i < visibleEnd)
                width += atom.Width;
            var font = Fonts.Get(atom.Face);
            ascent = Math.Max(ascent, font.Ascent * atom.Size);
            lineHeight = Math.Max(lineHeight, font.LineHeight * atom.Size);
        }
        if (lineHeight == 0)
        {
            // An empty line keeps the height of the base size.
            var font = Fonts.Get(settings.Face);
            // Scaled like the atoms, so blank lines shrink with the rest during auto-size.
            var size = settings.FontSize * scale;
            ascent = font.Ascent * size;
            lineHeight = font.LineHeight * size;
        }
        // Spacing stretches the line's height but not its ascent, so it moves the lines below and
        // not this line's own baseline.
        _lines.Add(new Line(start, visibleEnd, width, ascent, lineHeight * settings.LineSpacing));
    }

    private void Place(Rect box, in TextSettings settings)
    {
        Glyphs.Clear();
        Icons.Clear();
        Truncated = false;
        var kept = _lines.Count;
        var height = 0f;
        if (settings.VerticalOverflow != VerticalOverflow.Overflow && box.Height >= 0)
        {
            kept = 0;
            foreach (var line in _lines)
            {
                // Stops at the first line that does not fit: with lines of 10 in a box of 25, two
                // are kept. If the first is already too tall, none is, and nothing is drawn.
                if (height + line.Height > box.Height + 0.01f)
                    break;
                height += line.Height;
                kept++;
            }
            Truncated = kept < _lines.Count;
        }
        else
        {
            foreach (var line in _lines)
                height += line.Height;
        }
        // The spare height is shared out by the alignment: 60 spare with a factor of 0.5 starts
        // the text 30 below the top. Text taller than the box has no spare height, so it starts at
        // the top and runs over the bottom.
        var top = box.YMax - Math.Max(0, box.Height - height) * settings.Alignment.FromTop();
        var y = top;
        var widest = 0f;
        for (var l = 0; l < kept; l++)
        {
            var line = _lines[l];
            var end = line.End;
            var lineWidth = line.Width;
            // The mark goes on the last kept line when Truncated is set, or on an unwrapped line
            // wider than a bounded box.
            var ellipsis =
                settings.VerticalOverflow == VerticalOverflow.Ellipsis
                && (
                    l == kept - 1 && Truncated
                    || !settings.Wrap && box.Width >= 0 && lineWidth > box.Width
                );
            var ellipsisWidth = 0f;
            var ellipsisAtom = default(Atom);
            if (ellipsis)
            {
                // The ellipsis takes its look from the last visible atom. On an empty line this is
                // the line-end atom, which carries a face, size and colour for this purpose.
                var last = _atoms[Math.Max(line.Start, end - 1)];
                var font = Fonts.Get(last.Face);
                ellipsisWidth = font.Advance(Ellipsis) * last.Size;
                ellipsisAtom = last with
                {
                    Codepoint = Ellipsis,
                    Width = ellipsisWidth,
                    Kind = AtomKind.Glyph,
                };
                // Atoms are taken off the end until the ellipsis fits: in a box of 50, a line of
                // 48 with an ellipsis of 6 loses one atom of 5 and comes to 49. If none is left,
                // the ellipsis stands alone even when too wide.
                while (end > line.Start && box.Width >= 0 && lineWidth + ellipsisWidth > box.Width)
                {
                    end--;
                    lineWidth -= _atoms[end].Width;
                }
                Truncated = true;
            }
            var totalWidth = lineWidth + ellipsisWidth;
            widest = Math.Max(widest, totalWidth);
            // With a factor of 0.5, a line of 40 in a box of 100 starts 30 in. An unbounded box
            // has no far edge to align to, so its lines start at its left.
            var x =
                box.X
                + (box.Width >= 0 ? (box.Width - totalWidth) * settings.Alignment.Horizontal() : 0);
            var baseline = y - line.Ascent;
            // Icons get a placeholder so that positions in this list match the atoms of the line;
            // the order filled in below is read as offsets from the line's start.
            _lineCodepoints.Clear();
            for (var i = line.Start; i < end; i++)
                _lineCodepoints.Add(
                    _atoms[i].Kind == AtomKind.Icon ? DisplayOrder.NoCharacter : _atoms[i].Codepoint
                );
            DisplayOrder.Fill(_lineCodepoints, _drawOrder);
            foreach (var i in _drawOrder)
                x = Emit(_atoms[line.Start + i], x, baseline);
            if (ellipsis)
                Emit(ellipsisAtom, x, baseline);
            y -= line.Height;
        }
        // By now y is at the bottom of the last kept line, so the height covers kept lines only,
        // and the width includes any ellipsis.
        Size = new Vector2(widest, top - y);
    }

    /// <summary>
    /// Records what the atom draws and returns the pen position after it. A space records nothing
    /// but still moves the pen.
    /// </summary>
    private float Emit(in Atom atom, float x, float baseline)
    {
        switch (atom.Kind)
        {
            case AtomKind.Glyph:
                Glyphs.Add(
                    new PlacedGlyph(
                        atom.Codepoint,
                        atom.Face,
                        atom.Size,
                        new Vector2(x, baseline),
                        atom.Color
                    )
                );
                break;
            case AtomKind.Icon:
                // The icon sits on the bottom of the text rather than on the baseline: with a
                // descent of 0.25 at size 20, it reaches from 5 below the baseline to 15 above.
                var descent = Fonts.Get(atom.Face).Descent * atom.Size;
                Icons.Add(
                    new PlacedIcon(
                        atom.Icon!,
                        new Rect(x, baseline - descent, atom.Width, atom.Size),
                        atom.Color
                    )
                );
                break;
        }
        return x + atom.Width;
    }

    private enum AtomKind
    {
        Glyph,
        Space,
        Icon,
        NewLine,
    }

    private readonly record struct Atom(
        AtomKind Kind,
        int Codepoint,
        FontStyle Face,
        float Size,
        Vector4 Color,
        float Width,
        string? Icon
    );

    /// <summary>
    /// Start and End index the atom list, with End exclusive and before any trailing spaces, so a
    /// line is valid only until the next Break.
    /// </summary>
    private readonly record struct Line(
        int Start,
        int End,
        float Width,
        float Ascent,
        float Height
    );
}

/// <summary>How a <see cref="TextLayout"/> treats its box.</summary>
public readonly record struct TextSettings(
    float FontSize,
    FontStyle Face,
    TextAnchor Alignment,
    bool Wrap,
    VerticalOverflow VerticalOverflow,
    bool AutoSize,
    float MinFontSize,
    float MaxFontSize,
    float LineSpacing
);

/// <summary>What happens to lines that do not fit the box's height.</summary>
public enum VerticalOverflow
{
    /// <summary>They are drawn past the box.</summary>
    Overflow,

    /// <summary>They are left out.</summary>
    Truncate,

    /// <summary>They are left out, and the last line shown ends in an ellipsis.</summary>
    Ellipsis,
}

/// <summary>A glyph with its pen position on the baseline, in canvas units.</summary>
public readonly record struct PlacedGlyph(
    int Codepoint,
    FontStyle Face,
    float Size,
    Vector2 Pen,
    Vector4 Color
);

/// <summary>An inline icon and the box it fills, in canvas units.</summary>
public readonly record struct PlacedIcon(string Name, Rect Box, Vector4 Color);
