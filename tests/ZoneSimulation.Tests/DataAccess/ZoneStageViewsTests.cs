/*
 * Checks views that present records kept in per-stage lists as one keyed table, where a caller
 * reads by record key and names a stage when adding. The tests build a view through the factory,
 * write through it, and then read the state's own lists to see where the write landed. The last
 * test replaces the stages with a container of its own over a copied list. xUnit constructs the
 * class anew for each test, so factory caches and state start fresh.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.DataAccess;

public sealed class ZoneStageViewsTests
{
    private static ZoneStageState Stage(uint id, params uint[] entities) =>
        new()
        {
            EntityId = new EntityId(id),
            ZoneTypeData =
            [
                .. entities.Select(e => new ZoneTypeState { EntityId = new EntityId(e) }),
            ],
        };

    private readonly ZoneDataAccessFactory _factory = new();
    private readonly ZoneStateContainer _state = new(
        [Stage(1, 10), Stage(2, 20)],
        new ZonePlayerState()
    );

    /// <summary>
    /// The first selector says where a stage keeps its records and the second which member is their
    /// key. One call leaves one entry in CachedAccesses, which the first test counts.
    /// </summary>
    private IZoneCompositeListWriteAccess<ZoneTypeState, EntityId, EntityId> Types() =>
        _factory.CreateZoneDataAccess<ZoneTypeState, EntityId>(
            _state,
            stage => stage.ZoneTypeData,
            t => t.EntityId
        );

    [Fact]
    public void A_record_added_to_a_chosen_stage_is_found_changed_and_removed_there()
    {
        var types = Types();

        // Add needs the stage id to choose a list, whereas Set and Remove find the stage from the
        // record's own key.
        types.Add(new ZoneTypeState { EntityId = new EntityId(21) }, new EntityId(2));
        types.Set(
            new ZoneTypeState
            {
                EntityId = new EntityId(21),
                ZoneType = ZoneTypeNames.Key.Apartment,
            }
        );

        Assert.Equal([20u, 21u], _state.Stages[1].ZoneTypeData.Select(t => t.EntityId.Id));
        Assert.Equal(ZoneTypeNames.Key.Apartment, types.Get(new EntityId(21)).ZoneType);
        types.Remove(new EntityId(20));
        Assert.Equal([21u], _state.Stages[1].ZoneTypeData.Select(t => t.EntityId.Id));
        Assert.Single(_factory.CachedAccesses);
    }

    [Fact]
    public void A_stage_matches_a_container_key_by_id_alone()
    {
        var types = Types();
        var sameIdOtherKey = new EntityId(2) { Key = 77 };

        types.Add(new ZoneTypeState { EntityId = new EntityId(22) }, sameIdOtherKey);

        Assert.Equal(2, _state.Stages[1].ZoneTypeData.Count);
    }

    [Fact]
    public void Stages_appended_to_the_running_state_are_found_after_the_caches_are_dropped()
    {
        var types = Types();
        // This lookup runs while stage 3 is still missing, so InvalidateCaches has to come after
        // the append for the same view to look again.
        Assert.False(types.Contains(new EntityId(30)));

        _state.Stages.Add(Stage(3, 30));
        _factory.InvalidateCaches();

        Assert.True(types.Contains(new EntityId(30)));
        Assert.Equal([10u, 20u, 30u], types.GetList().Select(t => t.EntityId.Id));
    }

    [Fact]
    public void A_keyed_container_over_a_copy_keeps_writes_away_from_the_state()
    {
        _state
            .Stages[0]
            .Locations.Add(new ZoneLocationState { EntityId = new EntityId(10), X = 1 });
        // The collection expression creates a new list, so replacing or adding an entry in it
        // leaves the stage's Locations list as it was.
        var copy = new KeyContainerClass<ZoneLocationState, EntityId>
        {
            Key = new EntityId(1),
            Data = [.. _state.Stages.SelectMany(stage => stage.Locations)],
        };
        List<KeyContainerClass<ZoneLocationState, EntityId>> containers = [copy];
        var locations = _factory.CreateZoneCompositeListResolver<
            ZoneLocationState,
            EntityId,
            EntityId,
            KeyContainerClass<ZoneLocationState, EntityId>
        >(() => containers, container => container.Data, location => location.EntityId);

        locations.Set(new ZoneLocationState { EntityId = new EntityId(10), X = 5 });
        locations.Add(new ZoneLocationState { EntityId = new EntityId(11) }, new EntityId(1));

        Assert.Equal(5, locations.Get(new EntityId(10)).X);
        Assert.Equal(1, _state.Stages[0].Locations[0].X);
        Assert.Single(_state.Stages[0].Locations);
        // Key 1 has a container and key 2 has none, so the add throws instead of creating one.
        Assert.Throws<ZoneSimulationException>(() =>
            locations.Add(new ZoneLocationState { EntityId = new EntityId(12) }, new EntityId(2))
        );
    }
}
