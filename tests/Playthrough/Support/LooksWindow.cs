using Brindor.Engine.Desktop.Windowing;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Progression.LevelUp;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Support;

/// <summary>
/// A new player's game in a real window of the given size, on the home HUD, for a look at what it draws: the body
/// gathers faults, and the run fails on any of them or on any logged error.
/// </summary>
public static class LooksWindow
{
    /// <summary>
    /// Runs <paramref name="look"/> with a fresh set of looks, and fails on the faults it gathers; with
    /// <paramref name="tutorial"/> the new player meets the arrival and the tutorial first. The look starts once the
    /// home HUD shows, or, with <paramref name="ready"/>, as soon as that holds. The game draws at the cheapest
    /// quality level unless the look is about the world's own looks and names its <paramref name="quality"/>; with
    /// none, the game picks and tunes it as for a new player.
    /// </summary>
    public static void Run(
        int width,
        int height,
        string title,
        Action<ScreenLooks> look,
        Backend.Design.IZoneDesign? design = null,
        bool uncapped = false,
        bool tutorial = false,
        Func<WindowGame, bool>? ready = null,
        int? quality = WindowQuality.Cheapest
    )
    {
        ArgumentNullException.ThrowIfNull(look);
        Run(
            width,
            height,
            title,
            (loop, screen, window) =>
            {
                var looks = new ScreenLooks(loop, screen, window, width, height);
                look(looks);
                return looks.Faults;
            },
            design,
            uncapped,
            tutorial,
            ready,
            quality
        );
    }

    public static void Run(
        int width,
        int height,
        string title,
        Func<WindowLoop<WindowGame>, VirtualScreen, string, List<string>> look,
        Backend.Design.IZoneDesign? design = null,
        bool uncapped = false,
        bool tutorial = false,
        Func<WindowGame, bool>? ready = null,
        int? quality = WindowQuality.Cheapest
    )
    {
        ArgumentNullException.ThrowIfNull(look);
        using var screen = VirtualScreen.Start(width, height);
        WindowGame? game = null;
        try
        {
            using var loop = new WindowLoop<WindowGame>(
                screen.Display,
                WindowSettings.Default with
                {
                    Title = title,
                    Width = width,
                    Height = height,
                },
                () => WindowGame.Start(design, tutorial, quality),
                uncapped
            );
            game = loop.Scene;
            var window = screen.WaitForWindow(title);
            if (ready is not null)
                loop.WaitUntil(ready, "the look's moment");
            else
            {
                // Levels reached while away are shown before the HUD.
                loop.WaitUntil(
                    g =>
                        g.Playable.IsPlayable
                        && (
                            Finding.Shown<DynamiteHudView>() is not null
                            || Finding.Shown<LevelUpScreenView>() is not null
                        ),
                    "the home HUD"
                );
                loop.Settle();
                Assert.True(
                    loop.Read(g => g.DrawsAtItsQuality),
                    $"The game does not draw at the quality level {quality} it was given"
                );
            }
            var faults = look(loop, screen, window);
            var errors = loop.Errors.ToList();

            game.StopBackend();
            loop.Settle();
            Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
            Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
        }
        finally
        {
            game?.Dispose();
        }
    }
}
