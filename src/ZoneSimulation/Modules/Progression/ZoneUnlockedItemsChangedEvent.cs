using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The new-content badges changed; screens refresh their markers.</summary>
public readonly record struct ZoneUnlockedItemsChangedEvent : IZoneEvent;
