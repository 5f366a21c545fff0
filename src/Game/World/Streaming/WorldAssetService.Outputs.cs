using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.World.RayCasts;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.World.Streaming;

// Where what a factory turns out comes out: it has no cell of its own, so it takes a free cell beside the factory
// where the player sees it and can tap it, and where it hides neither the factory nor anything else to tap.
public partial class WorldAssetService
{
    // Cells around the factory's footprint searched for a place in sight.
    private const int OutputReach = 3;

    // How tall what comes out stands, in world units, for what it may hide.
    private const float OutputHeight = 0.75f;

    // World units around the searched cells in which something could stand before or behind it.
    private const float OutputSightMargin = 8;

    private readonly SightLines _outputSight = new();

    private Vector3 BesideParent(EntityId entityId, SceneObject shell)
    {
        var location = Zone.Location;
        var parent = location.GetParent(entityId);
        var stage = location.GetStageIdOfEntityId(parent);
        var corner = location.GetCell(parent);
        Vector3 preferred = location.GetPosition(stage, corner.X - 1, corner.Y);
        var footprint = InfoService?.GameDesign?.Footprints.TryGet(Zone.ZoneType.Get(parent));
        if (
            footprint is not { } print
            || !_outputSight.Look(
                References.GameCamera?.Camera?.Transform.Forward,
                preferred,
                (OutputReach * Cell.WorldSize) + OutputSightMargin,
                Casts.ClickableLayerMask,
                shell
            )
        )
            return preferred;
        var (width, height) = GridUtils.GetRotatedFootprint(
            print.GridSizeX,
            print.GridSizeY,
            location.GetFootPrintRotation(parent)
        );
        var grid = Zone.Grid.GetGrid(stage);
        var cells =
            from x in Enumerable.Range(corner.X - OutputReach, width + (2 * OutputReach))
            from y in Enumerable.Range(corner.Y - OutputReach, height + (2 * OutputReach))
            where x < corner.X || x >= corner.X + width || y < corner.Y || y >= corner.Y + height
            orderby Math.Abs(x - (corner.X - 1)) + Math.Abs(y - corner.Y), y, x
            select (x, y);
        foreach (var (x, y) in cells)
        {
            if (!grid.IsValidGridPosition(x, y) || !IsOpen(grid[x, y]))
                continue;
            Vector3 spot = location.GetPosition(stage, x, y);
            if (References.Terrain?.Terrain is { Data: not null } terrain)
                spot.Y = TerrainUtils.GetHeightAtWorldPoint(terrain, spot);
            var body = new Bounds(
                spot + new Vector3(0, OutputHeight / 2, 0),
                new Vector3(Cell.WorldSize, OutputHeight, Cell.WorldSize)
            );
            if (_outputSight.IsClear(body))
                return spot;
        }
        return preferred;
    }

    private static bool IsOpen(ZoneGridFlags cell) =>
        cell.HasGridFlag(ZoneGridFlags.Usable)
        && !cell.HasGridFlag(ZoneGridFlags.Blocked)
        && !cell.HasGridFlag(ZoneGridFlags.BlockedByImmovable);

    private IRayCastService Casts =>
        RayCastService
        ?? throw new InvalidOperationException(
            $"{nameof(WorldAssetService)} has no ray-cast service"
        );
}
