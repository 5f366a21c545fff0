/*
 * Charts are built here through the fluent editor and read back through StateChartConfig, which
 * pins how edits become numbered vertices, transitions, parents, events and sync lists. A typical
 * test edits inside the callback given to Charts.Build and queries the configuration by VertexId
 * or TransitionId after Build has returned. Those ids follow creation order, so the order of
 * editor calls in a callback is part of the expectation, and inserting a vertex or transition
 * shifts the numbers after it. The closing tests cover refusals: exceptions thrown while editing
 * pass out through Build, and an editor kept past Build rejects further edits.
 */
using Brindor.StateCharts.Data;

namespace Brindor.StateCharts.Tests.Editing;

public sealed class EditorTests
{
    [Fact]
    public void Vertices_and_transitions_are_numbered_from_zero_in_creation_order()
    {
        var chart = Charts.Build(editor =>
        {
            // Vertices and transitions are counted separately: the three vertices take 0, 1 and 2,
            // while the two transitions below start again at 0.
            var initial = editor.Initial();
            var a = editor.State("A");
            var final = editor.Final();
            initial.Transition().Target(a);
            a.Transition().Target(final);
        });
        var config = chart.StateChartConfig;

        Assert.Equal(new VertexId(0), config.MainInitial);
        Assert.Equal(3, config.VertexCount);
        Assert.Equal(new VertexId(1), config.GetTargetVertex(new TransitionId(0)));
        Assert.Equal(new VertexId(2), config.GetTargetVertex(new TransitionId(1)));
        Assert.Equal([new TransitionId(0)], config.ForEachTransition(new VertexId(0)));
        // A vertex made without a name reports null instead of a generated text, and a state at
        // the top level has no nesting name.
        Assert.Null(config.GetName(new VertexId(0)));
        Assert.Null(config.GetNestingName(new VertexId(1)));
        Assert.Equal("A", config.GetName(new VertexId(1)));
    }

    [Fact]
    public void A_second_initial_vertex_of_the_chart_fails_but_a_nested_one_replaces_the_first()
    {
        // The second Initial call throws inside the callback, and Build lets that exception
        // through unwrapped.
        var error = Assert.Throws<StateChartException>(() =>
            Charts.Build(editor =>
            {
                editor.Initial();
                editor.Initial();
            })
        );
        Assert.Equal("Duplicated inital vertex", error.Message);

        var chart = Charts.Build(editor =>
        {
            // The state takes id 0 and the two nested initial vertices take 1 and 2, so finding 2
            // below shows that the later one won.
            var nested = editor.State().Nest();
            nested.Initial();
            nested.Initial();
        });
        Assert.Equal(new VertexId(2), chart.StateChartConfig.GetInitialState(new VertexId(0)));
    }

    /// <summary>
    /// Both separator styles must give the same name on whatever system runs the tests, so the name
    /// cannot depend on the separator of the current platform.
    /// </summary>
    [Theory]
    [InlineData("/home/dev/Game/Modes/CropFarmingState.cs")]
    [InlineData(@"C:\dev\Game\Modes\CropFarmingState.cs")]
    public void Nesting_is_named_after_the_source_file_and_a_second_nest_returns_the_same_editor(
        string path
    )
    {
        IStateChartEditor? first = null;
        IStateChartEditor? second = null;
        var chart = Charts.Build(editor =>
        {
            var state = editor.State();
            first = state.Nest(path);
            // The different path has to be ignored, because the nested chart already exists and
            // keeps the name from the first call.
            second = state.Nest("Other.cs");
            first.State("Inner");
        });

        Assert.Same(first, second);
        // The name is read through vertex 1, the inner state, because a nesting name is looked up
        // by a vertex inside the nested chart and not by the state that owns it.
        Assert.Equal("CropFarmingState", chart.StateChartConfig.GetNestingName(new VertexId(1)));
    }

    [Fact]
    public void Nest_defaults_to_the_callers_source_file()
    {
        // Nest without an argument uses the path of the file containing this call. The expected
        // text is the class name, so the class and its file must keep matching names.
        var chart = Charts.Build(editor => editor.State().Nest().State());

        Assert.Equal(nameof(EditorTests), chart.StateChartConfig.GetNestingName(new VertexId(1)));
    }

    [Fact]
    public void Terminate_and_deep_history_never_belong_to_the_nesting_state()
    {
        var chart = Charts.Build(editor =>
        {
            // Ids run 0 for the owning state, 1 for terminate, 2 for deep history and 3 for final.
            // All but the first come from the nested editor, yet 3 alone becomes a child of 0.
            var nested = editor.State().Nest();
            nested.Terminate();
            nested.DeepHistory();
            nested.Final();
        });
        var config = chart.StateChartConfig;

        Assert.False(config.GetParent(new VertexId(1)).IsValid);
        Assert.False(config.GetParent(new VertexId(2)).IsValid);
        Assert.Equal(new VertexId(0), config.GetParent(new VertexId(3)));
        Assert.Equal([new VertexId(3)], config.ForEachChildren(new VertexId(0)));
    }

    [Fact]
    public void Transitions_without_events_get_the_completion_trigger_last()
    {
        var ev = StateChartFactory.CreateEvent();
        var chart = Charts.Build(editor =>
        {
            var state = editor.State();
            // Transition ids follow these four statements: 0 leaves the initial vertex, 1 has an
            // event, 2 has none, and 3 is given an empty list, which counts the same as none.
            editor.Initial().Transition().Target(state);
            state.Event(ev).Target(state);
            state.Transition().Target(state);
            state.Events([]).Target(state);
        });
        var config = chart.StateChartConfig;
        var completion = StateChartCompletionTrigger.CompletionTrigger;

        Assert.Equal([completion], config.GetTransitionEvents(new TransitionId(0)));
        Assert.Equal([ev], config.GetTransitionEvents(new TransitionId(1)));
        Assert.Equal([completion], config.GetTransitionEvents(new TransitionId(2)));
        Assert.Equal([completion], config.GetTransitionEvents(new TransitionId(3)));
    }

    [Fact]
    public void A_chained_transition_records_its_event_guard_effect_and_target()
    {
        var ev = StateChartFactory.CreateEvent();
        // Both delegates are held in variables so that the assertions compare the instances given
        // to the editor; another lambda with the same body need not be equal.
        StateChartConditionDelegate guard = () => true;
        StateChartEffectDelegate effect = () => { };
        var chart = Charts.Build(editor =>
        {
            var state = editor.State();
            state.Event(ev).Condition(guard).Effect(effect).Target(state);
        });
        var config = chart.StateChartConfig;
        var transition = new TransitionId(0);

        Assert.Equal([ev], config.GetTransitionEvents(transition));
        Assert.Equal([guard], config.ForEachCondition(transition));
        Assert.Equal([effect], config.GetTransitionEffects(transition)!);
        Assert.Equal(new VertexId(0), config.GetTargetVertex(transition));
    }

    [Fact]
    public void History_defaults_forks_and_joins_and_abort_callbacks_are_recorded_when_editing_ends()
    {
        StateChartAction abort = () => { };
        var chart = Charts.Build(editor =>
        {
            var history = editor.ShallowHistory(); // 0
            var lonelyHistory = editor.ShallowHistory(); // 1
            var a = editor.State("A"); // 2
            var b = editor.State("B"); // 3
            var fork = editor.Fork(); // 4
            var e = editor.State("E"); // 5
            var h = editor.State("H"); // 6
            var join = editor.Join(); // 7
            var nesting = editor.State(); // 8
            editor.State().Nest(); // 9, nested without an abort callback
            history.Transition().Target(a);
            // A later transition overrides an earlier one as the history default, so vertex 3 is
            // expected and not 2. Vertex 1 has no transition, and its default is an invalid id
            // instead of an exception.
            history.Transition().Target(b);
            b.Transition().Target(fork);
            fork.Transition().Target(e);
            fork.Transition().Target(h);
            e.Transition().Target(join);
            h.Transition().Target(join);
            nesting.Nest().OnAbort(abort);
        });
        var config = chart.StateChartConfig;

        Assert.Equal(new VertexId(3), config.GetDefaultHistory(new VertexId(0)));
        Assert.False(config.GetDefaultHistory(new VertexId(1)).IsValid);
        // Sync states are the sources of incoming transitions, not the targets: the fork lists b
        // (3), and the join lists E and H (5 and 6). An ordinary state such as 5 has a count of
        // zero.
        Assert.Equal([new VertexId(3)], config.ForEachSyncState(new VertexId(4)));
        Assert.Equal([new VertexId(5), new VertexId(6)], config.ForEachSyncState(new VertexId(7)));
        Assert.Equal(0, config.SyncStateCount(new VertexId(5)));
        // The callback is set on the nested editor but stored under the owning state, 8. A nested
        // chart without a callback (9) and a plain state (2) both give null.
        Assert.Same(abort, config.GetOnChildAbortDelegate(new VertexId(8)));
        Assert.Null(config.GetOnChildAbortDelegate(new VertexId(9)));
        Assert.Null(config.GetOnChildAbortDelegate(new VertexId(2)));
    }

    [Fact]
    public void Final_and_terminate_refuse_transitions()
    {
        foreach (
            var make in new Func<IStateChartEditor, IStateChartVertexEditor>[]
            {
                e => e.Final(),
                e => e.Terminate(),
            }
        )
        {
            // The refusal comes from Transition itself, before a target is named.
            var error = Assert.Throws<StateChartException>(() =>
                Charts.Build(editor => make(editor).Transition())
            );
            Assert.Equal("Error, can't have transition", error.Message);
        }
    }

    [Fact]
    public void A_target_must_be_a_vertex_of_the_same_chart()
    {
        IStateChartVertexEditor? foreign = null;
        // This vertex has id 0 in its own chart, the same number as the state that later tries to
        // target it, so the number alone could not tell the two charts apart.
        Charts.Build(editor => foreign = editor.State());

        // A type that merely implements the interface fails on a cast, whereas a genuine vertex of
        // another chart gives a StateChartException.
        Assert.Throws<InvalidCastException>(() =>
            Charts.Build(editor => editor.State().Transition().Target(new ForeignVertex()))
        );
        Assert.Throws<StateChartException>(() =>
            Charts.Build(editor => editor.State().Transition().Target(foreign!))
        );
        Assert.Throws<ArgumentNullException>(() =>
            Charts.Build(editor => editor.State().Transition().Target(null!))
        );
    }

    [Fact]
    public void A_kept_editor_cannot_change_a_built_chart()
    {
        IStateChartStateEditor? kept = null;
        Charts.Build(editor => kept = editor.State());

        // Adding an action and adding a transition are tried separately, as both must be closed
        // once Build has returned.
        Assert.Throws<InvalidOperationException>(() => kept!.Entry(() => { }));
        Assert.Throws<InvalidOperationException>(() => kept!.Transition());
    }

    /// <summary>
    /// Implements the public interface without being a vertex of the library. It is passed only as
    /// a target, and a call to its Transition would surface as NotSupportedException and fail the
    /// test.
    /// </summary>
    private sealed class ForeignVertex : IStateChartVertexEditor
    {
        public IStateChartTransitionEditor Transition() => throw new NotSupportedException();
    }
}
