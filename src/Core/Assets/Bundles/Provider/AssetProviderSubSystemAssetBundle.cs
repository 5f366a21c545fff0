using System.Collections;
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Routines;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>The sub-system over asset bundles: the sync service, the bundle manager, the cache and the load operations.</summary>
public sealed class AssetProviderSubSystemAssetBundle(
    IAssetBundleManager assetBundleManager,
    ICoroutineService coroutineProvider,
    IAssetBundleCache assetBundleCache,
    IAssetBundleSyncService assetBundleSyncService,
    IAssetPathProxy? assetPathProxy,
    ILoadAssetError? assetErrorHandler
) : AssetProviderSubSystem(assetPathProxy)
{
    private const string AlreadyInitialized =
        "The AssetProvider was already initialized! Ignoring this call. Trigger Dispose to re-start the system.";
    private const string AlreadySyncing =
        "The AssetProvider is syncing with the server or was already synced .Ignoring this call. Trigger Dispose to re-start the system.";

    public override IEnumerator Initialize()
    {
        if (assetBundleSyncService.Status >= SyncStatus.Initializing)
        {
            EngineLog.LogWarning(AlreadyInitialized);
            return Ended();
        }
        return Reporting(assetBundleSyncService.Initialize());
    }

    public override IEnumerator SyncWithServer(IServerSetting serverSetting) =>
        SyncUnlessSyncing(() => assetBundleSyncService.Sync(serverSetting));

    // A failed synchronisation to a known hash fails this routine too, as the other form does.
    public override IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash) =>
        SyncUnlessSyncing(() => assetBundleSyncService.Sync(serverSetting, nameMapHash));

    public override object? GetCachedAsset(string assetPath, Type assetType)
    {
        var listed = AssetPathProxy?.GetPath(assetPath) ?? assetPath;
        var file = assetBundleSyncService.GetBundleItemForAsset(listed, false);
        return file is null
            ? null
            : assetBundleCache.GetBundle(file.Name ?? "")?.GetLoadedAsset(listed);
    }

    public override string? GetAssetPathForGUID(string guid) =>
        assetBundleSyncService.GetPathFromGUID(guid);

    public override void UnloadAsset(object asset) => assetBundleManager.UnloadAsset(asset);

    public override IEnumerator DownloadFile(string assetPath)
    {
        var file = assetBundleSyncService.GetBundleItemForAsset(assetPath, false)!;
        yield return assetBundleManager.PreloadAssetBundleEnum(file, loadIntoMemory: false);
    }

    public override string GetFilePath(string assetPath) =>
        AssetBundleUtility.GetRawFilePath(GetFileItem(assetPath)!.Name ?? "");

    public override FileItem? GetFileItem(string assetPath) =>
        assetBundleManager.GetBundleItemForAssetName(assetPath, false);

    public override bool IsAssetDownloaded(string path) =>
        assetBundleSyncService.IsBundleDownloaded(GetFileItem(path)!);

    public override void PreloadBundlesForAssets(
        string[] assetNames,
        Action? onLoad,
        Action? onFailure
    ) => assetBundleManager.PreloadBundlesForAssets(assetNames, onLoad, onFailure);

    public override IEnumerator PreloadBundlesForAssetsEnum(IEnumerable<string> assetFileNames) =>
        assetBundleManager.PreloadBundlesForAssetsEnum(assetFileNames);

    public override void Dispose()
    {
        (assetBundleManager as IDisposable)?.Dispose();
        assetBundleSyncService.Dispose();
        base.Dispose();
    }

    protected override AssetLoadOperation CreateAssetLoadOperation(
        string assetName,
        bool loadAsync,
        Type assetType
    ) =>
        new LoadAssetAssetBundleOperation(
            assetName,
            assetBundleSyncService,
            assetBundleCache,
            assetBundleManager,
            coroutineProvider,
            AssetPathProxy,
            assetErrorHandler,
            assetType,
            allowSync: true
        );

    protected override AssetBundleLoadOperation CreateLevelLoadOperation(
        string sceneName,
        bool isAdditive
    ) =>
        new AssetBundleLoadLevelOperation(
            sceneName,
            isAdditive,
            assetBundleManager,
            coroutineProvider
        );

    private IEnumerator SyncUnlessSyncing(Func<IEnumerator> sync)
    {
        if (assetBundleSyncService.Status >= SyncStatus.Syncing)
        {
            EngineLog.LogWarning(AlreadySyncing);
            return Ended();
        }
        return Reporting(sync());
    }

    private IEnumerator Reporting(IEnumerator routine)
    {
        string? error = null;
        yield return coroutineProvider.StartCoroutineWithPromise(
            routine,
            failure => error = failure.Error
        );
        if (!string.IsNullOrEmpty(error))
            yield return new PromiseFailureYieldInstruction(error);
    }
}
