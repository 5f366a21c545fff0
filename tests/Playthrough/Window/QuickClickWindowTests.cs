using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>A click quicker than a frame, its press and release arriving together, still presses a HUD button.</summary>
[Collection(RealWindows.Name)]
public sealed class QuickClickWindowTests
{
    // The settings button in the HUD's top-right corner, as shares of the window from its bottom-left corner.
    private static readonly Vector2 SettingsButton = new(0.949f, 0.91f);

    // The settings panel's cream covers a good part of the window; the island alone shows almost none.
    private const double PanelCream = 0.05;

    // Long enough for the panel to open before the next look decides to click again.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    [SkippableFact]
    public void An_instant_click_on_the_settings_button_opens_the_settings_panel()
    {
        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("quick-click");
        Assert.True(
            player.Share(Theme.Cream, "quick-click") < PanelCream,
            "A panel shows before any click"
        );

        // The HUD takes clicks only once it is fully in, which a busy machine reaches late; every click is instant.
        var settings = new Vector2(player.WindowWidth, player.WindowHeight) * SettingsButton;
        player.WaitUntil(
            () =>
            {
                if (player.Share(Theme.Cream, "quick-click") > PanelCream)
                    return true;
                player.QuickClick(settings);
                Thread.Sleep(Settle);
                return false;
            },
            "an instant click to open the settings panel"
        );

        player.Quit();
    }
}
