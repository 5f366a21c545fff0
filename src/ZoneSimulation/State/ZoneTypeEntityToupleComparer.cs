namespace Brindor.ZoneSimulation.State;

/// <summary>Compares type-entity pairs by type and entity id, for keyed views over scheduled cinematics.</summary>
public sealed class ZoneTypeEntityToupleComparer : IEqualityComparer<ZoneTypeEntityTouple>
{
    public static ZoneTypeEntityToupleComparer Instance { get; } = new();

    public bool Equals(ZoneTypeEntityTouple x, ZoneTypeEntityTouple y) => x.Equals(y);

    public int GetHashCode(ZoneTypeEntityTouple obj) =>
        ZoneTypeEntityTouple.HashOf(obj.ZoneType, obj.EntityId);
}
