using Brindor.Engine.Desktop.Windowing;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>The home HUD drawn with a new player's real values in a window at the smallest size and at full HD.</summary>
[Collection(EngineStatics.Name)]
public sealed class HudLooksWindowTests
{
    private const string Title = "Brindor HUD";

    // Frames for the counters to show their values and the pictures to arrive after the HUD opened.
    private const int SettleFrames = 60;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_home_hud_shows_its_texts_and_icons_inside_their_boxes_and_the_window(
        int width,
        int height
    )
    {
        using var screen = VirtualScreen.Start(width, height);
        WindowGame? game = null;
        try
        {
            using (
                var loop = new WindowLoop<WindowGame>(
                    screen.Display,
                    WindowSettings.Default with
                    {
                        Title = Title,
                        Width = width,
                        Height = height,
                    },
                    WindowGame.Start
                )
            )
            {
                game = loop.Scene;
                var window = screen.WaitForWindow(Title);
                loop.WaitUntil(
                    g => g.Playable.IsPlayable && Finding.Shown<DynamiteHudView>() is not null,
                    "the home HUD"
                );
                loop.WaitFrames(SettleFrames);
                Screenshot.Take(screen, window, $"hud-{width}x{height}");

                var faults = loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height));
                var errors = loop.Errors.ToList();

                game.StopBackend();
                loop.WaitFrames(SettleFrames);
                Assert.Empty(faults);
                Assert.Empty(errors);
            }
        }
        finally
        {
            game?.Dispose();
        }
    }
}
