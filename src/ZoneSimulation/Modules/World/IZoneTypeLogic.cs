using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Reads the zone type of every entity, placed at run time or by the design.</summary>
public interface IZoneTypeDataProvider
{
    ZoneTypeNames.Key Get(EntityId referenceId);

    /// <summary>Fails when there is none.</summary>
    EntityId GetFirst(ZoneTypeNames.Key zoneType);

    /// <summary><see cref="EntityId.Invalid"/> when none exists.</summary>
    EntityId TryGetFirstExisting(ZoneTypeNames.Key zoneType);

    /// <summary>As <see cref="TryGetFirstExisting"/>, falling back to the design.</summary>
    EntityId TryGetFirst(ZoneTypeNames.Key zoneType);

    /// <summary>Existing entities and pre-placed design objects of the type.</summary>
    HashSet<EntityId> GetAll(ZoneTypeNames.Key zoneType);

    HashSet<EntityId> GetAllExisting(ZoneTypeNames.Key zoneType);

    /// <summary>Position among the existing entities of the same type.</summary>
    int GetIndexInOrder(EntityId entityId);

    bool Exists(EntityId entityId);

    /// <summary>A new list of state records plus design records.</summary>
    List<ZoneTypeState> GetList(bool excludeNonPrePlaced);
}

/// <summary>The zone types of entities, written by the entity manager.</summary>
public interface IZoneTypeLogic : IZoneTypeDataProvider
{
    IZoneCompositeListWriteAccess<ZoneTypeState, EntityId, EntityId> Data { get; }
}
