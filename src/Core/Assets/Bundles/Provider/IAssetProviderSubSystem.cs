using System.Collections;
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Providers;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>Where a bundle-backed provider stores and loads its assets.</summary>
public interface IAssetProviderSubSystem : IDisposable
{
    IEnumerator Initialize();

    IEnumerator SyncWithServer(IServerSetting serverSetting);

    IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash);

    IEnumerator LoadScene(string sceneName, bool isAdditive);

    object? GetCachedAsset(string assetPath, Type assetType);

    IAssetLoadRequest LoadAsync(string assetPath, Type assetType, bool loadAsync);

    void UnloadAsset(object asset);

    IEnumerator DownloadFile(string assetPath);

    string GetFilePath(string assetPath);

    void PreloadBundlesForAssets(string[] assetNames, Action? onLoad, Action? onFailure);

    IEnumerator PreloadBundlesForAssetsEnum(IEnumerable<string> assetFileNames);

    string? GetAssetPathForGUID(string guid);

    FileItem? GetFileItem(string assetPath);

    bool IsAssetDownloaded(string path);
}
