using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Desktop.Input;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The farming panel in the built executable's real window, opened and closed by mouse and keyboard.</summary>
[Collection(RealWindows.Name)]
public sealed class FarmWindowTests
{
    // Where a fresh start's camera shows the first plot, as shares of the window's width and height from its
    // bottom-left corner.
    private static readonly Vector2 FirstPlot = new(0.449f, 0.436f);

    // The open panel's cream covers about a tenth of the window; the island alone shows almost none.
    private const double PanelCream = 0.05;

    // Share of the square about the plot that may differ once the view is back: the grass sways meanwhile.
    private const double ViewBack = 0.2;

    // Pixels from the plot's middle to the square's side: a few plots wide, so that a villager walking by covers
    // little of it, while a view still glided up shows other ground in all of it.
    private const int PlotReach = 80;

    [SkippableFact]
    public void A_click_on_a_plot_opens_the_cream_farming_panel_and_Escape_closes_it_with_the_view_back()
    {
        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("farm");
        Assert.True(Cream(player) < PanelCream, "A panel shows before any click");
        var plot = new Vector2(player.WindowWidth, player.WindowHeight) * FirstPlot;
        var (x, y) = ((int)plot.X, player.WindowHeight - (int)plot.Y);
        // The loading screen fades out over a few frames: the view to come back to is the one once it is still.
        var before = player.Screenshot("farm-before-panel");
        player.WaitUntil(
            () =>
            {
                var now = player.Screenshot("farm-before-panel");
                var still = Pictures.Difference(before, now, x, y, PlotReach) < ViewBack;
                before = now;
                return still;
            },
            "the view to settle after loading"
        );

        // On a busy machine a frame can take longer than a click, so the player clicks again until it answers.
        player.WaitUntil(
            () =>
            {
                if (Cream(player) > PanelCream)
                    return true;
                player.Tap(plot);
                return false;
            },
            "the farming panel to open"
        );
        player.Press(Key.Escape);
        player.WaitUntil(() => Cream(player) < PanelCream, "Escape to close the farming panel");
        // The panel glided the plots up above itself; closing it glides them back, so the plot stands where it was.
        player.WaitUntil(
            () =>
                Pictures.Difference(before, player.Screenshot("farm-after-panel"), x, y, PlotReach)
                < ViewBack,
            "the view to be back where it was before the panel"
        );

        Assert.False(player.HasExited, "Escape closed the game");
        player.Quit();
    }

    private static double Cream(WindowPlayer player) => player.Share(Theme.Cream, "farm");
}
