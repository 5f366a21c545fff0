using System.Collections;
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Core.Assets.Settings;
using Brindor.Core.Routines;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Bundles.Provider;

/// <summary>
/// The asset provider over a pluggable sub-system: references become paths, loads run as routines and promises,
/// and cached assets are copied into new instances.
/// </summary>
public sealed class AssetProvider(
    IAssetProviderSubSystem assetProviderSubSystem,
    IPrefabInstantiator prefabInstantiator,
    ICoroutineService coroutineProvider,
    IAssetReferencePathProvider assetReferencePathProvider,
    IServiceSetting? serviceSetting
) : IAssetProvider
{
    private const int SameFrameSteps =
        AssetServiceConstants.DirectChainCoroutineProviderMaxIterationsInSameFrame;

    public IServiceSetting? ServiceSetting { get; } = serviceSetting;

    public IEnumerator Initialize() => assetProviderSubSystem.Initialize();

    public IEnumerator SyncWithServer(IServerSetting serverSetting) =>
        assetProviderSubSystem.SyncWithServer(serverSetting);

    public IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash) =>
        assetProviderSubSystem.SyncWithServer(serverSetting, nameMapHash);

    public void LoadAssetAsync<T>(
        IAssetReference assetRef,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class => LoadAssetAsync(Path(assetRef), onLoad, loadSyncIfPossible, onFailed);

    public void LoadAssetAsync<T>(
        string path,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class
    {
        coroutineProvider
            .StartCoroutineWithDirectChainPromise(
                LoadAssetAsync<T>(path, loadSyncIfPossible),
                SameFrameSteps
            )
            .OnSuccess(() =>
                onLoad(Extract<T>(assetProviderSubSystem.GetCachedAsset(path, typeof(T)), path))
            )
            .OnFailure(failure => onFailed?.Invoke(failure.Error));
    }

    public IEnumerator LoadAssetAsync<T>(IAssetReference assetRef, bool loadSyncIfPossible)
        where T : class => LoadAssetAsync<T>(Path(assetRef), loadSyncIfPossible);

    public IEnumerator LoadAssetAsync<T>(string path, bool loadSyncIfPossible)
        where T : class => LoadRoutine(path, typeof(T), loadSyncIfPossible);

    public IEnumerator LoadAssetAsync(IAssetReference assetRef, bool loadSyncIfPossible) =>
        LoadAssetAsync<object>(assetRef, loadSyncIfPossible);

    public IEnumerator LoadAssetAsync(string path, bool loadSyncIfPossible) =>
        LoadAssetAsync<object>(path, loadSyncIfPossible);

    public IEnumerator LoadAssetsAsync(IEnumerable<IAssetReference> assetReferences)
    {
        int loaded = 0,
            failed = 0,
            total = 0;
        foreach (var reference in assetReferences)
        {
            total++;
            coroutineProvider
                .StartCoroutineWithDirectChainPromise(
                    LoadAssetAsync(reference, false),
                    SameFrameSteps
                )
                .OnSuccess(() => loaded++)
                .OnFailure(_ => failed++);
        }
        while (loaded + failed < total)
            yield return null;
        if (failed > 0)
            yield return new PromiseFailureYieldInstruction(
                "One or more bundle failed to be loaded"
            );
    }

    public void LoadAssetsAsync(
        IReadOnlyList<IAssetReference> assetPathList,
        Action onLoad,
        Action<string>? onFailed
    )
    {
        coroutineProvider
            .StartCoroutineWithDirectChainPromise(LoadAssetsAsync(assetPathList), SameFrameSteps)
            .OnSuccess(onLoad)
            .OnFailure(failure => onFailed?.Invoke(failure.Error));
    }

    public T? GetCachedAssetInstance<T>(string path)
        where T : class
    {
        var cached = GetCachedAsset<T>(path);
        if (cached is null)
            return null;
        if (cached is not Component component)
            return (T)ContentCopies.Instantiate(cached);
        var copy = prefabInstantiator.Instantiate<T>(component);
        (copy as Component)?.SceneObject.SetParent(null, worldPositionStays: true);
        return copy;
    }

    public T? GetCachedAssetInstance<T>(IAssetReference assetRef)
        where T : class => GetCachedAssetInstance<T>(Path(assetRef));

    public T? GetCachedAsset<T>(string path)
        where T : class => Cast<T>(assetProviderSubSystem.GetCachedAsset(path, typeof(T)));

    public T? GetCachedAsset<T>(IAssetReference assetRef)
        where T : class => GetCachedAsset<T>(Path(assetRef));

    public SceneInstance GetCachedScene(IAssetReference assetReference) =>
        throw new NotImplementedException();

    public SceneInstance GetCachedScene(string path) => throw new NotImplementedException();

    public bool IsAssetCached<T>(string assetPath) =>
        assetProviderSubSystem.GetCachedAsset(assetPath, typeof(T)) is not null;

    public bool IsAssetCached<T>(IAssetReference assetRef) => IsAssetCached<T>(Path(assetRef));

    public IEnumerator LoadScene(string path, bool isAdditive)
    {
        yield return assetProviderSubSystem.LoadScene(path, isAdditive);
    }

    public IEnumerator LoadScene(IAssetReference assetRef, bool isAdditive) =>
        LoadScene(Path(assetRef), isAdditive);

    public IEnumerator UnloadScene(string path)
    {
        var name = AssetBundleLoadLevelOperation.SceneName(
            AssetBundleUtility.GetPathWithExtension(path, AssetBundleConstants.SceneFileExtension)
        );
        yield return null;
        if (SceneLoader.GetScene(name) is not null)
            SceneLoader.Unload(name);
    }

    public IEnumerator UnloadScene(IAssetReference assetRef) => UnloadScene(Path(assetRef));

    public bool IsFileDownloadedForAsset(string path) =>
        assetProviderSubSystem.IsAssetDownloaded(path);

    public bool IsFileDownloadedForAsset(IAssetReference assetReference) =>
        IsFileDownloadedForAsset(Path(assetReference));

    public string GetRawFilePath(string path) => assetProviderSubSystem.GetFilePath(path);

    public string GetRawFilePath(IAssetReference assetRef) => GetRawFilePath(Path(assetRef));

    public string GetBundleName(string assetPath) =>
        assetProviderSubSystem.GetFileItem(assetPath)!.Name ?? "";

    public void PreloadFiles(string[] assetNames, Action onLoad, Action onFailed) =>
        assetProviderSubSystem.PreloadBundlesForAssets(assetNames, onLoad, onFailed);

    public IEnumerator PreloadFilesEnum(IEnumerable<string> assetFileNames)
    {
        yield return assetProviderSubSystem.PreloadBundlesForAssetsEnum(assetFileNames);
    }

    public IEnumerator PreloadFilesEnum(IEnumerable<IAssetReference> assetReferences) =>
        PreloadFilesEnum(assetReferences.Select(Path).ToList());

    public string GetPathFromAssetReference(IAssetReference assetReference) => Path(assetReference);

    public void ClearCaches() => throw new NotImplementedException();

    public void Dispose() => assetProviderSubSystem.Dispose();

    private string Path(IAssetReference reference) =>
        assetReferencePathProvider.GetPath(reference) ?? "";

    private IEnumerator LoadRoutine(string path, Type type, bool loadSyncIfPossible)
    {
        var request = assetProviderSubSystem.LoadAsync(path, type, !loadSyncIfPossible);
        while (!request.IsDone && !request.HasError)
            yield return null;
        if (request.HasError)
            yield return new PromiseFailureYieldInstruction("Failed to load " + path);
    }

    private static T? Cast<T>(object? cached)
        where T : class =>
        cached switch
        {
            null => null,
            T asset => asset,
            SceneObject sceneObject => sceneObject.GetComponent<T>(),
            _ => null,
        };

    private static T? Extract<T>(object? cached, string path)
        where T : class
    {
        var asset = Cast<T>(cached);
        if (asset is null)
            EngineLog.LogError("failed to get/cast: " + typeof(T).Name + " from loaded " + path);
        return asset;
    }
}
