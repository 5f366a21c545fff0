/*
 * Pins the exact output of the string helpers for truncation, identifiers, rich-text tags and
 * colours; the tests share no state.
 */
using System.Numerics;
using Brindor.Core.Utilities.Text;

namespace Brindor.Core.Tests.Utilities.Text;

public class TextTests
{
    /// <summary>
    /// The limit counts only the characters kept, so the appendix comes on top: "abcdef" at 4 gives
    /// seven characters. Empty or null text comes back as it is, even with a length of -1.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 6, "...", "abcdef")]
    [InlineData("abcdef", 4, "...", "abcd...")]
    [InlineData("", -1, "...", "")]
    [InlineData(null, 2, "...", null)]
    public void Truncate_keeps_short_texts_and_cuts_long_ones(
        string? value,
        int maxLength,
        string appendix,
        string? expected
    ) => Assert.Equal(expected, StringUtils.Truncate(value, maxLength, appendix));

    [Fact]
    public void Truncate_refuses_a_negative_length_for_a_real_text() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.Truncate("abc", -1, ""));

    [Fact]
    public void Random_identifiers_are_fresh_lower_case_guids()
    {
        var id = StringUtils.Random();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.NotEqual(id, StringUtils.Random());
    }

    [Fact]
    public void Rich_text_tags_wrap_the_text()
    {
        Assert.Equal("<b=1>hi</b>", TextUtils.FormatString("b", "1", "hi"));
        Assert.Equal("<size=24>hi</size>", TextUtils.GetFormattedRichText("hi", 24));
    }

    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and rounded: 0.5 gives 127.5, hence 80, and 0.1
    /// gives 25.5, hence 1A. The alpha of 0.2 leaves no trace.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0, "#FF8000")]
    [InlineData(2, -1, 0.1f, "#FF001A")]
    public void Colours_become_rounded_clamped_hex_without_alpha(
        float red,
        float green,
        float blue,
        string expected
    ) =>
        Assert.Equal(
            $"<color={expected}>hi</color>",
            TextUtils.GetFormattedRichText("hi", new Vector4(red, green, blue, 0.2f))
        );
}
