using System.Collections;
using System.Globalization;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Providers;

public partial class AddressableAssetProvider
{
    private const string NotLoaded = "not loaded";

    public virtual void LoadAssetAsync<T>(
        IAssetReference assetRef,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class => LoadAssetAsync(KeyOf(assetRef), onLoad, loadSyncIfPossible, onFailed);

    /// <summary>
    /// Loads the key and calls <paramref name="onLoad"/> with it as a <typeparamref name="T"/>, before returning
    /// when the key is cached. A component type is loaded as the object that carries it. A failed load is logged
    /// and reported to <paramref name="onFailed"/>.
    /// </summary>
    public virtual void LoadAssetAsync<T>(
        string path,
        Action<T?> onLoad,
        bool loadSyncIfPossible = false,
        Action<string>? onFailed = null
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(onLoad);
        var key = path ?? "";
        var routine =
            typeof(Component).IsAssignableFrom(typeof(T)) && typeof(T) != typeof(Component)
                ? LoadAsset<SceneObject>(key)
                : LoadAsset<T>(key);
        var promise = _coroutineService.StartCoroutineWithPromise(
            routine,
            failure =>
            {
                EngineLog.LogError(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Could not load: {0} : {1}, with error {2}",
                        key,
                        NotLoaded,
                        failure.Error
                    )
                );
                onFailed?.Invoke(failure.Error);
            }
        );
        promise.OnSuccess(() => onLoad(ExtractObjectFromAsset<T>(_cachedAssets[key], key)));
    }

    /// <summary>
    /// Loads every reference and calls <paramref name="onLoad"/> once all have arrived; an empty list succeeds at
    /// once. The first failure is reported to <paramref name="onFailed"/> once, and <paramref name="onLoad"/> is
    /// then never called.
    /// </summary>
    public virtual void LoadAssetsAsync(
        IReadOnlyList<IAssetReference> assetPathList,
        Action onLoad,
        Action<string>? onFailed
    )
    {
        ArgumentNullException.ThrowIfNull(assetPathList);
        ArgumentNullException.ThrowIfNull(onLoad);
        var remaining = assetPathList.Count;
        var failed = false;
        if (remaining == 0)
        {
            onLoad();
            return;
        }
        foreach (var reference in assetPathList)
        {
            LoadAssetAsync<object>(
                reference,
                _ =>
                {
                    if (--remaining == 0 && !failed)
                        onLoad();
                },
                false,
                error =>
                {
                    if (failed)
                        return;
                    failed = true;
                    onFailed?.Invoke(error);
                }
            );
        }
    }

    // Every asset load ends here. A cached key ends in the first step, whatever type it was first loaded as.
    private IEnumerator LoadAsset<T>(string key)
        where T : class
    {
        if (_cachedAssets.ContainsKey(key))
            yield break;
        var handle = ContentCatalogue.LoadAsset<T>(key);
        while (!handle.IsDone)
            yield return null;
        // Loads of one key may overlap (a stage streams many shells of a kind at once): the first to end is kept.
        if (_cachedAssets.ContainsKey(key))
            yield break;
        if (handle.Status == OperationStatus.Succeeded)
        {
            CacheLoadedObject(key, handle.Result!);
            yield break;
        }
        yield return new PromiseFailureYieldInstruction(
            $"Failed to load asset at path `{key}`. Reason: {handle.OperationException?.Message}"
        );
    }

    private void CacheLoadedObject(string pathOrGUID, object loadedObject)
    {
        if (!_cachedAssets.TryAdd(pathOrGUID, loadedObject))
            EngineLog.LogWarning(TwiceCachedWarning(pathOrGUID));
    }

    private void CacheLoadedSceneHandle(
        string pathOrGUID,
        ContentOperation<SceneInstance> loadedHandle
    )
    {
        if (!_cachedSceneHandles.TryAdd(pathOrGUID, loadedHandle))
            EngineLog.LogWarning(TwiceCachedWarning(pathOrGUID));
    }

    private static string TwiceCachedWarning(string key) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Asset with Id {0} was tried to cache twice",
            key
        );

    private T? GetAssetInternal<T>(string assetPath)
        where T : class =>
        _cachedAssets[assetPath] switch
        {
            T typed => typed,
            SceneObject sceneObject => sceneObject.GetComponent<T>(),
            _ => null,
        };

    private static T? ExtractObjectFromAsset<T>(object obj, string assetPath)
        where T : class
    {
        if (obj is T typed)
            return typed;
        if (obj is SceneObject sceneObject && sceneObject.GetComponent<T>() is { } component)
            return component;
        EngineLog.LogError(
            "failed to get/cast: " + typeof(T).FullName + " from loaded " + assetPath
        );
        return null;
    }
}
