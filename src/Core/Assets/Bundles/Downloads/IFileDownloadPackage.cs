using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>A list of files downloaded as one unit, with progress in files and bytes.</summary>
public interface IFileDownloadPackage
{
    string ProgressString { get; }

    IEnumerator Execute(bool loadIntoMemory);

    bool IsDone { get; }

    /// <summary>Whether a file of the package failed for good.</summary>
    bool HasFailed { get; }

    float GetProgress();

    int GetNumFilesTotal();

    int GetNumFilesDownloaded();

    int GetNumBytesTotal();

    int GetNumBytesDownloaded();
}

/// <summary>Builds download packages from assets, from files or from a named package of the name map.</summary>
public interface IFileDownloadPackageProvider
{
    IFileDownloadPackage GetPackageFromAssets(
        IEnumerable<string> assetList,
        bool filterDownloadedFiles
    );

    IFileDownloadPackage GetPackageFromFiles(
        IEnumerable<FileItem> bundleItems,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles,
        bool withDependencies
    );

    IFileDownloadPackage GetPackageByName(
        string name,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles
    );

    bool DoesPackageWithNameExist(string name);
}
