using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Sync;

/// <summary>The files that must be present to use some files or assets, each with whether it is downloaded or embedded.</summary>
public sealed class AssetBundleLoadInfo
{
    private readonly IAssetBundleSyncService _syncService;

    private AssetBundleLoadInfo(IAssetBundleSyncService syncService) => _syncService = syncService;

    public List<AssetBundleInfo> RequiredBundles { get; } = [];

    public HashSet<FileItem> InsertedBundles { get; } = new(ReferenceEqualityComparer.Instance);

    public static AssetBundleLoadInfo GetForAsset(
        string assetName,
        IAssetBundleSyncService syncService
    ) => GetForBundle(syncService.GetBundleItemForAsset(assetName, false)!, syncService, true);

    public static AssetBundleLoadInfo GetForBundle(
        FileItem fileItem,
        IAssetBundleSyncService syncService,
        bool withDependencies
    ) => GetForBundles([fileItem], syncService, withDependencies);

    /// <summary>Each file, then its own dependencies one level deep, each file once.</summary>
    public static AssetBundleLoadInfo GetForBundles(
        IEnumerable<FileItem> bundleItems,
        IAssetBundleSyncService syncService,
        bool withDependencies
    )
    {
        var info = new AssetBundleLoadInfo(syncService);
        foreach (var file in bundleItems)
        {
            if (info.InsertedBundles.Contains(file))
                continue;
            info.Add(file);
            if (!withDependencies)
                continue;
            foreach (var id in file.DependencyLookupIds ?? [])
                if (
                    syncService.GetBundleItemByID(id) is { } dependency
                    && !info.InsertedBundles.Contains(dependency)
                )
                    info.Add(dependency);
        }
        return info;
    }

    private void Add(FileItem file)
    {
        var downloaded = _syncService.IsBundleDownloaded(file);
        var embedded = _syncService.IsFileEmbedded(file.Name ?? "");
        InsertedBundles.Add(file);
        RequiredBundles.Add(new AssetBundleInfo(file, downloaded, embedded));
    }

    public sealed record AssetBundleInfo(FileItem FileItem, bool IsDownloaded, bool IsEmbedded);
}
