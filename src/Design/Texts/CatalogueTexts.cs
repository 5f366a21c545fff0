using Brindor.Design.Catalogue;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Newtonsoft.Json;

namespace Brindor.Design.Texts;

/// <summary>The catalogue's generated texts: the name tables of the zone enumerations and the enums mapping.</summary>
/// <remarks>
/// The asset enumerations of the game have name tables too; they live above this project, and their owner adds
/// them with <see cref="NameTableWriter.Table"/>.
/// </remarks>
public static class CatalogueTexts
{
    public static IReadOnlyList<GameDesignText> Generate() =>
        Generate(ZoneTypeCatalogue.Entries, ZoneTypeCatalogue.AssetVariations);

    public static IReadOnlyList<GameDesignText> Generate(
        IEnumerable<ZoneTypeEntry> entries,
        IEnumerable<AssetVariationEntry> variations
    ) =>
        [
            new(GameDesignTextNames.ZoneArchetype, NameTableWriter.Write(typeof(ZoneArchetype))),
            new(GameDesignTextNames.ZoneGroup, NameTableWriter.Write(typeof(ZoneTypeNames.Group))),
            new(GameDesignTextNames.ZoneKey, NameTableWriter.Write(typeof(ZoneTypeNames.Key))),
            new(GameDesignTextNames.AssetVariation, NameTableWriter.Write(typeof(AssetVariation))),
            new(
                GameDesignTextNames.AssetVariationGroup,
                NameTableWriter.Write(typeof(AssetVariationGroup))
            ),
            new(
                GameDesignTextNames.EnumsMapping,
                BrindorJsonConvert.SerializeObject(
                    MappingBuilder.Build(entries, variations),
                    Formatting.Indented
                )
            ),
        ];
}
