/*
 * Checks CompositeList, which presents the lists of several containers as one read-only sequence
 * without copying them. The containers and their lists are obtained through delegates, so later
 * additions show up, and Stage counts the fetches to reveal when that happens. Indexing and
 * walking are tested apart, because a walk keeps a position and has to react to changes made under
 * it.
 */
using Brindor.ZoneSimulation.DataAccess.PerStage;

namespace Brindor.ZoneSimulation.Tests.DataAccess.PerStage;

public sealed class CompositeListTests
{
    /// <summary>
    /// The values equal the flat positions, so a wrong mapping shows at once. Stage 2 is empty to
    /// make the list step over a gap.
    /// </summary>
    private readonly List<Stage> _stages =
    [
        new(1, new Row(10, 0), new Row(11, 1)),
        new(2),
        new(3, new Row(30, 2), new Row(31, 3), new Row(32, 4)),
    ];

    private CompositeList<Stage, Row> List(Func<IReadOnlyList<Stage>>? containers = null) =>
        new(containers ?? (() => _stages), stage => stage.Fetch());

    [Fact]
    public void Flat_positions_run_container_after_container_and_skip_empty_lists()
    {
        var list = List();

        Assert.Equal(5, list.Count);
        Assert.Equal([0, 1, 2, 3, 4], Enumerable.Range(0, 5).Select(i => list[i].Value));
        Assert.Equal([0, 1, 2, 3, 4], Rows.Values(list));
    }

    [Fact]
    public void Positions_outside_the_lists_fail_with_the_lists_own_range_error()
    {
        var list = List();
        // The added stage is empty, so position 5 is still one past the end even though a
        // container follows the last record.
        _stages.Add(new Stage(4));

        Assert.Throws<ArgumentOutOfRangeException>(() => list[5]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => List(() => [])[0]);
        Assert.Empty(List(() => []));
    }

    [Fact]
    public void Shows_stages_and_records_added_after_it_was_made_and_hands_out_copies()
    {
        var list = List();
        _stages.Add(new Stage(4, new Row(40, 5)));

        Assert.Equal(6, list.Count);
        Assert.Equal(5, list[5].Value);

        // Row is a struct, so the indexer returns a copy and changing it cannot reach the stage.
        var copy = list[0];
        copy.Value = 99;
        Assert.Equal(0, _stages[0].Rows[0].Value);
    }

    [Fact]
    public void A_walk_fetches_each_list_once_when_it_reaches_it()
    {
        var calls = 0;
        using var walk = List(() =>
            {
                calls++;
                return _stages;
            })
            .GetEnumerator();

        // Creating the walk asks for nothing; the containers are requested at the first step and
        // not again.
        Assert.Equal(0, calls);
        Assert.True(walk.MoveNext());
        Assert.Equal(1, calls);
        Assert.Equal(0, _stages[2].Fetches);
        while (walk.MoveNext()) { }

        Assert.Equal(1, calls);
        Assert.All(_stages, stage => Assert.Equal(1, stage.Fetches));
        // After the end, Current stays on the last record rather than going back to a default.
        Assert.Equal(4, walk.Current.Value);
        Assert.False(walk.MoveNext());
    }

    [Fact]
    public void A_change_of_the_list_under_walk_fails_the_next_step_while_later_lists_are_seen_as_they_are_reached()
    {
        using (var walk = List().GetEnumerator())
        {
            walk.MoveNext();
            // The walk stands in stage 1, so growing stage 3 does no harm. Replacing a row in
            // stage 1 does, because setting an element counts as a change to a List enumerator.
            _stages[2].Rows.Add(new Row(33, 5));
            _stages[0].Rows[1] = new Row(11, 7);

            Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
            // The failed step ends the walk for good, and Current keeps the last record that was
            // reached.
            Assert.False(walk.MoveNext());
            Assert.Equal(0, walk.Current.Value);
        }

        using var second = List().GetEnumerator();
        second.MoveNext();
        _stages[2].Rows.Add(new Row(34, 6));
        _stages.Add(new Stage(5, new Row(50, 8)));
        var rest = new List<int>();
        while (second.MoveNext())
        {
            rest.Add(second.Current.Value);
        }

        // 0 was consumed by the first step and 7 is the row replaced earlier. 5 and 6 were
        // appended to stage 3, and 8 comes from the stage added during this walk.
        Assert.Equal([7, 2, 3, 4, 5, 6, 8], rest);
    }

    [Fact]
    public void Reset_is_not_supported_and_leaves_the_walk_where_it_was()
    {
        using var walk = List().GetEnumerator();
        walk.MoveNext();

        Assert.Throws<NotSupportedException>(() => walk.Reset());
        Assert.True(walk.MoveNext());
        Assert.Equal(1, walk.Current.Value);
    }

    [Fact]
    public void A_release_before_the_first_step_changes_nothing_and_the_walk_still_starts_from_the_beginning()
    {
        using var walk = List().GetEnumerator();
        walk.Dispose();

        Assert.True(walk.MoveNext());
        Assert.Equal(0, walk.Current.Value);
        walk.Dispose();
        // Once a walk has started, a release ends it; otherwise this step would go on to 1.
        Assert.False(walk.MoveNext());
        Assert.Equal(0, walk.Current.Value);
    }

    /// <summary>
    /// One negative part is enough to make the index invalid, however large the other is, as -1
    /// with 7 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-1, -1, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(-1, 7, false)]
    [InlineData(3, 5, true)]
    public void A_composite_index_is_valid_when_both_parts_are_not_negative(
        int list,
        int inside,
        bool valid
    ) => Assert.Equal(valid, new CompositeIndex(list, inside).IsValid);
}
