/*
 * Gives the downloader one handler per file type, which decides whether a file is present, starts
 * its transfer and stores the result. Bundles are opened through the device's bundle cache and
 * registered in the runtime cache if wanted; raw files are written to disk. The downloader asks
 * IsCached and GetLoadType first, then calls StartDownload, and calls OnDownloaded while the
 * finished transfer is still open.
 */
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Platform;
using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>The bundle handler for bundles, the raw-file handler for raw files.</summary>
public sealed class FileHandlerFactory(
    BundleFileHandler bundleHandler,
    RawFileHandler rawFileHandler
) : IFileHandlerFactory
{
    /// <summary>
    /// Other types give null, which the downloader turns into an InvalidOperationException.
    /// </summary>
    public IFileHandler? GetFileHandlerForType(FileType type) =>
        type switch
        {
            FileType.Raw => rawFileHandler,
            FileType.Bundle => bundleHandler,
            _ => null,
        };
}

/// <summary>Bundles live in the device's versioned bundle cache and, when wanted, in the runtime cache.</summary>
public class BundleFileHandler(IAssetBundleCache assetBundleCache) : IFileHandler
{
    /// <summary>
    /// Remembers only positive answers, so a bundle that was absent is looked up on the device
    /// again next time.
    /// </summary>
    private readonly HashSet<string> _cachedBundlesLookup = new(StringComparer.Ordinal);

    public virtual bool IsCached(string fileName)
    {
        if (_cachedBundlesLookup.Contains(fileName))
            return true;
        // The name is checked before it reaches the device cache; a name that is not a plain file
        // name counts as not cached.
        if (
            !SafeFileNames.IsPlainFileName(fileName)
            || !DeviceBundleCache.IsCached(fileName, GetHash(fileName))
        )
            return false;
        _cachedBundlesLookup.Add(fileName);
        return true;
    }

    /// <summary>The device's bundle cache manages its own files.</summary>
    public virtual void Delete(string fileName) { }

    public virtual BundleRequest StartDownload(string url, string fileName) =>
        DeviceBundleCache.LoadFromCacheOrDownload(url, fileName, GetHash(fileName));

    public virtual void OnDownloaded(FileDownload fileDownload)
    {
        var name = fileDownload.FileItem.Name ?? "";
        // A missing transfer, one of another type or one without a bundle all end in this
        // exception, which the downloader catches and reports as a failed file.
        var bundle =
            (fileDownload.WebDownload as BundleDownload)?.AssetBundle
            ?? throw new InvalidDataException($"The download of \"{name}\" holds no asset bundle.");
        // The other version must go before the new one is registered. Both share one hash-free
        // key, so unloading afterwards would remove the new bundle's entry. Forcing it makes
        // living assets no obstacle.
        if (assetBundleCache.LoadedBundleHasHashMismatch(name))
            assetBundleCache.UnloadBundle(
                assetBundleCache.GetLoadedBundleWithDifferentHash(name)!.Name,
                force: true,
                unloadAllAssets: false
            );
        // The transfer opens the bundle even when it is only wanted on the device, so it is closed
        // again here. The flag is read this late so that a request joining during the transfer can
        // still turn it on.
        if (!fileDownload.LoadIntoMemory)
        {
            bundle.Unload(unloadAllAssets: true);
            return;
        }
        assetBundleCache.GetOrCreateBundleReference(name).SetBundle(bundle);
    }

    /// <summary>
    /// Looks at memory, not at the device: a bundle that is only on the device still needs a
    /// transfer to open it.
    /// </summary>
    public virtual FileLoadType GetLoadType(string fileName) =>
        assetBundleCache.HasBundle(fileName) ? FileLoadType.None : FileLoadType.AsyncQueue;

    // A name without a hash gets a new version each time, so it never matches a cached copy.
    private static Guid GetHash(string fileName) =>
        AssetBundleUtility.GetHashFromFilename(fileName) is { Length: > 0 } hash
        && Guid.TryParseExact(hash, "N", out var version)
            ? version
            : AssetBundleUtility.GetNewRandomHash();
}

/// <summary>Raw files are plain files in the writable data folder; a download never replaces one.</summary>
public class RawFileHandler : IFileHandler
{
    public virtual bool IsCached(string fileName) => File.Exists(GetLocalPath(fileName));

    /// <summary>
    /// Presence on disk decides IsCached, GetLoadType and SaveFile alike, so a file must be deleted
    /// before it can be fetched anew. The existence check also covers a missing folder, on which
    /// File.Delete would throw.
    /// </summary>
    public virtual void Delete(string fileName)
    {
        var path = GetLocalPath(fileName);
        if (File.Exists(path))
            File.Delete(path);
    }

    public virtual BundleRequest StartDownload(string url, string fileName) =>
        new(url, hashedName: fileName);

    /// <summary>
    /// The bytes must be read here, because the downloader disposes the transfer right after this
    /// call. LoadIntoMemory plays no part for raw files.
    /// </summary>
    public virtual void OnDownloaded(FileDownload fileDownload) =>
        SaveFile(fileDownload.FileItem.Name ?? "", fileDownload.WebDownload!.Bytes);

    public virtual FileLoadType GetLoadType(string fileName) =>
        File.Exists(GetLocalPath(fileName)) ? FileLoadType.None : FileLoadType.AsyncQueue;

    protected virtual string GetSubFolder() => AssetBundleConstants.DefaultRawAssetSaveFolder;

    private static void SaveFile(string fileName, byte[] bytes)
    {
        var path = GetLocalPath(fileName);
        if (!File.Exists(path))
            AssetBundleUtility.WriteAllBytes(path, bytes);
    }

    private static string GetLocalPath(string fileName) =>
        AssetBundleUtility.GetRawFilePath(fileName);
}
