using Brindor.Engine.UI;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Hud.Buttons;

/// <summary>A HUD button that asks the main HUD for one screen.</summary>
public sealed class HudScreenButtonView : GameUiView
{
    public Button? Button { get; set; }

    /// <summary>The screen a press opens.</summary>
    public UiViewType? TargetScreen { get; set; }

    protected override void OnLoaded() => Button?.OnClick.AddListener(OnPressed);

    protected override void OnUnloaded() => Button?.OnClick.RemoveListener(OnPressed);

    private void OnPressed()
    {
        if (TargetScreen is not null)
            MessageHub?.Publish(new OpenUiCommand(TargetScreen));
    }
}
