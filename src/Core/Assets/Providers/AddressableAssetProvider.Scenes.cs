using System.Collections;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Core.Assets.Providers;

public partial class AddressableAssetProvider
{
    /// <summary>Loads the scene of the key unless it is loaded already, in either mode.</summary>
    /// <remarks>A scene unloaded behind the provider's back is forgotten and loaded anew.</remarks>
    public virtual IEnumerator LoadScene(string path, bool isAdditive)
    {
        var key = path ?? "";
        if (_cachedSceneHandles.TryGetValue(key, out var cached))
        {
            if (IsLoaded(cached))
                yield break;
            // Unloaded by other means (a whole-world clean-up): the handle is stale and the scene is built anew.
            _cachedSceneHandles.Remove(key);
        }
        var handle = ContentCatalogue.LoadScene(
            key,
            isAdditive ? LoadSceneMode.Additive : LoadSceneMode.Single
        );
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == OperationStatus.Succeeded)
        {
            CacheLoadedSceneHandle(key, handle);
            yield break;
        }
        yield return new PromiseFailureYieldInstruction(
            $"Failed to load scene asset at path `{key}`. Reason: {handle.OperationException?.Message}"
        );
    }

    /// <summary>Forgets the scene at once and waits until it is unloaded; a scene not loaded here fails.</summary>
    public virtual IEnumerator UnloadScene(string path)
    {
        var key = path ?? "";
        var handle = _cachedSceneHandles[key];
        _cachedSceneHandles.Remove(key);
        yield return ContentCatalogue.UnloadScene(handle.Result!);
    }
}
