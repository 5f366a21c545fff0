using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>How files of one type are fetched, stored and found on the device.</summary>
public interface IFileHandler
{
    bool IsCached(string fileName);

    void Delete(string fileName);

    BundleRequest StartDownload(string url, string fileName);

    void OnDownloaded(FileDownload fileDownload);

    FileLoadType GetLoadType(string fileName);
}

/// <summary>The file handler of each file type.</summary>
public interface IFileHandlerFactory
{
    IFileHandler? GetFileHandlerForType(FileType type);
}
