using System.Collections;
using Brindor.Core.Assets.References;
using Brindor.Core.Routines;
using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Core.Assets.Providers;

/// <summary>
/// The provider the game runs with: loads through the content catalogue by the reference's text and keeps every
/// asset and scene it loaded, by that text, until <see cref="ClearCaches"/>. Nothing is released.
/// </summary>
public partial class AddressableAssetProvider(ICoroutineService coroutineService) : IAssetProvider
{
    private readonly ICoroutineService _coroutineService =
        coroutineService ?? throw new ArgumentNullException(nameof(coroutineService));
    private readonly Dictionary<string, object> _cachedAssets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentOperation<SceneInstance>> _cachedSceneHandles = new(
        StringComparer.Ordinal
    );

    public virtual IEnumerator Initialize()
    {
        yield return ContentCatalogue.Initialize();
    }

    /// <summary>This provider has no server manifests; it waits one frame.</summary>
    public virtual IEnumerator SyncWithServer(IServerSetting serverSetting)
    {
        yield return null;
    }

    /// <summary>This provider has no server manifests; it waits one frame.</summary>
    public virtual IEnumerator SyncWithServer(IServerSetting serverSetting, string nameMapHash)
    {
        yield return null;
    }

    /// <remarks>A held reference has nothing to load: the routine only waits its one step.</remarks>
    public virtual IEnumerator LoadAssetAsync<T>(IAssetReference assetRef, bool loadSyncIfPossible)
        where T : class =>
        assetRef is HeldDataAssetReference ? Nested(Held()) : Nested(LoadAsset<T>(KeyOf(assetRef)));

    public virtual IEnumerator LoadAssetAsync<T>(string path, bool loadSyncIfPossible)
        where T : class => Nested(LoadAsset<T>(path ?? ""));

    public virtual IEnumerator LoadAssetAsync(IAssetReference assetRef, bool loadSyncIfPossible) =>
        Nested(LoadAssetAsync<object>(assetRef, false));

    public virtual IEnumerator LoadAssetAsync(string path, bool loadSyncIfPossible) =>
        Nested(LoadAsset<object>(path ?? ""));

    public virtual IEnumerator LoadAssetsAsync(IEnumerable<IAssetReference> assetReferences)
    {
        ArgumentNullException.ThrowIfNull(assetReferences);
        return LoadEach(assetReferences);
    }

    public virtual T? GetCachedAssetInstance<T>(string path)
        where T : class
    {
        var asset = GetAssetInternal<T>(path ?? "");
        return asset is null ? null : ContentCopies.Instantiate(asset);
    }

    public virtual T? GetCachedAssetInstance<T>(IAssetReference assetRef)
        where T : class => GetCachedAssetInstance<T>(KeyOf(assetRef));

    /// <summary>The shared cached asset, not a copy; a key that was never loaded fails.</summary>
    public virtual T? GetCachedAsset<T>(string path)
        where T : class => GetAssetInternal<T>(path ?? "");

    /// <remarks>A held reference answers its own asset, cleared caches or not.</remarks>
    public virtual T? GetCachedAsset<T>(IAssetReference assetRef)
        where T : class =>
        assetRef is HeldDataAssetReference held
            ? held.Asset as T
            : GetCachedAsset<T>(KeyOf(assetRef));

    public virtual SceneInstance GetCachedScene(IAssetReference assetReference) =>
        GetCachedScene(KeyOf(assetReference));

    public virtual SceneInstance GetCachedScene(string path) =>
        _cachedSceneHandles[path ?? ""].Result!;

    /// <summary>Whether either cache holds the key, whatever <typeparamref name="T"/> is.</summary>
    public virtual bool IsAssetCached<T>(string assetPath) =>
        _cachedAssets.ContainsKey(assetPath ?? "")
        || _cachedSceneHandles.ContainsKey(assetPath ?? "");

    public virtual bool IsAssetCached<T>(IAssetReference assetRef) =>
        IsAssetCached<T>(KeyOf(assetRef));

    public virtual IEnumerator LoadScene(IAssetReference assetRef, bool isAdditive) =>
        LoadScene(KeyOf(assetRef), isAdditive);

    public virtual IEnumerator UnloadScene(IAssetReference assetRef) =>
        UnloadScene(KeyOf(assetRef));

    public virtual bool IsFileDownloadedForAsset(string path) =>
        throw new NotImplementedException();

    public virtual bool IsFileDownloadedForAsset(IAssetReference assetReference) =>
        throw new NotImplementedException();

    public virtual string GetRawFilePath(string path) => throw new NotImplementedException();

    public virtual string GetRawFilePath(IAssetReference assetRef) =>
        throw new NotImplementedException();

    public virtual string GetBundleName(string assetPath) => throw new NotImplementedException();

    public virtual void PreloadFiles(string[] assetNames, Action onLoad, Action onFailed) =>
        throw new NotImplementedException();

    public virtual IEnumerator PreloadFilesEnum(IEnumerable<string> assetFileNames) =>
        throw new NotImplementedException();

    public virtual IEnumerator PreloadFilesEnum(IEnumerable<IAssetReference> assetReferences) =>
        throw new NotImplementedException();

    /// <summary>The reference's own text: the catalogue knows content by it.</summary>
    public virtual string GetPathFromAssetReference(IAssetReference assetReference) =>
        KeyOf(assetReference);

    /// <remarks>
    /// Scenes still loaded stay known: a restart asked for in the middle of a stage switch clears the caches before
    /// the switch has unloaded its stage. Scenes the clean-up unloads are forgotten when next loaded.
    /// </remarks>
    public virtual void ClearCaches()
    {
        _cachedAssets.Clear();
        foreach (var (key, handle) in _cachedSceneHandles.ToList())
            if (!IsLoaded(handle))
                _cachedSceneHandles.Remove(key);
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    private static bool IsLoaded(ContentOperation<SceneInstance> handle) =>
        handle.Result is { Scene.IsLoaded: true };

    private static string KeyOf(IAssetReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return reference.GetData() ?? "";
    }

    // A routine form waits for its nested routine and then ends, so a caller can yield it.
    private static IEnumerator Nested(IEnumerator inner)
    {
        yield return inner;
    }

    private static IEnumerator Held()
    {
        yield break;
    }

    private IEnumerator LoadEach(IEnumerable<IAssetReference> assetReferences)
    {
        foreach (var reference in assetReferences)
            yield return LoadAssetAsync(reference, false);
    }
}
