/*
 * Loads and unloads scenes through the asset provider, in coroutines run by the routine service.
 * The provider's load returns no result to its caller, so each routine waits for it and then asks
 * the provider's cache whether the scene arrived. One path delivers the scene's root object or a
 * component on it, and uses the shared LoadingScenes names to run loads of one scene in turn. The
 * other delivers the scene instance itself and does not consult those names. The provider and the
 * routine service must be set before any load or unload.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.StateCharts;

namespace Brindor.Game.Assets.Service;

public partial class AssetService
{
    // The scene file extension that ends a scene's key.
    private const int SceneExtensionLength = 6;

    /// <summary>
    /// Loads the scene additively and hands over its root object, or the root's <typeparamref name="TResult"/>
    /// component. Loads of one scene wait for each other. A scene that fails to load, or has no root, is logged
    /// and answered with nothing.
    /// </summary>
    public void LoadSceneAssetReference<TResult>(
        SceneAssetReference assetReference,
        Action<TResult?>? onLoadedCallback,
        bool isComponentLoadType = true,
        IStateChartDoActivity? activity = null,
        bool unload = false,
        bool unloadSync = false
    )
        where TResult : class
    {
        // Checked here because an iterator's body does not run until it is first advanced, so the
        // caller gets the exception directly.
        ArgumentNullException.ThrowIfNull(assetReference);
        Routines.StartCoroutine(
            LoadScene(
                assetReference,
                new LoadOperation<TResult>(onLoadedCallback, activity),
                isComponentLoadType,
                unload,
                unloadSync
            )
        );
    }

    /// <summary>Answers the loaded scene, at once when it is loaded already; a failed load is logged and answered with nothing.</summary>
    public void LoadSceneInstance(
        IAssetReference assetReference,
        bool isAdditive,
        Action<SceneInstance?>? onLoadedCallback
    )
    {
        // A null reference fails this test too, and so throws ArgumentException.
        if (assetReference is not SceneAssetReference)
            throw new ArgumentException("Not a scene asset reference", nameof(assetReference));
        var provider = Provider;
        // For a cached scene the callback runs before this method returns, and isAdditive has no
        // effect.
        if (provider.IsAssetCached<SceneInstance>(assetReference))
        {
            onLoadedCallback?.Invoke(provider.GetCachedScene(assetReference));
            return;
        }
        Routines.StartCoroutine(
            LoadSceneInstanceInternal(provider, assetReference, isAdditive, onLoadedCallback)
        );
    }

    public void UnloadScene(IAssetReference assetReference, Action? onUnloaded = null)
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        // Provider is read here, not in the routine, so a service without one throws to the
        // caller.
        Routines.StartCoroutine(UnloadSceneInternal(Provider, assetReference, onUnloaded));
    }

    /// <summary>
    /// The activity completes even when the scene was not loaded, because the unload routine
    /// reports its end either way.
    /// </summary>
    public void UnloadSceneWithActivity(
        IAssetReference assetReference,
        IStateChartDoActivity? activity
    ) => UnloadScene(assetReference, activity is null ? null : () => activity.Complete());

    /// <summary>The scene's name: the key's last segment without its extension.</summary>
    public static string SceneNameOf(string path)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole key.
        // "a/Arena.scene" gives "Arena.scene", 11 characters, and dropping 6 leaves "Arena"; a
        // name of 6 characters or fewer is returned whole.
        var name = path[(path.LastIndexOf('/') + 1)..];
        return name.Length > SceneExtensionLength ? name[..^SceneExtensionLength] : name;
    }

    private IEnumerator LoadScene<TResult>(
        SceneAssetReference reference,
        LoadOperation<TResult> operation,
        bool isComponentLoadType,
        bool unload,
        bool unloadSync
    )
        where TResult : class
    {
        var state = State;
        var provider = Provider;
        var sceneName = SceneNameOf(provider.GetPathFromAssetReference(reference));
        // The wait goes by name without folder, so equally named scenes in different folders also
        // take turns. No yield may come between this test and the Add, or two routines could both
        // pass.
        while (state.LoadingScenes.Contains(sceneName))
            yield return null;
        state.LoadingScenes.Add(sceneName);
        yield return provider.LoadScene(reference, true);
        var root = provider.IsAssetCached<SceneInstance>(reference)
            ? RootOf(provider.GetCachedScene(reference), sceneName)
            : null;
        if (root is null)
        {
            EngineLog.LogError($"Could not load the scene {sceneName} ({reference})");
            // The name is released before the callback, so a retry started there need not wait for
            // this load.
            state.LoadingScenes.Remove(sceneName);
            operation.OnMissing();
            yield break;
        }
        // Delivery comes before any unload, while the root still exists. The name is still held,
        // so a load of this scene requested in the callback waits.
        operation.OnFinish(Deliverable<TResult>(root, isComponentLoadType, sceneName));
        // With unloadSync the name stays held until the unload ends; otherwise it is released as
        // soon as the unload has been started.
        if (unload && unloadSync)
            yield return provider.UnloadScene(reference);
        else if (unload)
            Routines.StartCoroutine(provider.UnloadScene(reference));
        state.LoadingScenes.Remove(sceneName);
    }

    private static SceneObject? RootOf(SceneInstance scene, string sceneName)
    {
        var roots = scene.RootObjects;
        // Several roots are logged but the first is still used; only a scene with none gives null,
        // which the caller treats as a failed load.
        if (roots.Count != 1)
            BrindorCoreLogger.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The scene: {0} has {1} root SceneObjects",
                    sceneName,
                    roots.Count
                )
            );
        return roots.Count == 0 ? null : roots[0];
    }

    private static TResult? Deliverable<TResult>(
        SceneObject root,
        bool isComponentLoadType,
        string sceneName
    )
        where TResult : class
    {
        // A missing component gives null without a log here, and the operation still finishes with
        // that null.
        var result = isComponentLoadType ? root.GetComponent<TResult>() : root as TResult;
        if (result is null && !isComponentLoadType)
            EngineLog.LogError(
                $"The root of the scene {sceneName} is a SceneObject, not a {typeof(TResult).Name}"
            );
        return result;
    }

    private static IEnumerator LoadSceneInstanceInternal(
        IAssetProvider provider,
        IAssetReference reference,
        bool isAdditive,
        Action<SceneInstance?>? onLoadedCallback
    )
    {
        yield return provider.LoadScene(reference, isAdditive);
        if (provider.IsAssetCached<SceneInstance>(reference))
        {
            onLoadedCallback?.Invoke(provider.GetCachedScene(reference));
            yield break;
        }
        EngineLog.LogError($"Could not load the scene of {reference}");
        onLoadedCallback?.Invoke(null);
    }

    private static IEnumerator UnloadSceneInternal(
        IAssetProvider provider,
        IAssetReference reference,
        Action? onUnloaded
    )
    {
        // A scene that is not loaded has nothing to unload; the caller still hears the end.
        if (provider.IsAssetCached<SceneInstance>(reference))
            yield return provider.UnloadScene(reference);
        else
            EngineLog.LogError($"Could not unload the scene of {reference}: it is not loaded");
        // Reached on both branches, so a caller waiting for the end is not left hanging by a scene
        // that was not loaded.
        onUnloaded?.Invoke();
    }
}
