using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Boosts;

/// <summary>Reads what the active boosts do to durations, amounts, order rewards and buddy chances.</summary>
/// <remarks>Pure reads over the times they are given; modifiers start at 100 percent.</remarks>
public interface IIZoneBoostInfo
{
    int GetProcessSpeedModifier(EntityId entityId, DateTime processStart, TimeSpan processDuration);

    int GetBoostedProductionAmount(
        EntityId entityId,
        int defaultAmount,
        DateTime processStart,
        TimeSpan processDuration
    );

    int GetBoostedOrderRewardAmount(
        ZoneTypeNames.Key orderNpc,
        ZoneTypeNames.Key itemType,
        int defaultAmount,
        DateTime executionTime
    );

    int GetOrderRewardModifier(
        ZoneTypeNames.Key orderNpc,
        ZoneTypeNames.Key itemType,
        DateTime executionTime
    );

    int GetBuddyRewardChanceModifier(ZoneTypeNames.Key buddyNpc, DateTime executionTime);

    bool IsBoostActiveInTimeFrame(EntityId boostId, DateTime time, TimeSpan duration);

    string GetBoostEffectText(ZoneTypeNames.Key boostType);
}

/// <summary>Adds and stops boosts.</summary>
public interface IZoneBoostLogic : IIZoneBoostInfo
{
    IZoneListWriteAccess<ZoneProcessSpeedBoostState, EntityId> ProcessSpeedBoostData { get; }

    IZoneListWriteAccess<
        ZoneProductionAmountBoostState,
        EntityId
    > ProductionAmountBoostData { get; }

    IZoneListWriteAccess<ZoneOrderRewardBoostState, EntityId> OrderRewardBoostData { get; }

    IZoneListWriteAccess<ZoneBuddyDropBoostState, EntityId> BuddyDropBoostData { get; }

    /// <summary>Returns the new boost's id.</summary>
    EntityId AddBoost(ZoneTypeNames.Key boostType, EntityId targetEntity);

    /// <summary>Stops every running speed and amount boost at the action's time.</summary>
    void StopAllBoosts();

    void StopBoost(EntityId boostId);
}
