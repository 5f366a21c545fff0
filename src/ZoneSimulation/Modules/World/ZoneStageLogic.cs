/*
 * Tracks stage visits and, when a stage is entered for the first time, starts a one-day process on
 * the stage before it. VisitStage runs its check first, then raises the progression stage, closes
 * the predecessor, records the visit time and last tells the quests. The state lives in the stage
 * records: LastVisited separates new from visited stages, and CompletionTimerId marks a stage as
 * closing or closed.
 */
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Records stage visits; the first visit of a stage starts the close timer of the stage before it.</summary>
public sealed class ZoneStageLogic : IZoneStageLogic
{
    /// <summary>How long a stage stays open once the player has moved on to the next one.</summary>
    public static readonly TimeSpan StageCloseDuration = TimeSpan.FromDays(1);

    private readonly IZoneLocator _locator;
    private readonly IZoneListWriteAccess<ZoneStageMetaState, EntityId> _stageData;

    public ZoneStageLogic(
        IZoneLocator locator,
        IZoneListWriteAccess<ZoneStageMetaState, EntityId> stageData
    )
    {
        _locator = locator;
        _stageData = stageData;
    }

    public IZoneListWriteAccess<ZoneStageMetaState, EntityId> Data => _stageData;

    public EntityId GetPreviousStageId(EntityId stageId) => _stageData.Get(stageId).PreviousStage;

    public ProcessId TryGetCompletionProcess(EntityId stageId) =>
        _stageData.Get(stageId).CompletionTimerId;

    /// <summary>
    /// A default LastVisited means no visit was recorded, so this turns false once VisitStage has
    /// stored its time.
    /// </summary>
    public bool IsNew(EntityId stageId) => _stageData.Get(stageId).LastVisited == default;

    /// <summary>
    /// False both when no timer was started and while one is still running; a valid timer id alone
    /// only shows that closing has begun.
    /// </summary>
    public bool IsCompleted(EntityId stageId, DateTime executionTime)
    {
        var timer = _stageData.Get(stageId).CompletionTimerId;
        return timer.IsValid && _locator.ProcessLogic.IsFinished(timer, executionTime);
    }

    /// <summary>
    /// A stage without a predecessor has nothing to close, and the home stage is left open when its
    /// successor is visited.
    /// </summary>
    public bool CanPreviousStageBeLocked(EntityId entityId)
    {
        var previous = GetPreviousStageId(entityId);
        return previous.IsValid && IsNotHomeStage(previous);
    }

    public static bool IsNotHomeStage(EntityId stageId) => stageId != EntityIdConstants.HomeStage;

    public void ThrowIfCannotVisit(EntityId stageId)
    {
        var stage = _stageData.Get(stageId);
        // Only a first visit is checked: on a return visit the previous stage normally has its
        // timer already, and the check would throw.
        if (IsNew(stageId) && CanPreviousStageBeLocked(stageId))
        {
            ThrowIfClosing(stage.PreviousStage);
        }
    }

    public void VisitStage(EntityId stageId)
    {
        ThrowIfCannotVisit(stageId);
        var stage = _stageData.Get(stageId);
        if (IsNew(stageId))
        {
            if (IsNotHomeStage(stageId))
            {
                _locator.LocationLogic.SetMaxProgressionStage(stageId);
            }
            if (CanPreviousStageBeLocked(stageId))
            {
                CompleteStage(stage.PreviousStage);
            }
        }
        // Written on every visit, but after the IsNew branch, which would be skipped if the time
        // were stored earlier.
        _stageData.Set(stage with { LastVisited = _locator.GetCurrentActionExecutionTime() });
        _locator.Quests.StageEntered(stageId);
    }

    /// <summary>Starts the stage's one-day close timer.</summary>
    public void CompleteStage(EntityId stageId)
    {
        ThrowIfClosing(stageId);
        var stage = _stageData.Get(stageId);
        var timer = _locator.EntityManager.CreateProcess(stageId, stageId);
        _locator.ProcessLogic.Start(
            timer,
            _locator.GetCurrentActionExecutionTime(),
            StageCloseDuration
        );
        // The stored id makes ThrowIfClosing reject a second call, even after the process has
        // finished, since nothing here clears it.
        _stageData.Set(stage with { CompletionTimerId = timer });
    }

    /// <remarks>A stage has at most one successor, so a second close timer means a broken stage chain.</remarks>
    private void ThrowIfClosing(EntityId stageId)
    {
        if (_stageData.Get(stageId).CompletionTimerId.IsValid)
        {
            throw new ZoneSimulationException("Process timer is not null");
        }
    }
}
