using Brindor.Game.Cinematics;
using Brindor.Game.Hud.Fade;
using Brindor.Game.UI.Npc;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Tutorial;

/// <summary>A new player comes in by boat, is greeted, shown the island and led through the first minutes by the hand.</summary>
[Collection(EngineStatics.Name)]
public sealed class ArrivalTests
{
    [Fact]
    public void A_newcomer_is_shown_the_island_then_fells_the_oak_and_claims_the_quest_by_following_the_hand()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var finished = 0;
        var completed = 0;
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        main.MessageHub.WatchAll(
            message =>
            {
                finished += message is ZoneCinematicFinishedAction ? 1 : 0;
                completed += message is CinematicTutorialCompleteEvent ? 1 : 0;
            },
            this
        );

        player.WaitUntil(() => main.CinematicService.IsCinematicPlaying(), "the arrival to play");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<CinematicMovieStripesView>() is { Shown: true },
            "the cinema bars"
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "Hanne's welcome"
        );
        Assert.True(main.InputRestrictionService.HasActiveInputRestrictions());

        Guide.FollowUntil(
            player,
            () => !main.CinematicService.IsCinematicPlaying(),
            "the tutorial's end"
        );

        Assert.True(
            main.ZoneInfoService.Player!.QuestsInfo.IsQuestCompleted(
                Design.Shipped.Quests.Story.NewStart
            )
        );
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        Assert.Equal(1, finished);
        player.Step(60);
        Assert.Equal(1, completed);
        Assert.DoesNotContain(
            ScreenFinder.Shown<Game.Tutorial.Highlights.TutorialHighlightView>(),
            hand => hand.IsPointerShown
        );
        // The tutorial's markers carry no direction arrow; a marker left with one is automatic guidance pointing at
        // a site that the oak's wood can now pay for.
        Assert.DoesNotContain(
            main.UIHighlightService.GetAllHighlights().Values,
            marker => !marker.AllowDirectionMarker
        );
        player.ThrowIfErrors();
    }
}
