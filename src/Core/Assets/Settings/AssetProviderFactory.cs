using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Provider;
using Brindor.Core.Assets.Bundles.Proxies;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Routines;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Assets.Settings;

/// <summary>Makes the asset provider that start-up runs the game with, and can wire the bundle pipeline.</summary>
public static class AssetProviderFactory
{
    /// <summary>The download-package provider of the last bundle pipeline wired; null before.</summary>
    public static IFileDownloadPackageProvider? FileDownloadPackageProvider
    {
        get => Current.FileDownloadPackageProvider;
        private set => Current.FileDownloadPackageProvider = value;
    }

    /// <summary>A new catalogue-backed provider over <paramref name="coroutineProvider"/>; the setting is not used.</summary>
    public static IAssetProvider Create(
        ICoroutineService coroutineProvider,
        ServiceSetting? serviceSetting
    ) => new AddressableAssetProvider(coroutineProvider);

    /// <summary>
    /// Wires a whole bundle pipeline over one runtime cache, one sync service, one downloader and one file-handler
    /// factory, with the error handlers that raise every failure. The game runs on its catalogue and does not call it.
    /// </summary>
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

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public IFileDownloadPackageProvider? FileDownloadPackageProvider { get; set; }
    }
}
