using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>A good of a storage building changed; <see cref="ZoneTypeNames.Key.None"/> for a good without one.</summary>
public readonly record struct ZoneStorageChangedEvent(ZoneTypeNames.Key StorageType) : IZoneEvent;
