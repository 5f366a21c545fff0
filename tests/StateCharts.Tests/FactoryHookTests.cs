/*
 * Checks how the static hooks of StateChartFactory follow the current GameScope. The constructor
 * begins a scope and Dispose ends whichever one is current by then, so a test can end or replace
 * its scope midway. Handlers append words to a local list, whose content and order are then
 * asserted.
 */
using Brindor.Foundation.Hosting;

namespace Brindor.StateCharts.Tests;

public sealed class FactoryHookTests : IDisposable
{
    // The hooks belong to a game: each test plays in a scope of its own.
    public FactoryHookTests() => GameScope.Begin();

    public void Dispose() => GameScope.Current?.Dispose();

    [Fact]
    public void Hooks_see_every_chart_and_every_anonymous_event_of_their_own_game()
    {
        var seen = new List<string>();
        StateChartFactory.OnBeforeCreateStateChart += _ => seen.Add("before");
        StateChartFactory.OnStateChartCreated += _ => seen.Add("created");
        StateChartFactory.OnStateChartEventCreated += _ => seen.Add("event");

        StateChartFactory.Create(editor => editor.State());
        StateChartFactory.CreateAnonymousEvent();
        // Adds no line: the single "event" expected below comes from the anonymous event above.
        StateChartFactory.CreateEvent("evNamed", "Caller.cs");
        // Handlers go with the scope they were added in, so the chart built in the next scope
        // leaves the list at three entries.
        GameScope.Current?.Dispose();
        GameScope.Begin();
        StateChartFactory.Create(editor => editor.State());

        Assert.Equal(["before", "created", "event"], seen);
    }

    [Fact]
    public void An_error_while_building_produces_no_chart()
    {
        var seen = new List<string>();
        StateChartFactory.OnBeforeCreateStateChart += _ => seen.Add("before");
        StateChartFactory.OnStateChartCreated += _ => seen.Add("created");

        Assert.Throws<InvalidOperationException>(() =>
            StateChartFactory.Create(_ => throw new InvalidOperationException("broken"))
        );

        // The "before" hook runs ahead of the builder, whose exception then keeps "created" from
        // following.
        Assert.Equal(["before"], seen);
    }

    [Fact]
    public void A_hook_outside_any_game_is_refused_and_a_chart_outside_any_game_is_built_unheard()
    {
        GameScope.Current?.Dispose();

        Assert.Throws<InvalidOperationException>(() =>
            StateChartFactory.OnStateChartCreated += _ => { }
        );
        Assert.NotNull(StateChartFactory.Create(editor => editor.State()));
    }
}
