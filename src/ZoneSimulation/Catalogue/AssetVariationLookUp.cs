namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>The classification of asset variations into their groups, loaded with the zone types'.</summary>
public static class AssetVariationLookUp
{
    private static GenericLookUpCache<AssetVariation, AssetVariationGroup>? s_genericCache;

    public static GenericLookUpCache<AssetVariation, AssetVariationGroup> GenericCache
    {
        get => Volatile.Read(ref s_genericCache) ?? throw ZoneKeyLookUp.NotLoaded();
        internal set => Volatile.Write(ref s_genericCache, value);
    }

    public static bool HasArchetypeType(this AssetVariation key, AssetVariationGroup group) =>
        GenericCache.HasArchetypeType(key, group);

    public static AssetVariationGroup GetArchetype(this AssetVariation key) =>
        GenericCache.GetArchetype(key);

    public static IReadOnlyList<AssetVariation> GetZoneTypes(AssetVariationGroup group) =>
        GenericCache.GetZoneTypes(group);

    /// <summary>Forgets the classification as a fresh process has it, for a test that installs one of its own.</summary>
    public static void Reset() => Volatile.Write(ref s_genericCache, null);
}
