using System.Numerics;
using Brindor.Game.Characters.Views;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>Characters stand on the island's ground, wherever its heights rise or fall.</summary>
public sealed class FootingTests
{
    // Far enough above any hill of the island to start a ray down from.
    private const float Above = 50;

    // A centimetre: closer than anyone can see.
    private const float Tolerance = 0.01f;

    [Fact]
    public void The_islander_stands_on_the_ground_and_not_sunk_into_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var feet = player.Await(
            () =>
                main.GameWorldReferenceService.PlayerCharacter?.GetComponentInChildren<AiAgentView>(),
            "the islander's visual"
        );
        player.Step(Player.TapFrames);

        var casts = main.RayCastService;
        var at = feet.Transform.Position;
        Assert.True(
            casts.RayCastNearestHit(
                at + Vector3.UnitY * Above,
                -Vector3.UnitY,
                casts.TerrainLayerMask,
                out var ground
            ),
            "No ground under the islander"
        );
        Assert.InRange(at.Y, ground.Point.Y - Tolerance, ground.Point.Y + Tolerance);
    }
}
