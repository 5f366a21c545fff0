using Brindor.Battle.Units;
using Brindor.Engine.Diagnostics;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.Panels;

/// <summary>Loads units' configs by type through the asset service, one after another, each type once.</summary>
public static class UnitConfigLoading
{
    /// <summary>
    /// Loads each type of <paramref name="types"/> not yet in <paramref name="map"/> into it, then calls
    /// <paramref name="done"/>. A type without a config is logged and kept as none.
    /// </summary>
    public static void Load(
        IAssetService? assets,
        IEnumerable<Key> types,
        Dictionary<Key, UnitConfig?> map,
        object context,
        Action done
    )
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(done);
        var queue = new Queue<Key>(types.Distinct().Where(type => !map.ContainsKey(type)));
        Next();

        void Next()
        {
            if (!queue.TryDequeue(out var type))
            {
                done();
                return;
            }
            if (assets is null)
            {
                Arrived(null);
                return;
            }
            assets.LoadAsset<UnitConfig>(type, AssetCategory.UnitConfig, Arrived);

            void Arrived(UnitConfig? config)
            {
                if (config is null)
                    EngineLog.LogWarning(
                        $"No unit config for {type}; it counts as ordinary.",
                        context
                    );
                map[type] = config;
                Next();
            }
        }
    }
}
