using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Processes;

/// <summary>A timed process of the zone reached its end; never sent for a skipped one.</summary>
public readonly record struct ZoneProcessFinishedEvent(ProcessId ProcessId) : IMessage;

/// <summary>The hire time of the premium workers ended, by time or by skipping it.</summary>
public readonly record struct PremiumWorkerTimeoutEvent(EntityId EntityId, bool WasSkipped)
    : IMessage;

/// <summary>The boat's timer ended, by time or by skipping it.</summary>
public readonly record struct BoatSkipTimerExpiredEvent(EntityId EntityId, bool WasSkipped)
    : IMessage;

/// <summary>The completion timer of a stage ran out.</summary>
public readonly record struct StageCompleteTimerExpiredEvent(EntityId StageId) : IMessage;

/// <summary>A building's production ended, by time or by skipping its timer.</summary>
public readonly record struct ProductionFinishedEvent(
    EntityId EntityId,
    ZoneTypeNames.Key Good,
    bool Skipped
) : IMessage;

/// <summary>A building's construction ended, by time or by skipping its timer; nothing publishes it yet.</summary>
public readonly record struct ConstructionFinishedEvent(
    EntityId EntityId,
    ZoneTypeNames.Key Building,
    bool Skipped
) : IMessage;

/// <summary>A conversion slot's cool-down ended.</summary>
public readonly record struct ConversionBuildingSlotCooldownFinishedEvent(
    EntityId EntityId,
    int SlotIndex
) : IMessage;

/// <summary>The waiting time of an order board slot ran out, by time or by skipping it.</summary>
public readonly record struct TaskBoardSkipTimerExpiredEvent(EntityId EntityId, bool WasSkipped)
    : IMessage;

/// <summary>An animal's production ended, by time or by skipping its timer.</summary>
public readonly record struct AnimalProcessFinishedEvent(EntityId EntityId, bool WasSkipped)
    : IMessage;

/// <summary>A plot's crop ripened, by time or by skipping its timer.</summary>
public readonly record struct FarmCropGrownEvent(EntityId EntityId, bool WasSkipped) : IMessage;
