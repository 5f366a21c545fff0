using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Tests;

/// <summary>Tests that install the process-wide catalogue run one at a time and leave it empty.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CatalogueStatics
{
    public const string Name = "Catalogue statics";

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
