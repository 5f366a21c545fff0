/*
 * Checks the formatter's exact output for durations in seconds and for grouped integers, including
 * blanks and size tags.
 */
using Brindor.Game.Localization.Timers;

namespace Brindor.Game.Tests.Localization;

public sealed class StringViewFormatterTests
{
    /// <summary>
    /// 60 s gives only minutes and a trailing blank, whereas 3600 s keeps its "0 m". Negative times
    /// show as zero, down to long.MinValue, which has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(0, "<size=9>0</size> s")]
    [InlineData(59, "<size=9>59</size> s")]
    [InlineData(60, "<size=9>1</size> m ")]
    [InlineData(61, "<size=9>1</size> m <size=9>1</size> s")]
    [InlineData(3600, "<size=9>1</size> h <size=9>0</size> m")]
    [InlineData(3725, "<size=9>1</size> h <size=9>2</size> m")]
    [InlineData(86400, "<size=9>1</size> d <size=9>0</size> h")]
    [InlineData(90061, "<size=9>1</size> d <size=9>1</size> h")]
    [InlineData(-100, "<size=9>0</size> s")]
    [InlineData(long.MinValue, "<size=9>0</size> s")]
    public void Times_show_their_two_largest_units(long seconds, string text) =>
        Assert.Equal(text, StringViewFormatter.TimeToString(seconds, 9));

    /// <summary>
    /// Grouping starts at 1000, but -1000 stays ungrouped.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1 234 567")]
    [InlineData(1000, "1 000")]
    [InlineData(999, "999")]
    [InlineData(100, "100")]
    [InlineData(0, "0")]
    [InlineData(-1000, "-1000")]
    [InlineData(int.MaxValue, "2 147 483 647")]
    public void Integers_are_grouped_by_three_with_a_blank(int value, string text) =>
        Assert.Equal(text, StringViewFormatter.IntToStringSeparator(value));
}
