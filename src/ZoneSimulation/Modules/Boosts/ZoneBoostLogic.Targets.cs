/*
 * Finds the process timers that a boost touches and has the production queues of its targets
 * rescheduled. An entity target wins over a type target, a type target is spread over the existing
 * entities of that type, and with neither set nothing is found or rescheduled. The searches end in
 * IsTouchedByBoost, which applies the class's IsActiveInTimeFrame rule to raw windows, so a
 * timer's already shortened end plays no part. No state is kept here: timers are read through the
 * locator on each call.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Boosts;

public sealed partial class ZoneBoostLogic
{
    /// <summary>The timers of the targets that a new speed boost shortens, found before the boost exists.</summary>
    private List<ProcessId> GetRunningProcessesAffectedByBoost(
        DateTime boostStart,
        TimeSpan boostDuration,
        EntityId targetEntity,
        ZoneTypeNames.Key targetZoneType
    )
    {
        var affected = new List<ProcessId>();
        if (targetEntity.IsValid)
        {
            GetRunningProcessesAffectedByBoost(targetEntity, boostStart, boostDuration, affected);
        }
        else if (targetZoneType != ZoneTypeNames.Key.None)
        {
            foreach (var entity in locator.ZoneTypeLogic.GetAllExisting(targetZoneType))
            {
                GetRunningProcessesAffectedByBoost(entity, boostStart, boostDuration, affected);
            }
        }
        return affected;
    }

    /// <summary>A running production stands for its whole queue; without one, every timer of the entity counts.</summary>
    private void GetRunningProcessesAffectedByBoost(
        EntityId targetEntity,
        DateTime boostStart,
        TimeSpan boostDuration,
        List<ProcessId> affectedProcesses
    )
    {
        // The running production is looked up at the boost's start, not at the current time. When
        // there is one, only that timer is tested and the method returns, touched or not, so the
        // entity's other timers stay out of the list.
        var running = locator.ProductionQueueLogic.GetRunningProduction(targetEntity, boostStart);
        if (running.IsValid)
        {
            if (IsTouchedByBoost(running, boostStart, boostDuration))
            {
                affectedProcesses.Add(running);
            }
            return;
        }
        foreach (var process in locator.ProcessLogic.GetProcessIds(targetEntity))
        {
            if (IsTouchedByBoost(process, boostStart, boostDuration))
            {
                affectedProcesses.Add(process);
            }
        }
    }

    /// <summary>
    /// Follows the same target order as the search above: the entity if valid, otherwise the
    /// existing entities of the type.
    /// </summary>
    private void UpdateProductionQueueForTargets(
        EntityId targetEntity,
        ZoneTypeNames.Key targetZoneType
    )
    {
        var queue = locator.ProductionQueueLogic;
        if (targetEntity.IsValid)
        {
            queue.RescheduleProductionQueue(targetEntity);
        }
        else if (targetZoneType != ZoneTypeNames.Key.None)
        {
            foreach (var entity in locator.ZoneTypeLogic.GetAllExisting(targetZoneType))
            {
                queue.RescheduleProductionQueue(entity);
            }
        }
    }

    /// <summary>An ended boost still counts while its raw window touches an existing timer of a target.</summary>
    private bool IsBoostStillAffectingProcesses(
        ProcessId boostProcess,
        EntityId entityTarget,
        ZoneTypeNames.Key zoneTypeTarget
    )
    {
        // The raw duration is passed on unchanged because zero has a meaning further down:
        // IsTouchedByBoost reads it as a boost without end.
        var processes = locator.ProcessLogic;
        var start = processes.GetStartTime(boostProcess);
        var duration = processes.GetRawDuration(boostProcess);
        if (entityTarget.IsValid)
        {
            return IsEntityAffectedByBoost(entityTarget, start, duration);
        }
        if (zoneTypeTarget == ZoneTypeNames.Key.None)
        {
            return false;
        }
        foreach (var entity in locator.ZoneTypeLogic.GetAllExisting(zoneTypeTarget))
        {
            if (IsEntityAffectedByBoost(entity, start, duration))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Unlike the search for a new boost, this tests the entity's timers without singling out a
    /// running production, and stops at the first hit.
    /// </summary>
    private bool IsEntityAffectedByBoost(
        EntityId entityId,
        DateTime boostStart,
        TimeSpan boostDuration
    )
    {
        foreach (var process in locator.ProcessLogic.GetProcessIds(entityId))
        {
            if (IsTouchedByBoost(process, boostStart, boostDuration))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// With a boost from 10:00 for 30 minutes, a timer ending at exactly 10:00 or starting at
    /// exactly 10:30 is touched, one starting at 10:31 is not. With a zero duration the computed
    /// end equals the start and is ignored, so any timer ending at or after the boost's start is
    /// touched.
    /// </summary>
    private bool IsTouchedByBoost(ProcessId process, DateTime boostStart, TimeSpan boostDuration)
    {
        var processes = locator.ProcessLogic;
        var start = processes.GetStartTime(process);
        return IsActiveInTimeFrame(
            boostStart,
            boostStart + boostDuration,
            boostDuration == TimeSpan.Zero,
            start,
            start + processes.GetRawDuration(process)
        );
    }
}
