using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Catalogue;

/// <summary>Stands in for a screen whose template does not exist yet: shows its name and closes as that screen.</summary>
public sealed class DummyScreen : GameUiView
{
    public Label? HeadlineText { get; set; }

    /// <exception cref="InvalidCastException">The data is not a <see cref="DummyScreenUiData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is not DummyScreenUiData data)
            throw new InvalidCastException(
                $"The dummy screen needs a {nameof(DummyScreenUiData)}, not {uiData?.GetType().Name ?? "no data"}"
            );
        HeadlineText?.Text = data.UiViewType.Name;
        foreach (var button in SceneObject.GetComponentsInChildren<CloseUiCommandButton>(true))
            button.View = data.UiViewType;
    }

    /// <summary>The screen type the dummy stands in for.</summary>
    public readonly record struct DummyScreenUiData(UiViewType UiViewType) : IUiData;
}
