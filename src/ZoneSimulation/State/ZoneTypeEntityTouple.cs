using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A zone type with the entity it is bound to; the key of scheduled cinematics.</summary>
/// <remarks>Equal when the types are equal and the entities have the same id; the key parts are never compared.</remarks>
public record struct ZoneTypeEntityTouple
{
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Invalid when the pair names a type only.</summary>
    public EntityReference EntityId { get; set; }

    public ZoneTypeEntityTouple(ZoneTypeNames.Key zoneType)
    {
        ZoneType = zoneType;
        EntityId = EntityReference.Invalid;
    }

    public ZoneTypeEntityTouple(ZoneTypeNames.Key zoneType, EntityReference entityId)
    {
        ZoneType = zoneType;
        EntityId = entityId;
    }

    public readonly bool Equals(ZoneTypeEntityTouple other) =>
        ZoneType == other.ZoneType && EntityId.Id == other.EntityId.Id;

    // Hashes the id rather than the key: a key read from text without its member is 0, while the id still matches.
    public override readonly int GetHashCode() => HashOf(ZoneType, EntityId);

    public override readonly string ToString() => $"{ZoneType}_{EntityId}";

    internal static int HashOf(ZoneTypeNames.Key zoneType, EntityReference entity) =>
        entity.IsValid ? unchecked((int)entity.Id) : (int)zoneType;
}
