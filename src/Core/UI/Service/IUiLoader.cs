using System.Collections;
using Brindor.Core.UI.Presenters;

namespace Brindor.Core.UI.Service;

/// <summary>Makes, copies and disposes of the object trees of screens.</summary>
public interface IUiLoader
{
    /// <summary>A routine that loads one instance of the screen and calls back once with its presenter, or none.</summary>
    IEnumerator LoadUi(IUiDefinition uiDefinition, Action<IUiDefinition, UiPresenter?> callback);

    /// <summary>Disposes of a presenter the layer no longer needs.</summary>
    void UnloadUi(UiPresenter uiPresenter);

    /// <summary>A new copy of a loaded screen's tree, for screens that open once per request; none if impossible.</summary>
    UiPresenter? Instantiate(UiPresenter uiPresenter);
}
