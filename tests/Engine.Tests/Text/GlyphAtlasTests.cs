using Brindor.Engine.Text;

namespace Brindor.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    // Sizes a label is drawn at on the screens from the smallest window to full HD.
    private static readonly int[] PixelSizes = [13, 17, 24, 36, 54];

    /// <summary>
    /// Filtering at a glyph's edge reads one texel past its cell, so that texel must hold no ink of a neighbour, or
    /// the neighbour shows as a faint line beside the glyph.
    /// </summary>
    [Fact]
    public void Around_every_glyph_the_page_stays_empty()
    {
        var atlas = new GlyphAtlas();
        var rasters = new List<(char Glyph, FontStyle Style, int Size, GlyphRaster Raster)>();
        foreach (var style in Enum.GetValues<FontStyle>())
        foreach (var size in PixelSizes)
        foreach (var codepoint in Enumerable.Range('!', '~' - '!' + 1))
            rasters.Add(((char)codepoint, style, size, atlas.Get(style, codepoint, size)));
        // Checked once all are packed, as a later glyph is placed beside an earlier one.
        var bleeding = rasters
            .Where(r => r.Raster.Page >= 0 && InkAround(atlas.Pages[r.Raster.Page], r.Raster))
            .Select(r => $"'{r.Glyph}' {r.Style} {r.Size} px")
            .ToList();
        Assert.Empty(bleeding);
    }

    /// <summary>
    /// The renderer uploads again only the rows from the one open at its last upload down to the lowest glyph, so
    /// every pixel a new glyph inks must lie there, through row breaks and new pages alike.
    /// </summary>
    [Fact]
    public void New_glyphs_ink_only_the_rows_from_the_open_one_down_to_the_lowest_glyph()
    {
        var atlas = new GlyphAtlas();
        var outside = new List<string>();
        var uploaded = new List<(byte[] Alpha, int OpenRowTop)>();
        foreach (var size in PixelSizes.Reverse())
        foreach (var style in Enum.GetValues<FontStyle>())
        foreach (var codepoint in Enumerable.Range('!', '~' - '!' + 1))
        {
            atlas.Get(style, codepoint, size);
            for (var i = 0; i < atlas.Pages.Count; i++)
            {
                var page = atlas.Pages[i];
                if (i == uploaded.Count)
                {
                    uploaded.Add(((byte[])page.Alpha.Clone(), page.OpenRowTop));
                    continue;
                }
                var (alpha, top) = uploaded[i];
                for (var p = 0; p < alpha.Length; p++)
                {
                    var row = p / page.Width;
                    if (alpha[p] != page.Alpha[p] && (row < top || row >= page.UsedBottom))
                        outside.Add($"'{(char)codepoint}' {style} {size} px inked row {row}");
                }
                uploaded[i] = ((byte[])page.Alpha.Clone(), page.OpenRowTop);
            }
        }
        Assert.Empty(outside.Distinct());
    }

    private static bool InkAround(AtlasPage page, GlyphRaster raster)
    {
        var width = (int)raster.Size.X;
        var height = (int)raster.Size.Y;
        var left = (int)MathF.Round(raster.Uv.X * GlyphAtlas.PageSize);
        // Rows are stored top first, while the coordinates run with v up.
        var top = (int)MathF.Round((1 - raster.Uv.Y) * GlyphAtlas.PageSize) - height;
        for (var y = top - 1; y <= top + height; y++)
        for (var x = left - 1; x <= left + width; x++)
        {
            var around = x < left || y < top || x == left + width || y == top + height;
            var onPage = x >= 0 && y >= 0 && x < page.Width && y < page.Height;
            if (around && onPage && page.Alpha[y * GlyphAtlas.PageSize + x] != 0)
                return true;
        }
        return false;
    }
}
