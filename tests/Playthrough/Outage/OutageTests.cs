/*
 * Cuts the backend off in the middle of play and checks what a reload keeps. Both tests go through
 * PlayThroughTheOutage, which ends with the error screen up, and then start the backend and press
 * the screen's reload button. The first starts it at once and expects the progress kept; the
 * second first waits LongAway and expects a notice and the state from before the oak. Reload and
 * Notice return null when nothing is shown, and the waits use that.
 */
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Outage;

/// <summary>The backend away for longer than the upload waits for it, while the player fells the oak and claims the reward.</summary>
public sealed class OutageTests
{
    // Longer than the backend waits for an upload held back by a lost connection.
    private static readonly TimeSpan LongAway = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_oak_felled_and_the_reward_claimed_while_the_backend_is_away_are_kept_once_it_answers_again()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var zone = new ZoneReadings(player);
        var (_, energyBefore) = PlayThroughTheOutage(player, zone);
        // Read at the error screen, with the oak and the reward counted in; the reload must bring
        // back exactly these values.
        var (coins, energy) = (zone.Coins, zone.Energy);
        player.StartBackend();
        player.Tap(Reload()!.SceneObject.GetComponent<RectTransform>()!);
        player.WaitUntil(
            () => Reload() is null && player.Playable.IsPlayable,
            "the reloaded game to become playable"
        );

        Assert.Equal((coins, energy), (zone.Coins, zone.Energy));
        Assert.True(zone.Stored(ZoneTypeNames.Key.Wood) > 0, "The felled oak's wood is gone");
        // The queue has to be empty before the restart, so that what is read afterwards comes from
        // the backend and not from actions still waiting here.
        player.WaitUntil(
            () => !player.Game.Main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        Assert.Equal(coins, zone.Coins);
        Assert.True(zone.Energy < energyBefore, "The backend gave the oak's energy back");
        Assert.Null(Notice());
        player.ThrowIfErrors();
    }

    [Fact]
    public void What_the_backend_no_longer_takes_after_a_long_outage_is_told_in_words_before_the_island_loads()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var zone = new ZoneReadings(player);
        var (coinsBefore, energyBefore) = PlayThroughTheOutage(player, zone);
        player.Wait(LongAway);
        player.StartBackend();
        player.Tap(Reload()!.SceneObject.GetComponent<RectTransform>()!);

        var notice = player.Await(Notice, "a notice of what was not saved");
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(HeadlessPlayer.Element(notice, "Green")),
            "the notice to open"
        );
        var said = string.Join(
            " ",
            notice
                .SceneObject.GetComponentsInChildren<Label>()
                .Where(label => label.SceneObject.ActiveInHierarchy)
                .Select(label => label.Text)
        );
        Assert.Contains("could be saved", said, StringComparison.Ordinal);
        Assert.DoesNotContain("ui.", said, StringComparison.Ordinal);
        // Checked before the button is tapped, since the island loads once the notice is answered.
        Assert.False(player.Playable.IsPlayable, "The island loaded before the player was told");
        player.Tap(HeadlessPlayer.Element(notice, "Green"));
        player.WaitUntil(() => player.Playable.IsPlayable, "the island to load");

        // Nothing done during the outage counts here: coins and energy are back at their values
        // from before the oak.
        Assert.Equal((coinsBefore, energyBefore), (zone.Coins, zone.Energy));
        player.ThrowIfErrors();
    }

    // Fells the oak and claims the reward with the backend gone, until the upload gives up on it; the coins and
    // energy from before the oak.
    private static (int Coins, int Energy) PlayThroughTheOutage(
        HeadlessPlayer player,
        ZoneReadings zone
    )
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(
            player,
            () => Guide.Waiting(player).Contains("\"oak felled\"", StringComparison.Ordinal),
            "the tutorial to point at the oak"
        );
        // Taken before the backend stops, so both what the oak costs and what the reward brings
        // are measured from a state reached while it still answered.
        var before = (zone.Coins, zone.Energy);
        player.StopBackend();
        Guide.FollowUntil(player, () => zone.Stored(ZoneTypeNames.Key.Wood) > 0, "the oak to fell");
        Guide.FollowUntil(player, () => zone.Coins > before.Coins, "the reward to be claimed");
        Assert.True(zone.Energy < before.Energy, "Felling the oak took no energy");
        player.WaitUntil(() => Reload() is not null, "the error screen past the offline time-out");
        return before;
    }

    /// <summary>
    /// Null if no error screen is shown, or if its button is missing or inactive, so a non-null
    /// result can be tapped.
    /// </summary>
    private static Button? Reload() =>
        ScreenFinder
            .Shown<PublicErrorScreenView>()
            .Select(screen => screen.ReloadGameButton)
            .FirstOrDefault(button => button is { SceneObject.ActiveInHierarchy: true });

    private static GenericPopupView? Notice() => HeadlessPlayer.Shown<GenericPopupView>();
}
