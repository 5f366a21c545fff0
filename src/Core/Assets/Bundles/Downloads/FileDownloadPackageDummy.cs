/*
 * Stands in for real packages without touching the downloader or the network. The provider's Get
 * methods ignore their arguments and return a new package that is finished before it is executed.
 */
using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>A placeholder package that reports everything as done.</summary>
public sealed class FileDownloadPackageDummy : IFileDownloadPackage
{
    public string ProgressString => "File Download Package simulated";

    /// <summary>
    /// True before Execute has run, so code that polls this instead of running the routine also
    /// moves on.
    /// </summary>
    public bool IsDone => true;

    public bool HasFailed => false;

    /// <summary>
    /// The yield makes this an iterator that ends on its first step, so a caller waiting on it
    /// loses no frame.
    /// </summary>
    public IEnumerator Execute(bool loadIntoMemory)
    {
        yield break;
    }

    /// <summary>
    /// Full progress beside zero totals matches what FileDownloadPackage reports when it has no
    /// files.
    /// </summary>
    public float GetProgress() => 1;

    public int GetNumFilesTotal() => 0;

    public int GetNumFilesDownloaded() => 0;

    public int GetNumBytesTotal() => 0;

    public int GetNumBytesDownloaded() => 0;
}

/// <summary>A placeholder provider whose packages report everything as done.</summary>
public sealed class FileDownloadPackageProviderDummy : IFileDownloadPackageProvider
{
    public IFileDownloadPackage GetPackageFromAssets(
        IEnumerable<string> assetList,
        bool filterDownloadedFiles
    ) => new FileDownloadPackageDummy();

    public IFileDownloadPackage GetPackageFromFiles(
        IEnumerable<FileItem> bundleItems,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles,
        bool withDependencies
    ) => new FileDownloadPackageDummy();

    public IFileDownloadPackage GetPackageByName(
        string name,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles
    ) => new FileDownloadPackageDummy();

    public bool DoesPackageWithNameExist(string name) => throw new NotImplementedException();

    public IFileDownloadPackage CreatePackageFromPackageNames(
        IEnumerable<string> names,
        bool filterDownloadedFiles
    ) => throw new NotImplementedException();
}
