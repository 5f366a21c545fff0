using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions.Cinematic;

namespace Brindor.Playthrough.Tutorial;

/// <summary>Progress inside the tutorial is not saved: after a quit it plays again from the start, and ends once.</summary>
[Collection(EngineStatics.Name)]
public sealed class ArrivalRestartTests
{
    [Fact]
    public void A_quit_after_felling_the_oak_replays_the_arrival_which_passes_the_felled_oak_and_finishes_once()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var finished = 0;
        void Count() =>
            player.Game.Main.MessageHub.WatchAll(
                message => finished += message is ZoneCinematicFinishedAction ? 1 : 0,
                this
            );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Count();
        var wood = () =>
            player.Game.Main.ZoneInfoService.Player!.Items.GetAmount(
                ZoneSimulation.Catalogue.ZoneTypeNames.Key.Wood,
                player.Game.Main.TimeService.GetDateTimeNow()
            );
        Guide.FollowUntil(player, () => wood() > 0, "the oak felled");

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        Count();
        var main = player.Game.Main;
        player.WaitUntil(
            () => main.CinematicService.IsCinematicPlaying(),
            "the arrival to play again"
        );
        Guide.FollowUntil(
            player,
            () => !main.CinematicService.IsCinematicPlaying(),
            "the tutorial's end"
        );

        Assert.Equal(1, finished);
        Assert.True(
            main.ZoneInfoService.Player!.QuestsInfo.IsQuestCompleted(
                Design.Shipped.Quests.Story.NewStart
            )
        );
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        player.ThrowIfErrors();
    }
}
