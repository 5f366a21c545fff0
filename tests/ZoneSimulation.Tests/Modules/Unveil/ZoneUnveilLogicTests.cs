/*
 * Checks how fog is lifted from a stage: removing an obstacle unveils neighbouring groups,
 * publishes events, reports to other features and changes what the grid and the unveil queries
 * answer. The constructor builds the meadow through WorldZone, starts the simulation, makes the
 * tree active and then empties the recorded events and calls, so that a test sees its own effects.
 * Changes go through UnveilLogic inside Run, while questions go to UnveilInfo outside it. xUnit
 * builds a new instance for each test case, so no state passes between them.
 */
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Tests.Modules.World;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Unveil;

/// <summary>
/// The meadow's fog: G1 (row 0) is unveiled and holds a tree; its neighbours are G2 (row 1, a bush, on to G3) and G4
/// (row 4, a rock); G3 (row 2) holds a tree and a hidden bush and leads on to G5 (row 3), which is flagged as a blocker
/// and is the only way to G6 (row 5).
/// </summary>
public sealed class ZoneUnveilLogicTests
{
    private readonly WorldZone _zone = new();
    private readonly UnveilGroupId _g1,
        _g2,
        _g3,
        _g4,
        _g5,
        _g6;
    private readonly EntityId _tree,
        _bush,
        _farTree,
        _hidden,
        _rock;

    public ZoneUnveilLogicTests()
    {
        _g1 = _zone.Group(1, 0, 0, 10, neighbours: [2, 4]);
        _g2 = _zone.Group(2, 0, 1, 10, neighbours: [1, 3]);
        _g3 = _zone.Group(3, 0, 2, 10, neighbours: [2, 5]);
        _g5 = _zone.Group(5, 0, 3, 10, ZoneStageUnveilGroupFlags.ContainsBlocker, [3, 6]);
        _g6 = _zone.Group(6, 0, 5, 10, neighbours: [5]);
        _g4 = _zone.Group(4, 0, 4, 10, neighbours: [1]);
        _tree = _zone.Place(10, Tree, _g1);
        _bush = _zone.Place(11, Bush, _g2, y: 1);
        _farTree = _zone.Place(12, Tree, _g3, y: 2);
        _hidden = _zone.Place(13, Bush, _g3, x: 1, y: 2, hidden: true);
        _rock = _zone.Place(14, Rock, _g4, y: 4);
        _zone.MeadowState.UnveiledGroups.Add(_g1);
        _zone.Start();
        _zone.Run(zone => zone.UnveilLogic.UnveilEntity(_tree));
        // Unveiling the tree publishes events of its own. Left in the list, they would make the
        // Assert.Single checks of the tests find two events instead of one.
        _zone.Hub.Published.Clear();
        _zone.Calls.Clear();
    }

    [Fact]
    public void Clearing_a_group_unveils_its_neighbours_depth_first_and_stops_at_groups_with_obstacles()
    {
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);
        // Cell (5, 1) lies in the row of G2, which is still veiled.
        Assert.Equal(ZoneGridFlags.Blocked, grid[5, 1]);
        var order = new List<string>();
        _zone.Hub.Subscribe<UnveilGroupDiscoveredEvent>(_ => order.Add("groups"));
        _zone.Hub.Subscribe<WorldObjectsCreatedEvent>(_ => order.Add("objects"));
        _zone.Hub.Subscribe<WorldObjectRemovedEvent>(_ => order.Add("removed"));

        _zone.Run(zone => zone.UnveilLogic.RemoveEntity(_tree));

        var discovered = Assert.Single(_zone.Published<UnveilGroupDiscoveredEvent>());
        Assert.Equal(Meadow, discovered.StageId);
        // From G1 the walk enters G2, passes through it because a bush is no obstacle, reaches G3
        // and then returns for G4; breadth first would give G2, G4, G3. G3 is unveiled itself, but
        // its tree ends the walk there, so G5 stays veiled.
        Assert.Equal([_g2, _g3, _g4], discovered.Groups);
        // The hidden bush of G3 is missing here although its group is now unveiled.
        Assert.Equal(
            [_bush, _farTree, _rock],
            Assert.Single(_zone.Published<WorldObjectsCreatedEvent>()).Entities
        );
        Assert.Equal(["groups", "objects", "removed"], order);
        Assert.Equal([_g1, _g2, _g3, _g4], _zone.MeadowState.UnveiledGroups);
        Assert.Equal([_bush, _farTree, _rock], _zone.MeadowState.ActiveEntities);
        Assert.Equal([_tree], _zone.MeadowState.RemovedEntities);
        Assert.False(_zone.Simulation.ZoneType.Exists(_hidden));
        Assert.False(_zone.Simulation.UnveilInfo.IsGroupUnveiled(_g5));
        // Reads of a Data property on a fake are recorded as calls too; dropping them leaves the
        // notifications at fixed positions.
        var calls = _zone.Calls.Where(c => c != "get_Data()").ToList();
        Assert.Equal(
            "BuildingsUnveiled(System.Collections.Generic.List`1[System.ValueTuple`2[Brindor.ZoneSimulation.Ids.EntityId,Brindor.ZoneSimulation.Catalogue.ZoneTypeNames+Key]])",
            calls[0]
        );
        // The bush appears under its key, Idle, and its id, 11.
        Assert.Equal(
            "ActionPerformed(QuestActionEntityUnveiled, Idle, EntityId: 0, EntityId: 11, 1)",
            calls[1]
        );
        // The grid follows the fog from the next request on.
        Assert.Same(grid, _zone.Simulation.Grid.GetGrid(Meadow));
        Assert.Equal(ZoneGridFlags.Usable, grid[5, 1]);
        Assert.True(_zone.Simulation.UnveilInfo.IsCellUnveiled(Meadow, new Cell(5, 4)));
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 0)]
    [InlineData(10, 0)]
    [InlineData(0, 10)]
    [InlineData(10, 10)]
    public void A_cell_off_the_stage_reads_as_veiled(int x, int y)
    {
        var unveil = _zone.Simulation.UnveilInfo;

        Assert.False(unveil.IsCellUnveiled(Meadow, new Cell(x, y)));
        // The index is x + 10 * y on a stage 10 cells wide, so (-1, 0) gives -1 and (0, 10) gives
        // 100, both outside 0 to 99. (10, 0) gives 10, the index of cell (0, 1), which is veiled
        // because it belongs to G2.
        Assert.False(unveil.IsCellIndexUnveiled(Meadow, x + (10 * y)));
        Assert.True(unveil.IsCellUnveiled(Meadow, new Cell(0, 0)));
    }

    [Fact]
    public void Removing_an_object_twice_or_one_of_no_group_is_refused_before_any_change()
    {
        _zone.Run(zone => zone.UnveilLogic.RemoveEntity(_tree));
        _zone.Reserve(1001, Bench);
        EntityId bench = default;
        _zone.Run(zone => bench = zone.EntityManager.CreateEntityInStage(Bench, Meadow));
        // Taken after the first removal and the bench's creation, so the comparison covers the two
        // refused calls alone.
        var before = _zone.Snapshot();

        var twice = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.UnveilLogic.RemoveEntity(_tree))
        );
        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone => zone.UnveilLogic.RemoveEntity(bench))
        );

        Assert.Equal(
            "Cannot remove entity, because it was already removed: AppleJuice, EntityId: 10",
            twice.Message
        );
        Assert.Equal(before, _zone.Snapshot());
    }

    [Fact]
    public void A_hidden_object_is_unveiled_alone_later_and_an_active_one_is_not_unveiled_again()
    {
        _zone.Run(zone => zone.UnveilLogic.RemoveEntity(_tree));
        _zone.Hub.Published.Clear();

        _zone.Run(zone =>
        {
            zone.UnveilLogic.UnveilEntity(_hidden);
            zone.UnveilLogic.UnveilEntity(_hidden);
            zone.UnveilLogic.UnveilEntity(_bush);
        });

        // Three unveil calls lead to one event of each kind: the second call for the hidden bush
        // and the one for the active bush publish neither. The group list is empty because G3 was
        // already unveiled.
        Assert.Empty(Assert.Single(_zone.Published<UnveilGroupDiscoveredEvent>()).Groups);
        Assert.Equal(
            [_hidden],
            Assert.Single(_zone.Published<WorldObjectsCreatedEvent>()).Entities
        );
        Assert.True(_zone.Simulation.UnveilInfo.IsEntityUnveiled(_hidden));
    }

    [Fact]
    public void A_group_is_cleared_once_its_last_obstacle_is_gone_and_a_blocker_group_never_is()
    {
        var unveil = _zone.Simulation.UnveilInfo;

        Assert.False(unveil.IsUnveilGroupCleared(_g1));
        // G2 is still veiled but counts as cleared, since a bush is no obstacle. G5 holds no
        // object at all and is kept uncleared by its ContainsBlocker flag.
        Assert.True(unveil.IsUnveilGroupCleared(_g2));
        Assert.False(unveil.IsUnveilGroupCleared(_g5));
        var members = unveil.GetEntitiesInUnveilGroup(_g1);
        _zone.Run(zone => zone.UnveilLogic.RemoveEntity(_tree));
        Assert.True(unveil.IsUnveilGroupCleared(_g1));
        // The collection was fetched before the removal and is empty now, so it follows later
        // changes; a caller that needs the old members has to copy them.
        Assert.Empty(members);
        Assert.Empty(unveil.GetEntitiesInUnveilGroup(new UnveilGroupId(99)));
        Assert.Throws<ZoneSimulationException>(() =>
            unveil.IsUnveilGroupCleared(new UnveilGroupId(99))
        );
    }

    [Fact]
    public void Guidance_names_the_obstacles_of_the_nearest_unveiled_groups_and_does_not_cross_blocker_groups()
    {
        var unveil = _zone.Simulation.UnveilInfo;

        Assert.Equal([_tree], unveil.GetGuidanceEntities(_g1));
        Assert.Equal([_tree], unveil.GetGuidanceEntities(_g3));
        // The search goes from G5 over G3 and G2 to G1, the one unveiled group. Starting in a
        // blocker group is allowed, but G6 can leave only through G5, so it finds nothing.
        Assert.Equal([_tree], unveil.GetGuidanceEntities(_g5));
        Assert.Empty(unveil.GetGuidanceEntities(_g6));
        Assert.Equal(_g3, unveil.GetUnveilGroup(Meadow, new Cell(4, 2)));
        // Row 7 belongs to no group, which yields Invalid rather than an exception.
        Assert.Equal(UnveilGroupId.Invalid, unveil.GetUnveilGroup(Meadow, new Cell(4, 7)));
        Assert.False(unveil.IsCellUnveiled(Home, new Cell(0, 0)));
    }
}
