/*
 * Follows text from markup to placed glyphs: RichText.Parse turns a string into runs,
 * TextLayout.Run places them in a box, and the tests read back line count, size, font size and pen
 * positions. Font metrics and the glyph atlas are checked directly, without a layout. The style
 * Base and the settings Wrapped are shared, and a test that needs other settings takes a changed
 * copy with `with`. A box side of -1 stands where a test wants no limit.
 */
using System.Numerics;
using Brindor.Engine.Text;
using Brindor.Engine.UI;

namespace Brindor.Engine.Tests.Text;

public sealed class TextTests
{
    /// <summary>
    /// The size of 20 is what a relative size is taken from, and Describe reports only what differs
    /// from this style.
    /// </summary>
    private static readonly TextStyle Base = new(false, 20, Vector4.One);

    private static readonly TextSettings Wrapped = new(
        20,
        FontStyle.Regular,
        TextAnchor.UpperLeft,
        Wrap: true,
        VerticalOverflow.Overflow,
        AutoSize: false,
        10,
        40,
        1
    );

    [Fact]
    public void The_three_faces_load_with_sane_metrics_and_bold_is_wider()
    {
        foreach (var style in Enum.GetValues<FontStyle>())
        {
            // Both bounds lie near 1 because the metrics are fractions of the font size, not
            // pixels.
            var font = Fonts.Get(style);
            Assert.InRange(font.Ascent, 0.7f, 1.1f);
            Assert.InRange(font.LineHeight, 1f, 1.5f);
            Assert.True(font.HasGlyph('é'));
        }
        Assert.True(
            Fonts.Get(FontStyle.Bold).Advance('m') > Fonts.Get(FontStyle.Regular).Advance('m')
        );
    }

    [Theory]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("a <b>bold</b> word", new[] { "a ", "bold:b", " word" })]
    [InlineData("<color=#FF000080>red</color>", new[] { "red:#FF000080" })]
    [InlineData("<size=40>big</size><size=50%>small</size>", new[] { "big:40", "small:10" })]
    [InlineData("coins <sprite name=\"coin\"> 5", new[] { "coins ", "[coin]", " 5" })]
    [InlineData("<sprite=\"InlineIcons\" name=\"clock\">2m", new[] { "[clock]", "2m" })]
    [InlineData("1 < 2 and <i>x</i> </b>", new[] { "1 < 2 and <i>x</i> </b>" })]
    public void Markup_splits_into_runs_and_leaves_unknown_tags_as_text(
        string text,
        string[] expected
    )
    {
        // The 50% case gives 10, half of the base size of 20. A tag the parser doesn't know, a
        // closing tag with nothing open and a lone < all come back unchanged within one run.
        var runs = RichText.Parse(text, rich: true, Base);
        Assert.Equal(expected, runs.Select(Describe));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_long_words_by_character()
    {
        var layout = new TextLayout();
        var runs = RichText.Parse("the quick brown fox jumps", rich: false, Base);
        // The box is derived from the measured width, so the expected two lines don't depend on
        // the font's exact advances: at 0.7 of that width one line is too short and two are
        // enough.
        var oneLine = MeasureWidth(runs);

        layout.Run(runs, new Rect(0, 0, oneLine * 0.7f, -1), Wrapped);
        Assert.Equal(2, layout.LineCount);
        Assert.All(layout.Glyphs, g => Assert.InRange(g.Pen.X, 0, oneLine * 0.7f));

        // Sixteen letters without a space offer no break point, so they can only keep within 50 by
        // being split inside the word.
        layout.Run(
            RichText.Parse("abcdefghijklmnop", false, Base),
            new Rect(0, 0, 50, -1),
            Wrapped
        );
        Assert.True(layout.LineCount > 2);
        Assert.True(layout.Size.X <= 50.01f);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_and_truncation_marks_what_was_dropped()
    {
        var layout = new TextLayout();
        var runs = RichText.Parse("a long sentence that will need to shrink to fit", false, Base);
        var box = new Rect(0, 0, 200, 40);

        layout.Run(runs, box, Wrapped with { AutoSize = true });
        Assert.InRange(layout.FontSize, 10, 20);
        Assert.True(layout.Size.Y <= 40.01f);

        // The same layout is run again, so its results now describe this run. The size stays fixed
        // here, and what doesn't fit is dropped with an ellipsis as the last glyph.
        layout.Run(runs, box, Wrapped with { VerticalOverflow = VerticalOverflow.Ellipsis });
        Assert.True(layout.Truncated);
        Assert.Equal('\u2026', layout.Glyphs[^1].Codepoint);
        Assert.True(layout.Size.Y <= 40.01f);
    }

    [Fact]
    public void Alignment_centres_lines_and_the_box()
    {
        var layout = new TextLayout();
        var runs = RichText.Parse("hi", false, Base);
        layout.Run(
            runs,
            new Rect(0, 0, 200, 100),
            Wrapped with
            {
                Alignment = TextAnchor.MiddleCenter,
            }
        );
        var left = layout.Glyphs[0].Pen.X;
        Assert.Equal(200 - layout.Size.X, 2 * left, 1);
        Assert.InRange(layout.Glyphs[0].Pen.Y, 30, 70);
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_pixel_size_into_the_atlas()
    {
        var atlas = new GlyphAtlas();
        var small = atlas.Get(FontStyle.Regular, 'A', 16);
        var large = atlas.Get(FontStyle.Regular, 'A', 64);

        Assert.Equal(small, atlas.Get(FontStyle.Regular, 'A', 16));
        // The size ratio is 4; asking only for 3 leaves room for rounding to whole pixels.
        Assert.True(large.Size.X > 3 * small.Size.X);
        // A space inks nothing and has page -1, so the page must be checked before it is used as
        // an index.
        Assert.Equal(-1, atlas.Get(FontStyle.Regular, ' ', 16).Page);
        var page = atlas.Pages[large.Page];
        Assert.Contains(page.Alpha, b => b > 200);
    }

    /// <summary>Drawn left to right: a stretch of right-to-left letters reversed, its numbers and marks kept in order.</summary>
    [Theory]
    [InlineData("Zoë Ann", "ZoëAnn")]
    [InlineData("אבג", "גבא")]
    [InlineData("Ann אבג 12 דה", "Annהד12גבא")]
    [InlineData("שלום!", "םולש!")]
    [InlineData("שָׁלוֹם", "םוֹלשָׁ")]
    [InlineData("عمر 7", "رمع7")]
    public void Right_to_left_letters_are_drawn_from_the_right(string typed, string drawn)
    {
        var layout = new TextLayout();
        layout.Run(
            RichText.Parse(typed, rich: false, Base),
            new Rect(0, 0, -1, -1),
            Wrapped with
            {
                Wrap = false,
            }
        );
        // Spaces yield no glyph, which is why the expected strings have none.
        Assert.Equal(
            drawn.EnumerateRunes().Select(r => r.Value),
            layout.Glyphs.Select(g => g.Codepoint)
        );
        // The glyph list must already run from left to right; equal pens pass, as a mark may share
        // its letter's place.
        Assert.Equal(
            layout.Glyphs.Select(g => g.Pen.X).Order(),
            layout.Glyphs.Select(g => g.Pen.X)
        );
    }

    private static float MeasureWidth(List<TextRun> runs)
    {
        var layout = new TextLayout();
        layout.Run(runs, new Rect(0, 0, -1, -1), Wrapped with { Wrap = false });
        return layout.Size.X;
    }

    /// <summary>
    /// Joins the text with its differences from Base in a fixed order: bold, colour, size. An icon
    /// run is described by its name alone.
    /// </summary>
    private static string Describe(TextRun run)
    {
        if (run.Icon is { } icon)
            return $"[{icon}]";
        var parts = new List<string> { run.Text };
        if (run.Style.Bold)
            parts.Add("b");
        if (run.Style.Color != Vector4.One)
        {
            // Rounding comes before the cast, which would cut a channel of 127.99 down to 127
            // instead of giving 128, or 80 in hex.
            var c = Vector4.Round(run.Style.Color * 255);
            parts.Add($"#{(int)c.X:X2}{(int)c.Y:X2}{(int)c.Z:X2}{(int)c.W:X2}");
        }
        if (run.Style.Size != Base.Size)
            parts.Add(run.Style.Size.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(':', parts);
    }
}
