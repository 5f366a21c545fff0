namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>The bundles in memory, by full file name and by name without hash.</summary>
public interface IAssetBundleCache
{
    LoadedAssetBundle? GetBundle(string assetBundleName);

    LoadedAssetBundle GetOrCreateBundleReference(string assetBundleName);

    bool HasBundle(string bundleName);

    void Put(LoadedAssetBundle loadedAssetBundle);

    void UnloadBundle(string assetBundleName, bool force, bool unloadAllAssets);

    bool LoadedBundleHasHashMismatch(string bundleName);

    LoadedAssetBundle? GetLoadedBundleWithDifferentHash(string bundleName);
}
