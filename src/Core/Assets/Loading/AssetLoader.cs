using System.Collections;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Assets.Loading;

/// <summary>Direct loads from the content catalogue for callers that do not go through the asset service.</summary>
public static class AssetLoader
{
    /// <summary>
    /// A routine that loads <paramref name="key"/> and hands the asset to <paramref name="completeAction"/>, or
    /// <paramref name="defaultInstance"/> with a warning when the load failed. It starts nothing until it is run.
    /// </summary>
    public static IEnumerator LoadAndAssign<T>(
        object key,
        Action<T?> completeAction,
        T? defaultInstance
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(completeAction);
        return Load(key?.ToString() ?? "", completeAction, defaultInstance);
    }

    /// <summary>
    /// Loads the reference once for all its callers; <paramref name="onComplete"/> gets the shared operation, at
    /// once when that has already ended.
    /// </summary>
    public static void LoadAssetReference<T>(
        ContentReference assetReference,
        Action<ContentOperation<T>> onComplete
    )
        where T : class
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        ArgumentNullException.ThrowIfNull(onComplete);
        if (!assetReference.IsValid())
        {
            assetReference.LoadAssetAsync<T>().Completed += onComplete;
            return;
        }
        if (assetReference.OperationHandle is not ContentOperation<T> handle)
            throw new InvalidOperationException(
                $"The reference \"{assetReference.Key}\" is loaded as another type than {typeof(T).Name}."
            );
        if (assetReference.IsDone)
        {
            onComplete(handle);
            return;
        }
        handle.Completed += onComplete;
    }

    private static IEnumerator Load<T>(string key, Action<T?> completeAction, T? defaultInstance)
        where T : class
    {
        var handle = ContentCatalogue.LoadAsset<T>(key);
        yield return handle;
        if (handle.Status == OperationStatus.Succeeded)
        {
            completeAction(handle.Result);
            yield break;
        }
        // The default stands in, but a content slip must still show.
        EngineLog.LogWarning(
            $"Could not load {key}, using the default instead: {handle.OperationException?.Message}"
        );
        completeAction(defaultInstance);
    }
}
