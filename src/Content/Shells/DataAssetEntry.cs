using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells;

/// <summary>A data asset the game loads by its category and zone type.</summary>
public static class DataAssetEntry
{
    /// <summary>Puts <paramref name="asset"/> into the catalogue under <paramref name="key"/> and answers its database entry.</summary>
    public static GameAsset Register(string key, DataAsset asset, AssetCategory category, Key type)
    {
        ContentCatalogue.Register(key, asset);
        return new GameAsset
        {
            Filters = [(int)category, (int)type],
            AssetReference = new AssetReference { GUID = key },
            AssetType = AssetType.DataAsset,
        };
    }
}
