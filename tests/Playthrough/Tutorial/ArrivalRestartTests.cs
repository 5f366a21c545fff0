/*
 * Quits the tutorial at a chosen point, restarts the game and follows the guiding hand to the end.
 * One list gathers the finished cinematics of both runs, which is how the test tells that no part
 * finished twice. Count has to be called once for each run, after the game is playable, because it
 * subscribes to the message hub of the game running at that moment.
 */
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions.Cinematic;

namespace Brindor.Playthrough.Tutorial;

/// <summary>Progress inside the tutorial is not saved: after a quit it plays again from the start, and ends once.</summary>
public sealed class ArrivalRestartTests
{
    /// <summary>
    /// The test runs once per entry. The text also picks the condition for quitting: "oak felled"
    /// waits for wood, and any other text waits for wheat, so a new entry needs its own branch
    /// there.
    /// </summary>
    public static TheoryData<string> QuitPoints() => ["oak felled", "wheat harvested"];

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_quit_in_the_middle_replays_the_arrival_which_passes_what_is_done_and_finishes_once(
        string quitWhen
    )
    {
        using var player = HeadlessPlayer.StartNewcomer();
        // Created outside Count so that it outlives the restart. A part finishing in both runs
        // would add a fourth entry and fail the comparison with the three expected.
        var finished = new List<ZoneSimulation.Catalogue.ZoneTypeNames.Key>();
        void Count() =>
            player.Game.Main.MessageHub.WatchAll(
                message =>
                {
                    if (message is ZoneCinematicFinishedAction done)
                        finished.Add(done.Cinematic.ZoneType);
                },
                this
            );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Count();
        int Held(ZoneSimulation.Catalogue.ZoneTypeNames.Key item) =>
            player.Game.Main.ZoneInfoService.Player!.Items.GetAmount(
                item,
                player.Game.Main.TimeService.GetDateTimeNow()
            );
        // The quit point is judged by what the player holds, so the restart comes only after the
        // felling or the harvest has paid out.
        Guide.FollowUntil(
            player,
            quitWhen == "oak felled"
                ? () => Held(ZoneSimulation.Catalogue.ZoneTypeNames.Key.Wood) > 0
                : () => Held(ZoneSimulation.Catalogue.ZoneTypeNames.Key.Wheat) > 0,
            quitWhen
        );

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        // Subscribes again before the tutorial is followed, so that the finishes of the second run
        // reach the same list.
        Count();
        // Taken only after the restart, so the checks below read the restarted game.
        var main = player.Game.Main;
        player.WaitUntil(
            () => main.CinematicService.IsCinematicPlaying(),
            $"the tutorial to play again after the {quitWhen}"
        );
        Guide.FollowToTheEnd(player);

        // Each part of the tutorial finishes once, over both runs.
        Assert.Equal(
            [
                ZoneSimulation.Catalogue.ZoneTypeNames.Key.CinematicArrival,
                ZoneSimulation.Catalogue.ZoneTypeNames.Key.CinematicFirstHarvest,
                ZoneSimulation.Catalogue.ZoneTypeNames.Key.CinematicFreshBread,
            ],
            finished
        );
        Assert.True(
            main.ZoneInfoService.Player!.QuestsInfo.IsQuestCompleted(
                Design.Shipped.Quests.Story.FirstHarvest
            )
        );
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        player.ThrowIfErrors();
    }
}
