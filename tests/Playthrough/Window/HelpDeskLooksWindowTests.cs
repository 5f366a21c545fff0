using Brindor.Game.Settings;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The notice a player gets when the help desk cannot be reached, drawn at the smallest window: its words inside
/// its box and the window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class HelpDeskLooksWindowTests
{
    private const string Title = "Brindor help desk";

    [SkippableFact]
    public void The_notice_that_help_is_not_at_hand_fits_the_window() =>
        LooksWindow.Run(
            1024,
            576,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                looks.Do(g =>
                    g.Game.Main.MessageHub.Publish(new OpenUiCommand(screens.SettingsScreenUi!))
                );
                looks.Look<SettingsView>("settings-for-help");
                looks.Do(g => g.StopBackend());
                looks.Do(_ => Finding.Shown<SettingsView>()!.OpenSupportToolPageInBrowser());
                looks.Look<GenericPopupView>("help-not-at-hand");
            }
        );
}
