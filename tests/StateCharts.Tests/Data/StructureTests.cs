/*
 * Checks the compiled chart data at the level of its arrays. Most walks run over one small tree
 * whose vertex ids match the state names, so expected orders can be read off directly. Other tests
 * fill the edit data by hand and compile it with ToRuntimeData, to see how lists of several owners
 * share one heap through links from node to node. The last test covers the run-time data, where
 * queued exits have an order of their own.
 */
using Brindor.StateCharts.Data;
using Brindor.StateCharts.Editing;

namespace Brindor.StateCharts.Tests.Data;

/// <summary>The compiled structure: lists in node arrays, and the walks over vertices.</summary>
public sealed class StructureTests
{
    private static VertexId V(int id) => new((ushort)id);

    /// <summary>Vertex 1 holds 2 and 3; 2 holds 4 and 5; 3 holds 6; 7 is a terminate pseudo-state.</summary>
    private static StateChart Tree() =>
        Charts.Build(editor =>
        {
            // Takes id 0, so that the states after it get ids equal to their names. Ids follow the
            // order of creation, so moving a line here changes the numbers that the tests expect.
            editor.Initial();
            var one = editor.State("1");
            var inOne = one.Nest();
            var two = inOne.State("2");
            var three = inOne.State("3");
            var inTwo = two.Nest();
            inTwo.State("4");
            inTwo.State("5");
            three.Nest().State("6");
            editor.Terminate();
            editor.State("8");
        });

    [Fact]
    public void Descendants_come_children_first_then_the_most_recently_reached_vertex_goes_on()
    {
        var config = Tree().StateChartConfig;

        // From 1 the walk gives its children 2 and 3, then goes on from 3, the latest one reached,
        // to 6, and only then returns to 2 for 4 and 5.
        Assert.Equal([V(2), V(3), V(6), V(4), V(5)], config.ForEachDescendant(V(1)));
        // The overload that works on a stack supplied by the caller must give the same order.
        Assert.Equal(
            [V(2), V(3), V(6), V(4), V(5)],
            config.ForEachDescendant(V(1), new Stack<VertexId>())
        );
        Assert.Empty(config.ForEachDescendant(V(4)));
    }

    [Fact]
    public void Ancestors_come_nearest_first_and_a_vertex_is_not_its_own_ancestor()
    {
        var config = Tree().StateChartConfig;

        Assert.Equal([V(2), V(1)], config.ForEachAncestors(V(5)));
        Assert.True(config.ContainsAncestor(V(5), V(1)));
        Assert.False(config.ContainsAncestor(V(5), V(5)));
        // Vertex 3 is a sibling of 5's parent, so being higher in the tree is not enough to count
        // as an ancestor.
        Assert.False(config.ContainsAncestor(V(5), V(3)));
    }

    [Fact]
    public void The_vertex_walk_skips_terminate_pseudo_states()
    {
        var config = Tree().StateChartConfig;

        // Vertex 7 is missing from the middle, so the walk has to step over it and go on to 8
        // instead of stopping.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 8],
            config.ForEachVertexExceptTerminate().Select(v => v.Id)
        );
        Assert.Throws<NotSupportedException>(() =>
            config.ForEachVertexExceptTerminate().GetEnumerator().Reset()
        );
    }

    [Fact]
    public void Counts_and_lookups_of_vertices_without_entries_are_empty_or_invalid()
    {
        var config = Tree().StateChartConfig;

        // Counts direct children only: 2 and 3, not the five descendants.
        Assert.Equal(2, config.ChildrenCount(V(1)));
        Assert.Equal(0, config.ChildrenCount(V(6)));
        Assert.Empty(config.ForEachChildren(V(6)));
        Assert.Equal(0, config.SyncStateCount(V(1)));
        Assert.False(config.GetDefaultHistory(V(1)).IsValid);
        Assert.Null(config.GetDoActivityActions(V(1)));
    }

    [Fact]
    public void A_list_iterator_copied_mid_way_goes_on_alone_and_reset_returns_to_the_head()
    {
        var iterator = Tree().StateChartConfig.ForEachChildren(V(1));
        Assert.True(iterator.MoveNext());

        // GetEnumerator hands back a copy at the current position, here on vertex 2, so its first
        // step gives 3. Running the copy to its end leaves the original on 2, as the next steps
        // show.
        var copy = iterator.GetEnumerator();
        Assert.True(copy.MoveNext());
        Assert.Equal(V(3), copy.Current);
        Assert.False(copy.MoveNext());

        Assert.True(iterator.MoveNext());
        Assert.Equal(V(3), iterator.Current);
        iterator.Reset();
        Assert.True(iterator.MoveNext());
        Assert.Equal(V(2), iterator.Current);
    }

    [Fact]
    public void Entry_actions_of_two_states_interleave_in_one_heap_and_each_list_keeps_its_order()
    {
        var data = new StateChartEditData();
        var a = data.CreateNewVertex(VertexType.State);
        var b = data.CreateNewVertex(VertexType.State);
        StateChartAction first = () => { };
        StateChartAction second = () => { };
        StateChartAction third = () => { };

        // The nodes land in the shared heap in the order of these calls: 0 for a, 1 for b, 2 for a
        // again. The list of a therefore has to jump from node 0 over b's node to node 2.
        data.AddOnEntryAction(a, first);
        data.AddOnEntryAction(b, second);
        data.AddOnEntryAction(a, third);
        var config = data.ToRuntimeData();

        // The value is the index of the list's first node in the heap, although its type is a
        // vertex id.
        Assert.Equal(new VertexId(0), data.OnEntryActions[a]);
        Assert.Equal(new VertexId(1), data.OnEntryActions[b]);
        Assert.Equal(new VertexId(2), data.ActionsEventsHeap[0].NextId);
        Assert.Equal([first, third], config.ForEachEntryAction(a));
        Assert.Equal([second], config.ForEachEntryAction(b));
        Assert.Empty(config.ForEachExitAction(a));
    }

    [Fact]
    public void Each_transition_adds_one_node_whose_index_is_its_id()
    {
        var data = new StateChartEditData();
        var vertex = data.CreateNewVertex(VertexType.State);
        var other = data.CreateNewVertex(VertexType.State);
        // The owners alternate, so transitions 0 and 2 go to the other vertex and 1 and 3 to this
        // one, whose list starts at 1.
        foreach (var owner in new[] { other, vertex, other, vertex })
            data.AddTransitionForVertex(owner, data.CreateNewTransitionRecord());

        Assert.Equal([new TransitionId(1), new TransitionId(3)], data.ForEachTransition(vertex));
        Assert.Equal(2, data.GetTransitionsCount(vertex));
        Assert.Equal(new TransitionId(1), data.Vertices[vertex.Id].TransitionId);
        // Holds for the whole heap, whoever owns the node, so a transition's id also finds its
        // node.
        Assert.All(
            data.TransitionsHeap.Select((node, index) => (node, index)),
            x => Assert.Equal(x.index, x.node.NodeValue.Id)
        );
    }

    [Fact]
    public void An_empty_edit_data_compiles_to_an_empty_structure()
    {
        var config = new StateChartEditData().ToRuntimeData();

        Assert.Equal(0, config.VertexCount);
        // With no initial vertex the id is an invalid one, so callers have to test IsValid before
        // using it.
        Assert.False(config.MainInitial.IsValid);
        Assert.Empty(config.ForEachVertexExceptTerminate());
    }

    [Fact]
    public void Record_ids_beyond_the_tables_are_refused()
    {
        var data = new StateChartEditData();
        data.CreateNewVertex(VertexType.State);

        // One vertex was created, so 0 is the only valid id and 1 is the first beyond the table.
        // No transition exists, so even id 0 is refused there.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.SetName(new VertexId(1), "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            data.GetTransitionsEventsCount(new TransitionId(0))
        );
    }

    [Fact]
    public void An_event_is_found_on_a_transition_only_as_the_very_object_attached()
    {
        // Both events have the same name and file, so only the identity of the object can tell
        // them apart.
        var attached = StateChartFactory.CreateEvent("evSame", "Same.cs");
        var twin = StateChartFactory.CreateEvent("evSame", "Same.cs");
        var chart = Charts.Build(editor => editor.State().Event(attached));

        Assert.True(chart.StateChartConfig.ContainsTransitionEvent(new TransitionId(0), attached));
        Assert.False(chart.StateChartConfig.ContainsTransitionEvent(new TransitionId(0), twin));
    }

    [Fact]
    public void Display_names_join_chart_nesting_and_vertex_names_or_fall_back_to_the_id()
    {
        var chart = Charts.Build(editor =>
        {
            editor.State("Running");
            // The nested chart is named after its file, without folder and extension, and the
            // unnamed state inside is vertex 2, which gives "Vertex_2".
            editor.State().Nest("/src/Inner.cs").State();
        });

        Assert.Equal("StructureTests~Running", VertexUtils.ToString(chart.StateChartConfig, V(0)));
        Assert.Equal(
            "StructureTests~Inner~Vertex_2",
            VertexUtils.ToString(chart.StateChartConfig, V(2))
        );
    }

    [Fact]
    public void Sub_state_exits_and_activities_go_in_front_of_what_is_queued()
    {
        var data = new StateChartData(2);
        var state = new VertexId(1);

        // The notification is queued first and carries no action, which is how the two entries are
        // told apart below. The sub-state's exit comes second but must end up at index 0.
        data.AddExitAction(StateCall.Notification(state), isSubState: false);
        data.AddExitAction(new StateCall(() => { }, state), isSubState: true);

        Assert.NotNull(data.ExitSequence[0].Action);
        Assert.Null(data.ExitSequence[1].Action);
        // Nothing has been recorded for this state yet, so both lookups give invalid ids.
        Assert.False(data.GetHistory(state).IsValid);
        Assert.False(data.GetCurrentSync(state).IsValid);
    }
}
