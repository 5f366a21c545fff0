/*
 * Checks the keyed read and write view over the lists of several stages, as made by
 * CompositeListUniqueKey. The view maps a key to a stage and position, and extends that index
 * stage by stage only until a lookup is answered. Add, Remove and Set go through the same index
 * and must leave it matching the lists, while changes made directly to a list need
 * InvalidateIndexLookupCache. Stage counts its fetches, which is how the tests tell an index hit
 * from a scan.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess.PerStage;

public sealed class ZoneCompositeListResolverTests
{
    private readonly List<Stage> _stages =
    [
        new(1, new Row(10, 0), new Row(11, 1)),
        new(2, new Row(20, 2)),
        new(3, new Row(30, 3), new Row(31, 4)),
        new(4, new Row(40, 5)),
    ];

    /// <summary>
    /// A new factory and view are made per call, so a test starts with an empty index. The last
    /// delegate decides which stage an Add goes to, while the row's own id is the unique key.
    /// </summary>
    private IZoneCompositeListWriteAccess<Row, EntityId, EntityId> View() =>
        new ZoneDataAccessFactory().CompositeListUniqueKey<Row, EntityId, Stage>(
            () => _stages,
            stage => stage.Fetch(),
            row => row.Id,
            (stage, key) => stage.Key == key
        );

    private int[] Fetches() => [.. _stages.Select(stage => stage.Fetches)];

    /// <summary>
    /// The lists are copied and Row is a struct, so later writes to the stages cannot alter the
    /// snapshot.
    /// </summary>
    private List<Row>[] Snapshot() => [.. _stages.Select(stage => stage.Rows.ToList())];

    private void AssertUnchanged(List<Row>[] before) =>
        Assert.All(_stages.Zip(before), pair => Assert.Equal(pair.Second, pair.First.Rows));

    [Fact]
    public void The_index_grows_only_as_far_as_a_lookup_needs()
    {
        var view = View();

        Assert.Equal(3, view.Get(Rows.Id(30)).Value);
        // Key 30 is in stage 3, so stages 1 to 3 are scanned once. Stage 3 is fetched a second
        // time to read the record, and stage 4 is not touched.
        Assert.Equal([1, 1, 2, 0], Fetches());

        Assert.Equal(5, view.Get(Rows.Id(40)).Value);
        Assert.Equal([1, 1, 2, 2], Fetches());

        // An indexed key is answered by the index alone, so Contains fetches no list.
        Assert.True(view.Contains(Rows.Id(11)));
        Assert.Equal([1, 1, 2, 2], Fetches());
    }

    [Fact]
    public void An_absent_key_scans_the_rest_once_and_a_new_stage_is_scanned_alone()
    {
        var view = View();

        Assert.False(view.Contains(Rows.Id(99)));
        // The first miss has already indexed the four stages, so a second one costs no further
        // fetch.
        Assert.False(view.Contains(Rows.Id(98)));
        Assert.Equal([1, 1, 1, 1], Fetches());

        // A stage appended at the end needs no invalidation: the next miss continues from where
        // the index stopped.
        _stages.Add(new Stage(5, new Row(50, 6)));
        Assert.Null(view.TryGet(Rows.Id(97)));
        Assert.Equal([1, 1, 1, 1, 1], Fetches());
        Assert.Equal(6, view.Get(Rows.Id(50)).Value);
    }

    [Fact]
    public void A_key_that_stands_twice_resolves_to_the_position_indexed_last()
    {
        // Key 30 now stands in stage 1 with value 7 and in stage 3 with value 3. The first lookup
        // stops at stage 1 and gives 7; the miss on 99 then indexes the rest, and stage 3
        // overwrites the entry, giving 3.
        _stages[0].Rows.Add(new Row(30, 7));
        var view = View();

        Assert.Equal(7, view.Get(Rows.Id(30)).Value);
        view.Contains(Rows.Id(99));
        Assert.Equal(3, view.Get(Rows.Id(30)).Value);

        // An add drops the index as a removal does: the key is found where a fresh index meets it first.
        view.Add(new Row(41, 9), new EntityId(4));
        Assert.Equal(7, view.Get(Rows.Id(30)).Value);

        // This duplicate is in the same stage and is written behind the view's back, so the index
        // has to be dropped by hand. A stage is indexed to its end, so the later row wins.
        _stages[1].Rows.Add(new Row(20, 8));
        view.InvalidateIndexLookupCache();
        Assert.Equal(8, view.Get(Rows.Id(20)).Value);
    }

    [Fact]
    public void Missing_keys_fail_Get_with_the_record_and_key_names()
    {
        var view = View();

        Assert.Null(view.TryGet(Rows.Id(42)));
        var error = Assert.Throws<ZoneSimulationException>(() => view.Get(Rows.Id(42)));
        // The message names the record type, then the key type, then the key's own text, which is
        // why EntityId appears twice.
        Assert.Equal("Can not find Row to EntityId: EntityId: 42", error.Message);

        var empty = new ZoneDataAccessFactory().CompositeListUniqueKey<Row, EntityId, Stage>(
            () => [],
            stage => stage.Rows,
            row => row.Id,
            (_, _) => true
        );
        Assert.False(empty.Contains(Rows.Id(10)));
        Assert.Throws<ZoneSimulationException>(() => empty.Get(Rows.Id(10)));
    }

    [Fact]
    public void Zone_type_keys_show_by_member_name()
    {
        // The only stage is empty, so the lookup is certain to fail and produce the message.
        List<Stage> stages = [new(1)];
        var view = new ZoneDataAccessFactory().CompositeListUniqueKey<
            Row,
            ZoneTypeNames.Key,
            Stage
        >(
            () => stages,
            stage => stage.Rows,
            row => (ZoneTypeNames.Key)row.Value,
            (stage, key) => stage.Key == key
        );

        var error = Assert.Throws<ZoneSimulationException>(() =>
            view.Get(ZoneTypeNames.Key.AppleJuice)
        );
        // The type shows under its simple name, Key, without the class that contains it.
        Assert.Equal("Can not find Row to Key: AppleJuice", error.Message);
    }

    [Fact]
    public void Reads_hand_out_copies_and_a_live_list_of_all_stages()
    {
        var view = View();
        var list = view.GetList();

        var copy = view.Get(Rows.Id(10));
        copy.Value = 99;
        view.Add(new Row(12, 9), Rows.Id(1));

        Assert.Equal(0, view.Get(Rows.Id(10)).Value);
        // GetList returns a new object per call, yet the one taken before the Add still shows the
        // new row. It lands at the end of stage 1 and shifts the flat positions after it.
        Assert.NotSame(list, view.GetList());
        Assert.Equal([0, 1, 9, 2, 3, 4, 5], Rows.Values(list));
        Assert.Equal(Rows.Values(list), Rows.Values(view));
    }

    [Fact]
    public void Add_appends_to_the_first_matching_stage_and_is_found_there()
    {
        // A second stage with key 2 is put behind the first, so the test can tell which of them
        // receives the row.
        _stages.Insert(2, new Stage(2));
        var view = View();

        view.Add(new Row(21, 6), Rows.Id(2));

        Assert.Equal([2, 6], Rows.Values(_stages[1].Rows));
        Assert.Empty(_stages[2].Rows);
        Assert.Equal(6, view.Get(Rows.Id(21)).Value);
        Assert.Equal(5, view.Get(Rows.Id(40)).Value);
    }

    /// <summary>
    /// In the second case both the key and the stage are wrong, and the duplicate is what gets
    /// reported. The key is therefore checked across the stages before a target is looked for.
    /// </summary>
    [Theory]
    [InlineData(40u, 1u, "Cannot add Row with id: EntityId: 40, because it already exists")]
    [InlineData(40u, 9u, "Cannot add Row with id: EntityId: 40, because it already exists")]
    [InlineData(41u, 9u, "ContainerKey EntityId: 9 not found in CompositeResolver")]
    public void Add_refuses_a_key_held_by_any_stage_before_it_looks_for_the_stage(
        uint id,
        uint stage,
        string message
    )
    {
        var view = View();
        var before = Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            view.Add(new Row(id, 9), Rows.Id(stage))
        );

        Assert.Equal(message, error.Message);
        AssertUnchanged(before);
    }

    [Fact]
    public void Add_with_no_stages_fails_for_the_stage()
    {
        // The matcher would accept any stage, so the failure can come only from there being none.
        var view = new ZoneDataAccessFactory().CompositeListUniqueKey<Row, EntityId, Stage>(
            () => [],
            stage => stage.Rows,
            row => row.Id,
            (_, _) => true
        );

        var error = Assert.Throws<ZoneSimulationException>(() =>
            view.Add(new Row(1, 0), Rows.Id(1))
        );
        Assert.Equal("ContainerKey EntityId: 1 not found in CompositeResolver", error.Message);
    }

    [Fact]
    public void Remove_closes_the_gap_in_its_stage_and_every_other_key_is_still_found()
    {
        var view = View();
        // A miss indexes the four stages first. The removal then has an entry to correct: 31 moves
        // from position 1 to 0 in stage 3, and a stale position would point past the end.
        view.Contains(Rows.Id(99));

        view.Remove(Rows.Id(30));

        Assert.Equal([4], Rows.Values(_stages[2].Rows));
        Assert.Equal(4, view.Get(Rows.Id(31)).Value);
        Assert.Equal(5, view.Get(Rows.Id(40)).Value);
        Assert.False(view.Contains(Rows.Id(30)));
    }

    [Fact]
    public void Adds_and_removes_keep_the_index_without_scanning_the_stages_again_unless_a_key_stands_twice()
    {
        var view = View();
        Assert.False(view.Contains(Rows.Id(99)));
        // The baseline after one full scan, so that what is counted later is only the cost of the
        // writes and reads below.
        var scanned = Fetches();

        view.Add(new Row(12, 9), new EntityId(1));
        view.Remove(Rows.Id(10));
        view.Remove(Rows.Id(30));

        // The reads reach one stage each. Stage 1 has an add, a removal and two reads, making 4
        // fetches; stage 3 has a removal and a read, making 2; stages 2 and 4 have one read each.
        Assert.Equal(
            [(1, 11), (9, 12), (2, 20), (4, 31), (5, 40)],
            new uint[] { 11, 12, 20, 31, 40 }.Select(id => (view.Get(Rows.Id(id)).Value, (int)id))
        );
        Assert.False(view.Contains(Rows.Id(10)));
        // Each write and read fetches its own stage's list once; no lookup walks the stages again.
        Assert.Equal(scanned.Zip([4, 1, 2, 1], (had, more) => had + more), Fetches());

        // Key 11 now stands in stages 1 and 4, and the full scan forced by 99 leaves the entry on
        // stage 4. Removing it must uncover the copy in stage 1, which merely deleting the entry
        // would hide.
        _stages[3].Rows.Add(new Row(11, 6));
        view.InvalidateIndexLookupCache();
        Assert.False(view.Contains(Rows.Id(99)));
        Assert.Equal(6, view.Get(Rows.Id(11)).Value);
        view.Remove(Rows.Id(11));
        Assert.Equal(1, view.Get(Rows.Id(11)).Value);
    }

    [Fact]
    public void Removing_or_setting_an_absent_key_fails_and_changes_nothing()
    {
        var view = View();
        var before = Snapshot();

        var remove = Assert.Throws<ZoneSimulationException>(() => view.Remove(Rows.Id(7)));
        var set = Assert.Throws<ZoneSimulationException>(() => view.Set(new Row(7, 1)));
        // Unlike Remove, this accepts an absent key silently. It is included so that the snapshot
        // check covers it too.
        view.RemoveIfPresent(Rows.Id(7));

        Assert.Equal(
            "Cannot remove Row with id: EntityId: 7, because it does not exists",
            remove.Message
        );
        Assert.Equal("Could not find: Row with id: EntityId: 7", set.Message);
        AssertUnchanged(before);
    }

    [Fact]
    public void Set_replaces_in_place_in_the_stage_where_the_key_is_held()
    {
        var view = View();

        // Set is given no stage: the row's own id leads to the place where it is held, and the
        // position stays the same.
        view.Set(new Row(30, 70));
        view.RemoveIfPresent(Rows.Id(10));

        Assert.Equal([70, 4], Rows.Values(_stages[2].Rows));
        Assert.Equal([1], Rows.Values(_stages[0].Rows));
        Assert.Equal(70, view.Get(Rows.Id(30)).Value);
    }

    [Fact]
    public void A_write_to_the_list_under_walk_fails_the_next_step_but_lookups_during_a_walk_do_not()
    {
        var view = View();
        // Only stages 1 and 2 are indexed by this lookup, so the later ones have to extend or
        // rebuild the index while a walk is open.
        Assert.Equal(2, view.Get(Rows.Id(20)).Value);

        using (var walk = view.GetEnumerator())
        {
            walk.MoveNext();
            // Row 11 is in stage 1, the list the walk stands in, so replacing it makes the next
            // step throw and ends the walk.
            view.Set(new Row(11, 8));
            Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
            Assert.False(walk.MoveNext());
        }

        using (var walk = view.GetEnumerator())
        {
            walk.MoveNext();
            // Stage 4 has not been reached yet, so the walk goes on and later meets the new row as
            // 9. The 8 at the start of the rest comes from the Set above.
            view.Add(new Row(41, 9), Rows.Id(4));
            Assert.Equal(9, view.Get(Rows.Id(41)).Value);
            var rest = new List<int>();
            while (walk.MoveNext())
            {
                rest.Add(walk.Current.Value);
            }
            Assert.Equal([8, 2, 3, 4, 5, 9], rest);
        }

        using var third = view.GetEnumerator();
        third.MoveNext();
        // Adding a stage changes the outer list. The next step stays inside stage 1 and succeeds,
        // but moving on to another stage fails. A walk of CompositeList itself accepts the same
        // change.
        _stages.Add(new Stage(5));
        Assert.True(third.MoveNext());
        Assert.Throws<InvalidOperationException>(() =>
        {
            while (third.MoveNext()) { }
        });
    }

    /// <summary>
    /// Releasing a walk that has not started must not use it up, so the six records still come in
    /// stage order.
    /// </summary>
    [Fact]
    public void A_release_before_the_first_step_leaves_a_walk_of_every_record() =>
        Assert.Equal([0, 1, 2, 3, 4, 5], Rows.Values(Rows.WalkAfterEarlyRelease(View())));
}
