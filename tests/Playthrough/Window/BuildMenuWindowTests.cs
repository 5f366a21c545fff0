using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The built game in a real window: the HUD's build button opens the build menu over the island.</summary>
public sealed class BuildMenuWindowTests
{
    // The menu's board covers the lower half of the window.
    private const double MenuShown = 0.2;

    // The build button's middle from the window's bottom right corner, in canvas units of a 1080 high screen.
    private static readonly Vector2 BuildButton = new(150, 100);
    private const float ReferenceHeight = 1080;

    [SkippableFact]
    public void The_build_button_opens_the_build_menu_in_the_window()
    {
        using var player = WindowPlayer.StartTaught();
        player.WaitUntilInPlay("build-menu");
        var scale = player.WindowHeight / ReferenceHeight;
        var button = new Vector2(player.WindowWidth - BuildButton.X * scale, BuildButton.Y * scale);
        var before = player.Screenshot("island");

        player.Tap(button);
        player.WaitUntil(
            () => Pictures.Difference(before, player.Screenshot("menu")) > MenuShown,
            "the build menu to open"
        );
        player.Quit();
    }
}
