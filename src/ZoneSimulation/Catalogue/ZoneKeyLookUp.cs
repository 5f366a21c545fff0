namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>Answers which archetype a zone type has, which groups it is in and what an archetype or group holds.</summary>
/// <remarks>
/// Process-wide: the catalogue is game design and the same for every simulation. It is built whole by
/// <see cref="ZoneEnumsMapping.Initialize"/> and published by one reference write, so simulations on other threads
/// read it without locks.
/// </remarks>
public static class ZoneKeyLookUp
{
    private static ZoneKeyLookUpCache? s_cache;
    private static GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype>? s_genericCache;

    /// <summary>The group classification; fails until the mapping is loaded.</summary>
    public static ZoneKeyLookUpCache Cache
    {
        get => Volatile.Read(ref s_cache) ?? throw NotLoaded();
        internal set => Volatile.Write(ref s_cache, value);
    }

    /// <summary>The archetype classification; fails until the mapping is loaded.</summary>
    public static GenericLookUpCache<ZoneTypeNames.Key, ZoneArchetype> GenericCache
    {
        get => Volatile.Read(ref s_genericCache) ?? throw NotLoaded();
        internal set => Volatile.Write(ref s_genericCache, value);
    }

    public static bool IsLoaded => Volatile.Read(ref s_cache) is not null;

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

    /// <summary>Forgets the loaded mapping, as a fresh process has it: the catalogue is the process's, so a test that installs one of its own puts it back.</summary>
    public static void Reset()
    {
        Volatile.Write(ref s_cache, null);
        Volatile.Write(ref s_genericCache, null);
    }

    internal static InvalidOperationException NotLoaded() =>
        new("The zone type catalogue is not loaded: call ZoneEnumsMapping.Initialize first");

    /// <summary>Equality of zone types by value, for maps keyed by zone type.</summary>
    public readonly struct ZoneKeyComparer : IEqualityComparer<ZoneTypeNames.Key>
    {
        public bool Equals(ZoneTypeNames.Key x, ZoneTypeNames.Key y) => x == y;

        public int GetHashCode(ZoneTypeNames.Key obj) => (int)obj;
    }
}
