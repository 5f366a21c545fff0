using Brindor.Game.Characters.Npc;
using Brindor.Game.Cinematics;
using Brindor.Game.Hud.Fade;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// A new player comes in by boat, is greeted, shown the island and led through the first minutes by the hand: the
/// oak, the first reward, sowing and harvesting by dragging, the second reward and a loaf from the bakery.
/// </summary>
public sealed class ArrivalTests
{
    [Fact]
    public void A_newcomer_is_shown_the_island_then_fells_sows_harvests_claims_and_bakes_by_following_the_hand()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var finished = new List<ZoneTypeNames.Key>();
        var completed = 0;
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        main.MessageHub.WatchAll(
            message =>
            {
                if (message is ZoneCinematicFinishedAction done)
                    finished.Add(done.Cinematic.ZoneType);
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

        Guide.FollowToTheEnd(player);

        var island = main.ZoneInfoService.Player!;
        Assert.True(island.QuestsInfo.IsQuestCompleted(Design.Shipped.Quests.Story.NewStart));
        Assert.True(island.QuestsInfo.IsQuestCompleted(Design.Shipped.Quests.Story.FirstHarvest));
        Assert.True(
            island.Items.GetAmount(ZoneTypeNames.Key.Bread, main.TimeService.GetDateTimeNow()) > 0,
            "No loaf was taken from the bakery"
        );
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        // The arrival, the harvest and the bakery each finish once, in turn.
        Assert.Equal(
            [
                ZoneTypeNames.Key.CinematicArrival,
                ZoneTypeNames.Key.CinematicFirstHarvest,
                ZoneTypeNames.Key.CinematicFreshBread,
            ],
            finished
        );
        player.Step(60);
        Assert.Equal(1, completed);
        Assert.DoesNotContain(
            ScreenFinder.Shown<Game.Tutorial.Highlights.TutorialHighlightView>(),
            hand => hand.IsPointerShown
        );
        // The tutorial's markers carry no direction arrow; a marker left with one is automatic guidance pointing at
        // a site that the oak's wood can now pay for.
        Assert.DoesNotContain(
            main.UiHighlightService.GetAllHighlights().Values,
            marker => !marker.AllowDirectionMarker
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void While_the_hand_points_at_the_welcome_no_other_button_of_the_HUD_opens_its_screen()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(() => Guide.PointedElement() is not null, "the hand on Hanne's welcome");
        var screens = player.Game.Screens;

        foreach (var screen in new[] { screens.SettingsScreenUi, screens.StorageScreenUi })
        {
            player.TapHudButton(screen);
            player.Step(30);
            Assert.False(
                player.Game.Main.UiService.IsUiCurrentlyOpen(screen!),
                $"{screen} opened while the tutorial allowed only the welcome's button"
            );
        }

        Guide.FollowUntil(
            player,
            () => HeadlessPlayer.Shown<NpcDialogView>() is null,
            "the welcome to be closed where the hand points"
        );
        player.ThrowIfErrors();
    }
}
