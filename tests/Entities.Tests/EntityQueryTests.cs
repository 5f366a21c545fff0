/*
 * Pins down which entities a query returns, in what order, and what may change while a pass is
 * running. The tests fill a fresh store through Unit and compare whole arrays, so both membership
 * and order count. A query is used in two ways: ToEntityArray, ToComponentArray and Count read it
 * in one go, while Pass walks it and lets the loop body create, delete and edit entities.
 */
namespace Brindor.Entities.Tests;

public sealed class EntityQueryTests
{
    private record struct Side(int Value);

    private record struct Group(long Value);

    private record struct Health(int Value);

    private record struct Dead;

    private readonly EntityStore _store = new();

    /// <summary>
    /// Units share Side, Group and Health; only dead ones carry the Dead tag, which gives Without
    /// something to exclude.
    /// </summary>
    private Entity Unit(int side, long group, bool dead = false)
    {
        var entity = _store.Create();
        _store.Add(entity, new Side(side));
        _store.Add(entity, new Group(group));
        _store.Add(entity, new Health(10));
        if (dead)
            _store.Add<Dead>(entity);
        return entity;
    }

    [Fact]
    public void A_query_keeps_the_entities_with_every_required_component_none_excluded_and_the_filtered_values()
    {
        var a = Unit(0, 1);
        var b = Unit(1, 2);
        Unit(0, 1, dead: true);
        var d = Unit(0, 3);
        // Has a Side but no Health, so the query must leave it out.
        _store.Add(_store.Create(), new Side(0));
        var query = _store.Query().With<Health>().With<Side>().Without<Dead>();

        Assert.Equal([a, b, d], query.ToEntityArray());
        query.SetFilter(new Side(0));
        Assert.Equal([a, d], query.ToEntityArray());
        // Group is not among the required components, yet it can be filtered on.
        query.SetFilter(new Group(3));
        Assert.Equal([d], query.ToEntityArray());
        query.SetFilter(new Side(1));
        // The Group filter still holds beside the new Side filter: b has side 1 but group 2, so
        // nothing is left.
        Assert.Equal(0, query.Count());
        query.ResetFilter();
        Assert.Equal(3, query.Count());
        Assert.Equal([new Side(0), new Side(1), new Side(0)], query.ToComponentArray<Side>());
    }

    [Fact]
    public void Two_queries_over_the_same_entities_list_them_in_the_same_order_after_slots_are_used_again()
    {
        var units = Enumerable.Range(0, 6).Select(i => Unit(i % 2, i)).ToList();
        // Two holes are made and then filled by two new units, leaving 6. The two queries ask for
        // different components, so equal arrays show that the order does not depend on what is
        // asked for.
        _store.Delete(units[1]);
        _store.Delete(units[4]);
        Unit(0, 9);
        Unit(1, 10);

        var byHealth = _store.Query().With<Health>().ToEntityArray();
        var bySide = _store.Query().With<Group>().With<Side>().ToEntityArray();

        Assert.Equal(byHealth, bySide);
        Assert.Equal(6, byHealth.Length);
    }

    [Fact]
    public void A_pass_visits_the_entities_it_began_with_skips_those_deleted_meanwhile_and_nests()
    {
        var a = Unit(0, 1);
        var b = Unit(0, 2);
        var c = Unit(1, 3);
        var query = _store.Query().With<Health>();
        var visited = new List<Entity>();
        var inner = 0;

        foreach (var entity in query.Pass())
        {
            visited.Add(entity);
            if (entity == a)
            {
                // Done while the outer pass stands on a: b must be skipped when its turn comes,
                // and the new unit must not be visited.
                _store.Delete(b);
                Unit(1, 4);
            }
            // Each inner pass starts after the change and sees a, c and the new unit. The outer
            // pass visits two entities, so the count is 2 * 3 = 6.
            foreach (var other in query.Pass())
                inner++;
            _store.Ref<Health>(entity).Value = 1;
        }

        Assert.Equal([a, c], visited);
        Assert.Equal(6, inner);
        Assert.Equal(1, _store.Get<Health>(c).Value);
    }

    [Fact]
    public void A_value_written_after_its_component_was_removed_does_not_come_back()
    {
        var a = Unit(0, 1);
        foreach (var entity in _store.Query().With<Health>().Pass())
        {
            ref var health = ref _store.Ref<Health>(entity);
            _store.Remove<Health>(entity);
            // The reference outlives the component and can still be written through. Adding Health
            // again must give the default 0 and not this 99.
            health.Value = 99;
        }

        Assert.False(_store.Has<Health>(a));
        _store.Add<Health>(a);
        Assert.Equal(0, _store.Get<Health>(a).Value);
    }
}
