using System.Numerics;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// One stay in build mode: private copies of the stage's grid and location records, and the footprint being
/// moved or placed on them. Every mark and every location change lands in the copies; the zone changes only
/// through the actions the modes publish.
/// </summary>
public sealed class GridModeSession
{
    private readonly IZoneStageDataProvider _stage;
    private readonly IZoneGameDesign _design;

    private GridModeSession(IZoneStageDataProvider stage, IZoneGameDesign design)
    {
        _stage = stage;
        _design = design;
        var stageId = design.StageConfigs.Get(stage.Location.CurrentStage).StageId;
        // The stay's own copy of the locations, as the one container of a view keyed by the stage.
        List<KeyContainerClass<ZoneLocationState, EntityId>> containers =
        [
            new() { Key = stageId, Data = [.. stage.Location.GetAll()] },
        ];
        LocalLocationResolver = new ZoneDataAccessFactory().CreateZoneCompositeListResolver<
            ZoneLocationState,
            EntityId,
            EntityId,
            KeyContainerClass<ZoneLocationState, EntityId>
        >(() => containers, static c => c.Data, static l => l.EntityId);
        LocalGridModifier = new ZoneGridModifier(
            CopyFromZoneData,
            stage.ZoneType,
            design,
            LocalLocationResolver
        );
    }

    /// <summary>Grid operations over the stay's own grid copies.</summary>
    public ZoneGridModifier LocalGridModifier { get; }

    /// <summary>The stay's own copy of the stage's location records.</summary>
    public IZoneCompositeListWriteAccess<
        ZoneLocationState,
        EntityId,
        EntityId
    > LocalLocationResolver { get; }

    /// <summary>Where the selected object's footprint stands in the stay's grid.</summary>
    public ZoneGridAreaInfo? SelectedArea { get; set; }

    /// <summary>A stay that starts from the zone's current grid and locations.</summary>
    public static GridModeSession Start(IZoneStageDataProvider stage, IZoneGameDesign design)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(design);
        return new GridModeSession(stage, design);
    }

    public GridData GetGrid(EntityId gridId) => LocalGridModifier.GetGrid(gridId);

    public bool IsSelectedAreaValid(bool preferredOnly) =>
        SelectedArea is { } area
        && LocalGridModifier.IsValidTargetArea(area, GetGrid(area.StageId), preferredOnly);

    /// <summary>
    /// Moves the selected footprint so its centre lies on the target cell plus the drag offset, clamped to keep
    /// it whole on the grid and snapped to a valid place nearby. Answers the grids whose marks changed: none when
    /// the footprint stays where it is.
    /// </summary>
    public IReadOnlyList<EntityId> MoveSelectedArea(
        EntityId gridId,
        Cell target,
        int dragOffsetX,
        int dragOffsetY,
        int snappingDistance,
        bool preferredOnly
    )
    {
        var area = Selected;
        var grid = GetGrid(gridId);
        var (width, height) = RotatedExtent(area);
        var (centreX, centreY) = GridModeGeometry.SnapCellAreaCenterToGridBounds(
            target.X + dragOffsetX,
            target.Y + dragOffsetY,
            area.RotationStep,
            area.Config,
            grid.OffsetX,
            grid.OffsetY,
            grid.CellCountX,
            grid.CellCountY
        );
        var originX = centreX - (width / 2);
        var originY = centreY - (height / 2);
        if (gridId == area.StageId && originX == area.CellX && originY == area.CellY)
            return [];
        LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, preferredOnly);
        List<EntityId> changed = [];
        if (area.StageId != gridId)
        {
            changed.Add(area.StageId);
            area.StageId = gridId;
        }
        area.CellX = originX;
        area.CellY = originY;
        if (snappingDistance > 0)
            SnapOnValidPosition(area, grid, snappingDistance, preferredOnly);
        LocalGridModifier.AddToZoneGrid(area, gridId, temporary: true, preferredOnly);
        changed.Add(gridId);
        return changed;
    }

    /// <summary>Nothing when the area is valid; else the nearest valid origin within the distance, if any.</summary>
    public void SnapOnValidPosition(
        ZoneGridAreaInfo area,
        GridData grid,
        int snappingDistance,
        bool preferredOnly
    )
    {
        ArgumentNullException.ThrowIfNull(area);
        if (LocalGridModifier.IsValidTargetArea(area, grid, preferredOnly))
            return;
        var (width, height) = RotatedExtent(area);
        (area.CellX, area.CellY) = GridModeGeometry.FindSnapPosition(
            area.CellX,
            area.CellY,
            width,
            height,
            snappingDistance,
            preferredOnly,
            grid
        );
    }

    /// <summary>
    /// Turns the selected footprint one step about its centre, kept whole on the grid. A turn does not snap: the
    /// turned footprint may cover taken cells, and confirming it is refused then.
    /// </summary>
    public void RotateSelectedArea(bool preferredOnly)
    {
        var area = Selected;
        LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, preferredOnly);
        var (width, height) = RotatedExtent(area);
        var centreX = area.CellX + (width / 2);
        var centreY = area.CellY + (height / 2);
        var step = GridModeGeometry.NextRotationStep(area.Config.RotationType, area.RotationStep);
        var grid = GetGrid(area.StageId);
        var (x, y) = GridModeGeometry.SnapCellAreaCenterToGridBounds(
            centreX,
            centreY,
            step,
            area.Config,
            grid.OffsetX,
            grid.OffsetY,
            grid.CellCountX,
            grid.CellCountY
        );
        // The old orientation's half extents swapped are the new one's for a single step.
        SelectedArea = LocalGridModifier.CreateAreaFor(
            area.Config.ZoneType,
            x - (height / 2),
            y - (width / 2),
            step,
            grid.StageId
        );
        LocalGridModifier.AddToZoneGrid(SelectedArea, grid.StageId, temporary: true, preferredOnly);
    }

    /// <summary>
    /// Settles the selected footprint where it stands for the entity: its selection marks become permanent and
    /// the stay's location copy follows, so selecting it again starts from there. Answers the zone action that
    /// makes the move the zone's.
    /// </summary>
    public ZoneMoveObjectOnGridAction AcceptMove(
        EntityId entityId,
        ZoneTypeNames.Key zoneType,
        bool preferredOnly
    )
    {
        var area = Selected;
        LocalGridModifier.RemoveFromZoneGrid(area, temporary: true, preferredOnly);
        LocalGridModifier.AddToZoneGrid(area, area.StageId, temporary: false, preferredOnly);
        var record = LocalLocationResolver.TryGet(entityId) ?? new ZoneLocationState();
        LocalLocationResolver.Set(
            record with
            {
                EntityId = entityId,
                StageId = area.StageId,
                X = area.CellX,
                Y = area.CellY,
                FootprintRotation = area.RotationStep,
            }
        );
        SelectedArea = null;
        return new ZoneMoveObjectOnGridAction
        {
            Id = entityId,
            TargetGridId = area.StageId,
            CellX = area.CellX,
            CellY = area.CellY,
            RotationStep = area.RotationStep,
            Name = zoneType,
        };
    }

    /// <summary>
    /// Puts the selected footprint back at the entity's last accepted place. Answers that place.
    /// </summary>
    public ZoneGridAreaInfo AbortMove(EntityId entityId, bool preferredOnly)
    {
        LocalGridModifier.RemoveFromZoneGrid(Selected, temporary: true, preferredOnly);
        var home =
            LocalGridModifier.GetAreaForWorldObject(entityId)
            ?? throw new InvalidOperationException($"{entityId} has no place on the stage");
        LocalGridModifier.AddToZoneGrid(home, home.StageId, temporary: false, preferredOnly);
        SelectedArea = null;
        return home;
    }

    /// <summary>
    /// Lifts a placed object out of the grid: its cells are marked as selected instead of taken.
    /// </summary>
    public ZoneGridAreaInfo SelectPlaced(EntityId entityId, bool preferredOnly)
    {
        var area =
            LocalGridModifier.GetAreaForWorldObject(entityId)
            ?? throw new InvalidOperationException($"{entityId} has no place on the stage");
        LocalGridModifier.RemoveFromZoneGrid(area, temporary: false, preferredOnly);
        LocalGridModifier.AddToZoneGrid(area, area.StageId, temporary: true, preferredOnly);
        SelectedArea = area;
        return area;
    }

    /// <summary>
    /// The world pose of a footprint on a grid: centred on its turned rectangle at the grid's height, facing
    /// along the grid's forward turned by the rotation steps.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) Align(
        EntityId gridId,
        int cellX,
        int cellY,
        int rotationStep,
        int footprintWidth,
        int footprintHeight,
        Quaternion gridRotation
    )
    {
        var (width, height) = GridUtils.GetRotatedFootprint(
            footprintWidth,
            footprintHeight,
            rotationStep
        );
        var centre = _stage.Location.GetPosition(gridId, cellX + (width / 2), cellY + (height / 2));
        var position = new Vector3(centre.X, centre.Y, centre.Z);
        // An even side has no middle cell: step half a cell back to the rectangle's true centre.
        const float halfCell = Cell.WorldSize * 0.5f;
        if (width % 2 == 0)
            position.X -= halfCell;
        if (height % 2 == 0)
            position.Z -= halfCell;
        var forward = Vector3.Transform(Vector3.UnitZ, gridRotation);
        var yaw = MathF.Atan2(forward.X, forward.Z) + (rotationStep * MathF.PI / 2);
        return (position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    /// <summary>The first time the stay hands out a stage's grid it copies the zone's own flags.</summary>
    private void CopyFromZoneData(EntityId stageId, GridData gridData)
    {
        var stage = _design.StageConfigs.Get(stageId);
        var source = _stage.Grid.GetGrid(stageId).Cells;
        var count = Math.Min(
            Math.Min(stage.BuildingGridWidth * stage.BuildingGridHeight, source.Length),
            gridData.Cells.Length
        );
        Array.Copy(source, gridData.Cells, count);
    }

    private ZoneGridAreaInfo Selected =>
        SelectedArea ?? throw new InvalidOperationException("No footprint is selected");

    private static (int Width, int Height) RotatedExtent(ZoneGridAreaInfo area) =>
        GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
}
