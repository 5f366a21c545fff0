/*
 * Collects files with SetFiles, then Execute requests each from the downloader and waits, while
 * callbacks raise the counters that the progress members read. Call SetFiles before Execute, and
 * Execute once per package, since the counters only go up.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Routines.Promises;

namespace Brindor.Core.Assets.Bundles.Downloads;

/// <summary>Downloads a list of files as one unit; done when every file arrived, failed when one failed for good.</summary>
public sealed class FileDownloadPackage(IAssetBundleDownloader bundleDownloader)
    : IFileDownloadPackage
{
    public List<AssetBundleLoadInfo.AssetBundleInfo> FilesToLoad { get; } = [];

    public int TotalFilesToLoad { get; private set; }

    public int FilesLoaded { get; private set; }

    public int FilesFailed { get; private set; }

    public int TotalBytes { get; private set; }

    public int BytesLoaded { get; private set; }

    /// <summary>
    /// A package without files is done from the start, as 0 equals 0.
    /// </summary>
    public bool IsDone => TotalFilesToLoad == FilesLoaded;

    public bool HasFailed => FilesFailed > 0;

    public string ProgressString =>
        string.Format(
            CultureInfo.CurrentCulture,
            "Files loaded {0} of {1}. Bytes loaded {2} of {3}. Progress {4}",
            FilesLoaded,
            TotalFilesToLoad,
            BytesLoaded,
            TotalBytes,
            GetProgress()
        );

    public void SetFiles(
        IEnumerable<AssetBundleLoadInfo.AssetBundleInfo> files,
        bool filterDownloadedFiles,
        bool filterEmbeddedFiles
    )
    {
        // Filtered files are left out of the totals too, so progress covers only what this package
        // requests. A second call adds to the list instead of replacing it.
        foreach (var info in files)
        {
            if (
                (filterDownloadedFiles && info.IsDownloaded)
                || (filterEmbeddedFiles && info.IsEmbedded)
            )
                continue;
            TotalBytes += (int)info.FileItem.ByteSize;
            TotalFilesToLoad++;
            FilesToLoad.Add(info);
        }
    }

    public IEnumerator Execute(bool loadIntoMemory)
    {
        foreach (var info in FilesToLoad)
        {
            var file = info.FileItem;
            // The callbacks may run during this call, when a file needs no transfer, so the
            // counters can be complete before the first wait.
            bundleDownloader.LoadFromCacheOrDownload(
                file,
                loadIntoMemory,
                () =>
                {
                    FilesLoaded++;
                    BytesLoaded += (int)file.ByteSize;
                },
                () => FilesFailed++
            );
        }
        // A file that failed for good ends the package as failed instead of leaving it waiting.
        while (!IsDone && !HasFailed)
            yield return null;
        // The failure is handed on as the routine's last yielded instruction. The package stops
        // waiting at the first failure, but the downloader is not told to cancel, so other files
        // may still arrive and raise the counters.
        if (HasFailed)
            yield return new PromiseFailureYieldInstruction(
                string.Format(
                    CultureInfo.CurrentCulture,
                    "{0} of {1} files of the package could not be downloaded",
                    FilesFailed,
                    TotalFilesToLoad
                )
            );
    }

    /// <summary>
    /// Counts bytes of whole files, so it jumps as each one arrives: 50 of 200 bytes gives 0.25.
    /// The cast avoids integer division, which would give 0 until the end, and an empty package
    /// gives 1 instead of dividing by zero.
    /// </summary>
    public float GetProgress() => TotalFilesToLoad == 0 ? 1 : BytesLoaded / (float)TotalBytes;

    public int GetNumFilesTotal() => TotalFilesToLoad;

    public int GetNumFilesDownloaded() => FilesLoaded;

    public int GetNumBytesTotal() => TotalBytes;

    public int GetNumBytesDownloaded() => BytesLoaded;
}
