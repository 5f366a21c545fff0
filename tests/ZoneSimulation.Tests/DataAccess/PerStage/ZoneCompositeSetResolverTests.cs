/*
 * Checks a set whose items are spread over the id lists of several stages, as built by
 * ZoneDataAccessFactory.CreateCompositeSet. Set() makes a view over _stages, the tests change
 * items through it, and the checks look at both the view and the lists below it. xUnit makes a new
 * instance of the class for each test, so changed lists do not leak between tests.
 */
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Tests.DataAccess.PerStage;

public sealed class ZoneCompositeSetResolverTests
{
    private sealed class IdStage(uint key, params uint[] ids)
    {
        public EntityId Key { get; } = new(key);

        public List<EntityId> Ids { get; } = [.. ids.Select(id => new EntityId(id))];
    }

    /// <summary>
    /// Stage 2 starts empty, so a walk must pass over it; the flat order is 10, 11, 30.
    /// </summary>
    private readonly List<IdStage> _stages = [new(1, 10, 11), new(2), new(3, 30)];

    private IZoneCompositeSetWriteAccess<EntityId, EntityId> Set() =>
        new ZoneDataAccessFactory().CreateCompositeSet<EntityId, IdStage, EntityId>(
            () => _stages,
            stage => stage.Ids,
            (stage, key) => stage.Key == key
        );

    [Fact]
    public void Add_puts_a_new_item_last_in_its_stage_and_refuses_one_any_stage_holds()
    {
        var set = Set();

        set.Add(Rows.Id(20), Rows.Id(2));
        // Item 30 is already held and container 9 does not exist, yet the duplicate is reported:
        // the item is tested before the stage is looked up.
        var held = Assert.Throws<ZoneSimulationException>(() => set.Add(Rows.Id(30), Rows.Id(9)));
        var stage = Assert.Throws<ZoneSimulationException>(() => set.Add(Rows.Id(40), Rows.Id(9)));

        Assert.Equal([Rows.Id(20)], _stages[1].Ids);
        Assert.True(set.Contains(Rows.Id(20)));
        Assert.Equal(
            "Cannot add EntityId with id: EntityId: 30, because it already exists",
            held.Message
        );
        Assert.Equal("ContainerKey EntityId: 9 not found in CompositeResolver", stage.Message);
        // Three starting items plus 20 make 4; neither refused add left anything behind.
        Assert.Equal(4, set.GetAll().Count);
    }

    [Fact]
    public void An_item_held_twice_is_removed_from_its_last_place_first()
    {
        // Item 30 now sits in stages 1 and 3, so each Remove has to choose one place.
        _stages[0].Ids.Add(Rows.Id(30));
        var set = Set();

        set.Remove(Rows.Id(30));
        Assert.Equal([Rows.Id(10), Rows.Id(11), Rows.Id(30)], _stages[0].Ids);
        Assert.Empty(_stages[2].Ids);
        set.Remove(Rows.Id(30));
        var error = Assert.Throws<ZoneSimulationException>(() => set.Remove(Rows.Id(30)));
        set.RemoveIfPresent(Rows.Id(30));

        Assert.Equal([Rows.Id(10), Rows.Id(11)], _stages[0].Ids);
        Assert.Equal(
            "Cannot remove EntityId with id: EntityId: 30, because it does not exists",
            error.Message
        );
    }

    [Fact]
    public void Clear_empties_every_stage_and_former_items_can_come_back()
    {
        var set = Set();
        var all = set.GetAll();

        set.Clear();
        Assert.All(_stages, stage => Assert.Empty(stage.Ids));
        Assert.False(set.Contains(Rows.Id(10)));
        set.Add(Rows.Id(10), Rows.Id(3));

        // The result was taken while the set held 10, 11 and 30, so GetAll follows later changes
        // and is no snapshot.
        Assert.Equal([Rows.Id(10)], all);
        Assert.Equal([Rows.Id(10)], set);
    }

    [Fact]
    public void A_walk_goes_stage_by_stage_and_fails_after_an_add_to_the_stage_under_walk()
    {
        var set = Set();
        Assert.Equal([Rows.Id(10), Rows.Id(11), Rows.Id(30)], set);

        using var walk = set.GetEnumerator();
        walk.MoveNext();
        // The walk stands on item 10 in the list of stage 1, and this add changes that same list,
        // which makes its enumerator invalid.
        set.Add(Rows.Id(12), Rows.Id(1));

        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
    }

    [Fact]
    public void A_release_before_the_first_step_leaves_a_walk_of_every_member() =>
        Assert.Equal([Rows.Id(10), Rows.Id(11), Rows.Id(30)], Rows.WalkAfterEarlyRelease(Set()));
}
