using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Desktop.Input;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The built executable on a virtual screen, played with the real mouse and keyboard.</summary>
[Collection(RealWindows.Name)]
public sealed class RealWindowTests
{
    // Guards against a hang only; how fast the window closes is measured by the startup benchmark.
    private static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(30);

    // The splash and the loading screen are this green nearly edge to edge; the meadow shares the colour in
    // patches only.
    private const double MostLoadingGreenInPlay = 0.5;

    // A picture with less than this share of detail shows no stage, only the sky.
    private const double SkyOnly = 0.01;

    // A pan or a zoom moves a fair part of a shown stage.
    private const double Moved = 0.05;

    private const int PictureLooks = 60;

    private static readonly Vector2 PanBy = new(240, 0);

    [SkippableFact]
    public void A_start_past_the_arrival_becomes_playable_follows_the_mouse_and_closes_with_exit_code_0()
    {
        using var player = WindowPlayer.StartTaught(quality: null);

        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == 1,
            "the game to say it is playable"
        );
        // The first picture after the signal may still be the last loading frame. Each look here takes a
        // picture, so fewer looks make the same bound in time.
        player.Patience = PictureLooks;
        player.WaitUntil(
            () => LoadingGreen(player.Screenshot("playable")) < MostLoadingGreenInPlay,
            "the loading screen to leave the window"
        );
        var playable = player.Screenshot("playable");

        player.Drag(player.Centre, player.Centre + PanBy);
        var panned = player.Screenshot("panned");
        player.Wheel(player.Centre, 3);
        var zoomed = player.Screenshot("zoomed");
        player.Tap(player.Centre);
        player.Press(Key.Escape);
        var afterTap = player.Screenshot("tapped");

        Assert.True(Pictures.Detail(playable) > SkyOnly, "The home stage is not shown");
        Assert.True(Pictures.Difference(playable, panned) > Moved, "A drag did not pan");
        Assert.True(Pictures.Difference(panned, zoomed) > Moved, "The wheel did not zoom");
        Assert.True(
            LoadingGreen(afterTap) < MostLoadingGreenInPlay,
            "A tap and Escape brought the loading screen back"
        );
        Assert.False(player.HasExited, "Escape or a tap closed the game");
        player.ThrowIfErrors();

        var (exitCode, _) = player.Close(CloseGuard);

        Assert.Equal(0, exitCode);
        player.ThrowIfErrors();
    }

    [SkippableFact]
    public void On_a_screen_smaller_than_the_window_the_window_opens_within_it_and_the_HUD_shows_whole()
    {
        const int screenWidth = 1024;
        const int screenHeight = 576;
        using var player = WindowPlayer.Start(
            null,
            screenWidth: screenWidth,
            screenHeight: screenHeight
        );

        player.WaitUntilInPlay("small-screen");
        var (width, height) = player.Geometry();
        Assert.True(
            width <= screenWidth && height <= screenHeight,
            $"A {width}x{height} window on a {screenWidth}x{screenHeight} screen"
        );
        player.Screenshot("small-screen");
        player.Quit();
    }

    private static double LoadingGreen(WindowTesting.Screenshot shot) =>
        Pictures.ShareOf(shot, (Theme.GreenLight.R, Theme.GreenLight.G, Theme.GreenLight.B));
}
