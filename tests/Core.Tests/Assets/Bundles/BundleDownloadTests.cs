/*
 * Follows bundle downloads from request to callback over a local HTTP server: retries, final
 * failure, storage on disk, packages and faulty callbacks. Most tests sync first, tell the server
 * to fail certain files, start a download and step frames until a callback or a counter shows the
 * end. The number of requests the server saw then tells whether a bundle was retried, fetched once
 * or taken from disk.
 */
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Provider;
using Brindor.Core.Assets.Settings;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Tests.Assets.Bundles;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which is needed because
/// the fixture sets process-wide folders and the preference store.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BundleDownloadTests : BundleFixture
{
    [Fact]
    public void A_bundle_comes_with_its_dependency_after_a_failed_first_try()
    {
        Synced();
        // Each file fails once and then succeeds, which gives the two requests per file counted
        // below; only the harbour text is asked for, so the shared bundle comes as its dependency.
        Server.FailNext(HarbourFile);
        Server.FailNext(SharedFile);
        var (loaded, failed) = (0, 0);

        Manager.PreloadBundlesForAssets([HarbourTextPath], () => loaded++, () => failed++);
        StepUntil(() => loaded + failed > 0 && Downloader.RequestCount == 0);

        Assert.Equal((1, 0), (loaded, failed));
        Assert.NotNull(Cache.GetBundle(HarbourFile));
        Assert.NotNull(Cache.GetBundle(SharedFile));
        Assert.Equal(2, Server.RequestsFor(HarbourFile));
        Assert.Equal(2, Server.RequestsFor(SharedFile));
        Assert.Empty(Reported);
    }

    [Fact]
    public void A_file_that_always_fails_is_tried_six_times_then_reported()
    {
        Synced();
        // Ten queued failures outlast the first try plus the five retries set in Wire, so all six
        // attempts fail.
        Server.FailNext(SharedFile, 10);
        var failed = 0;

        Downloader.LoadFromCacheOrDownload(ActiveFile(GreetingPath), true, null, () => failed++);
        StepUntil(() => failed > 0);

        Assert.Equal(6, Server.RequestsFor(SharedFile));
        Assert.Equal(
            "download: " + SharedFile + ": HTTP/1.1 500 Internal Server Error",
            Assert.Single(Reported)
        );
    }

    [Fact]
    public void Bundles_are_kept_by_version_and_a_new_version_is_fetched_anew()
    {
        Synced();
        // DownloadFile stores the bundle without loading it into memory, which is why the cache
        // check below finds nothing.
        Assert.Null(Run(SubSystem.DownloadFile(HarbourTextPath)));
        Assert.Null(Cache.GetBundle(HarbourFile));
        // Disposing both and wiring again imitates a restart: memory is gone while the data folder
        // stays. The later count of one request proves that the text was read from disk.
        Cache.Dispose();
        Downloader.Dispose();

        Wire();
        Synced();
        Assert.True(SyncService.IsBundleDownloaded(ActiveFile(HarbourTextPath)));
        Assert.Equal(HarbourText, LoadText(HarbourTextPath));
        Assert.Equal(1, Server.RequestsFor(HarbourFile));

        var newer = Pack("A new season begins.").WriteServer(ServerFolder);
        // The new name must come from the new map, because SharedFile keeps looking in the map of
        // the first build.
        var newShared = newer
            .Files!.Single(file => file.Name!.StartsWith("shared_", StringComparison.Ordinal))
            .Name!;
        Cache.Dispose();
        Downloader.Dispose();
        Wire();
        Synced();
        Assert.False(SyncService.IsBundleDownloaded(ActiveFile(GreetingPath)));
        Assert.Equal("A new season begins.", LoadText(GreetingPath));
        Assert.Equal(1, Server.RequestsFor(newShared));
    }

    [Fact]
    public void A_preload_of_bundles_already_in_memory_succeeds_at_once()
    {
        Synced();
        Assert.Equal(HarbourText, LoadText(HarbourTextPath));
        var (loaded, failed) = (0, 0);

        Manager.PreloadAssetBundle(
            ActiveFile(HarbourTextPath),
            true,
            () => loaded++,
            () => failed++
        );

        // No frame is stepped before this check, so the success callback must have run inside the
        // call itself.
        Assert.Equal((1, 0), (loaded, failed));
    }

    [Fact]
    public void A_throwing_callback_or_error_handler_leaves_the_other_downloads_running()
    {
        Synced();
        // A separate downloader is used because it needs zero retries, so the first failure is
        // final, and the real error handler, where the fixture's own would only record the
        // message.
        using var downloader = new AssetBundleDownloader(
            SyncService,
            Provider,
            Handlers,
            ServiceSetting.CreateServiceSetting("Test", 2, 2, 0, false),
            new AssetBundleDownloadErrorHandler()
        );
        Server.FailNext(HarbourFile, 10);
        var sharedArrived = false;

        downloader.LoadFromCacheOrDownload(
            ActiveFile(HarbourTextPath),
            true,
            null,
            () => throw new InvalidOperationException("caller fault")
        );
        // The faulty request has to drain completely before the next one starts; if the exception
        // had left it counted as running, this wait would not end.
        StepUntil(() => downloader.RequestCount == 0);
        downloader.LoadFromCacheOrDownload(
            ActiveFile(GreetingPath),
            true,
            () => sharedArrived = true,
            null
        );
        StepUntil(() => sharedArrived);

        // Both faults must still be visible: the exception from the callback and the error from
        // the handler each appear as a logged exception.
        var errors = Logged
            .Where(line => line.Type == LogType.Exception)
            .Select(line => line.Text)
            .ToList();
        Assert.Contains(errors, text => text.Contains("caller fault", StringComparison.Ordinal));
        Assert.Contains(
            errors,
            text =>
                text.Contains(
                    "Bundle " + HarbourFile + " could not be downloaded",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void Every_file_of_a_request_refused_before_sync_hears_of_it()
    {
        // Only Initialize runs, without SyncWithServer, so the downloader refuses the request. The
        // failure callback runs once for each of the two files, before any frame.
        Assert.Null(Run(SubSystem.Initialize()));
        var failed = 0;

        Downloader.LoadFromCacheOrDownload(
            [ActiveFile(HarbourTextPath), ActiveFile(GreetingPath)],
            true,
            null,
            () => failed++
        );

        Assert.Equal(2, failed);
    }

    [Fact]
    public void A_package_with_a_failed_file_ends_as_failed()
    {
        Synced();
        // Ten failures exceed the six attempts, so the harbour bundle cannot arrive while the
        // shared one still can.
        Server.FailNext(HarbourFile, 10);
        var package = new FileDownloadPackageProvider(SyncService, Downloader).GetPackageByName(
            "harbour-pack",
            false,
            false
        );

        // The package lists only the harbour bundle; the total is two because its dependency is
        // counted as well.
        Assert.Equal(2, package.GetNumFilesTotal());
        Assert.NotNull(Run(package.Execute(true)));
        Assert.True(package.HasFailed);
    }

    [Fact]
    public void Only_a_package_that_the_name_map_names_exists()
    {
        Synced();
        var packages = new FileDownloadPackageProvider(SyncService, Downloader);

        Assert.True(packages.DoesPackageWithNameExist("harbour-pack"));
        Assert.False(packages.DoesPackageWithNameExist("no such pack"));
    }
}
