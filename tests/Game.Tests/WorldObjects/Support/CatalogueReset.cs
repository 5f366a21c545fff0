using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.WorldObjects.Support;

/// <summary>Drops the shipped catalogue that the design installs into process-wide tables.</summary>
internal static class CatalogueReset
{
    public static void ResetAll()
    {
        ZoneKeyLookUp.Reset();
        AssetVariationLookUp.Reset();
        GameEnum<ZoneArchetype>.Reset();
        GameEnum<ZoneTypeNames.Key>.Reset();
        GameEnum<ZoneTypeNames.Group>.Reset();
        GameEnum<AssetVariation>.Reset();
        GameEnum<AssetVariationGroup>.Reset();
    }
}
