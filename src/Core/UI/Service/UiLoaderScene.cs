using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Service;

/// <summary>Loads a screen from the scene registered under its asset name, taking its first root with a presenter.</summary>
public sealed class UiLoaderScene : IUiLoader
{
    public IEnumerator LoadUi(
        IUiDefinition uiDefinition,
        Action<IUiDefinition, UiPresenter?> callback
    )
    {
        var definition = (AssetNameUiDefinition)uiDefinition;
        var load = ContentCatalogue.LoadScene(definition.AssetName, LoadSceneMode.Additive);
        yield return load;
        if (load.Result is not { } scene)
        {
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The screen scene {definition.AssetName} could not be loaded: {load.OperationException?.Message}"
            );
            callback(uiDefinition, null);
            yield break;
        }
        UiPresenter? presenter = null;
        foreach (var root in scene.RootObjects)
            if ((presenter = root.GetComponent<UiPresenter>()) is not null)
                break;
        if (presenter is null)
            UiLoaderErrors.NoPresenter(definition);
        // The layer takes the presenter's object below itself, out of the scene, before the scene goes.
        callback(uiDefinition, presenter);
        ContentCatalogue.UnloadScene(scene);
    }

    public void UnloadUi(UiPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        SceneObject.Destroy(uiPresenter.SceneObject);
    }

    public UiPresenter? Instantiate(UiPresenter uiPresenter) => UiLoaderErrors.Copy(uiPresenter);
}
