using System.Numerics;
using Brindor.Engine.UI;
using SkiaSharp;

namespace Brindor.Engine.Text;

/// <summary>
/// Glyphs rasterised at the pixel sizes they are shown at, the first time they are shown, packed in rows onto square
/// one-channel pages. Page rows are stored top first; texture coordinates are given with v up, as quads use them.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>Pixels around each glyph's measured box, which antialiasing may still ink.</summary>
    private const int Gutter = 1;

    /// <summary>Empty pixels between cells, so filtering at a glyph's edge never reads a neighbour's ink.</summary>
    private const int CellSpacing = 1;

    /// <summary>Sizes above this are drawn from this size, scaled; so one huge label cannot fill pages.</summary>
    public const int MaximumPixelSize = 256;

    private readonly Dictionary<
        (FontStyle Style, int Codepoint, int PixelSize),
        GlyphRaster
    > _glyphs = [];
    private readonly List<AtlasPage> _pages = [];
    private int _cursorX;
    private int _cursorY;
    private int _rowHeight;

    public IReadOnlyList<AtlasPage> Pages => _pages;

    /// <summary>The glyph at a whole pixel size, rasterised on first use.</summary>
    public GlyphRaster Get(FontStyle style, int codepoint, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaximumPixelSize);
        var key = (style, codepoint, pixelSize);
        if (_glyphs.TryGetValue(key, out var raster))
            return raster;
        raster = Rasterise(Fonts.Get(style), codepoint, pixelSize);
        _glyphs[key] = raster;
        return raster;
    }

    private GlyphRaster Rasterise(Font font, int codepoint, int pixelSize)
    {
        var source = font.Source(codepoint);
        using var skFont = new SKFont(source.Typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
        };
        var glyph = source.Glyph;
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        skFont.GetGlyphWidths([glyph], widths, bounds, null);
        var box = SKRectI.Ceiling(bounds[0]);
        if (box.Width <= 0 || box.Height <= 0)
            return new GlyphRaster(pixelSize, -1, default, Vector2.Zero, Vector2.Zero);
        var width = box.Width + 2 * Gutter;
        var height = box.Height + 2 * Gutter;
        var (page, x, y) = Place(width + CellSpacing, height + CellSpacing);
        using (
            var bitmap = new SKBitmap(
                new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)
            )
        )
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                using var path = skFont.GetGlyphPath(glyph);
                canvas.Translate(Gutter - box.Left, Gutter - box.Top);
                canvas.DrawPath(path, paint);
            }
            var pixels = bitmap.GetPixelSpan();
            for (var row = 0; row < height; row++)
                pixels
                    .Slice(row * bitmap.RowBytes, width)
                    .CopyTo(page.Alpha.AsSpan((y + row) * PageSize + x, width));
        }
        page.Added(y, y + height);
        // Skia's y grows down: the box's top is above the baseline by -Top.
        var bearing = new Vector2(box.Left - Gutter, -(box.Bottom + Gutter));
        var uv = new Rect(
            (float)x / PageSize,
            1 - (float)(y + height) / PageSize,
            (float)width / PageSize,
            (float)height / PageSize
        );
        return new GlyphRaster(
            pixelSize,
            _pages.IndexOf(page),
            uv,
            bearing,
            new Vector2(width, height)
        );
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        if (width > PageSize || height > PageSize)
            throw new ArgumentOutOfRangeException(
                nameof(width),
                "A glyph is larger than an atlas page."
            );
        if (
            _pages.Count == 0
            || _cursorX + width > PageSize && _cursorY + _rowHeight + height > PageSize
        )
            NewPage();
        else if (_cursorX + width > PageSize)
        {
            _cursorX = 0;
            _cursorY += _rowHeight;
            _rowHeight = 0;
        }
        if (_cursorY + height > PageSize)
            NewPage();
        var place = (_pages[^1], _cursorX, _cursorY);
        _cursorX += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    private void NewPage()
    {
        _pages.Add(new AtlasPage(new byte[PageSize * PageSize]));
        _cursorX = _cursorY = _rowHeight = 0;
    }
}

/// <summary>
/// One page of the glyph atlas: coverage bytes, rows top first. <see cref="Version"/> grows on each change. Glyphs
/// are added left to right along a row and rows top to bottom, so a change since a version lies in the rows from
/// that version's <see cref="OpenRowTop"/> to <see cref="UsedBottom"/>.
/// </summary>
public sealed class AtlasPage(byte[] alpha)
{
    public int Width => GlyphAtlas.PageSize;

    public int Height => GlyphAtlas.PageSize;

    public byte[] Alpha { get; } = alpha;

    public int Version { get; private set; }

    /// <summary>The top of the row glyphs are still added to; the rows above it no longer change.</summary>
    public int OpenRowTop { get; private set; }

    /// <summary>The bottom of the lowest glyph; the rows from here down are still empty.</summary>
    public int UsedBottom { get; private set; }

    internal void Added(int top, int bottom)
    {
        OpenRowTop = top;
        UsedBottom = Math.Max(UsedBottom, bottom);
        Version++;
    }
}

/// <summary>
/// Where a rasterised glyph lies on its page. <see cref="Bearing"/> is the offset in pixels from the pen on the
/// baseline to the raster's bottom-left corner, y up; a page of -1 means the glyph draws nothing (a space).
/// </summary>
public readonly record struct GlyphRaster(
    int PixelSize,
    int Page,
    Rect Uv,
    Vector2 Bearing,
    Vector2 Size
);
