using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;

namespace Brindor.Game.Settings;

/// <summary>
/// The exit dialog as the back key opens it while a cinematic or the tutorial holds the HUD: opened beside the HUD's
/// chart, so that whatever the cinematic shows stays as it is behind it, and put away again by the next press.
/// </summary>
public sealed class HeldHudExitDialog(UiServiceWrapper ui, UiViewType? exitDialog)
{
    public void Toggle()
    {
        if (exitDialog is null)
            return;
        if (ui.IsUiCurrentlyOpen(exitDialog))
            ui.CloseUi(exitDialog);
        else
            ui.OpenUi(exitDialog);
    }
}
