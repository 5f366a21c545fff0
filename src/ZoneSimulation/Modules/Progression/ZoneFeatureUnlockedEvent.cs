using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>A feature was granted to the player.</summary>
public readonly record struct ZoneFeatureUnlockedEvent : IZoneEvent;
