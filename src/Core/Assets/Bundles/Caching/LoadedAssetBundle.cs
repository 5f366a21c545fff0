using System.Collections;
using Brindor.Core.Assets.Bundles.Platform;

namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>A bundle in memory, remembering by weak reference the assets taken out of it.</summary>
public sealed class LoadedAssetBundle(string name)
{
    private readonly Dictionary<string, WeakReference<object>> _loadedAssetPaths = new(
        StringComparer.Ordinal
    );
    private EngineAssetBundle? _assetBundle;

    /// <summary>The full file name, with hash.</summary>
    public string Name { get; } = name;

    public EngineAssetBundle? AssetBundle => _assetBundle;

    public void SetBundle(EngineAssetBundle assetBundle) => _assetBundle = assetBundle;

    /// <summary>The asset stored under <paramref name="guid"/>, or null when the bundle lacks it.</summary>
    public object? LoadAsset(string guid, Type assetType) =>
        _assetBundle?.LoadAsset(guid, assetType);

    /// <summary>
    /// The asset stored under <paramref name="guid"/>, handed to <paramref name="onLoaded"/> (null when the bundle
    /// lacks it) one frame after the routine starts, as an asynchronous take-out would be.
    /// </summary>
    public IEnumerator LoadAssetAsync(string guid, Type assetType, Action<object?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        yield return null;
        onLoaded(_assetBundle?.LoadAsset(guid, assetType));
    }

    public object? GetLoadedAsset(string path) =>
        _loadedAssetPaths.TryGetValue(path, out var reference)
        && reference.TryGetTarget(out var asset)
            ? asset
            : null;

    public void AddAssetToLoaded(string path, object loadedAsset) =>
        _loadedAssetPaths[path] = new WeakReference<object>(loadedAsset);

    public bool HasLoadedAssets() =>
        _loadedAssetPaths.Values.Any(reference => reference.TryGetTarget(out _));

    /// <summary>Unloads unless assets taken out of it are still alive and <paramref name="force"/> is false.</summary>
    public bool Unload(bool force, bool unloadAllAssets)
    {
        if (!force && HasLoadedAssets())
            return false;
        _assetBundle?.Unload(unloadAllAssets);
        return true;
    }
}
