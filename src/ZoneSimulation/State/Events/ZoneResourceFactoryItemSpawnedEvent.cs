/*
 * Announces a spawn by one entity id, fixed at construction; a listener needing more has to look
 * it up.
 */
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State.Events;

/// <summary>A resource factory spawned its item.</summary>
public readonly record struct ZoneResourceFactoryItemSpawnedEvent : IZoneEvent
{
    public EntityId EntityId { get; }

    public ZoneResourceFactoryItemSpawnedEvent(EntityId entityId) => EntityId = entityId;
}
