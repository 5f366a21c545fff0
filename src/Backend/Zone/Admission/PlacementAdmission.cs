using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Backend.Zone.Admission;

/// <summary>
/// Where things go on the island. The build and move modes work on the stage the player is on, keep a footprint
/// whole on its grid, turn it only as its type allows, and confirm a place only where nothing else stands.
/// </summary>
internal static class PlacementAdmission
{
    public static void Move(ZoneMoveObjectOnGridAction move, IZoneLocator zone)
    {
        var stage = BuildableCurrentStage(move.TargetGridId, zone);
        if (
            !zone.ZoneTypeLogic.Exists(move.Id)
            || !zone.LocationLogic.HasData(move.Id)
            || zone.LocationLogic.GetStage(move.Id) != stage
        )
        {
            throw new InadmissibleActionException(
                $"{move.Id} stands on no grid of the stage the player is on"
            );
        }
        var type = zone.ZoneTypeLogic.Get(move.Id);
        if (zone.GameDesign.Footprints.TryGet(type) is not { CanBeMoved: true })
        {
            throw new InadmissibleActionException($"A {type} cannot be moved");
        }
        // The game lifts the object off its grid before it looks for a free place, so its own cells are free.
        var grid = new ZoneGridModifier(
            (id, copy) =>
                Array.Copy(zone.GridLogic.GetGrid(id).Cells, copy.Cells, copy.Cells.Length),
            zone.ZoneTypeLogic,
            zone.GameDesign,
            zone.LocationLogic.Data
        );
        var home =
            grid.GetAreaForWorldObject(move.Id)
            ?? throw new InadmissibleActionException($"{move.Id} has no place on a grid");
        grid.RemoveFromZoneGrid(home, temporary: false, onlyAllowPlacementOnPreferredCells: false);
        var target = grid.CreateAreaFor(type, move.CellX, move.CellY, move.RotationStep, stage);
        var cells = grid.GetGrid(stage);
        Fits(target, cells);
        if (!grid.IsValidTargetArea(target, cells, onlyAllowPlacementOnPreferredCells: false))
        {
            throw new InadmissibleActionException(
                $"A {type} at cell ({move.CellX}, {move.CellY}) would stand over something else"
            );
        }
    }

    public static void Create(ZoneCreateBuildingAction create, IZoneLocator zone)
    {
        var location = create.Location;
        var stage = BuildableCurrentStage(location.StageId, zone);
        var footprint =
            zone.GameDesign.Footprints.TryGet(create.ZoneType)
            ?? throw new InadmissibleActionException(
                $"{create.ZoneType} is nothing the game builds"
            );
        // Whether its cells are free is the rules' own test.
        Fits(
            new ZoneGridAreaInfo
            {
                StageId = stage,
                CellX = location.X,
                CellY = location.Y,
                RotationStep = location.FootprintRotation,
                Config = footprint,
            },
            zone.GridLogic.GetGrid(stage)
        );
    }

    public static void Dynamite(ZoneDynamiteAction dynamite, IZoneLocator zone)
    {
        if (dynamite.StageId != zone.LocationLogic.CurrentStage)
        {
            throw new InadmissibleActionException(
                $"Dynamite is set off only on the stage the player is on, not on {dynamite.StageId}"
            );
        }
        if (!zone.LocationLogic.IsValidCell(dynamite.StageId, dynamite.Cell))
        {
            throw new InadmissibleActionException($"Cell {dynamite.Cell} lies off the stage");
        }
    }

    /// <summary>Turned only as its type allows, and whole on the grid.</summary>
    private static void Fits(ZoneGridAreaInfo area, GridData grid)
    {
        var type = area.Config.ZoneType;
        if (area.RotationStep < 0 || area.RotationStep >= Turns(area.Config.RotationType))
        {
            throw new InadmissibleActionException(
                $"A {type} cannot be turned to step {area.RotationStep}"
            );
        }
        var (width, height) = GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        // A footprint without cells still stands on the cell of its anchor.
        if (
            !Within(area.CellX, Math.Max(width, 1), grid.OffsetX, grid.CellCountX)
            || !Within(area.CellY, Math.Max(height, 1), grid.OffsetY, grid.CellCountY)
        )
        {
            throw new InadmissibleActionException(
                $"A {type} at cell ({area.CellX}, {area.CellY}) does not lie whole on the grid"
            );
        }
    }

    private static EntityId BuildableCurrentStage(EntityId stage, IZoneLocator zone)
    {
        if (
            stage != zone.LocationLogic.CurrentStage
            || zone.GameDesign.StageConfigs.TryGet(stage) is not { IsBuildableStage: true }
        )
        {
            throw new InadmissibleActionException(
                $"The game builds and moves only on the stage the player is on, if it can be built on, not on {stage}"
            );
        }
        return stage;
    }

    // Widened to long, so that a cell near the end of the integers cannot wrap around into the grid.
    private static bool Within(int start, int length, int offset, int count) =>
        start >= offset && (long)start + length <= (long)offset + count;

    /// <summary>How many rotation steps the build modes reach for the type, counted from 0.</summary>
    private static int Turns(RotationConfiguration rotation) =>
        rotation switch
        {
            RotationConfiguration.Quarter => 2,
            RotationConfiguration.Full => 4,
            _ => 1,
        };
}
