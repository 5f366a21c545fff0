using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>A screen's help button and the panel it opens; the OK button or a tap beside the panel closes it.</summary>
public sealed class HelpPanelComponent : Component
{
    public Button? HelpPanelButton { get; set; }

    public SceneObject? HelpPanel { get; set; }

    public Button? OkButton { get; set; }

    public Button? BackgroundButton { get; set; }

    /// <summary>Wires the buttons anew; owners call it when their screen is set up.</summary>
    public void Init()
    {
        HelpPanelButton?.OnClick.RemoveAllListeners();
        OkButton?.OnClick.RemoveAllListeners();
        BackgroundButton?.OnClick.RemoveAllListeners();
        HelpPanelButton?.OnClick.AddListener(Show);
        OkButton?.OnClick.AddListener(Hide);
        BackgroundButton?.OnClick.AddListener(Hide);
    }

    public void Show() => HelpPanel?.SetActive(true);

    public void Hide() => HelpPanel?.SetActive(false);
}
