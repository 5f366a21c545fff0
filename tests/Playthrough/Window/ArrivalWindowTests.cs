using Brindor.Engine.Desktop.Windowing;
using Brindor.Game.Hud.Fade;
using Brindor.Game.UI.Npc;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Window;

/// <summary>
/// A new account in a real window: the arrival behind the cinema bars, Hanne's welcome with the hand on its
/// button, pressed where the hand points, and then the oak under its marker, each pictured.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class ArrivalWindowTests
{
    private const string Title = "Brindor arrival";
    private const int Width = 1280;
    private const int Height = 720;

    // Frames for the camera to glide and a screen to settle before a picture.
    private const int SettleFrames = 90;

    [SkippableFact]
    public void A_new_account_sees_the_arrival_and_is_led_by_the_hand_from_the_welcome_to_the_oak()
    {
        using var screen = VirtualScreen.Start(Width, Height);
        WindowGame? game = null;
        try
        {
            using var loop = new WindowLoop<WindowGame>(
                screen.Display,
                WindowSettings.Default with
                {
                    Title = Title,
                    Width = Width,
                    Height = Height,
                },
                () => WindowGame.Start(null, tutorial: true)
            );
            game = loop.Scene;
            var window = screen.WaitForWindow(Title);
            var hand = new WindowHand(loop, screen, window, Height);
            void Shot(string name) =>
                Screenshot.Take(screen, window, $"arrival-{name}-{Width}x{Height}");

            loop.WaitUntil(
                _ => Finding.Shown<CinematicMovieStripesView>() is { Shown: true },
                "the cinema bars of the arrival"
            );
            Shot("boat");

            loop.WaitUntil(_ => Guide.PointedElement() is not null, "the hand on Hanne's welcome");
            loop.WaitFrames(SettleFrames);
            Shot("welcome");
            Assert.NotNull(loop.Read(_ => Finding.Shown<NpcDialogView>()));
            hand.Tap(() => Guide.PointedElement(), "the button the hand points at");

            loop.WaitUntil(g => Guide.Marked(g.Game) is not null, "the marker over the oak");
            loop.WaitFrames(SettleFrames);
            Shot("oak");
            var errors = loop.Errors.ToList();
            game.StopBackend();
            loop.WaitFrames(SettleFrames);
            Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
        }
        finally
        {
            game?.Dispose();
        }
    }
}
