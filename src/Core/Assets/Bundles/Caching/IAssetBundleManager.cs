/*
 * Offers each preload as a callback method or as a routine to wait on; neither returns a bundle,
 * so callers fetch it with GetBundle afterwards.
 */
using System.Collections;
using Brindor.Core.Assets.Bundles.Manifests;

namespace Brindor.Core.Assets.Bundles.Caching;

/// <summary>Makes sure that the bundles of some assets, with their dependencies, are in memory, and says when.</summary>
public interface IAssetBundleManager
{
    /// <summary>
    /// Ends on failure as well as success, so check GetBundle when the bundle is required.
    /// </summary>
    IEnumerator PreloadAssetBundleEnum(FileItem fileItem, bool loadIntoMemory);

    void PreloadAssetBundle(
        FileItem fileItem,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    );

    void PreloadAssetBundles(
        FileItem[] fileItems,
        bool loadIntoMemory,
        Action? onLoad,
        Action? onFailed
    );

    void PreloadBundlesForAssets(IEnumerable<string> assetNames, Action? onLoad, Action? onFailed);

    IEnumerator PreloadBundlesForAssetsEnum(IEnumerable<string> assetFileNames);

    /// <summary>
    /// Gives null for a bundle that is not in memory.
    /// </summary>
    LoadedAssetBundle? GetBundle(string assetBundleName);

    FileItem? GetBundleItemForAssetName(string assetName, bool canBeNull);

    void UnloadAsset(object asset);
}
