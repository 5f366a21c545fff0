using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Service;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.UI.Loading;

/// <summary>Loads a screen as a new instance of its screen type's template through the asset service.</summary>
public sealed class UiLoader(IAssetService assetService) : IUiLoader
{
    public IEnumerator LoadUi(
        IUiDefinition uiDefinition,
        Action<IUiDefinition, UiPresenter?> callback
    )
    {
        ArgumentNullException.ThrowIfNull(callback);
        var viewType = (UiViewType)uiDefinition;
        var answered = false;
        UiPresenter? presenter = null;
        Canvas? hidden = null;
        assetService.LoadAssetReference<UiPresenter>(
            viewType.PrefabReference,
            loaded =>
            {
                answered = true;
                presenter = loaded;
                // The screen lives until the routine resumes, as its parts expect to start; drawn meanwhile,
                // every preloaded screen would show for a frame.
                if (loaded?.SceneObject.GetComponent<Canvas>() is { Enabled: true } canvas)
                {
                    canvas.Enabled = false;
                    hidden = canvas;
                }
            },
            createInstance: true,
            activity: null,
            isComponentLoadType: true
        );
        while (!answered)
            yield return null;
        if (presenter is not null)
        {
            presenter.SceneObject.SetActive(false);
            hidden?.Enabled = true;
        }
        else
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The root scene object of the screen {viewType} ({viewType.PrefabReference}) holds no UiPresenter"
            );
        callback(uiDefinition, presenter);
    }

    /// <summary>Destroys the screen, so that the next open request loads a fresh one.</summary>
    public void UnloadUi(UiPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        SceneObject.Destroy(uiPresenter.SceneObject);
    }

    /// <summary>A copy of the loaded template for a screen that opens once per request; it stays inactive.</summary>
    public UiPresenter? Instantiate(UiPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        return SceneObject.Instantiate(uiPresenter.SceneObject).GetComponent<UiPresenter>();
    }
}
