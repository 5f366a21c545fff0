using System.Collections;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.UI;

/// <summary>Builds screens in code after one frame, as an asset load would answer.</summary>
internal sealed class TestLoader(List<string> journal) : IUiLoader
{
    public int Loads { get; private set; }

    /// <summary>Answers with no presenter instead of a screen.</summary>
    public bool Empty { get; set; }

    /// <summary>Ends without ever calling back.</summary>
    public bool Silent { get; set; }

    public bool Animated { get; set; }

    public List<UiPresenter> Unloaded { get; } = [];

    public IEnumerator LoadUi(
        IUiDefinition uiDefinition,
        Action<IUiDefinition, UiPresenter?> callback
    )
    {
        Loads++;
        yield return null;
        if (Silent)
            yield break;
        callback(
            uiDefinition,
            Empty ? null : Screens.Build(uiDefinition.ToString()!, journal, Animated)
        );
    }

    public void UnloadUi(UiPresenter uiPresenter) => Unloaded.Add(uiPresenter);

    public UiPresenter? Instantiate(UiPresenter uiPresenter)
    {
        var copy = SceneObject.Instantiate(uiPresenter);
        ((RecordingPresenter)copy).Journal = journal;
        return copy;
    }
}
