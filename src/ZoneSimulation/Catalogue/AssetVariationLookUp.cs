namespace Brindor.ZoneSimulation.Catalogue;

/// <summary>The classification of asset variations into their groups, loaded with the zone types'.</summary>
/// <remarks>A front over the running game's <see cref="ZoneCatalogue"/>.</remarks>
public static class AssetVariationLookUp
{
    public static GenericLookUpCache<AssetVariation, AssetVariationGroup> GenericCache =>
        ZoneCatalogue.Current.Variations;

    public static bool HasArchetypeType(this AssetVariation key, AssetVariationGroup group) =>
        GenericCache.HasArchetypeType(key, group);

    public static AssetVariationGroup GetArchetype(this AssetVariation key) =>
        GenericCache.GetArchetype(key);

    public static IReadOnlyList<AssetVariation> GetZoneTypes(AssetVariationGroup group) =>
        GenericCache.GetZoneTypes(group);
}
