using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Reads the player's stage records: visits, predecessors and completion.</summary>
public interface IZoneStageInfo
{
    EntityId GetPreviousStageId(EntityId stageId);

    /// <summary><see cref="ProcessId.Invalid"/> when the stage has no close timer.</summary>
    ProcessId TryGetCompletionProcess(EntityId stageId);

    bool IsNew(EntityId stageId);

    bool IsCompleted(EntityId stageId, DateTime executionTime);

    bool CanPreviousStageBeLocked(EntityId entityId);
}

/// <summary>Records stage visits and completes the stage left behind.</summary>
public interface IZoneStageLogic : IZoneStageInfo
{
    void VisitStage(EntityId stageId);

    /// <summary>Refuses as <see cref="VisitStage"/> would, without changing anything.</summary>
    void ThrowIfCannotVisit(EntityId stageId);

    IZoneListWriteAccess<ZoneStageMetaState, EntityId> Data { get; }
}
