/*
 * Keeps the names that CatalogueTexts writes under and CatalogueTextReader looks up, so both sides
 * change together; GameDesignTextFiles also turns them into file names.
 */
namespace Brindor.Design.Texts;

/// <summary>The asset names under which the game looks the generated texts up.</summary>
public static class GameDesignTextNames
{
    /// <summary>
    /// NameTableWriter.Table puts this before its table name too, so "ZoneKey" becomes
    /// "GENERATED_ZoneEnum_ZoneKey".
    /// </summary>
    public const string NameTablePrefix = "GENERATED_ZoneEnum_";

    public const string ZoneArchetype = NameTablePrefix + "ZoneArchetype";

    public const string ZoneGroup = NameTablePrefix + "ZoneGroup";

    public const string ZoneKey = NameTablePrefix + "ZoneKey";

    public const string AssetVariation = NameTablePrefix + "AssetVariation";

    public const string AssetVariationGroup = NameTablePrefix + "AssetVariationGroup";

    public const string EnumsMapping = "GENERATED_ZoneEnumsMapping";

    public const string PlayerConfig = "GENERATED_ZonePlayerConfig";

    public const string PlayerState = "GENERATED_ZonePlayerState";
}
