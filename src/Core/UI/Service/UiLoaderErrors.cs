/*
 * Shared failure and cloning steps that keep the loaders' behaviour alike.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Service;

/// <summary>What the library loaders share.</summary>
internal static class UiLoaderErrors
{
    public static void NoPresenter(AssetNameUiDefinition definition) =>
        CoreLogger.Error(
            UiServiceLoggerTags.UiService,
            $"The loaded scene object of the screen {definition.AssetName} has no UiPresenter component"
        );

    /// <summary>
    /// Clones the presenter's whole scene object, not just the component, and returns the presenter
    /// found on the clone.
    /// </summary>
    public static UiPresenter? Copy(UiPresenter uiPresenter)
    {
        ArgumentNullException.ThrowIfNull(uiPresenter);
        return SceneObject.Instantiate(uiPresenter.SceneObject).GetComponent<UiPresenter>();
    }
}
