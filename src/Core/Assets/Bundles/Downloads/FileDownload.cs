using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>One file's transfer inside the downloader.</summary>
public sealed class FileDownload(
    FileItem fileItem,
    string url,
    bool loadIntoMemory,
    IFileHandler handler
) : IDisposable
{
    /// <summary>Retries made so far.</summary>
    public int Tries { get; set; }

    public FileItem FileItem { get; } = fileItem;

    public string URL { get; } = url;

    /// <summary>A later request for the same file can only turn this on.</summary>
    public bool LoadIntoMemory { get; set; } = loadIntoMemory;

    public List<Action?> OnSuccessCallbacks { get; } = [];

    public List<Action?> OnFailureCallbacks { get; } = [];

    public BundleRequest? WebDownload { get; private set; }

    public IFileHandler Handler { get; } = handler;

    public void Start() => WebDownload = Handler.StartDownload(URL, FileItem.Name ?? "");

    public void OnDownloaded() => Handler.OnDownloaded(this);

    public void Dispose()
    {
        WebDownload?.Dispose();
        WebDownload = null;
    }
}
