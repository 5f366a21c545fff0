/*
 * Answers where an entity stands, as cell, world position, rotation and stage, and keeps track of
 * the player's current stage. Lookups by entity mostly follow one pattern: HasData decides between
 * the live location or parent records and the placement in the game design. Children are resolved
 * through their parents by GetLocationData, on which the cell, position and rotation lookups
 * build. World positions come from the footprint's centre plus the stage's offset. Changes go
 * through the same two lists that Data and ParentData expose, while the stages are held by the
 * stage data resolver.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Where entities stand, in cells and in the world, and which stage the player is on.</summary>
/// <remarks>A child entity has no place of its own: it stands at its parent's cell plus the parent type's child offset.</remarks>
public sealed class ZoneLocationLogic : IZoneLocationLogic
{
    /// <summary>
    /// Footprint rotations are whole steps of a quarter turn, so 1 stands for 90 degrees and 3 for
    /// 270.
    /// </summary>
    private const float DegreesPerQuarterTurn = 90f;

    /// <summary>Cells per world unit.</summary>
    private const float CellsPerUnit = 1f / Cell.WorldSize;

    private readonly IZoneLocator _locator;
    /// <summary>
    /// Holds the current and the furthest stage; this class reads and sets them there and keeps no
    /// copy.
    /// </summary>
    private readonly IStageDataResolver _stageDataResolver;

    public ZoneLocationLogic(
        IZoneLocator locator,
        IZoneCompositeListWriteAccess<ZoneLocationState, EntityId, EntityId> data,
        IZoneCompositeListWriteAccess<ZoneParentState, EntityId, EntityId> parentData,
        IStageDataResolver stageDataResolver
    )
    {
        _locator = locator;
        Data = data;
        ParentData = parentData;
        _stageDataResolver = stageDataResolver;
    }

    public IZoneCompositeListWriteAccess<ZoneLocationState, EntityId, EntityId> Data { get; }

    public IZoneCompositeListWriteAccess<ZoneParentState, EntityId, EntityId> ParentData { get; }

    public EntityId CurrentStage => _stageDataResolver.CurrentStage;

    public EntityId MaxProgressionStage => _stageDataResolver.MaxProgressionStage;

    public IReadOnlyList<ZoneLocationState> GetAll() => Data.GetList();

    /// <summary>
    /// Children appear here and not in GetAll unless they also have a location record, so a full
    /// sweep of entities needs both lists.
    /// </summary>
    public IReadOnlyList<ZoneParentState> GetAllParented() => ParentData.GetList();

    /// <summary>
    /// Climbs the parent chain and adds one offset per level, so the chain must end at an entity
    /// with a location of its own. With the parent at cell (10, 4) and an offset of (1, 2), the
    /// child is at (11, 6). Stage, rotations and EntityId in the result remain those of the topmost
    /// ancestor.
    /// </summary>
    public ZoneLocationState GetLocationData(EntityId entityId)
    {
        if (ParentData.TryGet(entityId) is not { } parent)
        {
            return Data.Get(entityId);
        }
        var parentType = _locator.ZoneTypeLogic.Get(parent.ParentId);
        var location = GetLocationData(parent.ParentId);
        // The offset depends on the parent's type alone, so children of the same parent share a
        // cell.
        var offset = _locator.GameDesign.ChildOffsets.Get(parentType);
        return location with { X = location.X + offset.X, Y = location.Y + offset.Y };
    }

    /// <summary>
    /// Follows the parents to the topmost location. Unlike GetStage, it reads live records and does
    /// not fall back to the design.
    /// </summary>
    public EntityId GetStageIdOfEntityId(EntityId entityId) =>
        ParentData.TryGet(entityId) is { } parent
            ? GetStageIdOfEntityId(parent.ParentId)
            : Data.Get(entityId).StageId;

    public ZoneVector3 GetPosition(EntityId entityId)
    {
        var design = _locator.GameDesign;
        // Live data wins, as an entity may have been moved since it was placed. Without any, the
        // design's placement is used, and the type is then read from the design as well.
        if (HasData(entityId))
        {
            var location = GetLocationData(entityId);
            var footprint = design.Footprints.Get(_locator.ZoneTypeLogic.Get(entityId));
            return GetPosition(
                location.StageId,
                location.X,
                location.Y,
                footprint.GridSizeX,
                footprint.GridSizeY,
                location.FootprintRotation
            );
        }
        var placed = design.StageObjects.Get(entityId);
        var placedFootprint = design.Footprints.Get(design.ZoneTypes.Get(entityId).ZoneType);
        return GetPosition(
            placed.StageId,
            placed.X,
            placed.Y,
            placedFootprint.GridSizeX,
            placedFootprint.GridSizeY,
            placed.FootprintRotation
        );
    }

    /// <summary>
    /// Treats the cell as an unrotated footprint of one by one, which gives the centre of that
    /// single cell.
    /// </summary>
    public ZoneVector3 GetPosition(EntityId stageId, int cellX, int cellY) =>
        GetPosition(stageId, cellX, cellY, 1, 1, 0);

    public ZoneVector3 GetPosition(
        EntityId stageId,
        int cellX,
        int cellY,
        int footprintWidth,
        int footprintHeight,
        int rotation
    )
    {
        // Cells count from the stage's own corner, so its offset is added: with OffsetX at 100 and
        // a centre at 2.5, the result is 102.5.
        var stage = GetStageConfig(stageId);
        var centre = GridUtils.GetPositionFromFootprint(
            cellX,
            cellY,
            footprintWidth,
            footprintHeight,
            rotation
        );
        return new ZoneVector3(
            stage.OffsetX + centre.X,
            stage.OffsetY + centre.Y,
            stage.OffsetZ + centre.Z
        );
    }

    /// <summary>
    /// The start is configured as a cell, so it is turned into a world position like any other.
    /// </summary>
    public ZoneVector3 GetStartPosition(EntityId stageId)
    {
        var stage = GetStageConfig(stageId);
        return GetPosition(stageId, stage.PlayerStartX, stage.PlayerStartY);
    }

    public Cell GetCell(EntityId entityId)
    {
        if (HasData(entityId))
        {
            // For a child this is the derived cell, parent plus offset.
            var location = GetLocationData(entityId);
            return new Cell(location.X, location.Y);
        }
        var placed = _locator.GameDesign.StageObjects.Get(entityId);
        return new Cell(placed.X, placed.Y);
    }

    /// <remarks>Truncates towards zero, so up to half a cell below the corner still falls into the first row.</remarks>
    public Cell GetCell(ZoneStageMetaConfig stageConfig, float x, float z)
    {
        // The stage offset comes off first, then units become cells. A result of 7.9 gives cell 7,
        // -0.4 still gives 0, and -1.2 gives -1, which the range test below turns into
        // Cell.Invalid.
        var cx = (int)((x - stageConfig.OffsetX) * CellsPerUnit);
        var cz = (int)((z - stageConfig.OffsetZ) * CellsPerUnit);
        return cx >= 0 && cz >= 0 && cx < stageConfig.Width && cz < stageConfig.Height
            ? new Cell(cx, cz)
            : Cell.Invalid;
    }

    public Cell GetCell(EntityId stageId, float x, float z) =>
        GetCell(GetStageConfig(stageId), x, z);

    public float GetRotation(EntityId entityId)
    {
        if (HasData(entityId))
        {
            var location = GetLocationData(entityId);
            // A view rotation of 15 with 3 footprint steps gives 15 + 270 = 285 degrees. The sum
            // is not wrapped at 360.
            return GetRotation(location.FootprintRotation, location.ViewRotation);
        }
        var placed = _locator.GameDesign.StageObjects.Get(entityId);
        return GetRotation(placed.FootprintRotation, placed.ViewRotation);
    }

    /// <summary>Degrees: the view's own turn plus a quarter turn per footprint step.</summary>
    public static float GetRotation(int footPrintRotation, float viewRotation) =>
        viewRotation + (footPrintRotation * DegreesPerQuarterTurn);

    /// <summary>
    /// Falls back to the design, so it also answers for pre-placed objects that have no live
    /// record.
    /// </summary>
    public EntityId GetStage(EntityId entityId) =>
        HasData(entityId)
            ? GetLocationData(entityId).StageId
            : _locator.GameDesign.StageObjects.Get(entityId).StageId;

    public ZoneStageMetaConfig GetStageConfig(EntityId stageId) =>
        _locator.GameDesign.StageConfigs.Get(stageId);

    /// <summary>
    /// A child counts through its parent record even without a location. Once an entity's records
    /// are removed this turns false, and lookups go back to the design's placement if it has one.
    /// </summary>
    public bool HasData(EntityId entityId) =>
        Data.Contains(entityId) || ParentData.Contains(entityId);

    /// <summary>
    /// The upper bounds are exclusive, as in GetCell: in a stage 20 cells wide, X runs from 0 to
    /// 19.
    /// </summary>
    public bool IsValidCell(EntityId stageId, Cell cell)
    {
        var stage = GetStageConfig(stageId);
        return cell.X >= 0 && cell.Y >= 0 && cell.X < stage.Width && cell.Y < stage.Height;
    }

    public ZoneTypeNames.Key GetWeatherCondition(EntityId stageId) =>
        GetStageConfig(stageId).WeatherCondition;

    public int GetFootPrintRotation(EntityId entityId)
    {
        if (HasData(entityId))
        {
            return GetLocationData(entityId).FootprintRotation;
        }
        // An entity known neither here nor to the design as placed counts as unrotated, where
        // GetRotation asks the design with Get instead of TryGet.
        return _locator.GameDesign.StageObjects.TryGet(entityId)?.FootprintRotation ?? 0;
    }

    public int GetViewRotation(EntityId entityId)
    {
        if (HasData(entityId))
        {
            return GetLocationData(entityId).ViewRotation;
        }
        // Same fallback as for the footprint: the design's value if placed, otherwise 0.
        return _locator.GameDesign.StageObjects.TryGet(entityId)?.ViewRotation ?? 0;
    }

    public bool IsParented(EntityId entityId) => ParentData.Contains(entityId);

    /// <summary>
    /// Gives the direct parent, not the top of the chain; ask IsParented first.
    /// </summary>
    public EntityId GetParent(EntityId entityId) => ParentData.Get(entityId).ParentId;

    /// <remarks>The visit that follows is checked first, so a switch it would refuse changes nothing.</remarks>
    public void SwitchStage(EntityId stageId)
    {
        _locator.StageLogic.ThrowIfCannotVisit(stageId);
        // Read before it is overwritten, because the event below carries both stages.
        var oldStage = _stageDataResolver.CurrentStage;
        _stageDataResolver.CurrentStage = stageId;
        // Reported after the change, so quest code that reads CurrentStage sees the new stage. The
        // event for other modules follows last.
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionSwitchStage,
            ZoneTypeNames.Key.None,
            stageId,
            EntityId.Invalid,
            1
        );
        _locator.MessageHub.Publish(new ZoneStageSwitchedEvent(stageId, oldStage));
    }

    public void SetMaxProgressionStage(EntityId stageId) =>
        _stageDataResolver.MaxProgressionStage = stageId;

    /// <summary>
    /// The id inside the given state is replaced by entityId, so the input cannot write to another
    /// entity's record.
    /// </summary>
    public void SetLocationFromUserInput(EntityId entityId, ZoneLocationState locationState) =>
        Data.Set(locationState with { EntityId = entityId });

    public void ChangeExistingLocation(
        EntityId entityId,
        int x,
        int y,
        int footprintRotation,
        int viewRotation,
        EntityId stageId
    )
    {
        // Only an entity with its own location record can be moved. Children and pre-placed
        // objects without a live record are left as they are, with no error.
        if (Data.TryGet(entityId) is not { } location)
        {
            return;
        }
        Data.Set(
            location with
            {
                StageId = stageId,
                X = x,
                Y = y,
                FootprintRotation = footprintRotation,
                ViewRotation = viewRotation,
            }
        );
    }
}
