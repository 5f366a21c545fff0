using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Proxies;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Settings;
using Brindor.Core.Routines;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>
/// Wires the whole bundle pipeline over one runtime cache, one sync service, one downloader and one file-handler
/// factory. The game runs on its catalogue provider and does not call this.
/// </summary>
public static class BundlePipeline
{
    /// <summary>The package provider of the last wiring.</summary>
    public static IFileDownloadPackageProvider? FileDownloadPackageProvider { get; private set; }

    public static AssetProviderSubSystemAssetBundle AssetProviderSubSystemAssetBundle(
        ICoroutineService coroutineProvider,
        IServiceSetting serviceSettings
    )
    {
        var syncErrors = new AssetBundleSyncServiceErrorHandler();
        var downloadErrors = new AssetBundleDownloadErrorHandler();
        var loadErrors = new LoadAssetErrorHandler();
        var cache = new AssetBundleRuntimeCache();
        var handlers = new FileHandlerFactory(new BundleFileHandler(cache), new RawFileHandler());
        var syncService = new AssetBundleSyncService(
            handlers,
            coroutineProvider,
            new VersionsProxy(),
            new NameMapProxy(),
            new EmbeddedFilesProxy(),
            syncErrors
        );
        var downloader = new AssetBundleDownloader(
            syncService,
            coroutineProvider,
            handlers,
            serviceSettings,
            downloadErrors
        );
        var manager = new AssetBundleManager(syncService, downloader, cache);
        var subSystem = new AssetProviderSubSystemAssetBundle(
            manager,
            coroutineProvider,
            cache,
            syncService,
            assetPathProxy: null,
            loadErrors
        );
        FileDownloadPackageProvider = new FileDownloadPackageProvider(syncService, downloader);
        return subSystem;
    }
}
