/*
 * Event identity and naming are pinned here: how a member name and a source path become the text
 * Class~Member, and how anonymous events are numbered. The static members exercise the defaults
 * filled in by the compiler at the call, while the theories pass both parts explicitly to reach
 * the edge cases.
 */
using System.Globalization;

namespace Brindor.StateCharts.Tests;

public sealed class EventTests
{
    /// <summary>
    /// The expected text contains this member's name and this file's name, so renaming either one
    /// changes the result.
    /// </summary>
    private static readonly IStateChartEvent EvPanelClosed = StateChartFactory.CreateEvent();

    private static IStateChartEvent EvStopService { get; } = StateChartFactory.CreateEvent();

    [Fact]
    public void An_event_is_named_after_the_member_holding_it_and_defined_by_the_calling_file()
    {
        Assert.Equal("EventTests~EvPanelClosed", EvPanelClosed.ToString());
        Assert.Equal("EventTests~EvStopService", EvStopService.ToString());
    }

    /// <summary>
    /// Without a leading underscore the name stays as it is, lower case included. One underscore at
    /// most is removed: "__x" leaves "_x", whose first character has no upper case.
    /// </summary>
    [Theory]
    [InlineData("_evPanelClosed", "EvPanelClosed")]
    [InlineData("_onPointerDown", "OnPointerDown")]
    [InlineData("evStopService", "evStopService")]
    [InlineData("__x", "_x")]
    public void A_leading_underscore_is_dropped_and_the_next_letter_upper_cased(
        string member,
        string name
    )
    {
        // A null path means no defining class, so ToString gives the bare name without the "~"
        // part.
        var created = (StateChartEvent)StateChartFactory.CreateEvent(member, null);

        Assert.Equal(name, created.Name);
        Assert.Equal(name, created.ToString());
    }

    [Fact]
    public void A_lone_underscore_is_not_a_name()
    {
        // Nothing is left to upper-case once the underscore is dropped.
        Assert.Throws<ArgumentOutOfRangeException>(() => StateChartFactory.CreateEvent("_", null));
    }

    [Theory]
    [InlineData("/home/dev/Game/WeatherEffectsService.cs")]
    [InlineData(@"D:\dev\Game\WeatherEffectsService.cs")]
    [InlineData("WeatherEffectsService")]
    public void The_defining_class_is_the_source_file_name_without_directories_or_extension(
        string path
    )
    {
        Assert.Equal(
            "WeatherEffectsService~evStopService",
            StateChartFactory.CreateEvent("evStopService", path).ToString()
        );
    }

    [Fact]
    public void Events_are_equal_only_to_themselves_and_an_anonymous_one_shows_its_number_in_the_run()
    {
        // Name and file are identical on purpose: equality goes by instance, not by the displayed
        // text.
        var first = StateChartFactory.CreateEvent("evSame", "Same.cs");
        var second = StateChartFactory.CreateEvent("evSame", "Same.cs");
        var anonymous = StateChartFactory.CreateAnonymousEvent();
        var next = StateChartFactory.CreateAnonymousEvent();

        Assert.True(first.Equals(first));
        Assert.False(first.Equals(second));
        Assert.False(first.Equals(null));
        Assert.Matches(@"^event_\d+$", anonymous.ToString());
        // Events made elsewhere at the same time may take numbers in between, never the same one.
        Assert.True(Number(next) > Number(anonymous));
        Assert.Equal(anonymous.ToString(), anonymous.ToString());
    }

    /// <summary>
    /// Reads the digits after the prefix, so "event_12" gives 12. Text without that prefix would
    /// make the parse fail.
    /// </summary>
    private static int Number(IStateChartEvent anonymous) =>
        int.Parse(anonymous.ToString()!["event_".Length..], CultureInfo.InvariantCulture);
}
