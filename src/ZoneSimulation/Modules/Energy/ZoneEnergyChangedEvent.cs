using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>The player's energy changed from one value to another.</summary>
public readonly record struct ZoneEnergyChangedEvent(long PreviousEnergyValue, long NewEnergyValue)
    : IZoneEvent;

/// <summary>Nothing was spent because the player had no energy left; queued energy taps are dropped.</summary>
public readonly record struct ZoneEnergyIsZeroEvent : IZoneEvent;
