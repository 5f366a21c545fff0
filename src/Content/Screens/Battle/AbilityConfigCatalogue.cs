using Brindor.Battle.Shipped;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;

namespace Brindor.Content.Screens.Battle;

/// <summary>The shipped abilities' configs, found by the zone type that unlocks them, as a battle loads them.</summary>
public static class AbilityConfigCatalogue
{
    private const string Prefix = "Battle/AbilityConfig/";

    /// <summary>Registers every shipped ability's config and answers their database entries.</summary>
    public static List<GameAsset> Register()
    {
        var database = new List<GameAsset>();
        foreach (var ability in BattleContent.Abilities)
        {
            var key = Prefix + ability.AbilityType;
            ContentCatalogue.Register(key, ability.Config);
            database.Add(
                new GameAsset
                {
                    Filters = [(int)AssetCategory.BattleAbilityConfig, (int)ability.AbilityType],
                    AssetReference = new AssetReference { GUID = key },
                    AssetType = AssetType.DataAsset,
                }
            );
        }
        return database;
    }
}
