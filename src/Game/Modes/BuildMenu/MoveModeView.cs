using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Modes.Grid;
using Brindor.Game.UI.Views;

namespace Brindor.Game.Modes.BuildMenu;

/// <summary>The move mode's screen while nothing is lifted: what to do, and a button that ends the mode.</summary>
public sealed class MoveModeView : GameUiView
{
    public Button? CloseButton { get; set; }

    public LocalizedStyledText? InformationText { get; set; }

    /// <summary>The panel behind the information text, which goes with it.</summary>
    public SceneObject? InformationPanel { get; set; }

    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseButtonClicked);

    protected override void OnUnloaded() => CloseButton?.OnClick.RemoveAllListeners();

    protected override void OnOpened()
    {
        Show(true);
        MessageHub?.Subscribe<MoveModeSelectionChangedEvent>(OnSelectionChanged, this);
    }

    private void OnSelectionChanged(MoveModeSelectionChangedEvent changed) =>
        Show(!changed.HasSelection);

    private void Show(bool shown)
    {
        CloseButton?.SceneObject.SetActive(shown);
        InformationText?.SceneObject.SetActive(shown);
        InformationPanel?.SetActive(shown);
    }

    private void CloseButtonClicked() => MessageHub?.Publish(new ExitBuildModeEvent());
}
