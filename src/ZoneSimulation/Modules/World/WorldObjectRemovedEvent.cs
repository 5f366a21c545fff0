using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>An entity left its stage; all its records are gone.</summary>
public readonly record struct WorldObjectRemovedEvent(EntityId EntityId) : IZoneEvent;
