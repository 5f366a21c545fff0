/*
 * Exercises the HUD parts a cinematic uses: the movie bars, the fade to black, the skip button
 * with a speech bubble, and the hint line. Each test starts its own headless player, waits until
 * the game is playable, publishes messages on the hub as a timeline would, and reads scale, alpha
 * or text from the views. Changes that run over frames are awaited before they are checked. Each
 * test ends with ThrowIfErrors, so an error collected along the way fails it even when the asserts
 * hold.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Network.Events;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Cinematics;
using static Brindor.Game.Hud.States.MainHudState;
using Allowed = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Playthrough.Hud;

/// <summary>A cinematic's bars slide over the island and away again, and the island is never left black.</summary>
public sealed class CinematicOverlayTests
{
    [Fact]
    public void The_cinema_bars_slide_in_and_out_on_the_cinematic_s_word()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(
            () => Finding.Shown<CinematicMovieStripesView>() is not null,
            "the cinema bars' overlay"
        );
        var stripes = Finding.Shown<CinematicMovieStripesView>()!;
        var top = HeadlessPlayer.Element(stripes, "Top");
        var bottom = HeadlessPlayer.Element(stripes, "Bottom");
        var hub = player.Game.Main.MessageHub;

        // What a cinematic's timeline says when it starts and when it ends; a second word alike changes nothing.
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(true));
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(true));
        player.WaitUntil(
            () => DrawnHeight(top) >= top.Size.Y && DrawnHeight(bottom) >= bottom.Size.Y,
            "the bars to slide in"
        );
        // With a height of zero the wait above would pass at once, since 0 >= 0, so this makes
        // sure there was a bar to slide.
        Assert.True(top.Size.Y > 0);
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(false));
        player.WaitUntil(
            () => DrawnHeight(top) <= 0 && DrawnHeight(bottom) <= 0,
            "the bars to slide out"
        );
        // The word to come in again is not undone by the earlier second one.
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(true));
        // A fixed wait, because a condition would be met as soon as the bars were in and would
        // miss them sliding out again afterwards.
        player.Wait(TimeSpan.FromSeconds(2));
        Assert.True(DrawnHeight(top) >= top.Size.Y);
        hub.Publish(new RestartGameEvent());
        player.WaitUntil(() => DrawnHeight(top) <= 0, "a restart to take the bars away");
        // Most scene objects carry no fade view and give null, which passes. A fade that exists
        // must be fully clear or sit on an inactive object.
        Assert.All(
            Finding.AllObjects().Select(o => o.GetComponent<CinematicFadeToBlackView>()),
            fade =>
                Assert.True(
                    fade is null || BlackAlpha(fade) == 0 || !fade.SceneObject.ActiveInHierarchy
                )
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Of_two_fades_in_one_frame_the_later_wins_and_the_black_lies_over_its_whole_layer()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Single throws unless exactly one fade view is active in the scene, so the rest of the
        // test cannot read the wrong one. The pattern also drops the nulls from objects without
        // the component.
        var fade = Finding
            .AllObjects()
            .Select(o => o.GetComponent<CinematicFadeToBlackView>())
            .Single(view => view is { SceneObject.ActiveInHierarchy: true })!;
        var hub = player.Game.Main.MessageHub;

        // No frame is stepped between the two messages, so both fall in the same one. The second
        // asks for no black, and a second's wait gives a wrongly started fade time to show in the
        // alpha.
        hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(true));
        hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(false));
        player.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(0, BlackAlpha(fade));

        // The same pair the other way round: now the request for black comes last and has to win.
        hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(false));
        hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(true));
        player.WaitUntil(() => BlackAlpha(fade) >= 1, "the picture to go black");
        // The black is drawn over the whole screen, in its own canvas's turn.
        var drawn = new UiDrawList();
        drawn.Build();
        // Looks for an opaque black quad at least as wide as the screen, less one unit for
        // rounding: on a screen 1280 wide, 1279 is enough.
        Assert.Contains(
            drawn.Quads,
            quad =>
                quad.Color == new Vector4(0, 0, 0, 1)
                && quad.TopRight.Position.X - quad.BottomLeft.Position.X >= Screen.Width - 1
        );
        // The position in this list stands for the drawing turn, so a higher index lies on top.
        // The fade's own canvas must come after the root canvas of its layer, and canvases with a
        // higher sorting order must still come after the fade.
        var order = Canvas.AllByOrder.ToList();
        var own = fade.SceneObject.GetComponent<Canvas>()!;
        var layer = Canvas.FindRoot(fade.SceneObject)!;
        Assert.True(order.IndexOf(own) > order.IndexOf(layer), "the black lies over its layer");
        Assert.All(
            order.Where(canvas => canvas.SortingOrder > own.SortingOrder),
            canvas => Assert.True(order.IndexOf(canvas) > order.IndexOf(own))
        );

        hub.Publish(new CinematicFadeToBlackView.ActivateFadeToBlackAction(false));
        player.WaitUntil(() => BlackAlpha(fade) <= 0, "the picture to come back");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// The bars slide by scaling, which leaves Size untouched, so the height seen is the product:
    /// 80 units at a scale of 0.5 draw 40, and at 0 nothing.
    /// </summary>
    private static float DrawnHeight(RectTransform bar) => bar.Size.Y * bar.Transform.LocalScale.Y;

    /// <summary>
    /// The blackness is the alpha of the group on the child named Black, from 0 for clear to 1 for
    /// full; the view itself is not measured.
    /// </summary>
    private static float BlackAlpha(CinematicFadeToBlackView fade) =>
        HeadlessPlayer.Element(fade, "Black").SceneObject.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_skip_button_fast_forwards_at_each_press_frees_the_input_and_closes_the_left_speech_bubble_at_the_end()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var fastForwards = 0;
        main.MessageHub.Subscribe<TutorialTimeline.FastForwardCinematicAction>(
            _ => fastForwards++,
            this
        );
        // What a cinematic leaves behind: a speech bubble open and the world shut to the player.
        main.MessageHub.Publish(
            new OpenUiCommand(
                player.Game.Screens.NpcSpeechbubbleUi!,
                new NpcDialogViewData
                {
                    Dialog = [DialogPart.Of("Panels.dialog.okay")],
                    Npc = ZoneTypeNames.Key.BakeryNPC,
                    InputDisabled = true,
                }
            )
        );
        // Allowing no world interaction sets up the restriction that the skip button has to lift;
        // without it the later check for no active restrictions would prove nothing.
        main.InputRestrictionService.WhitelistObjects(
            new RestrictPlayerObjectInteractionData { WorldInteraction = Allowed.Nothing }
        );
        main.UiService.OpenUi(player.Game.Screens.CinematicSkipButtonUi!);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CinematicSkipButtonView>() is not null,
            "the skip button"
        );
        var skip = HeadlessPlayer.Element(HeadlessPlayer.Shown<CinematicSkipButtonView>()!, "Skip");

        // The second tap needs the button to be still there after the first, and the count of 2
        // shows that each press publishes its own fast-forward.
        player.Tap(skip);
        player.Tap(skip);

        Assert.Equal(2, fastForwards);
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        // Skipping leaves the bubble open; it closes once the finished event below is published.
        Assert.NotNull(HeadlessPlayer.Shown<NpcSpeechbubbleView>());
        main.MessageHub.Publish(new ZoneCinematicFinishedEvent());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcSpeechbubbleView>() is null,
            "the speech bubble to close"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_timed_hint_clears_when_its_time_is_up_and_one_without_time_stays_until_the_next()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        main.UiService.OpenUi(player.Game.Screens.TypeOf(Game.Hud.HudScreens.TutorialHint)!);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<TutorialHintView>() is not null,
            "the hint line"
        );
        var line = HeadlessPlayer.Shown<TutorialHintView>()!.Message!;
        // A screen listens once its opening is over.
        player.Step(10);

        // The text is read straight after Publish with no frame in between, so the view has to set
        // it while handling the message.
        main.MessageHub.Publish(new HintChangedEvent("Tap the oak", 3));
        Assert.Equal("Tap the oak", line.Text);
        player.Wait(TimeSpan.FromSeconds(2));
        // Two of the first hint's three seconds have passed here. Were its timer still running, it
        // would wipe this text a second later, well inside the minute waited below.
        main.MessageHub.Publish(new HintChangedEvent("Now drag a seed", 0));
        // The first hint's three seconds are over, and the second, sent without a time, waits for the next.
        player.Wait(TimeSpan.FromMinutes(1));
        Assert.Equal("Now drag a seed", line.Text);
        // Replaces the untimed hint and has its own two seconds, so after three the line must be
        // empty.
        main.MessageHub.Publish(new HintChangedEvent("Wait a moment", 2));
        player.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(string.Empty, line.Text);
        player.ThrowIfErrors();
    }
}
