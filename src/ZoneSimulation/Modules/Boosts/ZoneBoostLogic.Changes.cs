/*
 * Starts and ends boosts, each of which is a typed record plus a timer that gives its time window.
 * AddBoost picks one of four adders by archetype; each takes the action's time, drops stale
 * boosts, creates the entity, fills its record and starts the timer. Stopping changes only the
 * timer, and CleanUpOldBoosts later removes the records no longer needed. Speed boosts need extra
 * work, since they alter processes already running and the production queues. The record lists and
 * the timers have to stay in step, so both are changed here together.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Boosts;

public sealed partial class ZoneBoostLogic
{
    private const double MillisecondsPerSecond = 1000;
    private const double Half = 0.5;

    public EntityId AddBoost(ZoneTypeNames.Key boostType, EntityId targetEntity)
    {
        var design = locator.GameDesign;
        // The first matching archetype decides. Each branch reads its own config table and
        // converts the duration before anything is created, so a bad duration leaves no half-made
        // boost.
        if (boostType.HasArchetypeType(ZoneArchetype.ProcessSpeedBoost))
        {
            var config = design.ProcessSpeedBoosts.Get(boostType);
            return AddProcessSpeedBoost(
                boostType,
                config.Percent,
                ToDuration(config.Duration),
                targetEntity,
                config.TargetType
            );
        }
        if (boostType.HasArchetypeType(ZoneArchetype.ProductionAmountBoost))
        {
            var config = design.ProductionAmountBoosts.Get(boostType);
            return AddProductionAmountBoost(
                boostType,
                config.Percent,
                config.Additional,
                ToDuration(config.Duration),
                targetEntity,
                config.TargetZoneType
            );
        }
        if (boostType.HasArchetypeType(ZoneArchetype.OrderRewardBoost))
        {
            var config = design.OrderRewardBoosts.Get(boostType);
            return AddOrderRewardBoost(
                boostType,
                config.Percent,
                ToDuration(config.Duration),
                config.NpcType,
                config.ItemType
            );
        }
        if (boostType.HasArchetypeType(ZoneArchetype.BuddyDropBoost))
        {
            var config = design.BuddyDropBoosts.Get(boostType);
            return AddBuddyDropBoost(
                boostType,
                config.Percent,
                ToDuration(config.Duration),
                config.BuddyType
            );
        }
        // Reached when a type has none of the four archetypes; a new kind of boost needs its own
        // branch above, and its own pass in CleanUpOldBoosts.
        throw new ZoneSimulationException("Unhandled Boost type " + boostType);
    }

    /// <summary>
    /// Order reward and buddy boosts are not stopped here, though the cleanup at the end still
    /// drops those that have run out.
    /// </summary>
    public void StopAllBoosts()
    {
        var now = locator.GetCurrentActionExecutionTime();
        var processes = locator.ProcessLogic;
        var speed = processSpeedBoostData.GetList();
        for (var i = 0; i < speed.Count; i++)
        {
            if (processes.IsRunning(processes.GetProcessId(speed[i].EntityId), now))
            {
                // Uses the private overload, which leaves cleaning to the end: removing records
                // inside the loop would shift the indices and skip entries.
                StopBoost(speed[i].EntityId, now);
            }
        }
        var amount = productionAmountBoostData.GetList();
        for (var i = 0; i < amount.Count; i++)
        {
            if (processes.IsRunning(processes.GetProcessId(amount[i].EntityId), now))
            {
                StopBoost(amount[i].EntityId, now);
            }
        }
        CleanUpOldBoosts(now);
    }

    public void StopBoost(EntityId boostId)
    {
        var now = locator.GetCurrentActionExecutionTime();
        StopBoost(boostId, now);
        CleanUpOldBoosts(now);
    }

    /// <summary>Whole milliseconds, rounded half away from zero; zero makes an infinite boost.</summary>
    /// <exception cref="ArgumentException">The seconds are not a number.</exception>
    /// <exception cref="OverflowException">The milliseconds do not fit the tick range.</exception>
    public static TimeSpan ToDuration(float seconds)
    {
        var milliseconds = (double)seconds * MillisecondsPerSecond;
        // Adding half before truncating rounds to the nearest millisecond: 1.5 seconds become
        // 1500.5 and then 1500. Anything under half a millisecond ends as 0, so 0.0004 seconds
        // gives 0.9, then 0, which is an infinite boost.
        milliseconds = milliseconds >= 0 ? milliseconds + Half : milliseconds - Half;
        milliseconds = Math.Truncate(milliseconds);
        // A negative boost would reach the timer only after the boost was made, and fail there.
        if (milliseconds < 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "A boost cannot last {0} seconds",
                    seconds
                )
            );
        }
        // NaN gets this far because its comparisons are all false, and FromMilliseconds then
        // throws.
        return TimeSpan.FromMilliseconds(milliseconds);
    }

    private EntityId AddProcessSpeedBoost(
        ZoneTypeNames.Key boostType,
        int percent,
        TimeSpan duration,
        EntityId targetEntity,
        ZoneTypeNames.Key targetType
    )
    {
        // Called before the cleanup and creation so that a duration past the calendar's end is
        // refused while nothing has changed.
        var now = StartOfNewBoost(duration);
        CleanUpOldBoosts(now);
        // Collected for the window from now until the duration ends, before the boost exists;
        // these are the running timers whose end may move.
        var affected = GetRunningProcessesAffectedByBoost(now, duration, targetEntity, targetType);
        var id = locator.EntityManager.CreateProcessSpeedBoost(boostType);
        var record = processSpeedBoostData.Get(id);
        record.EntityTarget = targetEntity;
        record.ZoneTypeTarget = targetType;
        record.Percent = percent;
        processSpeedBoostData.Set(record);
        var processes = locator.ProcessLogic;
        processes.Start(id, now, duration);
        // Rescheduling waits until the record is filled and the timer runs, so that a
        // recalculation reading the boosts finds this one complete. Each process keeps its own
        // start time, so time already spent is not lost.
        foreach (var process in affected)
        {
            processes.RescheduleProcess(process, processes.GetStartTime(process));
        }
        UpdateProductionQueueForTargets(targetEntity, targetType);
        return id;
    }

    private EntityId AddProductionAmountBoost(
        ZoneTypeNames.Key boostType,
        int percent,
        int additional,
        TimeSpan duration,
        EntityId targetEntity,
        ZoneTypeNames.Key targetZoneType
    )
    {
        var now = StartOfNewBoost(duration);
        CleanUpOldBoosts(now);
        var id = locator.EntityManager.CreateProductionAmountBoost(boostType);
        // Creation yields only an id; the record is then fetched by it, filled in and written back
        // with Set. Running processes are not rescheduled here, because this boost changes amounts
        // and not durations.
        var record = productionAmountBoostData.Get(id);
        record.EntityTarget = targetEntity;
        record.ZoneTypeTarget = targetZoneType;
        record.Percent = percent;
        record.Additional = additional;
        productionAmountBoostData.Set(record);
        locator.ProcessLogic.Start(id, now, duration);
        return id;
    }

    private EntityId AddOrderRewardBoost(
        ZoneTypeNames.Key boostType,
        int percent,
        TimeSpan duration,
        ZoneTypeNames.Key orderNpc,
        ZoneTypeNames.Key itemType
    )
    {
        // Order reward boosts aim at an NPC and an item type rather than an entity.
        var now = StartOfNewBoost(duration);
        CleanUpOldBoosts(now);
        var id = locator.EntityManager.CreateOrderRewardBoost(boostType);
        var record = orderRewardBoostData.Get(id);
        record.NpcTypeTarget = orderNpc;
        record.ItemType = itemType;
        record.Percent = percent;
        orderRewardBoostData.Set(record);
        locator.ProcessLogic.Start(id, now, duration);
        return id;
    }

    private EntityId AddBuddyDropBoost(
        ZoneTypeNames.Key boostType,
        int percent,
        TimeSpan duration,
        ZoneTypeNames.Key buddyType
    )
    {
        var now = StartOfNewBoost(duration);
        CleanUpOldBoosts(now);
        var id = locator.EntityManager.CreateBuddyDropBoost(boostType);
        var record = buddyDropBoostData.Get(id);
        record.BuddyTarget = buddyType;
        record.Percent = percent;
        buddyDropBoostData.Set(record);
        locator.ProcessLogic.Start(id, now, duration);
        return id;
    }

    /// <summary>The action's time, once the boost's window is known to fit the calendar.</summary>
    private DateTime StartOfNewBoost(TimeSpan duration)
    {
        var now = locator.GetCurrentActionExecutionTime();
        // Compares with the room left instead of adding, since now plus an oversized duration
        // would itself overflow DateTime. An infinite boost has duration zero and passes.
        if (duration > DateTime.MaxValue - now)
        {
            throw new ZoneSimulationException("A boost of " + duration + " would never end");
        }
        return now;
    }

    private void StopBoost(EntityId boostId, DateTime executionTime)
    {
        var processes = locator.ProcessLogic;
        var timer = processes.GetProcessId(boostId);
        // An infinite boost has no end to skip to, so its timer is restarted from the original
        // start with the time elapsed so far. Begun at 10:00 and stopped at 10:05, it becomes a
        // 5-minute boost, and its past effect stays on record.
        if (IsInfiniteBoost(timer))
        {
            var start = processes.GetStartTime(timer);
            processes.Start(timer, start, executionTime - start);
        }
        else
        {
            if (!processes.IsRunning(timer, executionTime))
            {
                throw new ZoneSimulationException("Cannot stop a boost that is not running");
            }
            processes.Skip(timer);
        }
        // Finds a record only for speed boosts; stopping any other kind leaves the production
        // queues alone.
        if (processSpeedBoostData.TryGet(boostId) is { } speed)
        {
            UpdateProductionQueueForTargets(speed.EntityTarget, speed.ZoneTypeTarget);
        }
    }

    /// <summary>Drops ended boosts, except speed and amount boosts whose window still touches a target's timer.</summary>
    private void CleanUpOldBoosts(DateTime executionTime)
    {
        var processes = locator.ProcessLogic;
        var entities = locator.EntityManager;
        var speed = processSpeedBoostData.GetList();
        // Runs backwards, as do the other loops here, so that removing an entry does not move
        // those still to be visited.
        for (var i = speed.Count - 1; i >= 0; i--)
        {
            var record = speed[i];
            var timer = processes.GetProcessId(record.EntityId);
            if (
                !IsBoostRunning(timer, executionTime)
                && !IsBoostStillAffectingProcesses(
                    timer,
                    record.EntityTarget,
                    record.ZoneTypeTarget
                )
            )
            {
                entities.RemoveBoost(record.EntityId);
            }
        }
        var amount = productionAmountBoostData.GetList();
        for (var i = amount.Count - 1; i >= 0; i--)
        {
            var record = amount[i];
            var timer = processes.GetProcessId(record.EntityId);
            if (
                !IsBoostRunning(timer, executionTime)
                && !IsBoostStillAffectingProcesses(
                    timer,
                    record.EntityTarget,
                    record.ZoneTypeTarget
                )
            )
            {
                entities.RemoveBoost(record.EntityId);
            }
        }
        // These boosts, like buddy drops, are read at a single moment rather than over a process's
        // span, so an ended one can go at once.
        var orders = orderRewardBoostData.GetList();
        for (var i = orders.Count - 1; i >= 0; i--)
        {
            var id = orders[i].EntityId;
            if (!IsBoostRunning(processes.GetProcessId(id), executionTime))
            {
                entities.RemoveBoost(id);
            }
        }
        var buddies = buddyDropBoostData.GetList();
        for (var i = buddies.Count - 1; i >= 0; i--)
        {
            var id = buddies[i].EntityId;
            if (!IsBoostRunning(processes.GetProcessId(id), executionTime))
            {
                entities.RemoveBoost(id);
            }
        }
    }
}
