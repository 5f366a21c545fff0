using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Desktop.Input;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Produce;

/// <summary>The built game in a real window: a click on the bakery shows its production screen, Escape hides it.</summary>
public sealed class BakeryWindowTests
{
    // Where the bakery stands in a fresh window, as a share of its width and height from the bottom-left.
    private static readonly Vector2 BakeryAt = new(0.5375f, 0.368f);

    // The screen's cream panel covers much of the window; the island shows none of it.
    private const double PanelShown = 0.25;
    private const double PanelGone = 0.05;

    [SkippableFact]
    public void A_click_on_the_bakery_shows_its_screen_and_Escape_closes_it()
    {
        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("bakery");
        var bakery = new Vector2(player.WindowWidth, player.WindowHeight) * BakeryAt;

        player.WaitUntil(
            () =>
            {
                player.Tap(bakery);
                return Cream(player.Screenshot("bakery")) > PanelShown;
            },
            "the bakery's production screen"
        );
        // A key pressed while the window is still busy drawing can pass unseen, so the player presses again.
        player.WaitUntil(
            () =>
            {
                player.Press(Key.Escape);
                return Cream(player.Screenshot("closed")) < PanelGone;
            },
            "Escape to close the screen"
        );
        player.ThrowIfErrors();
    }

    private static double Cream(WindowTesting.Screenshot shot) =>
        Pictures.ShareOf(shot, (Theme.Cream.R, Theme.Cream.G, Theme.Cream.B));
}
