/*
 * Checks which views ZoneDataAccessFactory registers and what InvalidateCaches then reaches. Views
 * that keep a rebuildable index go into CachedAccesses in the order they are made, and one call
 * makes them look at their lists again. Registration belongs to one factory, so views from another
 * keep their old index. The remaining tests cover views that are not registered: one that holds on
 * to its list object, one that is the owner's list itself, and one that is made without a
 * comparer.
 */
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess;

public sealed class ZoneDataAccessFactoryTests
{
    private readonly ZoneDataAccessFactory _factory = new();
    private readonly List<Row> _rows = [new Row(1, 0)];
    private readonly List<EntityId> _ids = [new EntityId(1)];

    [Fact]
    public void Views_with_an_index_are_registered_in_the_order_made_and_the_others_are_not()
    {
        var keyed = _factory.CreateSingleContainerListResolver<Row, EntityId>(
            row => row.Id,
            () => _rows
        );
        var unique = _factory.SingleListUniqueKey<Row, EntityId>(row => row.Id, () => _rows, null);
        var first = _factory.CreateSetResolver(() => _ids);
        var second = _factory.CreateSetResolver(() => _ids);
        List<Stage> stages = [];
        var perStage = _factory.CompositeListUniqueKey<Row, EntityId, Stage>(
            () => stages,
            stage => stage.Rows,
            row => row.Id,
            (stage, key) => stage.Key == key
        );
        var perStageSet = _factory.CreateCompositeSet<Row, Stage, EntityId>(
            () => stages,
            stage => stage.Rows,
            (stage, key) => stage.Key == key
        );
        // The three views from here on are missing from the expected list below, so
        // InvalidateCaches does not reach them.
        _factory.SingleListDuplicateKey<Row, EntityId>(row => row.Id, () => _rows);
        _factory.CreateDuplicateKeysSingleContainerWrite<Row, EntityId>(
            row => row.Id,
            () => _rows,
            null
        );
        _factory.CreateSingleContainerIndexedListResolver(() => _rows);

        Assert.Equal<object>(
            [keyed, unique, first, second, perStage, perStageSet],
            _factory.CachedAccesses
        );
        // Two requests over the same list give two separate views, each with its own registration.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void InvalidateCaches_makes_every_registered_view_see_changes_made_past_it()
    {
        var set = _factory.CreateSetResolver(() => _ids);
        var keyed = _factory.SingleListUniqueKey<Row, EntityId>(row => row.Id, () => _rows, null);
        var other = new ZoneDataAccessFactory();
        var elsewhere = other.CreateSetResolver(() => _ids);
        // A factory with no views accepts the call and does nothing to the views of other
        // factories.
        new ZoneDataAccessFactory().InvalidateCaches();
        // Makes all three views build their index now; otherwise they would first read the lists
        // after the changes and the test would prove nothing.
        Assert.True(
            set.Contains(Rows.Id(1)) && keyed.Contains(Rows.Id(1)) && elsewhere.Contains(Rows.Id(1))
        );

        _ids.Add(Rows.Id(2));
        _rows.Add(new Row(2, 1));
        _factory.InvalidateCaches();

        Assert.True(set.Contains(Rows.Id(2)));
        Assert.True(keyed.Contains(Rows.Id(2)));
        // This view is registered with the other factory, so its index still dates from before id
        // 2 was added.
        Assert.False(elsewhere.Contains(Rows.Id(2)));
    }

    [Fact]
    public void A_per_stage_view_covers_a_stage_appended_later_from_the_first_stage_on()
    {
        List<Stage> stages = [new(1, new Row(10, 0))];
        var view = _factory.CompositeListUniqueKey<Row, EntityId, Stage>(
            () => stages,
            stage => stage.Fetch(),
            row => row.Id,
            (stage, key) => stage.Key == key
        );
        // Builds the index and fetches the rows of stage 1 for the first time.
        Assert.True(view.Contains(Rows.Id(10)));

        stages.Add(new Stage(2, new Row(20, 1)));
        _factory.InvalidateCaches();

        Assert.Equal(1, view.Get(Rows.Id(20)).Value);
        // The rebuild starts again at stage 1 and does not just add the new stage, hence one fetch
        // before and one after the invalidation.
        Assert.Equal(2, stages[0].Fetches);
    }

    [Fact]
    public void A_shared_key_view_keeps_the_list_object_it_was_made_over()
    {
        var owner = new Stage(1, new Row(5, 0));
        var view = _factory.SingleListDuplicateKey<Row, EntityId>(row => row.Id, owner.Fetch);

        owner.Rows.Add(new Row(5, 1));
        Assert.Equal([0, 1], Rows.Values(view.Get(Rows.Id(5))));
        // Gives the owner a new list object, which the view does not follow: it keeps answering
        // from the list it fetched once. Rows added to that first list, such as value 1 above,
        // were still seen.
        owner.Rows = [new Row(5, 2)];

        Assert.Equal([0, 1], Rows.Values(view.Get(Rows.Id(5))));
        Assert.Equal(1, owner.Fetches);
    }

    [Fact]
    public void The_indexed_list_is_the_owners_list_itself()
    {
        var list = _factory.CreateSingleContainerIndexedListResolver(() => _rows);

        list[0] = new Row(1, 9);

        // No wrapper lies between, so writes by index land directly in the owner's data.
        Assert.Same(_rows, list);
        Assert.Equal(9, _rows[0].Value);
    }

    [Fact]
    public void A_duplicate_key_view_without_a_comparer_uses_the_key_types_equality()
    {
        var view = _factory.CreateDuplicateKeysSingleContainerWrite<Row, EntityId>(
            row => row.Id,
            () => _rows,
            null
        );

        // A newly built EntityId matches the stored one by value, so a null comparer falls back to
        // the key type's own equality.
        Assert.True(view.Contains(new EntityId(1)));
        Assert.Single(view.Get(new EntityId(1)));
    }
}
