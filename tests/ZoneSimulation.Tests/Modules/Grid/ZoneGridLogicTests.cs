/*
 * Verifies the marks a stage's grid carries for unveiled ground and placed objects, and that
 * updating them in place gives the same cells as preparing the grid anew. The constructor lays out
 * three rows of ground on the meadow and puts a bench at (1, 0). Tests move, store or place
 * benches and then compare the kept cells with those found after InvalidateCache. As the cache
 * refills the same grid object, cells have to be copied before invalidating, or they would be
 * compared with themselves.
 */
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Tests.Modules.World;
using static Brindor.ZoneSimulation.Tests.Modules.World.WorldZone;
using Flags = Brindor.ZoneSimulation.Config.Grid.ZoneGridFlags;

namespace Brindor.ZoneSimulation.Tests.Modules.Grid;

public sealed class ZoneGridLogicTests
{
    private readonly WorldZone _zone = new();
    private readonly EntityId _bench;

    /// <summary>Row 0 is unveiled, row 1 veiled, row 2 unveiled but not for building; a bench is placed at (1, 0).</summary>
    public ZoneGridLogicTests()
    {
        var open = _zone.Group(1, 0, 0, 10);
        _zone.Group(2, 0, 1, 10);
        var shore = _zone.Group(3, 0, 2, 10, ZoneStageUnveilGroupFlags.BlockBuilding);
        _zone.MeadowState.UnveiledGroups.AddRange([open, shore]);
        _bench = _zone.Reserve(1001, Bench);
        // Free for benches placed later.
        _zone.Reserve(1002, Bench);
        _zone.Start();
        // The entity has to exist before its location can be changed. Creating it takes the
        // reserved id, which is why _bench can be used straight away.
        _zone.Run(zone =>
        {
            zone.EntityManager.CreateEntityInStage(Bench, Meadow);
            zone.LocationLogic.ChangeExistingLocation(_bench, 1, 0, 0, 0, Meadow);
        });
    }

    [Fact]
    public void A_grid_is_usable_only_on_unveiled_groups_open_for_building_and_blocked_under_objects()
    {
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);

        // Usable describes the ground and Blocked what stands in the way, so the bench's cell
        // carries both. Veiled ground and ground closed to building are Blocked without Usable,
        // and row 3 belongs to no group and has no flag at all.
        Assert.Equal([Flags.Usable, Flags.Usable | Flags.Blocked, Flags.Usable], Row(grid, 0)[..3]);
        Assert.All(Row(grid, 1), cell => Assert.Equal(Flags.Blocked, cell));
        Assert.All(Row(grid, 2), cell => Assert.Equal(Flags.Blocked, cell));
        Assert.All(Row(grid, 3), cell => Assert.Equal(Flags.InvalidCell, cell));
    }

    [Fact]
    public void A_turn_in_place_marks_the_new_cells_and_the_grid_agrees_with_a_fresh_preparation()
    {
        // The fixture's bench covers one cell, on which a turn would change nothing. At 2 by 1 it
        // covers (1, 0) and (2, 0), and after a quarter turn (1, 0) and (1, 1).
        _zone.Config.FootprintConfig.RemoveAll(f => f.ZoneType == Bench);
        _zone.Config.FootprintConfig.Add(
            new()
            {
                ZoneType = Bench,
                GridSizeX = 2,
                GridSizeY = 1,
                CanBeMoved = true,
            }
        );
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);

        _zone.Simulation.ExecuteZoneAction(
            new ZoneMoveObjectOnGridAction
            {
                Id = _bench,
                TargetGridId = Meadow,
                CellX = 1,
                CellY = 0,
                RotationStep = 1,
                ExecutionTime = At(1),
            }
        );
        var moved = grid.Cells.ToArray();
        _zone.Simulation.GridLogic.InvalidateCache();

        Assert.Equal(moved, _zone.Simulation.Grid.GetGrid(Meadow).Cells);
        // Index 2 is (2, 0), the cell the turned bench no longer covers, so its Blocked mark must
        // be gone.
        Assert.Equal(Flags.Usable, moved[2]);
        Assert.Equal(1, _zone.MeadowState.Locations[0].FootprintRotation);
        Assert.Equal(
            [new ZoneBuildingMovedEvent(_bench)],
            _zone.Published<ZoneBuildingMovedEvent>()
        );
    }

    [Fact]
    public void A_move_to_the_same_place_changes_no_cell_but_is_still_announced_and_an_unplaced_entity_cannot_move()
    {
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);
        var before = grid.Cells.ToArray();

        // The old marks are taken off and the new ones set on the same cell, so the result must be
        // equal; a mark toggled only once would show here.
        _zone.Run(zone => zone.GridLogic.MoveGridObject(_bench, Meadow, 1, 0, 0, false));
        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(zone =>
                zone.GridLogic.MoveGridObject(new EntityId(55), Meadow, 3, 0, 0, false)
            )
        );

        Assert.Equal(before, grid.Cells);
        // One event in total: the move in place is announced, the refused one for entity 55 is
        // not.
        Assert.Single(_zone.Published<ZoneBuildingMovedEvent>());
        Assert.Contains("EntityId: 55", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_move_to_another_stage_takes_the_marks_along_and_the_record_names_the_new_stage()
    {
        var meadow = _zone.Simulation.Grid.GetGrid(Meadow);

        _zone.Run(zone => zone.GridLogic.MoveGridObject(_bench, Home, 4, 4, 0, false));

        var home = _zone.Simulation.Grid.GetGrid(Home);
        // Read from the grid fetched before the move, so this shows the old stage being updated in
        // place.
        Assert.Equal(Flags.Usable, meadow[1, 0]);
        Assert.Equal(Flags.Blocked, home[4, 4]);
        Assert.Equal(
            (Home, 4, 4),
            (
                _zone.MeadowState.Locations[0].StageId,
                _zone.MeadowState.Locations[0].X,
                _zone.MeadowState.Locations[0].Y
            )
        );
    }

    [Fact]
    public void A_building_moved_stored_and_placed_again_leaves_the_grid_as_a_fresh_preparation_would()
    {
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);
        var fresh = new List<bool>();

        // Collects results instead of asserting at once, so the final list shows which of the
        // three steps left the grid out of line with its preparation.
        void Compare()
        {
            var kept = _zone.Simulation.Grid.GetGrid(Meadow).Cells.ToArray();
            _zone.Simulation.GridLogic.InvalidateCache();
            fresh.Add(kept.SequenceEqual(_zone.Simulation.Grid.GetGrid(Meadow).Cells));
        }

        _zone.Run(zone => zone.GridLogic.MoveGridObject(_bench, Meadow, 6, 0, 2, false));
        Compare();
        _zone.Simulation.ExecuteZoneAction(
            new ZoneMoveBuildingToInventoryAction
            {
                Id = _bench,
                ZoneType = Bench,
                ExecutionTime = At(2),
            }
        );
        Compare();
        _zone.Run(zone =>
        {
            var again = zone.EntityManager.CreateEntityInStage(Bench, Meadow);
            zone.LocationLogic.SetLocationFromUserInput(
                again,
                new()
                {
                    StageId = Meadow,
                    X = 3,
                    Y = 0,
                }
            );
            // The object is placed here without AddPlacedObject, so the grid is invalidated to
            // have the new location read by the next preparation.
            zone.GridLogic.InvalidateCache();
        });
        Compare();

        Assert.Equal([true, true, true], fresh);
        Assert.Equal(Flags.Usable | Flags.Blocked, grid[3, 0]);
        Assert.Equal(Flags.Usable, grid[6, 0]);
        // Storing gave the id back, so the bench created afterwards carries the same id as the
        // first one.
        Assert.Equal(_bench, Assert.Single(_zone.MeadowState.ZoneTypeData).EntityId);
    }

    [Fact]
    public void Placing_and_storing_keep_a_prepared_grid_as_a_fresh_preparation_would_also_where_objects_overlap()
    {
        var fresh = new List<bool>();
        void Compare()
        {
            var kept = _zone.Simulation.Grid.GetGrid(Meadow).Cells.ToArray();
            _zone.Simulation.GridLogic.InvalidateCache();
            fresh.Add(kept.SequenceEqual(_zone.Simulation.Grid.GetGrid(Meadow).Cells));
        }
        // Create, locate, then AddPlacedObject: the last step marks the cells on the prepared grid
        // and needs the location to know which ones. No invalidation happens, since that would
        // hide a missing mark.
        EntityId PlaceAt(int x, int y)
        {
            var placed = EntityId.Invalid;
            _zone.Run(zone =>
            {
                placed = zone.EntityManager.CreateEntityInStage(Bench, Meadow);
                zone.LocationLogic.SetLocationFromUserInput(
                    placed,
                    new()
                    {
                        StageId = Meadow,
                        X = x,
                        Y = y,
                    }
                );
                zone.GridLogic.AddPlacedObject(placed);
            });
            return placed;
        }
        void Store(EntityId id, int hour) =>
            _zone.Simulation.ExecuteZoneAction(
                new ZoneMoveBuildingToInventoryAction
                {
                    Id = id,
                    ZoneType = Bench,
                    ExecutionTime = At(hour),
                }
            );
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);

        var free = PlaceAt(3, 0);
        Assert.Equal(Flags.Usable | Flags.Blocked, grid[3, 0]);
        Compare();
        Store(free, 1);
        Assert.Equal(Flags.Usable, grid[3, 0]);
        Compare();
        // Two benches on one cell: storing one leaves the other's mark.
        var second = PlaceAt(1, 0);
        // The cell was already blocked by the first bench, so a second mark must leave it blocked;
        // flipping the flag would have freed it.
        Compare();
        Store(_bench, 2);
        Assert.Equal(Flags.Usable | Flags.Blocked, grid[1, 0]);
        Compare();
        Store(second, 3);
        Assert.Equal(Flags.Usable, grid[1, 0]);
        // On ground closed to building the cell stays closed.
        Store(PlaceAt(4, 2), 4);
        Assert.Equal(Flags.Blocked, grid[4, 2]);
        Compare();

        Assert.All(fresh, Assert.True);
    }

    [Fact]
    public void The_grid_without_an_object_frees_only_the_cells_it_alone_covers_and_changes_no_cell_of_the_grid()
    {
        var second = EntityId.Invalid;
        _zone.Run(zone =>
        {
            second = zone.EntityManager.CreateEntityInStage(Bench, Meadow);
            zone.LocationLogic.SetLocationFromUserInput(
                second,
                new()
                {
                    StageId = Meadow,
                    X = 1,
                    Y = 0,
                }
            );
            zone.GridLogic.AddPlacedObject(second);
        });
        var grid = _zone.Simulation.Grid.GetGrid(Meadow);
        // A copy of the cells, to prove below that asking for the grid without an object leaves
        // the shared grid untouched.
        var held = grid.Cells.ToArray();

        // Two benches share (1, 0): without one the cell is still the other's.
        Assert.Equal(
            Flags.Usable | Flags.Blocked,
            _zone.Simulation.GridLogic.GetGridWithout(_bench)[1, 0]
        );
        Assert.Equal(held, grid.Cells);
        // Moves the second bench off the shared cell, so the first is now the only one on (1, 0).
        // Leaving it out must free that cell, while (5, 0) stays blocked by the bench that was not
        // left out.
        _zone.Simulation.GridLogic.MoveGridObject(second, Meadow, 5, 0, 0, false);
        // After a move the cover counts are rebuilt before they are read.
        var without = _zone.Simulation.GridLogic.GetGridWithout(_bench);

        Assert.Equal(Flags.Usable, without[1, 0]);
        Assert.Equal(Flags.Usable | Flags.Blocked, without[5, 0]);
    }

    /// <summary>
    /// Reads one row from left to right over the full width; the grid's indexer takes x before y.
    /// </summary>
    private static Flags[] Row(GridData grid, int y) =>
        [.. Enumerable.Range(0, grid.CellCountX).Select(x => grid[x, y])];
}
