/*
 * Turns assets, files or a package name into a FileDownloadPackage ready to execute. The asset and
 * name variants first look up their bundle files in the sync service, then share
 * GetPackageFromFiles, which adds dependencies and applies the filters.
 */
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Sync;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>Builds download packages over the sync service's lookups.</summary>
public sealed class FileDownloadPackageProvider(
    IAssetBundleSyncService syncService,
    IAssetBundleDownloader downloader
) : IFileDownloadPackageProvider
{
    public IFileDownloadPackage GetPackageFromFiles(
        IEnumerable<FileItem> bundleItems,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles,
        bool withDependencies
    )
    {
        // The filters act now, on the state at this moment; a file downloaded later stays in the
        // package. Nothing is transferred until Execute runs.
        var package = new FileDownloadPackage(downloader);
        package.SetFiles(
            AssetBundleLoadInfo
                .GetForBundles(bundleItems, syncService, withDependencies)
                .RequiredBundles,
            filterDownloadedFiles,
            filterEmbeddedFiles
        );
        return package;
    }

    public IFileDownloadPackage GetPackageFromAssets(
        IEnumerable<string> assetList,
        bool filterDownloadedFiles
    ) =>
        GetPackageFromFiles(
            [.. assetList.Select(asset => syncService.GetBundleItemForAsset(asset, false)!)],
            filterDownloadedFiles,
            filterEmbeddedFiles: true,
            withDependencies: true
        );

    public IFileDownloadPackage GetPackageByName(
        string name,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles
    ) =>
        GetPackageFromFiles(
            syncService.GetFileDownloadPackageBundleDatas(name),
            filterDownloadedFiles,
            filterEmbeddedFiles,
            withDependencies: true
        );

    /// <summary>
    /// Worth asking before GetPackageByName when the name may be unknown.
    /// </summary>
    public bool DoesPackageWithNameExist(string name) => syncService.HasFileDownloadPackage(name);
}
