using Brindor.Foundation.Messaging;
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
