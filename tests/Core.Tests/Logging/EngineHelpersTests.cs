/*
 * Checks the helpers that strip names down to plain characters and supply the default log colour.
 */
using Brindor.Core.Logging;
using Brindor.Foundation.Logging.Settings;

namespace Brindor.Core.Tests.Logging;

public sealed class EngineHelpersTests
{
    /// <summary>
    /// One leading digit goes, not all of them: "12ab" keeps its 2. Spaces, tabs and punctuation go
    /// wherever they stand.
    /// </summary>
    [Theory]
    [InlineData("7Zone Events", "ZoneEvents")]
    [InlineData("a\tb,c_d%e#f@g!h-i j+k.l$m;n", "abcdefghijklmn")]
    [InlineData("12ab", "2ab")]
    [InlineData("Plain", "Plain")]
    public void Special_characters_and_a_leading_digit_are_removed(string text, string kept) =>
        Assert.Equal(kept, CoreLoggerEngineHelpers.RemoveSpecialChars(text));

    [Fact]
    public void The_default_colour_is_an_opaque_light_grey() =>
        Assert.Equal(
            new LoggerColor(178 / 255f, 178 / 255f, 178 / 255f, 1f),
            CoreLoggerEngineHelpers.GetDefaultColor()
        );
}
