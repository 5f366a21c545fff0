/*
 * Loads a prefab instance through the asset service and holds it until released. StartLoading
 * keeps the caller's activity, AssetLoaded stores the instance and completes that activity, and
 * GetCachedAssetInstance serves it from then on.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
using Brindor.Game.World.Objects;
using Brindor.StateCharts;

namespace Brindor.Game.World.UiReferences;

/// <summary>Loads an instance of an object template once and keeps it for templates and bindings that ask for it.</summary>
public sealed class ViewReferenceComponent : Component
{
    private IStateChartDoActivity? _activity;
    private SceneObject? _instance;

    public IAssetService? AssetService { get; set; }

    public PrefabAssetReference? Prefab { get; set; }

    public void StartLoading<T>(IStateChartDoActivity? activity)
        where T : class
    {
        // Stored before the load begins, since the callback completes whatever activity it finds
        // here.
        _activity = activity;
        if (AssetService is null || Prefab is null)
            throw new InvalidOperationException(
                $"View reference on \"{Name}\" has no asset service or template to load"
            );
        AssetService.LoadAssetReference<SceneObject>(Prefab, AssetLoaded, createInstance: true);
    }

    public T? GetCachedAssetInstance<T>()
        where T : class
    {
        // Null means not loaded or already released, whereas a loaded view without the wanted
        // component throws.
        if (_instance is null)
            return null;
        // The scene object itself is not one of its components, so it is returned directly instead
        // of being looked up.
        if (typeof(T) == typeof(SceneObject))
            return (T)(object)_instance;
        return _instance.GetComponent<T>()
            ?? throw new InvalidCastException(
                $"The view loaded for \"{Name}\" holds no {typeof(T).Name}"
            );
    }

    public void ReleaseCachedInstance()
    {
        if (_instance is null)
            return;
        AssetService?.ReleaseInstance(_instance);
        _instance = null;
    }

    private void AssetLoaded(SceneObject? instance)
    {
        // The gate opens and the activity completes even when the load gave no instance, so nobody
        // waits for ever.
        SceneObject.GetComponentInParent<WorldObjectComponent>()?.UnblockWaitForView();
        _instance = instance;
        var activity = _activity;
        _activity = null;
        activity?.Complete();
    }
}
