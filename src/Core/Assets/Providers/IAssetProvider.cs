/*
 * Splits loading content from reading it. A load is either a routine, which the caller must have
 * stepped to its end, or a call that reports through callbacks. The routines' signatures name no
 * result, so typed assets are read afterwards through the cached getters. Many operations come in
 * two overloads, one for a reference and one for key text.
 */
using System.Collections;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Core.Assets.Providers;

/// <summary>
/// The contract between the game's asset service and what loads content: loads by reference or key text, as
/// step-wise routines or with callbacks, and hands out cached assets, copies of them and loaded scenes.
/// </summary>
public interface IAssetProvider : IDisposable
{
    IEnumerator Initialize();

    IEnumerator SyncWithServer(IServerSetting serverSetting);

    IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash);

    /// <summary>
    /// The callback's argument is nullable, so it has to check for null before using the asset.
    /// </summary>
    void LoadAssetAsync<T>(
        IAssetReference assetRef,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class;

    void LoadAssetAsync<T>(
        string path,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class;

    IEnumerator LoadAssetAsync<T>(IAssetReference assetRef, bool loadSyncIfPossible)
        where T : class;

    IEnumerator LoadAssetAsync<T>(string path, bool loadSyncIfPossible)
        where T : class;

    IEnumerator LoadAssetAsync(IAssetReference assetRef, bool loadSyncIfPossible);

    IEnumerator LoadAssetAsync(string path, bool loadSyncIfPossible);

    IEnumerator LoadAssetsAsync(IEnumerable<IAssetReference> assetReferences);

    /// <summary>
    /// The callback carries no assets; the caller fetches each one by its reference once it fires.
    /// </summary>
    void LoadAssetsAsync(
        IReadOnlyList<IAssetReference> assetPathList,
        Action onLoad,
        Action<string>? onFailed
    );

    T? GetCachedAssetInstance<T>(string path)
        where T : class;

    T? GetCachedAssetInstance<T>(IAssetReference assetRef)
        where T : class;

    T? GetCachedAsset<T>(string path)
        where T : class;

    /// <summary>
    /// Pass the reference itself, not its text: a HeldDataAssetReference answers null from GetData
    /// although it holds an asset, so the path overload could not find it.
    /// </summary>
    T? GetCachedAsset<T>(IAssetReference assetRef)
        where T : class;

    SceneInstance GetCachedScene(IAssetReference assetReference);

    SceneInstance GetCachedScene(string path);

    bool IsAssetCached<T>(string assetPath);

    bool IsAssetCached<T>(IAssetReference assetRef);

    IEnumerator LoadScene(string path, bool isAdditive);

    IEnumerator LoadScene(IAssetReference assetRef, bool isAdditive);

    IEnumerator UnloadScene(string path);

    IEnumerator UnloadScene(IAssetReference assetRef);

    bool IsFileDownloadedForAsset(string path);

    bool IsFileDownloadedForAsset(IAssetReference assetReference);

    string GetRawFilePath(string path);

    string GetRawFilePath(IAssetReference assetRef);

    string GetBundleName(string assetPath);

    /// <summary>
    /// Unlike the single load, failure here brings no message, and both callbacks are required.
    /// </summary>
    void PreloadFiles(string[] assetNames, Action onLoad, Action onFailed);

    IEnumerator PreloadFilesEnum(IEnumerable<string> assetFileNames);

    IEnumerator PreloadFilesEnum(IEnumerable<IAssetReference> assetReferences);

    /// <summary>
    /// GetData cannot replace this call, since its text may be a GUID or null; GetReferenceType
    /// tells a GUID from a path.
    /// </summary>
    string GetPathFromAssetReference(IAssetReference assetReference);

    /// <summary>Forgets every cached asset and scene without unloading them; a game restart calls it.</summary>
    void ClearCaches();
}
