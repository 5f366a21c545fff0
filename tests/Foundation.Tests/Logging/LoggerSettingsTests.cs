/*
 * Checks the logger's supporting pieces: time stamps, message text, tag settings, colour
 * conversion and the catalog that turns tag enumerations into categories. Each test calls the
 * helper or settings class directly and compares its result, so no handler or game scope is
 * needed. The catalog tests come in two parts, one building categories from a given list of
 * enumerations and one searching for the enumerations themselves. Both use the enumeration
 * declared at the end of the class.
 */
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Settings;
using Brindor.Foundation.Logging.Tags;

namespace Brindor.Foundation.Tests.Logging;

public sealed class LoggerSettingsTests
{
    private static readonly LoggerColor Red = new(1, 0, 0, 1);

    /// <summary>
    /// A tick is 100 ns, so 421,700 ticks are 0.04217 s and the stamp shows 0421, where rounding
    /// would give 0422. The second case, 0.99999 s, would carry into the next second if it were
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 3, 421_700, "[09:05:03.0421]")]
    [InlineData(23, 59, 59, 9_999_900, "[23:59:59.9999]")]
    public void TheTimeStampCutsTheFractionToFourDigits(
        int hour,
        int minute,
        int second,
        long fractionTicks,
        string expected
    )
    {
        var time = new DateTime(2026, 1, 2, hour, minute, second, DateTimeKind.Local).AddTicks(
            fractionTicks
        );

        var stamp = CoreLoggerHelpers.GetTimeStamp(time);

        Assert.Equal(expected, stamp);
        // The length constant has to match a stamp of the current time too, so the width may not
        // vary with the moment.
        Assert.Equal(CoreLoggerHelpers.TimeStampLength, CoreLoggerHelpers.GetTimeStamp().Length);
    }

    [Fact]
    public void AnAbsentMessageReadsNull() =>
        Assert.Equal("Null", CoreLoggerHelpers.GetString(null));

    [Fact]
    public void AddingAKnownTagRevivesItAndRemovingKeepsOnlyValidOnes()
    {
        var category = new LoggerCategory("MessageBus");
        category.AddTag(
            new TagSettings("General", "Elsewhere", Red, true, true, true, true, true, true)
        );
        category.AddTag(
            new TagSettings("Stale", "MessageBus", Red, true, true, true, true, true, true)
        );
        // Marks both entries stale by hand, so that only an entry added again afterwards can
        // survive RemoveInvalids.
        category.TagSettingsEntries.ForEach(entry => entry.IsStillValid = false);

        // The entry is recognised by its tag name although its category differs. The known entry
        // takes over the new category but keeps its own switches, which is why Verbose is still
        // true below although false is passed here.
        category.AddTag(
            new TagSettings("General", "MessageBus", Red, false, false, false, false, false, false)
        );
        category.RemoveInvalids();

        var kept = Assert.Single(category.TagSettingsEntries);
        Assert.Equal(
            ("General", "MessageBus", true),
            (kept.TagName, kept.CategoryName, kept.Verbose)
        );
        Assert.True(kept.IsStillValid);
    }

    /// <summary>
    /// Each pair of digits is one channel over 255: B2 is 178 and 33 is 51, which gives 0.2. Six
    /// digits leave alpha at 1, and writing adds that alpha as FF and omits the leading hash.
    /// </summary>
    [Theory]
    [InlineData("#FF0000FF", 1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData("#B2B2B2FF", 178 / 255f, 178 / 255f, 178 / 255f, 1f, "B2B2B2FF")]
    [InlineData("#336699", 0.2f, 0.4f, 0.6f, 1f, "336699FF")]
    public void ColoursReadFromAndWriteToHexDigits(
        string html,
        float r,
        float g,
        float b,
        float a,
        string hex
    )
    {
        var color = LoggerColor.FromHtml(html);

        Assert.Equal(new LoggerColor(r, g, b, a), color);
        Assert.Equal(hex, color.ToHex());
    }

    /// <summary>
    /// Covers empty text, a wrong number of digits and letters outside the hexadecimal range; each
    /// must throw rather than yield a default colour.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void AColourThatIsNoColourIsRefused(string html) =>
        Assert.Throws<FormatException>(() => LoggerColor.FromHtml(html));

    [Fact]
    public void ColoursReadAsTheEngineWritesThem() =>
        Assert.Equal("RGBA(1.000, 0.500, 0.000, 1.000)", new LoggerColor(1, 0.5f, 0, 1).ToString());

    [Fact]
    public void EveryTagMemberWithACategoryGetsOneEntry()
    {
        // One enumeration is passed twice and the other repeats AI_Character, yet each key comes
        // out once. Categories keep the order of first appearance, so AI_Duplicate, read last, is
        // listed with AI and ahead of the Game entries.
        var categories = LoggerTagCatalog.CreateCategories(
            [
                typeof(BrindorLoggerCategories),
                typeof(DuplicateTag),
                typeof(BrindorLoggerCategories),
            ],
            Red
        );

        Assert.Equal(
            ["General_Tutorial", "AI_Character", "AI_Duplicate", "Game_Battle", "Game_Asset"],
            categories
                .SelectMany(category => category.TagSettingsEntries)
                .Select(entry => entry.Key)
        );
        Assert.Equal(
            ["General", "AI", "Game"],
            categories.Select(category => category.CategoryName)
        );
        Assert.All(
            categories.SelectMany(category => category.TagSettingsEntries),
            entry =>
                Assert.True(
                    entry.Verbose
                        && entry.Log
                        && entry.Info
                        && entry.Warning
                        && entry.Error
                        && entry.Exception
                )
        );
    }

    [Fact]
    public void TheCatalogFindsTheGamesTagEnumerations()
    {
        var found = LoggerTagCatalog.FindTagEnumerations();

        Assert.Contains(typeof(CoreLoggerMessageBus), found);
        Assert.Contains(typeof(BrindorClientLoggerCategory), found);
        Assert.Contains(typeof(DuplicateTag), found);
        // TestTag has no LoggerTag attribute, so the search must pass over it even though it is
        // used as a tag elsewhere.
        Assert.DoesNotContain(typeof(TestTag), found);
    }

    /// <summary>
    /// Nested and internal on purpose of the search test, which must find it all the same. Its
    /// first member repeats a key of BrindorLoggerCategories to provoke the duplicate.
    /// </summary>
    [LoggerTag]
    internal enum DuplicateTag
    {
        AI_Character = 0,
        AI_Duplicate = 1,
    }
}
