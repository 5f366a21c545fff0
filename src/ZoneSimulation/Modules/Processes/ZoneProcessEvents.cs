using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Processes;

/// <summary>A process was started or moved; it ends at <see cref="EndTime"/> with the boosts then in force.</summary>
public readonly record struct ZoneProcessScheduledEvent(ProcessId ProcessId, DateTime EndTime)
    : IZoneEvent;

/// <summary>A running process was ended early, at the action's time.</summary>
public readonly record struct ZoneProcessSkippedEvent(ProcessId ProcessId) : IZoneEvent;
