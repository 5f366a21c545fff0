/*
 * Resolves assets or bundle files to the full set of bundles they depend on, drops those already
 * in memory and hands the rest to the downloader. The callback methods funnel into
 * PreloadAssetBundles, and the Enum variants wrap them in a routine that waits for either
 * callback. The sync service must have reached Initialized first, because the dependency lookup
 * comes from it. Results are not returned: the downloader's handlers fill the cache, and callers
 * read it through GetBundle after onLoad.
 */
using System.Collections;
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>Loads the bundles that hold assets, with every bundle they need, through the downloader into the cache.</summary>
public class AssetBundleManager(
    IAssetBundleSyncService syncService,
    IAssetBundleDownloader downloader,
    IAssetBundleCache assetCache
) : IAssetBundleManager, IDisposable
{
    public virtual IEnumerator PreloadAssetBundleEnum(FileItem fileItem, bool loadIntoMemory) =>
        Waiting(
            (onLoad, onFailed) => PreloadAssetBundle(fileItem, loadIntoMemory, onLoad, onFailed)
        );

    public virtual void PreloadAssetBundle(
        FileItem fileItem,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    ) => PreloadAssetBundles([fileItem], loadIntoMemory, onLoad, onFailed);

    public virtual void PreloadAssetBundles(
        FileItem[] fileItems,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    )
    {
        if (syncService.Status < SyncStatus.Initialized)
        {
            EngineLog.LogError(
                "Please use the AssetSyncService and call Sync or initialize AssetBundleManifest by calling AssetProvider.Initialize()"
            );
            onFailed?.Invoke();
            return;
        }
        // Dependencies are resolved before the memory check, so a bundle in memory still has its
        // missing dependencies fetched. Only bundles in memory are dropped; one that is merely on
        // the device goes to the downloader to be opened.
        var missing = syncService
            .GetBundleWithDependencies(fileItems)
            .Where(file => !IsBundleInCache(file.Name ?? ""))
            .ToArray();
        // Everything already in memory is a success: there is nothing left to load.
        if (missing.Length == 0)
        {
            onLoad?.Invoke();
            return;
        }
        // The downloader reports success once per file, so the count turns those reports into one
        // onLoad. With three missing bundles, onLoad runs on the third arrival. A failed file does
        // not raise the count, so onLoad then stays silent and onFailed speaks instead.
        var arrived = 0;
        downloader.LoadFromCacheOrDownload(
            missing,
            loadIntoMemory,
            () =>
            {
                arrived++;
                if (arrived == missing.Length)
                    onLoad?.Invoke();
            },
            onFailed
        );
    }

    public virtual void PreloadBundlesForAssets(
        IEnumerable<string> assetNames,
        Action? onLoad,
        Action? onFailed
    )
    {
        // Empty names and assets without a bundle are skipped rather than failing the request,
        // which is why the lookup is allowed to give null.
        var files = new List<FileItem>();
        foreach (var asset in assetNames)
            if (!string.IsNullOrEmpty(asset) && GetBundleItemForAssetName(asset, true) is { } file)
                files.Add(file);
        PreloadAssetBundles([.. files], loadIntoMemory: true, onLoad, onFailed);
    }

    public virtual IEnumerator PreloadBundlesForAssetsEnum(IEnumerable<string> assetFileNames) =>
        Waiting((onLoad, onFailed) => PreloadBundlesForAssets(assetFileNames, onLoad, onFailed));

    public IEnumerator PreloadAssetBundlesEnum(FileItem[] fileItems, bool loadIntoMemory) =>
        Waiting(
            (onLoad, onFailed) => PreloadAssetBundles(fileItems, loadIntoMemory, onLoad, onFailed)
        );

    public virtual LoadedAssetBundle? GetBundle(string assetBundleName) =>
        assetCache.GetBundle(assetBundleName);

    public bool IsBundleInCache(string assetBundleName) =>
        assetCache.GetBundle(assetBundleName) is not null;

    public virtual FileItem? GetBundleItemForAssetName(string assetName, bool canBeNull) =>
        syncService.GetBundleItemForAsset(assetName, canBeNull);

    /// <summary>Assets leave memory with their bundle.</summary>
    public virtual void UnloadAsset(object asset) { }

    /// <summary>
    /// The cache interface does not include IDisposable, hence the cast; the downloader is left
    /// running for its owner to stop.
    /// </summary>
    public virtual void Dispose()
    {
        (assetCache as IDisposable)?.Dispose();
        GC.SuppressFinalize(this);
    }

    // Ends once the load succeeded or failed; callers look at the cache afterwards.
    private static IEnumerator Waiting(Action<Action, Action> start)
    {
        // As an iterator, this calls start only on the first step, so an Enum method loads nothing
        // until its routine runs. If a callback fires inside start, the loop is skipped and no
        // frame is lost.
        var ended = false;
        start(() => ended = true, () => ended = true);
        while (!ended)
            yield return null;
    }
}
