/*
 * Keeps two dictionaries over the same LoadedAssetBundle objects. Put writes both, and
 * UnloadBundle and Dispose clear both, so a change to one must be mirrored in the other. The full
 * name answers ordinary lookups, while the hash-free name finds an older or newer version of a
 * bundle before another one is stored.
 */
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>Every bundle in memory, under its full name and its name without hash, so a newer hash can replace it.</summary>
public class AssetBundleRuntimeCache : IAssetBundleCache, IDisposable
{
    private readonly Dictionary<string, LoadedAssetBundle> _loadedAssetBundlesWithFullNameLookup =
        new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedAssetBundle> _loadedAssetBundlesWithoutHashLookup =
        new(StringComparer.Ordinal);

    public virtual LoadedAssetBundle? GetBundle(string assetBundleName) =>
        _loadedAssetBundlesWithFullNameLookup.GetValueOrDefault(assetBundleName);

    /// <summary>
    /// A new reference is registered before it holds a bundle: its AssetBundle stays null until
    /// SetBundle is called, yet HasBundle already answers true.
    /// </summary>
    public virtual LoadedAssetBundle GetOrCreateBundleReference(string assetBundleName)
    {
        if (GetBundle(assetBundleName) is { } known)
            return known;
        var created = new LoadedAssetBundle(assetBundleName);
        Put(created);
        return created;
    }

    public virtual bool HasBundle(string bundleName) =>
        _loadedAssetBundlesWithFullNameLookup.ContainsKey(bundleName);

    public virtual void Put(LoadedAssetBundle loadedAssetBundle)
    {
        if (_loadedAssetBundlesWithFullNameLookup.ContainsKey(loadedAssetBundle.Name))
            EngineLog.LogError(
                "double loading of already cache bundle, fix it: " + loadedAssetBundle.Name
            );
        // A duplicate is logged but still stored, so the later object wins in both lookups.
        _loadedAssetBundlesWithFullNameLookup[loadedAssetBundle.Name] = loadedAssetBundle;
        _loadedAssetBundlesWithoutHashLookup[
            AssetBundleUtility.GetFileNameWithoutHash(loadedAssetBundle.Name)
        ] = loadedAssetBundle;
    }

    public virtual void UnloadBundle(string assetBundleName, bool force, bool unloadAllAssets)
    {
        if (GetBundle(assetBundleName) is not { } bundle)
        {
            EngineLog.LogError("Trying to unload uncached bundle: " + assetBundleName);
            return;
        }
        // Unload refuses when force is false and assets taken from the bundle are still alive.
        // Both entries then stay, so the bundle can still be found and unloaded later.
        if (!bundle.Unload(force, unloadAllAssets))
            return;
        _loadedAssetBundlesWithFullNameLookup.Remove(assetBundleName);
        _loadedAssetBundlesWithoutHashLookup.Remove(
            AssetBundleUtility.GetFileNameWithoutHash(assetBundleName)
        );
    }

    /// <summary>
    /// Despite the name, this also returns a bundle with the very same hash;
    /// LoadedBundleHasHashMismatch compares the full names to tell the two cases apart.
    /// </summary>
    public virtual LoadedAssetBundle? GetLoadedBundleWithDifferentHash(string bundleName) =>
        _loadedAssetBundlesWithoutHashLookup.GetValueOrDefault(
            AssetBundleUtility.GetFileNameWithoutHash(bundleName)
        );

    public virtual bool LoadedBundleHasHashMismatch(string bundleName) =>
        GetLoadedBundleWithDifferentHash(bundleName) is { } loaded && loaded.Name != bundleName;

    public virtual void Dispose()
    {
        // Forcing matters here: without it, a bundle with living assets would refuse to unload and
        // then be lost when the lookups are cleared.
        foreach (var bundle in _loadedAssetBundlesWithFullNameLookup.Values)
            bundle.Unload(force: true, unloadAllAssets: true);
        _loadedAssetBundlesWithFullNameLookup.Clear();
        _loadedAssetBundlesWithoutHashLookup.Clear();
        GC.SuppressFinalize(this);
    }
}
