using System.Numerics;
using Brindor.Design.Shipped.Quests;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Actions.Cinematic;

namespace Brindor.Playthrough.Window;

/// <summary>
/// A new account in a real window, played by the screen's own pointer: the arrival behind the cinema bars, Hanne's
/// welcome with the hand on its button, the oak under its marker, the rewards, the seed and the scythe dragged over
/// the fields and the bread onto the bakery's slot, each pictured, until the tutorial lets go of the HUD.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ArrivalWindowTests
{
    private const string Title = "Brindor arrival";
    private const int Width = 1280;
    private const int Height = 720;

    // Time for the camera to glide and a screen to settle before a picture.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    // Frames for the game to answer a tap before the player looks again: the character walks and chops meanwhile,
    // and on a loaded machine the zone's steps fall behind the clock, so a wait by time would look again too soon.
    private const int AnswerFrames = 60;

    // Taps a player makes on the way, at most: a tap on the oak first shows its cost, the next one fells it.
    private const int MostTaps = 80;

    // Guards against a hang only, in frames so that a loaded machine drawing slowly is not taken for one: the wheat
    // and the bread take a minute and a half of the wall's time, some 2,700 frames at the capped rate.
    private const int HangGuard = 6 * 60 * EngineHost.DefaultTargetFrameRate;

    // A drag ends on the element the arrow points at, or where the field the tutorial marks lies.
    private static Vector2? DragEnd(WindowLoop<WindowGame> loop)
    {
        if (loop.Read(_ => Guide.PointedElement()) is not null)
            return loop.Read(_ => WindowHand.Centre(Guide.PointedElement()!));
        loop.WaitUntil(
            _ =>
                Finding
                    .AllObjects()
                    .Select(o => o.GetComponent<Game.Cameras.GameCamera>())
                    .All(camera => camera?.IsCurrentlyMovingToTarget() != true),
            "the view to come to rest"
        );
        return loop.Read(g =>
            Guide.MarkedForTutorial(g.Game) is { } field
                ? WorldPoint(field.Transform.Position)
                : (Vector2?)null
        );
    }

    private static Vector2? WorldPoint(Vector3 position)
    {
        var camera = Finding
            .AllObjects()
            .Select(o => o.GetComponent<Game.Cameras.GameCamera>())
            .FirstOrDefault(c => c is { SceneObject.ActiveInHierarchy: true })
            ?.Camera;
        if (camera is null)
            return null;
        var seen = camera.WorldToScreenPoint(position);
        return new Vector2(seen.X, seen.Y);
    }

    // The tutorial's line, while it says something, shows on its backing and no open panel lies over it.
    private static void LineBesidePanels(WindowLoop<WindowGame> loop)
    {
        var overlap = loop.Read(_ =>
        {
            if (Finding.Shown<TutorialHintView>() is not { Backing: { } backing } hint)
                return null;
            if (!backing.SceneObject.ActiveInHierarchy || hint.Message!.Text.Length == 0)
                return null;
            var line = HeadlessPlayer.ScreenRectOf(backing);
            return Finding
                .AllObjects()
                .Where(o => o.ActiveInHierarchy && o.Name == "Panel")
                .Select(o => o.GetComponent<Engine.UI.RectTransform>())
                .Where(panel => panel is not null)
                .Select(panel => HeadlessPlayer.ScreenRectOf(panel!))
                .Where(panel => panel.Overlaps(line))
                .Select(panel => $"the line {line} lies under a panel {panel}")
                .FirstOrDefault();
        });
        Assert.True(overlap is null, overlap);
    }

    [SkippableFact]
    public void A_new_account_sees_the_arrival_and_follows_the_hand_by_the_pointer_until_the_HUD_is_free()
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
            loop.Settle(Settle);
            Shot("welcome");
            Assert.NotNull(loop.Read(_ => Finding.Shown<NpcDialogView>()));
            hand.Tap(() => Guide.PointedElement(), "the button the hand points at");

            loop.WaitUntil(g => Guide.Marked(g.Game) is not null, "the marker over the oak");
            loop.Settle(Settle);
            Shot("oak");
            var finished = 0;
            loop.Read(g =>
            {
                g.Game.Main.MessageHub.WatchAll(
                    message => finished += message is ZoneCinematicFinishedAction ? 1 : 0,
                    this
                );
                return true;
            });

            // What the hand or the marker shows, pressed where it shows, until the tutorial ends; the wheat and the
            // bread take their time meanwhile.
            var taps = 0;
            var lastFrame = loop.Frames + HangGuard;
            while (
                loop.Read(g =>
                    g.Game.Main.CinematicService.IsCinematicPlaying()
                    || g.Game.Main.CinematicService.HasPendingCinematic()
                )
            )
            {
                Assert.True(
                    loop.Frames < lastFrame,
                    $"The tutorial still ran after {HangGuard} frames"
                );
                LineBesidePanels(loop);
                if (loop.Read(_ => Guide.DragStart()) is not null && DragEnd(loop) is { } end)
                {
                    Shot("dragging");
                    hand.Drag(loop.Read(_ => WindowHand.Centre(Guide.DragStart()!)), end);
                    taps++;
                }
                else if (loop.Read(_ => Guide.PointedElement()) is not null)
                {
                    Shot("pointed");
                    hand.Tap(() => Guide.PointedElement(), "the button the hand points at");
                    taps++;
                }
                else if (
                    loop.Read(g => Guide.Marked(g.Game) ?? Guide.MarkedForTutorial(g.Game))
                    is not null
                )
                {
                    hand.TapWorld(
                        g => Guide.Marked(g.Game) ?? Guide.MarkedForTutorial(g.Game),
                        "the marked object"
                    );
                    taps++;
                }
                Assert.True(taps <= MostTaps, $"The tutorial still ran after {MostTaps} presses");
                loop.WaitFrames(AnswerFrames);
            }
            loop.Settle(Settle);
            Shot("free");

            var main = game.Game.Main;
            Assert.True(
                loop.Read(_ =>
                    main.ZoneInfoService.Player!.QuestsInfo.IsQuestCompleted(Story.FirstHarvest)
                ),
                "The harvest's reward was not claimed"
            );
            Assert.False(loop.Read(_ => main.InputRestrictionService.HasActiveInputRestrictions()));
            Assert.Equal(3, loop.Read(_ => finished));
            var errors = loop.Errors.ToList();
            game.StopBackend();
            loop.Settle(Settle);
            Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
        }
        finally
        {
            game?.Dispose();
        }
    }
}
