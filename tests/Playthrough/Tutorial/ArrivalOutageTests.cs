using Brindor.Engine.UI;
using Brindor.Game.AppShell.Errors;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Tutorial;

/// <summary>A connection lost while the tutorial holds the input leaves a reload that the player can press.</summary>
public sealed class ArrivalOutageTests
{
    [Fact]
    public void A_connection_lost_in_the_arrival_shows_a_reload_that_brings_the_tutorial_back_to_its_end()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        player.WaitUntil(() => main.CinematicService.IsCinematicPlaying(), "the arrival to play");

        // The oak is felled while the backend is gone: the tutorial holds every screen control meanwhile.
        Guide.FollowUntil(
            player,
            () => Guide.Waiting(player).Contains("\"oak felled\"", StringComparison.Ordinal),
            "the oak to fell"
        );
        player.StopBackend();
        Guide.FollowUntil(player, () => Reload() is not null, "the error screen");
        player.StartBackend();
        var reload = Reload()!;
        Assert.True(
            main.InputRestrictionService.IsUiObjectInteractable(reload.SceneObject),
            "The tutorial's restriction holds the error screen's reload"
        );
        player.Tap(reload.SceneObject.GetComponent<RectTransform>()!);

        player.WaitUntil(
            () => Reload() is null && player.Playable.IsPlayable,
            "the reloaded game to become playable"
        );
        Guide.FollowToTheEnd(player, "the tutorial's end after the reload");
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        // An action leaves the queue only once the backend has acknowledged it; one stuck after the reload never does.
        player.WaitUntil(
            () => !main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        player.ThrowIfErrors();
    }

    private static Button? Reload() =>
        ScreenFinder
            .Shown<PublicErrorScreenView>()
            .Select(screen => screen.ReloadGameButton)
            .FirstOrDefault(button => button is { SceneObject.ActiveInHierarchy: true });
}
