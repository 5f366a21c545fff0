/*
 * Adds up the boosts that apply to a process, an order reward or a buddy chance and turns the sums
 * into percents, amounts and display text. A boost is an entity with a record in one of four lists
 * and a timer in ProcessLogic: the record holds the target and the strength, the timer tells when
 * it counts. The modifier methods walk one list, test the record's target and then ask
 * IsBoostActiveInTimeFrame about the timer. Percents of several boosts are added, not multiplied.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Boosts;

/// <summary>The player's boosts: what they do to durations, yields, order rewards and buddy chances.</summary>
/// <remarks>
/// Every read walks its whole list and tests the boost timers against the times it is given, nothing is cached.
/// A boost counts in full for a process as soon as its window, both ends included, touches the process's raw window.
/// </remarks>
public sealed partial class ZoneBoostLogic(
    IZoneLocator locator,
    IZoneListWriteAccess<ZoneProcessSpeedBoostState, EntityId> processSpeedBoostData,
    IZoneListWriteAccess<ZoneProductionAmountBoostState, EntityId> productionAmountBoostData,
    IZoneListWriteAccess<ZoneOrderRewardBoostState, EntityId> orderRewardBoostData,
    IZoneListWriteAccess<ZoneBuddyDropBoostState, EntityId> buddyDropBoostData
) : IZoneBoostLogic
{
    /// <summary>
    /// The unboosted value of a modifier, and the divisor that turns a modifier back into an
    /// amount.
    /// </summary>
    private const int PercentBase = 100;

    public IZoneListWriteAccess<ZoneProcessSpeedBoostState, EntityId> ProcessSpeedBoostData =>
        processSpeedBoostData;

    public IZoneListWriteAccess<
        ZoneProductionAmountBoostState,
        EntityId
    > ProductionAmountBoostData => productionAmountBoostData;

    public IZoneListWriteAccess<ZoneOrderRewardBoostState, EntityId> OrderRewardBoostData =>
        orderRewardBoostData;

    public IZoneListWriteAccess<ZoneBuddyDropBoostState, EntityId> BuddyDropBoostData =>
        buddyDropBoostData;

    /// <summary>
    /// Answers a percent where 100 means unchanged. Two matching boosts of 25 and 50 give 100 + 25
    /// + 50 = 175. The duration passed in should be the raw one, since a boosted duration would
    /// itself depend on this answer.
    /// </summary>
    public int GetProcessSpeedModifier(
        EntityId entityId,
        DateTime processStart,
        TimeSpan processDuration
    )
    {
        var zoneType = locator.ZoneTypeLogic.Get(entityId);
        // A boost's own timer is never sped up: an untargeted speed boost would otherwise ask for its own end.
        if (IsBoost(entityId))
        {
            return PercentBase;
        }
        var modifier = PercentBase;
        var records = processSpeedBoostData.GetList();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (
                IsMatchingFilter(entityId, zoneType, record.EntityTarget, record.ZoneTypeTarget)
                && IsBoostActiveInTimeFrame(record.EntityId, processStart, processDuration)
            )
            {
                modifier += record.Percent;
            }
        }
        return modifier;
    }

    /// <summary>
    /// Percents and fixed extras are summed separately over the matching boosts, so the order of
    /// the records has no influence on the result.
    /// </summary>
    public int GetBoostedProductionAmount(
        EntityId entityId,
        int defaultAmount,
        DateTime processStart,
        TimeSpan processDuration
    )
    {
        var zoneType = locator.ZoneTypeLogic.Get(entityId);
        var percent = PercentBase;
        var additional = 0;
        var records = productionAmountBoostData.GetList();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (
                IsMatchingFilter(entityId, zoneType, record.EntityTarget, record.ZoneTypeTarget)
                && IsBoostActiveInTimeFrame(record.EntityId, processStart, processDuration)
            )
            {
                additional += record.Additional;
                percent += record.Percent;
            }
        }
        // Multiplying before dividing keeps the fraction until the end, and the integer division
        // then drops it. An amount of 3 with 50 percent and 1 additional gives 3 * 150 / 100 = 4,
        // then 4 + 1 = 5; the additional part is not scaled by the percent.
        return defaultAmount * percent / PercentBase + additional;
    }

    /// <summary>
    /// The fraction is dropped here too: 7 at a modifier of 125 gives 875 / 100 = 8.
    /// </summary>
    public int GetBoostedOrderRewardAmount(
        ZoneTypeNames.Key orderNpc,
        ZoneTypeNames.Key itemType,
        int defaultAmount,
        DateTime executionTime
    ) => defaultAmount * GetOrderRewardModifier(orderNpc, itemType, executionTime) / PercentBase;

    public int GetOrderRewardModifier(
        ZoneTypeNames.Key orderNpc,
        ZoneTypeNames.Key itemType,
        DateTime executionTime
    )
    {
        // Without this test, an order without an NPC would match records whose NPC target is None
        // as well.
        if (orderNpc == ZoneTypeNames.Key.None)
        {
            return PercentBase;
        }
        var modifier = PercentBase;
        var records = orderRewardBoostData.GetList();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            // NPC and item type must both be equal; unlike in IsMatchingFilter, None in a record
            // is no wildcard. The zero duration shrinks the checked window to the single moment of
            // execution.
            if (
                record.NpcTypeTarget == orderNpc
                && record.ItemType == itemType
                && IsBoostActiveInTimeFrame(record.EntityId, executionTime, TimeSpan.Zero)
            )
            {
                modifier += record.Percent;
            }
        }
        return modifier;
    }

    /// <summary>
    /// Starts from 0 instead of 100, so the answer is a number of percent points to add and not a
    /// factor: without a matching boost it is 0, with boosts of 10 and 5 it is 15.
    /// </summary>
    public int GetBuddyRewardChanceModifier(ZoneTypeNames.Key buddyNpc, DateTime executionTime)
    {
        var chance = 0;
        var records = buddyDropBoostData.GetList();
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (
                record.BuddyTarget == buddyNpc
                && IsBoostActiveInTimeFrame(record.EntityId, executionTime, TimeSpan.Zero)
            )
            {
                chance += record.Percent;
            }
        }
        return chance;
    }

    /// <summary>
    /// Finds the timer through the boost's entity and compares its window with the one from time to
    /// time + duration. The end comes from GetEndTime, which is why GetProcessSpeedModifier must
    /// answer for boosts before it reaches this method.
    /// </summary>
    public bool IsBoostActiveInTimeFrame(EntityId boostId, DateTime time, TimeSpan duration)
    {
        var processes = locator.ProcessLogic;
        var timer = processes.GetProcessId(boostId);
        return IsActiveInTimeFrame(
            processes.GetStartTime(timer),
            processes.GetEndTime(timer),
            IsInfiniteBoost(timer),
            time,
            time + duration
        );
    }

    /// <summary>
    /// Reads the strength from the design by type, so it needs no existing boost and looks at no
    /// timer.
    /// </summary>
    public string GetBoostEffectText(ZoneTypeNames.Key boostType)
    {
        var design = locator.GameDesign;
        var archetype = boostType.GetArchetype();
        switch (archetype)
        {
            case ZoneArchetype.BuddyDropBoost:
                return PercentText(design.BuddyDropBoosts.Get(boostType).Percent);
            case ZoneArchetype.ProductionAmountBoost:
                var amount = design.ProductionAmountBoosts.Get(boostType);
                // Parts below 1 are left out. 50 percent with 2 additional gives "+50% +2", the
                // blank coming from PercentText; 2 additional alone gives "+2", and neither gives
                // an empty text.
                var text = amount.Percent >= 1 ? PercentText(amount.Percent) : string.Empty;
                return amount.Additional >= 1
                    ? text + "+" + amount.Additional.ToString(CultureInfo.InvariantCulture)
                    : text;
            case ZoneArchetype.ProcessSpeedBoost:
                return PercentText(design.ProcessSpeedBoosts.Get(boostType).Percent);
            case ZoneArchetype.OrderRewardBoost:
                return PercentText(design.OrderRewardBoosts.Get(boostType).Percent);
            default:
                throw new ZoneSimulationException("Unhandled boost archetype " + archetype);
        }
    }

    /// <summary>Both ends are included; an infinite boost has no end.</summary>
    public static bool IsActiveInTimeFrame(
        DateTime boostStart,
        DateTime boostEnd,
        bool isInfinite,
        DateTime checkStart,
        DateTime checkEnd
    ) => boostStart <= checkEnd && (isInfinite || boostEnd >= checkStart);

    /// <summary>
    /// An entity target is the only test when set; a type target matches its own type and, when it has one, its
    /// local-branch type.
    /// </summary>
    public bool IsMatchingFilter(
        EntityId entity,
        ZoneTypeNames.Key zoneType,
        EntityId entityFilter,
        ZoneTypeNames.Key zoneTypeFilter
    )
    {
        // A set entity target decides alone: when it names another entity the answer is false,
        // even if the type target would have matched.
        if (entityFilter != EntityId.Invalid)
        {
            return entityFilter == entity;
        }
        // No target of either kind means that the boost applies to everything.
        if (zoneTypeFilter == ZoneTypeNames.Key.None || zoneType == zoneTypeFilter)
        {
            return true;
        }
        // The step goes from main building to local branch only: a boost on the main type reaches
        // its branch, but one on the branch type does not reach the main building. The None test
        // keeps a missing branch from matching an entity whose type is None.
        var branch = locator.BuildingLogic.GetLocalBranchBuildingType(zoneTypeFilter);
        return branch != ZoneTypeNames.Key.None && branch == zoneType;
    }

    /// <summary>A timer of zero raw duration never ends by itself.</summary>
    public bool IsInfiniteBoost(ProcessId processId) =>
        locator.ProcessLogic.GetRawDuration(processId) == TimeSpan.Zero;

    /// <summary>
    /// The infinite test comes first, so IsFinished is not asked about a timer of zero raw
    /// duration.
    /// </summary>
    public bool IsBoostRunning(ProcessId boostProcess, DateTime executionTime) =>
        IsInfiniteBoost(boostProcess)
        || !locator.ProcessLogic.IsFinished(boostProcess, executionTime);

    /// <summary>
    /// Must cover the list of every boost kind. A kind missing here would have its own timers sped
    /// up by untargeted speed boosts, and for speed boosts the end time would depend on itself.
    /// </summary>
    private bool IsBoost(EntityId entityId) =>
        processSpeedBoostData.Contains(entityId)
        || productionAmountBoostData.Contains(entityId)
        || orderRewardBoostData.Contains(entityId)
        || buddyDropBoostData.Contains(entityId);

    // The trailing blank is part of the text the screens show.
    private static string PercentText(int percent) =>
        string.Format(CultureInfo.InvariantCulture, "+{0}% ", percent);
}
