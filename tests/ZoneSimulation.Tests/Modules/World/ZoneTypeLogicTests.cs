/*
 * Checks how an entity's type is looked up when both the design and the saved state can name it,
 * and how far a merely designed entity counts as existing. The constructor sets up the cases
 * before Start: a tree placed by the design, ids the design only reserves, and state records in
 * two stages. The tests then only read from the simulation, so they can rely on the same set-up. A
 * last test covers the weather.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.World;

public sealed class ZoneTypeLogicTests
{
    private readonly WorldZone _zone = new();
    private readonly EntityId _placedTree;
    private readonly EntityId _reservedTree = new(20);

    public ZoneTypeLogicTests()
    {
        _placedTree = _zone.Place(10, Tree, _zone.Group(1, 0, 0, 1));
        _zone.Reserve(_reservedTree.Id, Tree);
        _zone.Reserve(21, Bridge);
        // A state record that the design also names: the design's type wins.
        _zone.HomeState.ZoneTypeData.AddRange([
            new ZoneTypeState { EntityId = new EntityId(30), ZoneType = Tree },
            new ZoneTypeState { EntityId = new EntityId(31), ZoneType = Rock },
            new ZoneTypeState { EntityId = _reservedTree, ZoneType = Bush },
        ]);
        _zone.MeadowState.ZoneTypeData.Add(
            new ZoneTypeState { EntityId = new EntityId(32), ZoneType = Tree }
        );
        _zone.Start();
    }

    [Fact]
    public void The_design_names_the_type_first_and_the_state_tells_what_exists()
    {
        var types = _zone.Simulation.ZoneType;

        Assert.Equal(Tree, types.Get(_reservedTree));
        Assert.Equal(Tree, types.Get(_placedTree));
        // The placed tree has a type from the design but no state record, so it does not exist
        // yet.
        Assert.False(types.Exists(_placedTree));
        // Records of Home come before those of Meadow. Id 20 is missing because its state record
        // says Bush, although Get answers Tree for it.
        Assert.Equal([new(30), new(32)], types.GetAllExisting(Tree));
        Assert.Equal([new(30), new(32), _placedTree], types.GetAll(Tree));
        // A zero-based position among the existing entities of the same type: 30 is at 0 and 32 at
        // 1.
        Assert.Equal(1, types.GetIndexInOrder(new EntityId(32)));
        Assert.Equal(new EntityId(30), types.TryGetFirstExisting(Tree));
        Assert.Equal(EntityId.Invalid, types.TryGetFirstExisting(Bench));
        // No bridge exists yet: the first one the design reserves answers, but only as a design id.
        Assert.Equal(EntityId.Invalid, types.TryGetFirstExisting(Bridge));
        Assert.Equal(new EntityId(21), types.TryGetFirst(Bridge));
        Assert.Equal(new EntityId(30), types.TryGetFirst(Tree));
        // Four state records and three design ids make 7, with id 20 counted on both sides.
        // Without the reserved ids 20 and 21 it is 5.
        Assert.Equal(7, types.GetList(excludeNonPrePlaced: false).Count);
        Assert.Equal(5, types.GetList(excludeNonPrePlaced: true).Count);
    }

    [Fact]
    public void Unknown_ids_and_types_are_refused_with_their_names()
    {
        var types = _zone.Simulation.ZoneType;

        Assert.Equal(
            "Could not find ZoneType for id: EntityId: 99",
            Assert.Throws<ZoneSimulationException>(() => types.Get(new EntityId(99))).Message
        );
        // The placed tree has a type but no place in the order, since only existing entities are
        // counted.
        Assert.Equal(
            "Invalid EntityId: 10",
            Assert.Throws<ZoneSimulationException>(() => types.GetIndexInOrder(_placedTree)).Message
        );
        // Bench is a test alias, and the message prints the type name behind it.
        Assert.Equal(
            "Could not find ZoneType: Coupon",
            Assert.Throws<ZoneSimulationException>(() => types.GetFirst(Bench)).Message
        );
    }

    [Fact]
    public void The_weather_is_always_sunny_and_never_in_the_way()
    {
        var weather = _zone.Simulation.Weather;

        // The two times lie 49 hours apart, well beyond the duration of 10 hours, so equal results
        // show that time plays no part.
        Assert.Equal(weather.GetCurrentWeather(At(1)), weather.GetCurrentWeather(At(50)));
        Assert.Equal(TimeSpan.FromHours(10), weather.GetCurrentWeather(At(1)).Duration);
        Assert.True(weather.IsCorrectWeather(new EntityId(404), At(1)));
        Assert.Empty(weather.GetForecastFor(At(1)));
    }
}
