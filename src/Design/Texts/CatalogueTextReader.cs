using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Texts;

/// <summary>Reads the catalogue's texts as the game's start-up does and installs them in the process-wide catalogue.</summary>
public static class CatalogueTextReader
{
    /// <summary>A name table with the plain JSON settings; fails on a text that is not one object of numbers.</summary>
    public static Dictionary<string, T> ReadNameTable<T>(string json)
        where T : struct, Enum =>
        BrindorJsonConvert.DeserializeObject<Dictionary<string, T>>(json)
        ?? throw new InvalidDataException($"The name table of {typeof(T).Name} is empty");

    /// <summary>The enums mapping; a member the records lack fails the read and is named.</summary>
    public static ZoneEnumsMapping ReadMapping(string json) =>
        BrindorJsonConvert.DeserializeObject<ZoneEnumsMapping>(json)
        ?? throw new InvalidDataException("The enums mapping is empty");

    /// <summary>Installs the five zone tables and the mapping from texts keyed by asset name.</summary>
    public static void Install(IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        GameEnum<ZoneArchetype>.Initialize(
            ReadNameTable<ZoneArchetype>(Get(texts, GameDesignTextNames.ZoneArchetype))
        );
        GameEnum<ZoneTypeNames.Group>.Initialize(
            ReadNameTable<ZoneTypeNames.Group>(Get(texts, GameDesignTextNames.ZoneGroup))
        );
        GameEnum<ZoneTypeNames.Key>.Initialize(
            ReadNameTable<ZoneTypeNames.Key>(Get(texts, GameDesignTextNames.ZoneKey))
        );
        GameEnum<AssetVariation>.Initialize(
            ReadNameTable<AssetVariation>(Get(texts, GameDesignTextNames.AssetVariation))
        );
        GameEnum<AssetVariationGroup>.Initialize(
            ReadNameTable<AssetVariationGroup>(Get(texts, GameDesignTextNames.AssetVariationGroup))
        );
        ReadMapping(Get(texts, GameDesignTextNames.EnumsMapping)).Initialize();
    }

    private static string Get(IReadOnlyDictionary<string, string> texts, string name) =>
        texts.TryGetValue(name, out var json)
            ? json
            : throw new KeyNotFoundException($"The game design text {name} is missing");
}
