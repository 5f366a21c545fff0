/*
 * Plays whole sessions without a window, from first start through play to closing or restarting,
 * and checks that the game gets there without logged errors. Each test owns a fresh
 * HeadlessPlayer, which moves the game on frame by frame and is disposed when the test ends. Tests
 * wait for a state before they act on it, since loading takes many frames. IsPlayable gives the
 * present state, while TimesPlayable counts arrivals and so tells a new start from the play before
 * it.
 */
using Brindor.Design.Shipped;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Timing;
using Brindor.Game.Network.Events;
using Brindor.Game.World.Loading;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Home;

/// <summary>A new player's first start, played headless through the shipped wiring and a local backend.</summary>
public sealed class FirstStartTests
{
    [Fact]
    public void A_new_player_watches_the_loading_bar_fill_plays_and_quits_with_everything_sent()
    {
        using var player = HeadlessPlayer.StartFresh();
        var loading = player.Game.Main.LoadingScreenService;
        var loaded = 0;

        player.WaitUntil(() => loading.IsShowing, "the loading screen");
        // Must come before the wait for play, or the bar would have filled unheard. Progress
        // published earlier is missed, so the test asks only for more than zero.
        player.Game.Main.MessageHub.Subscribe<LoadingProgressEvent>(_ => loaded++, this);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        Assert.True(loaded > 0, "The loading bar never moved");
        Assert.False(loading.IsShowing);
        Assert.Equal(1, player.Playable.TimesPlayable);

        // Escape is "back": with nothing open it leaves the player where they are.
        player.Press(Key.Escape);
        player.Step(30);
        Assert.True(player.Playable.IsPlayable);

        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_wait_for_what_never_comes_ends_after_its_frames_and_names_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.Patience = 50;
        // Read after the start, so that frames spent starting up don't count towards the 50.
        var before = EngineTime.FrameCount;

        var failure = Assert.Throws<PlaythroughException>(() =>
            player.WaitUntil(() => false, "a boat to the mainland")
        );

        Assert.Equal(
            "Waited 50 frames for a boat to the mainland, but it never happened.",
            failure.Message
        );
        Assert.Equal(before + 50, EngineTime.FrameCount);
    }

    [Fact]
    public void An_error_the_game_logs_fails_the_next_step_of_the_player()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        // Nothing throws here: the logged error surfaces only when the player next acts, in the
        // tap below.
        EngineLog.LogError("The well ran dry");

        var failure = Assert.Throws<PlaythroughException>(() => player.Tap(player.Centre));
        Assert.Contains("The well ran dry", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_restart_takes_the_game_through_loading_and_it_becomes_playable_once_more()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        for (var restart = 1; restart <= 2; restart++)
        {
            player.Game.Main.MessageHub.Publish(new RestartGameEvent());
            // Gives the restart one frame to take the game out of play before that is checked.
            player.Step();
            Assert.False(player.Playable.IsPlayable, "Still playable while it reloads");
            // The first start already counted 1, so restart 1 waits for 2 and restart 2 for 3.
            player.WaitUntil(
                () => player.Playable.TimesPlayable == 1 + restart,
                $"the game to become playable after restart {restart}"
            );
        }

        // Leaves 30 frames for a surplus start to show up, which would push the count past 3.
        player.Step(30);
        Assert.Equal(3, player.Playable.TimesPlayable);
        Assert.True(player.Playable.IsPlayable);
    }

    [Fact]
    public void Restarts_closed_or_not_after_play_on_both_stages_log_nothing_while_the_game_goes_down()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        for (var round = 1; round <= 3; round++)
        {
            player.TravelTo(ShippedDesign.Stages[1]);
            player.TravelTo(EntityIdConstants.HomeStage);
            player.Tap(player.Centre);
            player.Step(30);
            // Round 2 closes before restarting, rounds 1 and 3 do not, so each kind of restart
            // also follows the other.
            if (round % 2 == 0)
                player.Restart();
            else
                player.RestartUnclosed();
            player.WaitUntil(
                () => player.Playable.IsPlayable,
                $"the game to become playable after restart {round}"
            );
        }
        player.ThrowIfErrors();
    }
}
