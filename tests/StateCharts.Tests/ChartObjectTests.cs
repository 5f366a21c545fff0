/*
 * Checks the chart object from outside, mostly on small charts made through the Charts helper. The
 * tests run a chart and compare what its listeners recorded, or look at what can be asked of it
 * during and after building. Vertex and transition ids count up from zero in the order of
 * creation, which is why the tests can write them as numbers.
 */
namespace Brindor.StateCharts.Tests;

/// <summary>The chart object: its name, its construction and its relayed notifications.</summary>
public sealed class ChartObjectTests
{
    [Fact]
    public void A_chart_is_named_after_the_class_of_the_object_that_builds_it()
    {
        // An instance method and a static one must give the same name, although a delegate to a
        // static method carries no object to take the class from.
        Assert.Equal("NetworkStateChart", ((StateChart)new NetworkStateChart().Create()).Name);
        Assert.Equal("NetworkStateChart", ((StateChart)NetworkStateChart.CreateStatic()).Name);
        Assert.Equal(nameof(ChartObjectTests), Charts.Build(editor => editor.State()).Name);
        // Using a local makes the lambda live in a closure class nested in this one; the name must
        // still be that of the test class.
        var captured = "Captured";
        Assert.Equal(nameof(ChartObjectTests), Charts.Build(editor => editor.State(captured)).Name);
        Assert.Equal("Given", new StateChart(_ => { }, "Given").Name);
    }

    [Fact]
    public void End_listeners_receive_the_chart_as_sender_and_as_target()
    {
        var stop = StateChartFactory.CreateEvent();
        var end = StateChartFactory.CreateEvent();
        var chart = Charts.Build(editor =>
        {
            var state = editor.State();
            editor.Initial().Transition().Target(state);
            state.Event(end).Target(editor.Final());
            state.Event(stop).Target(editor.Terminate());
        });
        var seen = new List<bool>();
        // Adds one entry per notification and is attached to all three events. Each run below ends
        // in a different way, so three entries in total also show that no ending is announced
        // twice.
        void Check(object? sender, StateChartEventArgs args) =>
            seen.Add(ReferenceEquals(sender, chart) && ReferenceEquals(args.Target, chart));
        chart.FinishEvent += Check;
        chart.StopEvent += Check;
        chart.TerminateEvent += Check;

        chart.Start();
        chart.Trigger(end);
        // A chart that has ended can be started again, which lets one chart go through all three
        // endings.
        chart.Start();
        chart.Trigger(stop);
        chart.Start();
        chart.Stop();

        Assert.Equal([true, true, true], seen);
    }

    [Fact]
    public void Listeners_are_called_in_the_order_they_were_added()
    {
        var chart = Charts.Build(editor => editor.Initial().Transition().Target(editor.State()));
        var order = new List<int>();
        chart.StateEntryEvent += (_, _) => order.Add(1);
        chart.StateEntryEvent += (_, _) => order.Add(2);
        chart.StateEntryEvent += (_, _) => order.Add(3);

        chart.Start();

        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void Incoming_transitions_are_known_only_while_the_chart_is_built()
    {
        IReadOnlyList<TransitionId>? whileBuilding = null;
        var chart = Charts.Build(editor =>
        {
            var target = editor.State();
            var source = editor.State();
            source.Transition().Target(target);
            source.Transition().Target(target);
            // Has to be asked inside the build callback, because the answer is gone once the chart
            // is finished. The target was created first, so it is vertex 0.
            whileBuilding = editor.StateChart.GetIncomingTransitionsForVertex(new VertexId(0));
        });

        // Two transitions between the same pair of states are both listed, not merged into one.
        Assert.Equal([new TransitionId(0), new TransitionId(1)], whileBuilding);
        Assert.Null(chart.GetIncomingTransitionsForVertex(new VertexId(0)));
        Assert.Throws<InvalidOperationException>(() =>
            chart.AddIncomingTransitionForVertex(new VertexId(0), new TransitionId(0))
        );
    }

    [Fact]
    public void Log_level_and_category_are_kept_by_the_chart()
    {
        var chart = Charts.Build(editor => editor.State());
        Assert.Equal(0, chart.LogLevel);
        Assert.Null(chart.LogCategory);

        chart.LogLevel = 3;
        chart.LogCategory = "Game_Flow";

        // Set on the chart but read through its handler, which shows that the two share the
        // values.
        Assert.Equal(3, chart.Handler.LogLevel);
        Assert.Equal("Game_Flow", chart.Handler.LogCategory);
    }

    private sealed class NetworkStateChart
    {
        public IStateChart Create() => StateChartFactory.Create(SetupStateChart);

        public static IStateChart CreateStatic() => StateChartFactory.Create(SetupStatic);

        /// <summary>
        /// Calls GetHashCode so that the method really uses its instance.
        /// </summary>
        private void SetupStateChart(IStateChartEditor editor) =>
            editor.State(GetHashCode().ToString());

        private static void SetupStatic(IStateChartEditor editor) => editor.State();
    }
}
