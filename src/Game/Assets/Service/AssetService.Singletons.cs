using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.StateCharts;

namespace Brindor.Game.Assets.Service;

public partial class AssetService
{
    /// <summary>
    /// Delivers the singleton data asset of <typeparamref name="T"/>: the one cached by the first request, at
    /// once, or a fresh load (copied when <paramref name="createNewInstance"/> is set). A class the database does
    /// not know, or a failed load, is answered with nothing.
    /// </summary>
    public void LoadSingletonDataAsset<T>(
        Action<T?> onLoadedCallback,
        IStateChartDoActivity? activity = null,
        bool createNewInstance = false
    )
        where T : DataAsset
    {
        ArgumentNullException.ThrowIfNull(onLoadedCallback);
        var operation = new LoadOperation<T>(onLoadedCallback, activity);
        var state = State;
        if (state.DataAssetsCache.TryGetValue(typeof(T), out var cached))
        {
            operation.OnFinish((T)cached);
            return;
        }
        var reference = Database.GetSingletonDataAssetReference<T>();
        if (reference is null || reference.IsNone())
        {
            operation.OnMissing();
            return;
        }
        Provider.LoadAssetAsync<T>(
            reference,
            asset =>
            {
                if (asset is null)
                {
                    operation.OnMissing();
                    return;
                }
                var delivered = createNewInstance ? ContentCopies.Instantiate(asset) : asset;
                // Two loads of one class may overlap; the first delivered stays the singleton.
                if (!state.DataAssetsCache.TryAdd(typeof(T), delivered))
                    delivered = (T)state.DataAssetsCache[typeof(T)];
                operation.OnFinish(delivered);
            },
            false,
            _ => operation.OnMissing()
        );
    }
}
