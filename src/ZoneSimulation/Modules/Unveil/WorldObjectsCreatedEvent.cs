using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Unveil;

/// <summary>Entities came into the world, in creation order; the list may be empty.</summary>
public readonly record struct WorldObjectsCreatedEvent(
    List<EntityId> Entities,
    bool SelectAfterCreated
) : IZoneEvent;
