using Brindor.Battle.Shipped;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;

namespace Brindor.Content.Screens.Battle;

/// <summary>The shipped units' configs, found by unit type in the asset category of unit configs.</summary>
public static class UnitConfigCatalogue
{
    private const string Prefix = "Battle/UnitConfig/";

    /// <summary>Registers every shipped unit's config and answers their database entries.</summary>
    public static List<GameAsset> Register()
    {
        var database = new List<GameAsset>();
        foreach (var unit in BattleContent.Units)
        {
            var key = Prefix + unit.UnitId;
            ContentCatalogue.Register(key, unit.Config);
            database.Add(
                new GameAsset
                {
                    Filters = [(int)AssetCategory.UnitConfig, (int)unit.UnitId],
                    AssetReference = new AssetReference { GUID = key },
                    AssetType = AssetType.DataAsset,
                }
            );
        }
        return database;
    }
}
