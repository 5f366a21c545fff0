/*
 * Checks how the location logic maps grid cells to world positions and back, how a child item
 * takes its place from its parent, and what a stage switch or a move between stages changes. The
 * tests fill the config or player data of a WorldZone, call Start, act through Run or
 * ExecuteZoneAction, and then read the simulation, the state and the recorded calls. Set-up has to
 * come before Start. xUnit builds a new instance for each test case, so no zone is shared between
 * them.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;

namespace Brindor.ZoneSimulation.Tests.Modules.World;

public sealed class ZoneLocationLogicTests
{
    private readonly WorldZone _zone = new();

    /// <summary>
    /// The numbers fit an origin of (10, 20) and cells of 0.5: x = 10 + (4 + 2/2) * 0.5 = 12.5 and
    /// z = 20 + (6 + 1/2) * 0.5 = 23.25. One turn swaps width and height, giving 10 + 4.5 * 0.5 =
    /// 12.25 and 20 + 7 * 0.5 = 23.5. Rotation -1 must give the same result as no turn.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2, 1, 0, 12.5f, 23.25f)]
    [InlineData(4, 6, 2, 1, 1, 12.25f, 23.5f)]
    [InlineData(4, 6, 2, 1, -1, 12.5f, 23.25f)]
    [InlineData(0, 0, 1, 1, 0, 10.25f, 20.25f)]
    public void A_footprint_stands_at_the_centre_of_its_turned_cells(
        int x,
        int y,
        int width,
        int height,
        int rotation,
        float worldX,
        float worldZ
    )
    {
        var location = _zone.Start().Location;

        Assert.Equal(
            new ZoneVector3(worldX, 0, worldZ),
            location.GetPosition(Meadow, x, y, width, height, rotation)
        );
    }

    /// <summary>
    /// From origin 10 with cells of 0.5, 9.75 gives -0.5, which truncates towards zero to column 0,
    /// while 9.5 gives exactly -1 and is outside. At the far side 14.99 gives 9.98, so column 9,
    /// and 15 gives 10, past the edge. A column of -1 in the data means that Cell.Invalid is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(9.75f, 0)]
    [InlineData(9.5f, -1)]
    [InlineData(14.99f, 9)]
    [InlineData(15f, -1)]
    public void World_positions_fall_into_cells_by_truncation(float worldX, int column)
    {
        var location = _zone.Start().Location;

        var cell = location.GetCell(Meadow, worldX, 20.25f);

        Assert.Equal(column < 0 ? Cell.Invalid : new Cell(column, 0), cell);
    }

    [Fact]
    public void A_child_stands_at_its_parent_cell_plus_the_child_offset_and_turns_with_it()
    {
        var factory = _zone.Reserve(1001, Bench);
        _zone.Config.ChildOffsetConfig.Add(
            new ZoneChildOffsetConfig
            {
                ZoneType = Bench,
                X = 1,
                Y = -1,
            }
        );
        _zone.Start();
        EntityId item = default;
        _zone.Run(zone =>
        {
            // The entity created here takes the reserved id, so the next call can address it as
            // factory.
            zone.EntityManager.CreateEntityInStage(Bench, Meadow);
            zone.LocationLogic.SetLocationFromUserInput(
                factory,
                new ZoneLocationState
                {
                    StageId = Meadow,
                    X = 3,
                    Y = 4,
                    FootprintRotation = 3,
                    ViewRotation = 15,
                }
            );
            item = zone.EntityManager.CreateResourceFactoryItem(Tree, factory, Meadow);
        });
        var location = _zone.Simulation.Location;

        var data = location.GetLocationData(item);

        // The item's data names the factory as its entity. Its cell is (3, 4) plus (1, -1), which
        // is (4, 3): the footprint rotation of 3 does not turn the offset.
        Assert.Equal((factory, Meadow, 4, 3), (data.EntityId, data.StageId, data.X, data.Y));
        Assert.Equal(new Cell(4, 3), location.GetCell(item));
        // Three quarter turns of 90 degrees plus the view rotation of 15 give 285.
        Assert.Equal(285f, location.GetRotation(item));
        Assert.Equal(Meadow, location.GetStageIdOfEntityId(item));
    }

    [Fact]
    public void Switching_to_the_current_stage_still_tells_the_quests_and_announces_it()
    {
        _zone.Player.CurrentStage = Home;
        _zone.Player.StageData.Add(new ZoneStageMetaState { StageId = Home });
        _zone.Start();

        _zone.Simulation.ExecuteZoneAction(
            new ZoneSwitchStageAction { StageId = Home, ExecutionTime = At(3) }
        );

        Assert.Equal(
            [new ZoneStageSwitchedEvent(Home, Home)],
            _zone.Published<ZoneStageSwitchedEvent>()
        );
        // The order counts: the quest action is reported before the stage entry.
        Assert.Equal(
            [
                "ActionPerformed(QuestActionSwitchStage, None, EntityId: 804069914, EntityId: 0, 1)",
                "StageEntered(EntityId: 804069914)",
            ],
            _zone.Calls
        );
        Assert.Equal(At(3), _zone.Player.StageData[0].LastVisited);
    }

    [Fact]
    public void A_switch_to_a_stage_that_cannot_be_visited_changes_nothing()
    {
        _zone.Player.CurrentStage = Home;
        _zone.Start();
        // Taken after Start, so that only the refused switch could make the two snapshots differ.
        var before = _zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Simulation.ExecuteZoneAction(
                new ZoneSwitchStageAction { StageId = Meadow, ExecutionTime = At(3) }
            )
        );

        Assert.Equal(before, _zone.Snapshot());
        Assert.Empty(_zone.Hub.Published);
        Assert.Empty(_zone.Calls);
    }

    [Fact]
    public void Moving_a_record_to_another_stage_keeps_it_in_the_list_that_held_it()
    {
        _zone.Reserve(1001, Bench);
        _zone.Start();
        EntityId bench = default;

        _zone.Run(zone =>
        {
            bench = zone.EntityManager.CreateEntityInStage(Bench, Home);
            zone.LocationLogic.ChangeExistingLocation(bench, 2, 3, 1, 0, Meadow);
            // An id without a location must be passed over: no exception, and no second record for
            // Assert.Single to find.
            zone.LocationLogic.ChangeExistingLocation(new EntityId(999), 2, 3, 1, 0, Meadow);
        });

        // Only the record's StageId changes, so a list held by Home can contain a location in
        // Meadow. The stage has to be read from the record, not from the list it lies in.
        Assert.Equal(Meadow, Assert.Single(_zone.HomeState.Locations).StageId);
        Assert.Equal(Meadow, _zone.Simulation.Location.GetStage(bench));
    }
}
