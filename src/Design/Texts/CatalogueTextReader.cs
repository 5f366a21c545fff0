using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Design.Texts;

/// <summary>Reads the catalogue's texts as the game's start-up does and installs them in a game's catalogue.</summary>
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

    /// <summary>Installs the five zone tables and the mapping from texts keyed by asset name in the running game's catalogue.</summary>
    /// <remarks>All are read first, so a text that fails leaves the installed catalogue untouched.</remarks>
    public static void Install(IReadOnlyDictionary<string, string> texts) =>
        ZoneCatalogue.Current.InstallFrom(Read(texts));

    /// <summary>A catalogue of its own, for no game yet, of the five zone tables and the mapping from texts keyed by asset name.</summary>
    public static ZoneCatalogue Read(IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var catalogue = new ZoneCatalogue();
        catalogue.Install(
            ReadNameTable<ZoneArchetype>(Get(texts, GameDesignTextNames.ZoneArchetype))
        );
        catalogue.Install(
            ReadNameTable<ZoneTypeNames.Group>(Get(texts, GameDesignTextNames.ZoneGroup))
        );
        catalogue.Install(
            ReadNameTable<ZoneTypeNames.Key>(Get(texts, GameDesignTextNames.ZoneKey))
        );
        catalogue.Install(
            ReadNameTable<AssetVariation>(Get(texts, GameDesignTextNames.AssetVariation))
        );
        catalogue.Install(
            ReadNameTable<AssetVariationGroup>(Get(texts, GameDesignTextNames.AssetVariationGroup))
        );
        catalogue.Install(ReadMapping(Get(texts, GameDesignTextNames.EnumsMapping)));
        return catalogue;
    }

    private static string Get(IReadOnlyDictionary<string, string> texts, string name) =>
        texts.TryGetValue(name, out var json)
            ? json
            : throw new KeyNotFoundException($"The game design text {name} is missing");
}
