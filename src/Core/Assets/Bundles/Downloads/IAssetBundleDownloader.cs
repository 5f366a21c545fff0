using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>Fetches files of the name map in two limited queues, with retries, and calls back per file.</summary>
public interface IAssetBundleDownloader
{
    void LoadFromCacheOrDownload(
        FileItem fileItem,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    );

    void LoadFromCacheOrDownload(
        FileItem[] fileItems,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    );

    void Cancel();

    /// <summary>Downloads waiting or running.</summary>
    int RequestCount { get; }
}
