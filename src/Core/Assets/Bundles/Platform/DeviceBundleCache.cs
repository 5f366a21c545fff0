using Brindor.Core.Assets.Bundles.Utility;

namespace Brindor.Core.Assets.Bundles.Platform;

/// <summary>
/// The device's versioned bundle cache: one file per bundle name and 128-bit version, in the writable data folder.
/// </summary>
public static class DeviceBundleCache
{
    private const string FolderName = "bundlecache";

    public static bool IsCached(string name, Guid version) => File.Exists(PathOf(name, version));

    /// <summary>Takes the bundle of that version from the cache, or downloads it from <paramref name="url"/> into it.</summary>
    public static BundleDownload LoadFromCacheOrDownload(string url, string name, Guid version)
    {
        var path = PathOf(name, version);
        return new BundleDownload(File.Exists(path) ? path : url, name, path);
    }

    private static string PathOf(string name, Guid version) =>
        Path.Combine(
            SafeFileNames.Inside(Path.Combine(BundleFolders.WritableDataFolder, FolderName), name),
            version.ToString("N")
        );
}

/// <summary>A bundle's transfer: fetched, kept in the device cache and opened as an <see cref="EngineAssetBundle"/>.</summary>
public sealed class BundleDownload(string url, string name, string cachePath)
    : BundleRequest(url, hashedName: name)
{
    // Set before the base starts the transfer, which may finish on another thread at once.
    private readonly string _name = name;
    private IReadOnlyList<BundleEntry>? _entries;
    private EngineAssetBundle? _assetBundle;

    /// <summary>The opened bundle once the transfer succeeded; opened on first use, on the main thread.</summary>
    public EngineAssetBundle? AssetBundle =>
        _assetBundle ??=
            IsDone && _entries is { } entries ? new EngineAssetBundle(_name, entries) : null;

    protected override void OnFetched(byte[] bytes)
    {
        var entries = BundleArchive.Read(bytes);
        if (Url != cachePath)
            AssetBundleUtility.WriteAllBytes(cachePath, bytes);
        _entries = entries;
    }
}
