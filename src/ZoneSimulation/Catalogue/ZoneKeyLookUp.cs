namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>Answers which archetype a zone type has, which groups it is in and what an archetype or group holds.</summary>
/// <remarks>A front over the running game's <see cref="ZoneCatalogue"/>.</remarks>
public static class ZoneKeyLookUp
{
    /// <summary>The running game's group classification; fails until the mapping is loaded.</summary>
    public static ZoneKeyLookUpCache Cache => ZoneCatalogue.Current.Groups;

    /// <summary>The running game's archetype classification; fails until the mapping is loaded.</summary>
    public static GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype> GenericCache =>
        ZoneCatalogue.Current.Archetypes;

    public static bool IsLoaded => ZoneCatalogue.Current.IsLoaded;

    /// <summary>True when the key has an archetype and it is the given one; never for <see cref="ZoneArchetype.None"/>.</summary>
    public static bool HasArchetypeType(this ZoneTypeNames.Key key, ZoneArchetype archetype) =>
        GenericCache.HasArchetypeType(key, archetype);

    /// <summary><see cref="ZoneArchetype.None"/> for a key without archetype.</summary>
    public static ZoneArchetype GetArchetype(this ZoneTypeNames.Key key) =>
        GenericCache.GetArchetype(key);

    public static IReadOnlyList<ZoneTypeNames.Key> GetZoneTypes(ZoneArchetype archetype) =>
        GenericCache.GetZoneTypes(archetype);

    public static bool IsInGroup(this ZoneTypeNames.Key key, ZoneTypeNames.Group group) =>
        Cache.IsInGroup(key, group);

    public static IReadOnlyList<ZoneTypeNames.Group> GetGroups(this ZoneTypeNames.Key key) =>
        Cache.GetGroups(key);

    public static IReadOnlyList<ZoneTypeNames.Key> GetZoneTypes(ZoneTypeNames.Group group) =>
        Cache.GetZoneTypes(group);

    /// <summary>Equality of zone types by value, for maps keyed by zone type.</summary>
    public readonly struct ZoneKeyComparer : IEqualityComparer<ZoneTypeNames.Key>
    {
        public bool Equals(ZoneTypeNames.Key x, ZoneTypeNames.Key y) => x == y;

        public int GetHashCode(ZoneTypeNames.Key obj) => (int)obj;
    }
}
