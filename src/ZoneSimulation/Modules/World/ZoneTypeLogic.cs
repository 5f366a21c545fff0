/*
 * Finds the zone type of an entity and the entities of a zone type by combining the game design
 * with the records in Data. Get asks the design first, whereas TryGetFirst searches the records
 * first and falls back to the design. The methods with Existing in their names read the records
 * alone, while GetAll and GetList add entities from the design.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>The zone type of every entity: the design's where it names one, else the entity's own record.</summary>
/// <remarks>Keeps no cache; every walk reads the lists as they are and returns a new collection.</remarks>
public sealed class ZoneTypeLogic : IZoneTypeLogic
{
    private readonly IZoneLocator _locator;

    public ZoneTypeLogic(
        IZoneLocator locator,
        IZoneCompositeListWriteAccess<ZoneTypeState, EntityId, EntityId> data
    )
    {
        _locator = locator;
        Data = data;
    }

    public IZoneCompositeListWriteAccess<ZoneTypeState, EntityId, EntityId> Data { get; }

    public ZoneTypeNames.Key Get(EntityId referenceId)
    {
        if (_locator.GameDesign.ZoneTypes.TryGet(referenceId) is { } design)
        {
            return design.ZoneType;
        }
        return Data.TryGet(referenceId) is { } state
            ? state.ZoneType
            : throw new ZoneSimulationException($"Could not find ZoneType for id: {referenceId}");
    }

    /// <summary>
    /// Turns the invalid id that TryGetFirst returns for no match into an exception, for callers
    /// that cannot go on without an entity.
    /// </summary>
    public EntityId GetFirst(ZoneTypeNames.Key zoneType)
    {
        var first = TryGetFirst(zoneType);
        return first.IsValid
            ? first
            : throw new ZoneSimulationException($"Could not find ZoneType: {zoneType}");
    }

    /// <summary>
    /// Returns the first match in list order, so the result depends on how Data orders its records;
    /// no match gives the invalid id.
    /// </summary>
    public EntityId TryGetFirstExisting(ZoneTypeNames.Key zoneType)
    {
        foreach (var record in Data.GetList())
        {
            if (record.ZoneType == zoneType)
            {
                return record.EntityId;
            }
        }
        return EntityId.Invalid;
    }

    public EntityId TryGetFirst(ZoneTypeNames.Key zoneType)
    {
        var existing = TryGetFirstExisting(zoneType);
        if (existing.IsValid)
        {
            return existing;
        }
        // Reached only when no record has the type; the id found here comes from the design and
        // may have no record in Data.
        foreach (var design in _locator.GameDesign.ZoneTypes.GetList())
        {
            if (design.ZoneType == zoneType)
            {
                return design.EntityId;
            }
        }
        return EntityId.Invalid;
    }

    public HashSet<EntityId> GetAll(ZoneTypeNames.Key zoneType)
    {
        // GetAllExisting builds a new set, so adding to it leaves Data alone, and an entity both
        // recorded and placed is kept once.
        var all = GetAllExisting(zoneType);
        var design = _locator.GameDesign;
        foreach (var placed in design.StageObjects.GetList())
        {
            if (design.ZoneTypes.Get(placed.EntityId).ZoneType == zoneType)
            {
                all.Add(placed.EntityId);
            }
        }
        return all;
    }

    public HashSet<EntityId> GetAllExisting(ZoneTypeNames.Key zoneType)
    {
        var existing = new HashSet<EntityId>();
        foreach (var record in Data.GetList())
        {
            if (record.ZoneType == zoneType)
            {
                existing.Add(record.EntityId);
            }
        }
        return existing;
    }

    /// <summary>
    /// Counts the records of the same type that come before the entity. With records A (house), B
    /// (tree) and C (house), C gets 1 because B is skipped. An entity known only to the design has
    /// a type but no record, so the walk ends in the exception.
    /// </summary>
    public int GetIndexInOrder(EntityId entityId)
    {
        var type = Get(entityId);
        var index = 0;
        foreach (var record in Data.GetList())
        {
            if (record.ZoneType != type)
            {
                continue;
            }
            if (record.EntityId == entityId)
            {
                return index;
            }
            index++;
        }
        throw new ZoneSimulationException($"Invalid {entityId}");
    }

    public bool Exists(EntityId entityId) => Data.Contains(entityId);

    public List<ZoneTypeState> GetList(bool excludeNonPrePlaced)
    {
        // Copies the records first, so the design entries are appended to the copy and not to the
        // stored list. Entries are not merged by id: an entity found in both sources is listed
        // twice.
        var list = new List<ZoneTypeState>(Data.GetList());
        var design = _locator.GameDesign;
        if (excludeNonPrePlaced)
        {
            // With the flag set, only design entities that are placed as stage objects are added;
            // otherwise every configured zone type is.
            foreach (var placed in design.StageObjects.GetList())
            {
                list.Add(
                    new ZoneTypeState
                    {
                        EntityId = placed.EntityId,
                        ZoneType = design.ZoneTypes.Get(placed.EntityId).ZoneType,
                    }
                );
            }
        }
        else
        {
            foreach (var config in design.ZoneTypes.GetList())
            {
                list.Add(
                    new ZoneTypeState { EntityId = config.EntityId, ZoneType = config.ZoneType }
                );
            }
        }
        return list;
    }
}
