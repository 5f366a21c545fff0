using System.Globalization;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.References;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.Base;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Assets.Service;

/// <summary>
/// Loads content for the game: keys become references through the asset database, the provider loads them, and
/// scenes are loaded additively with their one root handed over. A missing entry, a missing singleton and a failed
/// load are each logged and answered with nothing, so a waiting activity always completes.
/// </summary>
public partial class AssetService : BaseService<AssetServiceState>, IAssetService
{
    private const string MissingAsset =
        "Missing Asset: Could not find AssetReference is GameAssetDatabase";

    /// <summary>A service whose routines run on <paramref name="coroutineService"/>, usable before the installer's binding pass.</summary>
    public AssetService(CoroutineService? coroutineService = null) =>
        CoroutineService = coroutineService;

    /// <summary>Runs the service's routines; the installer gives its own at construction.</summary>
    public CoroutineService? CoroutineService { get; set; }

    public bool IsInitialized =>
        State.AssetProvider is not null && State.GameAssetDatabase is not null;

    public void SetAssetProviderAndContainer(
        IAssetProvider assetProvider,
        GameAssetDatabase gameAssetDatabase
    )
    {
        ArgumentNullException.ThrowIfNull(assetProvider);
        ArgumentNullException.ThrowIfNull(gameAssetDatabase);
        State.AssetProvider = assetProvider;
        State.GameAssetDatabase = gameAssetDatabase;
    }

    public AssetReference? GetAssetVariationOrDefault(
        AssetCategory category,
        ZoneTypeNames.Key zoneType,
        AssetVariation variation
    ) => Database.GetAssetVariationOrDefault(category, zoneType, variation);

    public void LoadAsset<T>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class =>
        LoadAsset<T, ZoneTypeNames.Key>(
            zoneType,
            category,
            onLoadedCallback,
            createInstance,
            activity
        );

    public void LoadAsset<T, TEnum>(
        TEnum zoneType,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
        where TEnum : struct, Enum
    {
        var reference = Database.GetAsset(category, zoneType);
        if (!AssetReference.IsNotSet(reference))
        {
            LoadAssetReference(reference!, onLoadedCallback, createInstance, activity, true);
            return;
        }
        WarnMissing(
            string.Format(
                CultureInfo.InvariantCulture,
                " for category:{0}, zoneType:{1}",
                category,
                zoneType
            )
        );
        new LoadOperation<T>(onLoadedCallback, activity).OnMissing();
    }

    public void LoadAsset<T>(
        EntityId entityId,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
    {
        var reference = Database.GetAsset(category, entityId);
        if (!AssetReference.IsNotSet(reference))
        {
            LoadAssetReference(reference!, onLoadedCallback, createInstance, activity, true);
            return;
        }
        WarnMissing(
            string.Format(
                CultureInfo.InvariantCulture,
                " for category:{0}, entityId: {1}",
                category,
                entityId
            )
        );
        new LoadOperation<T>(onLoadedCallback, activity).OnMissing();
    }

    /// <summary>Loads the type's entry; a missing one answers (nothing, extra data) without a warning.</summary>
    public void LoadAsset<T, TExtraData>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
    {
        var reference = Database.GetAsset(category, zoneType);
        if (!AssetReference.IsNotSet(reference))
        {
            LoadAssetReference(reference!, onLoadedCallback, extraData, createInstance, activity);
            return;
        }
        new LoadOperation<T, TExtraData>(onLoadedCallback, extraData, activity).OnMissing();
    }

    /// <summary>Loads the variation's entry, or the type's own one when the variation has none.</summary>
    public void LoadAsset<T, TExtraData>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        AssetVariation variation,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
    {
        var reference = Database.GetAssetVariationOrDefault(category, zoneType, variation);
        if (!AssetReference.IsNotSet(reference))
        {
            LoadAssetReference(reference!, onLoadedCallback, extraData, createInstance, activity);
            return;
        }
        WarnMissing(
            string.Format(
                CultureInfo.InvariantCulture,
                " for category:{0}, zoneType: {1}",
                category,
                zoneType
            )
        );
        new LoadOperation<T, TExtraData>(onLoadedCallback, extraData, activity).OnMissing();
    }

    /// <summary>
    /// Loads by reference: a scene reference as a scene, a data asset never as a copy, anything else shared or,
    /// with <paramref name="createInstance"/>, as a new copy.
    /// </summary>
    public void LoadAssetReference<T>(
        AssetReference assetReference,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null,
        bool isComponentLoadType = true
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        if (assetReference is SceneAssetReference scene)
        {
            LoadSceneAssetReference(scene, onLoadedCallback, isComponentLoadType, activity);
            return;
        }
        LoadAssetReferenceInternal(
            assetReference,
            new LoadOperation<T>(onLoadedCallback, activity),
            createInstance && assetReference is not DataAssetReference
        );
    }

    /// <summary>
    /// Loads an instantiable asset by reference with an extra value for the callback. Scene and data-asset
    /// references are refused with a warning and answered with (nothing, extra data).
    /// </summary>
    public void LoadAssetReference<T, TExtraData>(
        AssetReference assetReference,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        var operation = new LoadOperation<T, TExtraData>(onLoadedCallback, extraData, activity);
        if (assetReference is SceneAssetReference or DataAssetReference)
        {
            EngineLog.LogWarning(
                $"A {assetReference.GetType().Name} ({assetReference}) cannot be loaded with extra data; only instantiable assets can."
            );
            operation.OnMissing();
            return;
        }
        Load<T>(assetReference, createInstance, operation.OnFinish, operation.OnMissing);
    }

    /// <summary>Destroys the whole object of a live component; anything else is refused.</summary>
    public void ReleaseInstance(object? obj)
    {
        if (obj is not Component component || component.IsAbsent())
            throw new NotImplementedException("Release non asset instances is not implemented");
        SceneObject.Destroy(component.SceneObject);
    }

    private IAssetProvider Provider =>
        State.AssetProvider
        ?? throw new InvalidOperationException(
            $"Service {GetType().Name} has no asset provider; call SetAssetProviderAndContainer first"
        );

    private GameAssetDatabase Database =>
        State.GameAssetDatabase
        ?? throw new InvalidOperationException(
            $"Service {GetType().Name} has no asset database; call SetAssetProviderAndContainer first"
        );

    private CoroutineService Routines =>
        CoroutineService
        ?? throw new InvalidOperationException(
            $"Service {GetType().Name} has no routine service; the installer sets it"
        );

    private void LoadAssetReferenceInternal<T>(
        AssetReference assetReference,
        LoadOperation<T> operation,
        bool createInstance
    )
        where T : class =>
        Load<T>(assetReference, createInstance, operation.OnFinish, operation.OnMissing);

    // The provider logs a failed load; the caller then hears of it as of a missing asset.
    private void Load<T>(
        AssetReference assetReference,
        bool createInstance,
        Action<T?> onFinish,
        Action onMissing
    )
        where T : class
    {
        var provider = Provider;
        provider.LoadAssetAsync<T>(
            assetReference,
            asset =>
                onFinish(
                    createInstance ? provider.GetCachedAssetInstance<T>(assetReference) : asset
                ),
            true,
            _ => onMissing()
        );
    }

    private static void WarnMissing(string keys) => EngineLog.LogWarning(MissingAsset + keys);
}
