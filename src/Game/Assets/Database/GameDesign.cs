namespace Brindor.Game.Assets.Database;

/// <summary>Keys of the game-design JSON texts, the second key of their database entries. Values are frozen.</summary>
public enum GameDesign
{
    None = 0,
    GENERATED_ZoneEnum_AssetCategory = 1764254096,
    GENERATED_ZoneEnum_AssetType = 1764262303,
    GENERATED_ZoneEnum_AssetVariation = 1764270470,
    GENERATED_ZoneEnum_AssetVariationGroup = 1764278548,
    GENERATED_ZoneEnum_GameDesign = 1764284485,
    GENERATED_ZoneEnum_GameEnums = 1764290751,
    GENERATED_ZoneEnum_DataAssets = 1764299329,
    GENERATED_ZoneEnum_ZoneArchetype = 1764331117,
    GENERATED_ZoneEnum_ZoneGroup = 1764337338,
    GENERATED_ZoneEnum_ZoneKey = 1764343262,
    GENERATED_ZoneEnumsMapping = 401755452,
    GENERATED_ZonePlayerConfig = 2085394998,
    GENERATED_ZonePlayerState = 2085403664,
}
