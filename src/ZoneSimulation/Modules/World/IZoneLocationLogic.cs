/*
 * Splits access to locations into a reading side, IZoneLocationInfo, and IZoneLocationLogic, which
 * inherits it and adds moves, stage switches and the writable records. Locations and parent links
 * are kept as separate records, so a caller may have to resolve a parent before asking about an
 * entity. The unveil module does so by climbing with IsParented and GetParent.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Reads where entities stand, in cells and in the world, and which stage the player is on.</summary>
public interface IZoneLocationInfo
{
    /// <summary>
    /// Unveiling passes this stage to the quests, whichever stage the unveiled entity belongs to.
    /// </summary>
    EntityId CurrentStage { get; }

    EntityId MaxProgressionStage { get; }

    IReadOnlyList<ZoneLocationState> GetAll();

    IReadOnlyList<ZoneParentState> GetAllParented();

    /// <summary>Follows a parent to its location.</summary>
    ZoneLocationState GetLocationData(EntityId entityId);

    EntityId GetStageIdOfEntityId(EntityId entityId);

    ZoneVector3 GetPosition(EntityId entityId);

    /// <summary>The centre of one cell.</summary>
    ZoneVector3 GetPosition(EntityId stageId, int cellX, int cellY);

    Cell GetCell(EntityId entityId);

    /// <summary>In degrees.</summary>
    float GetRotation(EntityId entityId);

    /// <summary>
    /// ZoneUnveilLogic.RemoveEntity reads this before it has the entity's records removed, because
    /// it files the removal under that stage.
    /// </summary>
    EntityId GetStage(EntityId entityId);

    ZoneVector3 GetStartPosition(EntityId stageId);

    /// <summary>The centre of a rotated footprint.</summary>
    ZoneVector3 GetPosition(
        EntityId stageId,
        int cellX,
        int cellY,
        int footprintWidth,
        int footprintHeight,
        int rotation
    );

    /// <summary><see cref="Cell.Invalid"/> outside the stage.</summary>
    Cell GetCell(ZoneStageMetaConfig stageConfig, float x, float z);

    Cell GetCell(EntityId stageId, float x, float z);

    ZoneStageMetaConfig GetStageConfig(EntityId stageId);

    /// <summary>
    /// For an entity the design does not list, IsEntityUnveiled takes this answer as its own.
    /// </summary>
    bool HasData(EntityId entityId);

    bool IsValidCell(EntityId stageId, Cell cell);

    ZoneTypeNames.Key GetWeatherCondition(EntityId stageId);

    int GetFootPrintRotation(EntityId entityId);

    int GetViewRotation(EntityId entityId);

    bool IsParented(EntityId entityId);

    /// <summary>
    /// The unveil module asks IsParented first and repeats the pair up to an entity without a
    /// parent, so parent links must not form a loop: its recursion would not end.
    /// </summary>
    EntityId GetParent(EntityId entityId);
}

/// <summary>Places entities and switches the player's stage.</summary>
public interface IZoneLocationLogic : IZoneLocationInfo
{
    IZoneCompositeListWriteAccess<ZoneLocationState, EntityId, EntityId> Data { get; }

    IZoneCompositeListWriteAccess<ZoneParentState, EntityId, EntityId> ParentData { get; }

    void SwitchStage(EntityId stageId);

    void SetMaxProgressionStage(EntityId stageId);

    void SetLocationFromUserInput(EntityId entityId, ZoneLocationState locationState);

    void ChangeExistingLocation(
        EntityId entityId,
        int x,
        int y,
        int footprintRotation,
        int viewRotation,
        EntityId stageId
    );
}
