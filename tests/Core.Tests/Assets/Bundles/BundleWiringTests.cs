/*
 * Builds the provider subsystem through its factory and takes it through a whole run: initialise,
 * a sync that fails, a remote sync, a preload and a load. The steps share one subsystem and depend
 * on their order.
 */
using Brindor.Core.Assets.Bundles.Provider;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Settings;

namespace Brindor.Core.Tests.Assets.Bundles;

[Collection(ProcessStatics.Name)]
public sealed class BundleWiringTests : BundleFixture
{
    [Fact]
    public void The_wired_pipeline_syncs_loads_and_raises_its_failures()
    {
        using var subSystem = AssetProviderFactory.AssetProviderSubSystemAssetBundle(
            Provider,
            ServiceSetting.CreateServiceSetting("Wired", 2, 2, 5, false)
        );
        var packages = AssetProviderFactory.FileDownloadPackageProvider!;

        Assert.Null(Run(subSystem.Initialize()));
        // The subsystem puts its own prefix before the sync service's message. This failure does
        // not stop the remote sync that follows.
        Assert.Equal(
            "Asset provider syncing with server failed: Skipping the Sync phase because your server setup is not a remote one",
            Run(subSystem.SyncWithServer(ServerSetting.GetCached()))
        );
        Assert.Null(Run(subSystem.SyncWithServer(Remote)));
        Assert.True(packages.DoesPackageWithNameExist("harbour-pack"));
        // The preload completes before GetFileItem, which returns its item directly rather than
        // through a routine.
        Assert.Null(Run(subSystem.PreloadBundlesForAssetsEnum([HarbourTextPath])));
        Assert.NotNull(subSystem.GetFileItem(HarbourTextPath));
        // The handler raises the failure as an exception whose message joins the bundle name and
        // the error text.
        Assert.Equal(
            "Bundle ui could not be downloaded timeout",
            Assert
                .Throws<InvalidOperationException>(() =>
                    new AssetBundleDownloadErrorHandler().OnAssetBundleDownloadError(
                        "ui",
                        "timeout"
                    )
                )
                .Message
        );
    }
}
