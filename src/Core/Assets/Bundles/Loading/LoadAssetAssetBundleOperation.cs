/*
 * Resolves a path to its listed asset and bundle, waits for the bundle, and keeps the asset found
 * there for GetAsset. Nothing starts on construction: LoadAsync hands the routine to the coroutine
 * service, and it runs through LoadAsyncInternal into LoadAssetAsync. Callers poll the outcome
 * through two fields, _loadedAsset behind IsDone and _hasError behind IsError. Every early exit of
 * the routine records an error, except the one that reuses an asset already taken out of the
 * bundle.
 */
using System.Collections;
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Routines;

namespace Brindor.Core.Assets.Bundles.Loading;

/// <summary>Brings the asset's bundle and its dependencies into memory, then takes the asset out of it by GUID.</summary>
public class LoadAssetAssetBundleOperation(
    string assetName,
    IAssetBundleSyncService syncService,
    IAssetBundleCache cache,
    IAssetBundleManager assetBundleManager,
    ICoroutineService coroutineProvider,
    IAssetPathProxy? assetPathProxy,
    ILoadAssetError? errorHandler,
    Type assetType,
    bool allowSync
) : AssetLoadOperation
{
    private object? _loadedAsset;
    private FileItem? _fileItem;
    private AssetItem? _assetItem;
    private bool _hasError;

    /// <summary>Whether the asset is taken out of its bundle at once, or a frame later.</summary>
    public bool LoadsSynchronously { get; } = allowSync;

    public override bool IsDone => _loadedAsset is not null;

    public override bool IsError => _hasError;

    /// <summary>
    /// Null before the load has finished, and also when the loaded asset is not a T.
    /// </summary>
    public override T? GetAsset<T>()
        where T : class => _loadedAsset as T;

    public override void LoadAsync()
    {
        _hasError = false;
        coroutineProvider.StartCoroutineWithDirectChainPromise(
            LoadAsyncInternal(),
            AssetServiceConstants.DirectChainCoroutineProviderMaxIterationsInSameFrame
        );
    }

    protected virtual IEnumerator LoadAsyncInternal() => LoadAssetAsync(false);

    protected virtual IEnumerator LoadAssetAsync(bool isAllowedToFail)
    {
        // Lookups use the proxy's path, or the caller's own when there is no proxy or it answers
        // null; errors still name the caller's path.
        var listed = assetPathProxy?.GetPath(assetName) ?? assetName;
        if (!syncService.IsAssetInBundle(listed))
        {
            Unresolved();
            yield break;
        }
        _assetItem = syncService.GetAssetItemByName(listed);
        _fileItem = syncService.GetBundleItemForAsset(listed, true);
        if (_fileItem is null)
        {
            Unresolved();
            yield break;
        }
        // The cache is asked only after this wait, since the preload is what brings the bundle in.
        yield return assetBundleManager.PreloadAssetBundleEnum(_fileItem, loadIntoMemory: true);
        var bundle = cache.GetBundle(_fileItem.Name ?? "");
        if (bundle is null)
        {
            NotFound();
            yield break;
        }
        // An asset registered under the same listed path by an earlier load is reused, without
        // asking the bundle to load it again.
        _loadedAsset = bundle.GetLoadedAsset(listed);
        if (_loadedAsset is not null)
            yield break;
        if (LoadsSynchronously)
            _loadedAsset = bundle.LoadAsset(_assetItem.GUID ?? "", assetType);
        else
        {
            // The callback fills a local, so IsDone cannot turn true before this routine resumes.
            object? loaded = null;
            yield return bundle.LoadAssetAsync(
                _assetItem.GUID ?? "",
                assetType,
                asset => loaded = asset
            );
            _loadedAsset = loaded;
        }
        if (_loadedAsset is null)
        {
            // A bundle that lacks the asset fails the load instead of leaving it waiting.
            NotFound();
            yield break;
        }
        // Must use the same key as the GetLoadedAsset lookup above, or later loads would miss the
        // asset.
        bundle.AddAssetToLoaded(listed, _loadedAsset);
    }

    private void Unresolved()
    {
        _hasError = true;
        errorHandler?.OnCouldNotResolveBundleNameMapError(assetName);
    }

    private void NotFound()
    {
        _hasError = true;
        errorHandler?.OnAssetCouldNotBeFoundInBundleError(assetName, _fileItem?.Name ?? "");
    }
}
