using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Tests.Catalogue;

/// <summary>Tests that load the process-wide catalogue run one at a time.</summary>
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
    }
}
