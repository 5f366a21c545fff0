using System.Collections;
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>The defaults of a sub-system without downloads; loads go through the operations it creates.</summary>
public abstract class AssetProviderSubSystem(IAssetPathProxy? assetPathProxy)
    : IAssetProviderSubSystem
{
    public IAssetPathProxy? AssetPathProxy { get; } = assetPathProxy;

    public IEnumerator LoadScene(string sceneName, bool isAdditive) =>
        CreateLevelLoadOperation(sceneName, isAdditive);

    public IAssetLoadRequest LoadAsync(string assetPath, Type assetType, bool loadAsync)
    {
        var request = new AssetLoadRequest(
            CreateAssetLoadOperation(assetPath, loadAsync, assetType)
        );
        request.Start();
        return request;
    }

    public virtual IEnumerator Initialize() => Ended();

    public virtual IEnumerator SyncWithServer(IServerSetting serverSetting) => Ended();

    public virtual IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash) =>
        Ended();

    public abstract object? GetCachedAsset(string assetPath, Type assetType);

    public virtual IEnumerator DownloadFile(string assetPath) => Ended();

    public virtual string GetFilePath(string assetPath) => assetPath;

    public virtual void PreloadBundlesForAssets(
        string[] assetNames,
        Action? onLoad,
        Action? onFailure
    ) { }

    public virtual IEnumerator PreloadBundlesForAssetsEnum(IEnumerable<string> assetFileNames) =>
        Ended();

    public virtual bool IsAssetDownloaded(string path) => true;

    public virtual FileItem? GetFileItem(string assetPath) => null;

    public abstract string? GetAssetPathForGUID(string guid);

    public abstract void UnloadAsset(object asset);

    public virtual void Dispose() => GC.SuppressFinalize(this);

    protected abstract AssetLoadOperation CreateAssetLoadOperation(
        string assetName,
        bool loadAsync,
        Type assetType
    );

    protected abstract AssetBundleLoadOperation CreateLevelLoadOperation(
        string sceneName,
        bool isAdditive
    );

    protected static IEnumerator Ended()
    {
        yield break;
    }
}
