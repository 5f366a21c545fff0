using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Assets.Service;

/// <summary>The asset service's state: its provider and database, the singletons delivered and the scenes loading.</summary>
public sealed class AssetServiceState : IServiceData
{
    /// <summary>Names of the scenes a scene-load routine is loading right now.</summary>
    public HashSet<string> LoadingScenes { get; } = new(StringComparer.Ordinal);

    public IAssetProvider? AssetProvider { get; set; }

    public GameAssetDatabase? GameAssetDatabase { get; set; }

    /// <summary>Singleton data assets already delivered, by the class asked for.</summary>
    public Dictionary<Type, DataAsset> DataAssetsCache { get; } = [];
}
