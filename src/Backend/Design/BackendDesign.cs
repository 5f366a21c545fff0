using Brindor.Design.Texts;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Backend.Design;

/// <summary>The design data every replayed action runs on; the client must load the same.</summary>
public static class BackendDesign
{
    private static readonly Lazy<bool> Catalogue = new(() =>
    {
        CatalogueTextReader.Install(
            CatalogueTexts
                .Generate()
                .ToDictionary(text => text.Name, text => text.Json, StringComparer.Ordinal)
        );
        return true;
    });

    /// <summary>Loads the zone type catalogue into the process once; the rules read it through statics.</summary>
    public static void EnsureCatalogue() => _ = Catalogue.Value;

    /// <summary>
    /// The smallest design the rules accept: a player configuration and no tables. Replace this one line with
    /// the shipped design once it exists.
    /// </summary>
    public static ZoneConfigContainer Load() => new([], new ZonePlayerConfig());
}
