/*
 * Sends a headless player to the shipped design's stage at index 1 and back to the home stage. One
 * test checks after each arrival that the stage has scene roots and a player character, then
 * closes the game and expects no unsent actions. The other restarts the game before each of two
 * round trips and fails at the end on recorded errors.
 */
using Brindor.Design.Shipped;
using Brindor.Game.Network.Events;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Home;

/// <summary>A player travels to the woods and home again, also after restarts.</summary>
public sealed class TravelTests
{
    [Fact]
    public void A_trip_to_the_woods_and_back_shows_each_stage_with_the_player_character_on_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        foreach (var stage in new[] { ShippedDesign.Stages[1], EntityIdConstants.HomeStage })
        {
            player.TravelTo(stage);
            Assert.NotEmpty(player.Game.Main.GameWorldReferenceService.StageSceneRoots);
            Assert.NotNull(player.Game.Main.GameWorldReferenceService.PlayerCharacter);
        }
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    [Fact]
    public void Restarts_between_trips_leave_each_trip_working_as_before()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        for (var round = 1; round <= 2; round++)
        {
            player.Game.Main.MessageHub.Publish(new RestartGameEvent());
            // The count stands at 1 after the first start, so round 1 waits for 2 and round 2 for
            // 3.
            player.WaitUntil(
                () => player.Playable.TimesPlayable == 1 + round,
                $"the game to be playable after restart {round}"
            );
            player.TravelTo(ShippedDesign.Stages[1]);
            player.TravelTo(EntityIdConstants.HomeStage);
        }
        player.ThrowIfErrors();
    }
}
