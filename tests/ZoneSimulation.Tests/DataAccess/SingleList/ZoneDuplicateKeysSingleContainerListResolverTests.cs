/*
 * Checks a view over one list in which several records may share a key. View() wraps _rows, and
 * the tests follow which record RemoveFirst takes and when IsDirty changes. The last test builds
 * the view through the factory with a comparer of its own, so that composite keys match by
 * content.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.SingleList;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.DataAccess.SingleList;

public sealed class ZoneDuplicateKeysSingleContainerListResolverTests
{
    private readonly List<Row> _rows = [];

    private ZoneDuplicateKeysSingleContainerListResolver<Row, EntityId> View() =>
        new(() => _rows, row => row.Id, EqualityComparer<EntityId>.Default);

    [Fact]
    public void Records_of_one_key_are_kept_together_and_removed_one_at_a_time_from_the_front()
    {
        var view = View();
        view.Add(new Row(1, 0));
        view.Add(new Row(2, 1));
        view.Add(new Row(1, 2));

        Assert.Equal([0, 2], Rows.Values(view.Get(Rows.Id(1))));
        view.RemoveFirst(Rows.Id(1));
        // Value 0 was the front record of key 1, so value 2 remains, behind the record of key 2.
        Assert.Equal([1, 2], Rows.Values(_rows));
        view.RemoveFirst(Rows.Id(1));

        Assert.Equal([1], Rows.Values(view.GetList()));
        Assert.False(view.Contains(Rows.Id(1)));
        Assert.Empty(view.Get(Rows.Id(1)));
    }

    [Fact]
    public void The_flag_is_set_by_changes_only()
    {
        var view = View();

        // No record has the key, so nothing is removed and the flag stays clear.
        view.RemoveFirst(Rows.Id(1));
        Assert.False(view.IsDirty);
        view.Add(new Row(1, 0));
        Assert.True(view.IsDirty);
        view.SetClean();
        view.RemoveFirst(Rows.Id(2));
        Assert.False(view.IsDirty);
        view.RemoveFirst(Rows.Id(1));
        Assert.True(view.IsDirty);
    }

    [Fact]
    public void Removing_each_records_key_from_the_back_empties_the_list_even_when_keys_repeat()
    {
        var view = View();
        foreach (var id in new uint[] { 1, 2, 1, 1, 3 })
        {
            view.Add(new Row(id, 0));
        }

        // RemoveFirst may take an earlier twin instead of the record at i, but each step removes
        // exactly one record, so i stays in range. Keys 1, 2, 1, 1, 3 shrink to 1, 2, 1, 1, then
        // 2, 1, 1, then 2, 1, then 2, then none.
        for (var i = _rows.Count - 1; i >= 0; i--)
        {
            view.RemoveFirst(_rows[i].Id);
        }

        Assert.Empty(_rows);
    }

    [Fact]
    public void Cinematic_keys_built_apart_match_by_type_and_entity_id()
    {
        List<ZoneCinematicState> scheduled = [];
        var view = new ZoneDataAccessFactory().CreateDuplicateKeysSingleContainerWrite(
            static (ZoneCinematicState r) => r.Key,
            () => scheduled,
            new ZoneTypeEntityToupleComparer()
        );
        // Builds a fresh key at each call, so a match rests on the comparer and not on a shared
        // key object.
        ZoneTypeEntityTouple Key(ZoneTypeNames.Key type, uint id) =>
            new(type, new EntityReference(id));
        view.Add(new ZoneCinematicState { Key = Key(ZoneTypeNames.Key.AppleJuice, 4) });

        Assert.True(view.Contains(Key(ZoneTypeNames.Key.AppleJuice, 4)));
        Assert.False(view.Contains(Key(ZoneTypeNames.Key.AppleJuice, 5)));
        // A key made without an entity does not match one that has an entity, even when the type
        // is the same.
        Assert.False(view.Contains(new ZoneTypeEntityTouple(ZoneTypeNames.Key.AppleJuice)));
        // Get returns a list of its own: clearing it leaves the scheduled record in place.
        view.Get(Key(ZoneTypeNames.Key.AppleJuice, 4)).Clear();
        Assert.Single(scheduled);
        view.RemoveFirst(Key(ZoneTypeNames.Key.AppleJuice, 4));
        Assert.Empty(scheduled);
    }
}
