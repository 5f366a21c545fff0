using Brindor.Game.Hud.Fade;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>A cinematic's bars slide over the island and away again, and the island is never left black.</summary>
[Collection(EngineStatics.Name)]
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
        var hub = player.Game.Main.MessageHub;

        // What a cinematic's timeline says when it starts and when it ends.
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(true));
        player.WaitUntil(
            () =>
                stripes.TopBar!.Size.Y >= stripes.BarHeight
                && stripes.BottomBar!.Size.Y >= stripes.BarHeight,
            "the bars to slide in"
        );
        hub.Publish(new CinematicMovieStripesView.ActivateMovieStripesAction(false));
        player.WaitUntil(
            () => stripes.TopBar!.Size.Y <= 0 && stripes.BottomBar!.Size.Y <= 0,
            "the bars to slide out"
        );
        Assert.All(
            Finding.AllObjects().Select(o => o.GetComponent<CinematicFadeToBlackView>()),
            fade =>
                Assert.True(
                    fade is null || fade.Black!.Alpha == 0 || !fade.SceneObject.ActiveInHierarchy
                )
        );
        player.ThrowIfErrors();
    }
}
