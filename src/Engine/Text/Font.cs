using SkiaSharp;

namespace Brindor.Engine.Text;

/// <summary>
/// One face of the typeface: metrics and advances in units of the font size (multiply by the size to get canvas
/// units), measured once per character and kept. A character the face lacks is drawn from a system face that has
/// it, nearest this one's weight, and from the face's missing-glyph box when none has.
/// </summary>
public sealed class Font : IDisposable
{
    /// <summary>The size measurements are taken at; advances scale linearly from it.</summary>
    private const float MeasureSize = 64;

    /// <summary>Every face's first glyph: the box drawn for a character it lacks.</summary>
    private const ushort MissingGlyph = 0;

    // A face is the process's, read by every game that runs in it at once, so what it learns is kept under a lock.
    private readonly Lock _gate = new();
    private readonly Dictionary<int, float> _advances = [];
    private readonly Dictionary<int, GlyphSource> _sources = [];
    private readonly List<GlyphSource> _systemFaces = [];
    private readonly SKFont _measure;

    internal Font(FontStyle style, SKTypeface typeface)
    {
        Style = style;
        Typeface = typeface;
        _measure = new SKFont(typeface, MeasureSize) { Subpixel = true };
        var metrics = _measure.Metrics;
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        LineGap = metrics.Leading / MeasureSize;
    }

    public FontStyle Style { get; }

    /// <summary>Height above the baseline, per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, per unit of size.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Baseline to baseline, per unit of size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    internal SKTypeface Typeface { get; }

    /// <summary>Whether the game's own face has a glyph for the character; others come from the system's faces.</summary>
    public bool HasGlyph(int codepoint)
    {
        lock (_gate)
            return _measure.GetGlyph(codepoint) != 0;
    }

    /// <summary>Whether the character shows as itself, from this face or a system face, not as the missing-glyph box.</summary>
    public bool Covers(int codepoint) => Source(codepoint).Glyph != MissingGlyph;

    /// <summary>How far the pen moves after the character, per unit of size.</summary>
    public float Advance(int codepoint)
    {
        lock (_gate)
        {
            if (_advances.TryGetValue(codepoint, out var advance))
                return advance;
            var source = Source(codepoint);
            Span<float> widths = stackalloc float[1];
            source.Measure.GetGlyphWidths([source.Glyph], widths, [], null);
            advance = widths[0] / MeasureSize;
            _advances[codepoint] = advance;
            return advance;
        }
    }

    /// <summary>The face and glyph the character is drawn with; fontconfig is asked once per character.</summary>
    internal GlyphSource Source(int codepoint)
    {
        lock (_gate)
        {
            if (_sources.TryGetValue(codepoint, out var source))
                return source;
            source = FindSource(codepoint);
            _sources[codepoint] = source;
            return source;
        }
    }

    private GlyphSource FindSource(int codepoint)
    {
        if (_measure.GetGlyph(codepoint) is var own and not 0)
            return new GlyphSource(Typeface, _measure, own);
        // A face found for one character of a script mostly has its neighbours too.
        foreach (var face in _systemFaces)
            if (face.Measure.GetGlyph(codepoint) is var glyph and not 0)
                return face with { Glyph = glyph };
        if (SystemFaces.Find(codepoint, Style) is { } typeface)
        {
            var measure = new SKFont(typeface, MeasureSize) { Subpixel = true };
            if (measure.GetGlyph(codepoint) is var glyph and not 0)
            {
                var source = new GlyphSource(typeface, measure, glyph);
                _systemFaces.Add(source);
                return source;
            }
            measure.Dispose();
        }
        return new GlyphSource(Typeface, _measure, MissingGlyph);
    }

    public void Dispose()
    {
        foreach (var face in _systemFaces)
            face.Measure.Dispose();
        _measure.Dispose();
        Typeface.Dispose();
    }
}

/// <summary>Where a character's glyph comes from: a face, its measuring font and the glyph's index in it.</summary>
internal readonly record struct GlyphSource(SKTypeface Typeface, SKFont Measure, ushort Glyph);
