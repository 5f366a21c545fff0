using System.Numerics;
using Brindor.Engine.Audio;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>Sounds placed in the world are heard from the view, wherever the player looks.</summary>
public sealed class HearingTests
{
    // How far the view is dragged across the island, in pixels.
    private const float DragPixels = 300;

    [Fact]
    public void The_ears_of_the_game_go_where_the_view_goes()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var camera = player.GameCamera!.Camera!;
        var ears = Assert.IsType<AudioListener>(AudioListener.Current);
        player.Step(5);
        var before = ears.Transform.Position;
        Assert.Equal(camera.Transform.Position, before);

        player.Drag(player.Centre, player.Centre + new Vector2(DragPixels, 0));
        player.WaitUntil(
            () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the view to settle"
        );
        player.Step(60);

        Assert.NotEqual(before, ears.Transform.Position);
        Assert.Equal(camera.Transform.Position, ears.Transform.Position);
        player.ThrowIfErrors();
    }
}
