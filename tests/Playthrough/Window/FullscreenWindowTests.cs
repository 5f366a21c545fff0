using Brindor.Engine.Desktop.Input;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The window fills its screen on F11 and on Alt+Enter and gives the screen back on the next press; the next start
/// opens it where the player left it, at the size and in the fullscreen they left it in.
/// </summary>
[Collection(RealWindows.Name)]
public sealed class FullscreenWindowTests
{
    // Larger than the window's first size, so that filling it shows.
    private const int ScreenWidth = 1600;
    private const int ScreenHeight = 900;

    private static readonly (int, int, int, int) Filled = (0, 0, ScreenWidth, ScreenHeight);

    // A place and size of the player's own, off the first ones.
    private static readonly (int, int, int, int) Moved = (130, 90, 1100, 650);

    [SkippableFact]
    public void F11_and_Alt_Enter_fill_the_screen_and_the_next_start_opens_the_window_as_it_was_left()
    {
        var data = WindowPlayer.NewDataFolder();
        try
        {
            TaughtSave.Make(data);
            using (var first = Start(data, "fullscreen-first"))
            {
                var windowed = first.Placement();
                Assert.NotEqual(Filled, windowed);
                first.Press(Key.F11);
                Await(first, Filled, "the window to fill the screen on F11");
                first.Screenshot("fullscreen-f11");
                first.Press(Key.F11);
                Await(first, windowed, "the window to come back to its place and size");
                first.Place(Moved);
                Await(first, Moved, "the window to take the place it was given");
                first.Quit();
            }

            using (var second = Start(data, "fullscreen-second"))
            {
                Assert.Equal(Moved, second.Placement());
                second.PressWith(Key.LeftAlt, Key.Enter);
                Await(second, Filled, "the window to fill the screen on Alt+Enter");
                second.Quit();
            }

            using var third = Start(data, "fullscreen-third");
            Assert.Equal(Filled, third.Placement());
            third.Screenshot("fullscreen-restored");
            third.Press(Key.F11);
            Await(
                third,
                Moved,
                "the window to come back to the place it had before the screen was filled"
            );
            third.Quit();
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    private static WindowPlayer Start(string data, string shot)
    {
        var player = WindowPlayer.Start(
            data,
            screenWidth: ScreenWidth,
            screenHeight: ScreenHeight,
            quality: WindowQuality.Cheapest
        );
        try
        {
            player.WaitUntilInPlay(shot);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private static void Await(WindowPlayer player, (int, int, int, int) placement, string what) =>
        player.WaitUntil(() => player.Placement() == placement, what);
}
