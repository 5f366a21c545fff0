/*
 * Checks the boundary cases of the agents' helpers: a point exactly at the distance, hits that are
 * equally near, and a path exactly as long as allowed. The first two work on plain values, while
 * the path test needs a built surface and a spawned player whose agent plans the route.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Navigation;

/// <summary>The agents' distance, path and hit rules, on the flat test ground where a path is measured.</summary>
public sealed class AiUtilsTests : CharacterStage
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(2.01f, false)]
    public void A_point_at_exactly_the_distance_counts_as_there(float away, bool there) =>
        Assert.Equal(there, AiUtils.IsAtPosition(Vector3.Zero, new Vector3(0, 0, away), 2));

    [Fact]
    public void Of_two_equally_near_hits_the_first_is_taken_in_both_ways_of_measuring()
    {
        // By Distance the second and third hits tie at 1. Measured from the origin to their points
        // the values are 1, 5 and 1, so the first and third tie. Each call must therefore return a
        // different hit.
        RaycastHit[] hits =
        [
            new() { Distance = 3, Point = new Vector3(1, 0, 0) },
            new() { Distance = 1, Point = new Vector3(0, 0, 5) },
            new() { Distance = 1, Point = new Vector3(-1, 0, 0) },
        ];
        Assert.Equal(new Vector3(0, 0, 5), AiUtils.GetNearestHit(hits, 3).Point);
        Assert.Equal(new Vector3(1, 0, 0), AiUtils.GetNearestHit(hits, 3, Vector3.Zero).Point);
        // Only the hits counted are looked at.
        Assert.Equal(3, AiUtils.GetNearestHit(hits, 1).Distance);
    }

    [Fact]
    public void A_path_exactly_as_long_as_allowed_is_within_the_distance()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        var agent = player.Movement.NavigationAgent;
        var path = new NavigationPath();
        var end = PlayerStart + new Vector3(4, 0, 0);
        // The generous limit of 100 makes this call succeed and fill the path, whose real length
        // then serves as the exact limit below.
        Assert.True(AiUtils.HasPathWithinDistance(agent, PlayerStart, end, 100, path));
        var length = AiUtils.CalculatePathLength(path);

        Assert.True(AiUtils.HasPathWithinDistance(agent, PlayerStart, end, length, path));
        // Only 0.01 less than the length is already too short, so the limit is inclusive but has
        // no slack beyond that.
        Assert.False(AiUtils.HasPathWithinDistance(agent, PlayerStart, end, length - 0.01f, path));
    }
}
