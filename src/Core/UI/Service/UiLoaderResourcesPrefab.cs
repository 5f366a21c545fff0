/*
 * Loads a screen as a coroutine: it waits for the template, instantiates it and hands the
 * presenter found on the instance to the callback. A failed load or an instance without a
 * presenter is logged, and the callback then receives null.
 */
using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Service;

/// <summary>Loads a screen from the template registered in the content catalogue under its asset name.</summary>
public sealed class UiLoaderResourcesPrefab : IUiLoader
{
    public IEnumerator LoadUi(
        IUiDefinition uiDefinition,
        Action<IUiDefinition, UiPresenter?> callback
    )
    {
        // Runs only once the routine is first advanced, so a definition of another type throws
        // InvalidCastException there and not at the LoadUi call.
        var definition = (AssetNameUiDefinition)uiDefinition;
        var load = ContentCatalogue.LoadAsset<SceneTemplate>(definition.AssetName);
        yield return load;
        UiPresenter? presenter = null;
        if (load.Result is { } template)
        {
            var instance = template.Instantiate();
            presenter = instance.GetComponent<UiPresenter>();
            if (presenter is null)
            {
                // Without a presenter nobody receives the instance, so it is destroyed here rather
                // than left in the scene.
                SceneObject.Destroy(instance);
                UiLoaderErrors.NoPresenter(definition);
            }
        }
        else
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The screen template {definition.AssetName} could not be loaded: {load.OperationException?.Message}"
            );
        callback(uiDefinition, presenter);
    }

    public void UnloadUi(UiPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        SceneObject.Destroy(uiPresenter.SceneObject);
    }

    public UiPresenter? Instantiate(UiPresenter uiPresenter) => UiLoaderErrors.Copy(uiPresenter);
}
