using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>A click quicker than a frame, its press and release arriving together, still presses a HUD button.</summary>
[Collection(RealWindows.Name)]
public sealed class QuickClickWindowTests
{
    private static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(30);

    // The settings button in the HUD's top-right corner, as shares of the window from its bottom-left corner.
    private static readonly Vector2 SettingsButton = new(0.949f, 0.91f);

    // The settings panel's cream covers a good part of the window; the island alone shows almost none.
    private const double PanelCream = 0.05;

    // A busy software renderer may take a few seconds a frame.
    private const int PictureLooks = 150;

    private const double MostLoadingGreenInPlay = 0.5;

    // Long enough for the panel to open before the next look decides to click again.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    [SkippableFact]
    public void An_instant_click_on_the_settings_button_opens_the_settings_panel()
    {
        using var player = WindowPlayer.StartFresh();
        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == 1,
            "the game to say it is playable"
        );
        player.Patience = PictureLooks;
        player.WaitUntil(
            () => Share(player, Theme.GreenLight) < MostLoadingGreenInPlay,
            "the loading screen to leave the window"
        );
        Assert.True(Share(player, Theme.Cream) < PanelCream, "A panel shows before any click");

        // The HUD takes clicks only once it is fully in, which a busy machine reaches late; every click is instant.
        var settings = new Vector2(player.WindowWidth, player.WindowHeight) * SettingsButton;
        player.WaitUntil(
            () =>
            {
                if (Share(player, Theme.Cream) > PanelCream)
                    return true;
                player.QuickClick(settings);
                Thread.Sleep(Settle);
                return false;
            },
            "an instant click to open the settings panel"
        );

        player.ThrowIfErrors();
        var (exitCode, _) = player.Close(CloseGuard);
        Assert.Equal(0, exitCode);
        player.ThrowIfErrors();
    }

    private static double Share(WindowPlayer player, System.Drawing.Color colour) =>
        Pictures.ShareOf(player.Screenshot("quick-click"), (colour.R, colour.G, colour.B));
}
