namespace Brindor.StateCharts.Tests;

[Collection(StaticsCollection.Name)]
public sealed class FactoryHookTests : IDisposable
{
    public void Dispose() => StateChartFactory.Reset();

    [Fact]
    public void Hooks_see_every_chart_and_every_anonymous_event()
    {
        var seen = new List<string>();
        StateChartFactory.OnBeforeCreateStateChart += _ => seen.Add("before");
        StateChartFactory.OnStateChartCreated += _ => seen.Add("created");
        StateChartFactory.OnStateChartEventCreated += _ => seen.Add("event");

        StateChartFactory.Create(editor => editor.State());
        StateChartFactory.CreateAnonymousEvent();
        StateChartFactory.CreateEvent("evNamed", "Caller.cs");
        StateChartFactory.Reset();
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

        Assert.Equal(["before"], seen);
    }
}
