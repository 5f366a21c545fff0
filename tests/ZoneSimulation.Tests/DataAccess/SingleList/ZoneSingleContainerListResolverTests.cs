/*
 * Checks the keyed view over a single list, in which each key should occur once. View() wraps the
 * rows of _owner, whose Fetches counter shows when the list is asked for. Lookups use an index
 * that the view's own writes keep correct, while rows added straight to the owner's list need
 * InvalidateIndexLookupCache. Other tests cover refused writes, the dirty flag, loaded duplicates,
 * error texts and key comparers.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess.SingleList;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess.SingleList;

public sealed class ZoneSingleContainerListResolverTests
{
    private struct Level
    {
        public ZoneTypeNames.Key ZoneType;
        public int Value;
    }

    private readonly Stage _owner = new(1, new Row(1, 0), new Row(2, 1), new Row(3, 2));

    private ZoneSingleContainerListResolver<Row, EntityId> View() =>
        new(row => row.Id, _owner.Fetch);

    [Fact]
    public void The_list_is_fetched_at_each_use_and_never_when_the_view_is_made()
    {
        var view = View();
        Assert.Equal(0, _owner.Fetches);

        // Swaps in a whole new list object after the view was made; the view finds it because it
        // fetches the list on use and does not hold the old one.
        _owner.Rows = [new Row(4, 3)];

        Assert.Equal(3, view.Get(Rows.Id(4)).Value);
        Assert.Same(_owner.Rows, view.GetList());
        Assert.Same(_owner.Rows, view.GetSerializableValue());
    }

    [Fact]
    public void An_empty_list_answers_absent_and_Get_names_record_and_key()
    {
        List<Level> levels = [];
        var view = new ZoneSingleContainerListResolver<Level, ZoneTypeNames.Key>(
            level => level.ZoneType,
            () => levels
        );

        Assert.False(view.Contains(ZoneTypeNames.Key.AppleJuice));
        // The record is a struct, so an absent key comes back as an empty nullable and not as a
        // default Level that could pass for real data.
        Assert.Null(view.TryGet(ZoneTypeNames.Key.AppleJuice));
        var error = Assert.Throws<ZoneSimulationException>(() =>
            view.Get(ZoneTypeNames.Key.AppleJuice)
        );
        Assert.Equal("Can not find Level to Key: AppleJuice", error.Message);
        Assert.Throws<ZoneSimulationException>(() => view.Remove(ZoneTypeNames.Key.AppleJuice));
        Assert.Throws<ZoneSimulationException>(() =>
            view.Set(new Level { ZoneType = ZoneTypeNames.Key.AppleJuice })
        );
        // With nothing to remove this is no change, so the flag stays clear, unlike in the recipe
        // resolver.
        view.RemoveIfPresent(ZoneTypeNames.Key.AppleJuice);
        Assert.False(view.IsDirty);

        view.Add(new Level { ZoneType = ZoneTypeNames.Key.AppleJuice, Value = 4 });
        Assert.Equal(4, view.Get(ZoneTypeNames.Key.AppleJuice).Value);
        Assert.True(view.IsDirty);
    }

    [Fact]
    public void Refused_writes_change_neither_list_nor_flag()
    {
        var view = View();

        var add = Assert.Throws<ZoneSimulationException>(() => view.Add(new Row(2, 9)));
        var remove = Assert.Throws<ZoneSimulationException>(() => view.Remove(Rows.Id(7)));
        var set = Assert.Throws<ZoneSimulationException>(() => view.Set(new Row(7, 9)));

        Assert.Equal("Cannot add Row with id: EntityId: 2, because it already exists", add.Message);
        Assert.Equal(
            "Cannot remove Row with id: EntityId: 7, because it does not exists",
            remove.Message
        );
        Assert.Equal("Could not find: Row with id: EntityId: 7", set.Message);
        // All three writes were refused before touching the list: no 9 was stored and no row is
        // missing.
        Assert.Equal([0, 1, 2], Rows.Values(_owner.Rows));
        Assert.False(view.IsDirty);
    }

    [Fact]
    public void Writes_show_at_once_in_the_owners_list_in_order()
    {
        var view = View();

        view.Remove(Rows.Id(2));
        // Removing id 2 moves id 3 from index 2 to index 1; an index left unadjusted would point
        // past the end of the list.
        Assert.Equal(2, view.Get(Rows.Id(3)).Value);
        // Set replaces the row where it stands, so value 7 stays in front of the row added next.
        view.Set(new Row(1, 7));
        view.Add(new Row(5, 8));
        Assert.True(view.IsDirty);
        // Clears the flag so that the last check proves RemoveIfPresent sets it when it does
        // remove a row.
        view.SetClean();
        view.RemoveIfPresent(Rows.Id(3));

        Assert.Equal([7, 8], Rows.Values(_owner.Rows));
        Assert.Equal([7, 8], Rows.Values(view));
        Assert.True(view.IsDirty);
    }

    [Fact]
    public void A_record_added_to_an_indexed_list_is_found_at_once()
    {
        var view = View();
        // Forces the index to be built, so the add and the removal below have to keep an existing
        // index correct.
        Assert.True(view.Contains(Rows.Id(1)));

        view.Add(new Row(4, 3));
        Assert.Equal(3, view.Get(Rows.Id(4)).Value);
        view.Remove(Rows.Id(1));
        Assert.Equal(1, view.Get(Rows.Id(2)).Value);
    }

    [Fact]
    public void A_Set_during_a_walk_fails_the_next_step()
    {
        var view = View();
        using var walk = view.GetEnumerator();
        walk.MoveNext();

        // The count stays the same, but assigning a List element also changes the list's version,
        // so the open enumerator fails on its next step.
        view.Set(new Row(3, 5));

        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    [Fact]
    public void With_a_loaded_duplicate_the_later_record_answers_and_goes_first()
    {
        // Goes past the view, whose Add would refuse a second row with id 1.
        _owner.Rows.Add(new Row(1, 9));
        var view = View();

        Assert.Equal(9, view.Get(Rows.Id(1)).Value);
        // Removes the later row, value 9, after which the earlier one with value 0 answers for the
        // key.
        view.Remove(Rows.Id(1));
        Assert.Equal(0, view.Get(Rows.Id(1)).Value);
    }

    [Fact]
    public void Records_appended_past_the_view_are_found_only_after_invalidation()
    {
        var view = View();
        Assert.True(view.Contains(Rows.Id(1)));

        _owner.Rows.Add(new Row(4, 3));
        // The index was built by the Contains above and does not know row 4, although the list
        // already holds it.
        Assert.False(view.Contains(Rows.Id(4)));
        view.InvalidateIndexLookupCache();

        Assert.Equal(3, view.Get(Rows.Id(4)).Value);
    }

    [Fact]
    public void Integer_string_and_pair_keys_show_by_their_plain_type_names()
    {
        List<int> order = [0];
        var byInt = new ZoneSingleContainerListResolver<int, int>(i => i, () => order);
        List<(EntityId Stage, ZoneTypeNames.Key Type)> loot = [];
        var byPair = new ZoneSingleContainerListResolver<
            (EntityId Stage, ZoneTypeNames.Key Type),
            (EntityId, ZoneTypeNames.Key)
        >(entry => entry, () => loot);

        Assert.Equal(
            "Can not find Int32 to Int32: -3",
            Assert.Throws<ZoneSimulationException>(() => byInt.Get(-3)).Message
        );
        // Tuple element names are not part of the runtime type, so record and key both show as
        // ValueTuple`2.
        Assert.Equal(
            "Can not find ValueTuple`2 to ValueTuple`2: (EntityId: 5, AppleJuice)",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    byPair.Get((Rows.Id(5), ZoneTypeNames.Key.AppleJuice))
                )
                .Message
        );
    }

    [Fact]
    public void A_given_comparer_decides_key_equality()
    {
        List<Row> rows = [new Row(1, 0)];
        // The stored key is "Wood1"; with this comparer "WOOD1" matches it, while the view without
        // a comparer tells upper from lower case.
        var view = new ZoneSingleContainerListResolver<Row, string>(
            row => "Wood" + row.Id.Id,
            () => rows,
            StringComparer.OrdinalIgnoreCase
        );
        var exact = new ZoneSingleContainerListResolver<Row, string>(
            row => "Wood" + row.Id.Id,
            () => rows
        );

        Assert.True(view.Contains("WOOD1"));
        Assert.False(exact.Contains("WOOD1"));
    }
}
