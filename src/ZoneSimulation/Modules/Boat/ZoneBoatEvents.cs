using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Boat;

/// <summary>The boat's visit, order or crates changed.</summary>
public readonly record struct ZoneBoatDataChangedEvent : IZoneEvent;

/// <summary>The boat's travel was skipped; it is back.</summary>
public readonly record struct ZoneBoatSkipTravelTimeEvent : IZoneEvent;

/// <summary>One request was loaded into one crate and its rewards paid.</summary>
public readonly record struct ZoneBoatRequestCompleteEvent(
    EntityId OrderId,
    int CrateIndex,
    int RequestIndex,
    ZoneIntData Request,
    ZoneIntData[] Rewards
) : IZoneEvent;
