/*
 * Sets out how views ask for content and hand back what they no longer need. Loads return nothing
 * and answer through callbacks, so a caller that changes its mind cannot withdraw a request. It
 * has to recognise the late delivery itself, as BaseZoneImage and ZoneType3dUI do by comparing
 * request numbers. Both also check IsInitialized before they ask.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Game.Assets.Database;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Assets.Service;

/// <summary>
/// The game's one way to load content: by category and key through the asset database, or by reference. Every
/// load answers its callback exactly once (with nothing when the asset is missing or fails to load) and then
/// completes the activity it was given.
/// </summary>
public interface IAssetService
{
    /// <summary>
    /// With createInstance set, ZoneType3dUI treats the delivered object as its own and destroys it
    /// when it is no longer wanted; the image components leave it false and only display the
    /// sprite.
    /// </summary>
    void LoadAsset<T>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class;

    /// <summary>
    /// A call that passes a ZoneTypeNames.Key and lets the type arguments be inferred binds to the
    /// overload above, because its parameter type is more specific than TEnum.
    /// </summary>
    void LoadAsset<T, TEnum>(
        TEnum zoneType,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class
        where TEnum : struct, Enum;

    /// <summary>
    /// The extra value comes back as the callback's second argument, also when nothing was loaded,
    /// so the callback need not capture it.
    /// </summary>
    void LoadAsset<T, TExtraData>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class;

    void LoadAsset<T, TExtraData>(
        ZoneTypeNames.Key zoneType,
        AssetCategory category,
        AssetVariation variation,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class;

    void LoadAssetReference<T>(
        AssetReference assetReference,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null,
        bool isComponentLoadType = true
    )
        where T : class;

    void LoadAssetReference<T, TExtraData>(
        AssetReference assetReference,
        Action<T?, TExtraData>? onLoadedCallback,
        TExtraData extraData,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class;

    void LoadSceneAssetReference<TResult>(
        SceneAssetReference assetReference,
        Action<TResult?>? onLoadedCallback,
        bool isComponentLoadType = true,
        IStateChartDoActivity? activity = null,
        bool unload = false,
        bool unloadSync = false
    )
        where TResult : class;

    /// <summary>
    /// The type argument alone says which asset is wanted, and the callback is required here.
    /// </summary>
    void LoadSingletonDataAsset<T>(
        Action<T?> onLoadedCallback,
        IStateChartDoActivity? activity = null,
        bool createNewInstance = false
    )
        where T : DataAsset;

    void ReleaseInstance(object? obj);

    void UnloadScene(IAssetReference assetReference, Action? onUnloaded = null);

    void UnloadSceneWithActivity(IAssetReference assetReference, IStateChartDoActivity? activity);

    /// <summary>
    /// While this is false the views skip their request without queuing it; they ask again only on
    /// a later enable or settings change.
    /// </summary>
    bool IsInitialized { get; }

    void LoadAsset<T>(
        EntityId entityId,
        AssetCategory category,
        Action<T?>? onLoadedCallback,
        bool createInstance = false,
        IStateChartDoActivity? activity = null
    )
        where T : class;

    /// <summary>
    /// Takes no activity, unlike the other loads, so the callback is the only sign of completion.
    /// </summary>
    void LoadSceneInstance(
        IAssetReference assetReference,
        bool isAdditive,
        Action<SceneInstance?>? onLoadedCallback
    );
}
