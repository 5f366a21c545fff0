using SkiaSharp;

namespace Brindor.Engine.Text;

/// <summary>
/// One face of the typeface: metrics and advances in units of the font size (multiply by the size to get canvas
/// units), measured once per character and kept.
/// </summary>
public sealed class Font : IDisposable
{
    /// <summary>The size measurements are taken at; advances scale linearly from it.</summary>
    private const float MeasureSize = 64;

    private readonly Dictionary<int, float> _advances = [];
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

    /// <summary>Whether the face has a glyph for the character; others are drawn as a question mark.</summary>
    public bool HasGlyph(int codepoint) => _measure.GetGlyph(codepoint) != 0;

    /// <summary>How far the pen moves after the character, per unit of size.</summary>
    public float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var advance))
            return advance;
        var glyph = _measure.GetGlyph(codepoint);
        Span<float> widths = stackalloc float[1];
        _measure.GetGlyphWidths([glyph], widths, [], null);
        advance = widths[0] / MeasureSize;
        _advances[codepoint] = advance;
        return advance;
    }

    public void Dispose()
    {
        _measure.Dispose();
        Typeface.Dispose();
    }
}
