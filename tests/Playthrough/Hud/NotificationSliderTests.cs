/*
 * Drives the HUD's notice strip in a headless game and checks what it shows, what it holds back
 * and when notices leave. Two tests publish ShowNotificationSliderEvent on the message hub
 * themselves, while the bread test lets a bakery finish its production and expects the notice to
 * follow. Each takes the strip's container view first and then reads its ActiveSliders as frames
 * pass. Waits also look at IsMoving where a resting place matters, since a listed slider may still
 * be sliding.
 */
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>Notices slide in two at a time, wait their turn, go when tapped and leave by themselves.</summary>
public sealed class NotificationSliderTests
{
    // Steps for the quest log to open over the notice.
    private const int SettleSteps = 60;

    /// <summary>
    /// Wheat, Berries and Wood compete for two places: Wheat and Berries stand while Wood waits, a
    /// tap on Berries lets Wood in, and then the list empties with no further input.
    /// </summary>
    [Fact]
    public void Three_notices_stack_two_high_the_third_waits_a_tapped_one_makes_room_and_all_leave_in_time()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var hub = player.Game.Main.MessageHub;
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NotificationSliderContainerView>() is not null,
            "the notice strip"
        );
        // The same strip instance is read to the end, across the opening and closing of the
        // profile.
        var strip = HeadlessPlayer.Shown<NotificationSliderContainerView>()!;
        // A screen opened and closed before must not leave the strip deaf.
        var ui = player.Game.Main.UiService;
        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        player.WaitUntil(
            () => ui.IsUiCurrentlyOpen(player.Game.Screens.ProfileScreenUi!),
            "the profile"
        );
        player.Step(10);
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => !ui.IsUiCurrentlyOpen(player.Game.Screens.ProfileScreenUi!),
            "the HUD back"
        );

        // As the notification service announces finished goods.
        foreach (var good in new[] { Key.Wheat, Key.Berries, Key.Wood })
            hub.Publish(
                new ShowNotificationSliderEvent(
                    good,
                    Key.None,
                    1,
                    null,
                    NotificationService.ReadyToCollectKey
                )
            );

        // A count of two is not enough, because the position and window checks below need both
        // notices at rest.
        player.WaitUntil(
            () => strip.ActiveSliders.Count == 2 && strip.ActiveSliders.All(s => !s.IsMoving),
            "two notices to stand one above the other"
        );
        Assert.Equal(1, strip.Waiting);
        // The list runs from oldest to newest, which the two target checks below confirm against
        // the order of publishing.
        var (older, newer) = (strip.ActiveSliders[0], strip.ActiveSliders[1]);
        Assert.Equal(Key.Wheat, older.GuidanceTarget);
        Assert.Equal(Key.Berries, newer.GuidanceTarget);
        Assert.True(newer.Transform.Position.Y > older.Transform.Position.Y);
        var window = new Rect(0, 0, player.WindowWidth, player.WindowHeight);
        foreach (var slider in strip.ActiveSliders)
        {
            var box = slider.SceneObject.GetRect().WorldRect;
            // The edges are inclusive: a notice flush with the window's border passes, one
            // starting at x = -1 fails.
            Assert.True(
                box.X >= 0 && box.Y >= 0 && box.XMax <= window.XMax && box.YMax <= window.YMax,
                $"A notice at {box} is not wholly on screen"
            );
        }
        Assert.False(newer.Header!.SceneObject.ActiveSelf);
        Assert.Equal("Ready to collect!", newer.Message!.SceneObject.GetComponent<Label>()!.Text);

        // Tapping the upper one sends it away, and the waiting notice takes the top at once.
        player.Tap(HeadlessPlayer.ScreenPointOf(newer.SceneObject.GetRect()));
        // The queue can be empty before the third notice has come to rest, so Wood must also be
        // listed and still.
        player.WaitUntil(
            () =>
                strip.Waiting == 0
                && strip.ActiveSliders.Any(s => s.GuidanceTarget == Key.Wood && !s.IsMoving),
            "the third notice to slide in"
        );
        Assert.DoesNotContain(strip.ActiveSliders, s => s.GuidanceTarget == Key.Berries);
        // The tap guided to the notice's own good, which has no other target.
        Assert.Equal(Key.Berries, player.Game.Main.DeepLinkGuidanceService.LastSearch);

        // Wheat and Wood are left by now, and nothing taps them, so they have to go by themselves.
        player.WaitUntil(() => strip.ActiveSliders.Count == 0, "every notice to leave in time");
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_window_opened_after_a_notice_comes_over_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var strip = player.Await(
            () => HeadlessPlayer.Shown<NotificationSliderContainerView>(),
            "the notice strip"
        );
        player.Game.Main.MessageHub.Publish(
            new ShowNotificationSliderEvent(
                Key.Wheat,
                Key.None,
                1,
                null,
                NotificationService.OrderReadyToCompleteKey
            )
        );
        player.WaitUntil(
            () => strip.ActiveSliders.Count == 1 && !strip.ActiveSliders[0].IsMoving,
            "the notice to stand"
        );
        // The rect is kept because the slider may have left the list by the time the quest log is
        // open.
        var notice = strip.ActiveSliders[0].SceneObject.GetRect();
        // Without this baseline, a notice that was never on top would pass the final check.
        Assert.True(HeadlessPlayer.LiesOnTop(notice), "The notice is hidden on the bare HUD");

        player.Tap(player.Find("QuestsButton"));
        player.WaitUntil(() => HeadlessPlayer.Shown<QuestsView>() is not null, "the quest log");
        player.Step(SettleSteps);
        // Either outcome is accepted: the notice has left, or it still stands but is covered.
        Assert.True(
            strip.ActiveSliders.Count == 0 || !HeadlessPlayer.LiesOnTop(notice),
            "The notice stands over the quest log opened after it"
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Bread_coming_out_of_the_oven_slides_in_a_notice_that_it_is_ready()
    {
        using var player = Produce.Producing.Playing();
        var strip = player.Await(
            () => HeadlessPlayer.Shown<NotificationSliderContainerView>(),
            "the notice strip"
        );
        var screen = Produce.Producing.OpenProductionScreen(
            player,
            Produce.Producing.Bakery(player)
        );
        Produce.Producing.BuyWheatAndBake(player, screen);
        Produce.Producing.CloseProductionScreen(player, screen);
        // An empty strip here shows that buying the wheat and starting the bake left no notice
        // standing, so the one awaited below follows from the finished bread.
        Assert.Empty(strip.ActiveSliders);

        // Close to the end of the bread's minute, then frame by frame until it is out.
        player.Host.Step(BreadSeconds - 5, 1);
        player.WaitUntil(
            () => strip.ActiveSliders.Any(s => s.GuidanceTarget == Key.Bread),
            "a notice that the bread is ready"
        );
        // Single also fails if two bread notices stand at once.
        var notice = strip.ActiveSliders.Single(s => s.GuidanceTarget == Key.Bread);
        Assert.Equal("Ready to collect!", notice.Message!.SceneObject.GetComponent<Label>()!.Text);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Has to agree with the bread's production time: too high and the long step runs past the
    /// finish, too low and the wait has to cover the difference.
    /// </summary>
    private const int BreadSeconds = 60;
}
