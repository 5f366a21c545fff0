using System.Numerics;
using Brindor.Engine.Text;
using Brindor.Engine.UI;

namespace Brindor.Engine.Tests.Text;

/// <summary>
/// Names typed in any script: the game's face draws Latin, Greek and Cyrillic, the system's fonts the scripts beyond
/// it, and a character no font has is the face's missing-glyph box. The machine has a Hebrew face (every font set
/// has one) and a Chinese one (CI installs it); none has Ethiopic.
/// </summary>
public sealed class SystemFaceTests
{
    private const int PixelSize = 24;

    // A noncharacter: no font has a glyph for it, so it shows the missing-glyph box.
    private const int NoFontHas = 0xFDD0;

    public static TheoryData<string, string, Drawn> Names { get; } =
        new()
        {
            { "Latin", "Zoë", Drawn.OwnFace },
            { "Greek", "Ελένη", Drawn.OwnFace },
            { "Cyrillic", "Жанна", Drawn.OwnFace },
            { "Hebrew", "נועה", Drawn.SystemFace },
            { "Chinese", "李小龙", Drawn.SystemFace },
            { "Ethiopic", "ሀሁሂ", Drawn.MissingBox },
        };

    public enum Drawn
    {
        OwnFace,
        SystemFace,
        MissingBox,
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_letter_is_laid_out_as_typed_and_drawn_from_the_face_that_has_it(
        string script,
        string name,
        Drawn drawn
    )
    {
        var layout = new TextLayout();
        layout.Run(
            RichText.Parse(name, rich: false, new TextStyle(false, PixelSize, Vector4.One)),
            new Rect(0, 0, -1, -1),
            new TextSettings(
                PixelSize,
                FontStyle.Regular,
                TextAnchor.UpperLeft,
                Wrap: false,
                VerticalOverflow.Overflow,
                AutoSize: false,
                PixelSize,
                PixelSize,
                1
            )
        );
        // In the order drawn, which for Hebrew is from the right.
        Assert.Equal(
            name.EnumerateRunes().Select(r => r.Value).Order(),
            layout.Glyphs.Select(g => g.Codepoint).Order()
        );
        var atlas = new GlyphAtlas();
        foreach (var style in Enum.GetValues<FontStyle>())
        {
            var font = Fonts.Get(style);
            var box = Ink(atlas, atlas.Get(style, NoFontHas, PixelSize));
            Assert.NotEmpty(box);
            foreach (var letter in name.EnumerateRunes())
            {
                var ink = Ink(atlas, atlas.Get(style, letter.Value, PixelSize));
                var seen =
                    font.HasGlyph(letter.Value) ? Drawn.OwnFace
                    : font.Covers(letter.Value) ? Drawn.SystemFace
                    : Drawn.MissingBox;
                Assert.Equal(seen == Drawn.MissingBox, ink.SequenceEqual(box));
                Assert.True(
                    seen == drawn,
                    $"{script} '{letter}' in {style} is {seen}, not {drawn}"
                );
                Assert.NotEmpty(ink);
                Assert.True(font.Advance(letter.Value) > 0, $"{script} '{letter}' takes no room");
            }
        }
    }

    [Fact]
    public void A_glyph_from_a_system_face_is_rasterised_once_per_size()
    {
        var atlas = new GlyphAtlas();
        var first = atlas.Get(FontStyle.Regular, '字', PixelSize);
        var page = atlas.Pages[first.Page];
        var (pages, version) = (atlas.Pages.Count, page.Version);
        Assert.Equal(first, atlas.Get(FontStyle.Regular, '字', PixelSize));
        Assert.Equal((pages, version), (atlas.Pages.Count, page.Version));
    }

    /// <summary>The coverage bytes of a raster, row by row; empty for a glyph that inks nothing.</summary>
    private static byte[] Ink(GlyphAtlas atlas, GlyphRaster raster)
    {
        if (raster.Page < 0)
            return [];
        var page = atlas.Pages[raster.Page];
        var (width, height) = ((int)raster.Size.X, (int)raster.Size.Y);
        var left = (int)MathF.Round(raster.Uv.X * page.Width);
        var top = page.Height - (int)MathF.Round((raster.Uv.Y + raster.Uv.Height) * page.Height);
        var ink = new byte[width * height];
        for (var row = 0; row < height; row++)
            page.Alpha.AsSpan((top + row) * page.Width + left, width)
                .CopyTo(ink.AsSpan(row * width));
        return ink.Any(b => b != 0) ? ink : [];
    }
}
