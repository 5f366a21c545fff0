/*
 * Checks the geometry behind walking: the length of a path, the extra points that let a character
 * set off the way it faces, and the crossing of two lines on the ground. CreateStartPath changes
 * the list it is given and returns false when it finds no room, so those tests look at both the
 * result and the list. The points lie around the stage's wall, which the paths have to avoid.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Tests.Characters.Support;

namespace Brindor.Game.Tests.Characters.Navigation;

public sealed class NavMeshUtilTests : CharacterStage
{
    [Fact]
    public void A_path_is_measured_along_its_corners_and_an_invalid_one_has_no_length()
    {
        BuildSurface();
        var path = new NavigationPath();
        Assert.Null(NavMeshUtil.GetPathLength(null));
        // A path that was never calculated gives null, not 0, so callers can tell it from a route
        // without length.
        Assert.Null(NavMeshUtil.GetPathLength(path));
        Assert.True(NavigationMesh.CalculatePath(new(4, 0, 4), new(4, 0, 8), -1, path));
        Assert.Equal(4, NavMeshUtil.GetPathLength(path)!.Value, 3);

        // Round the end of the wall is longer than straight through it.
        Assert.True(NavigationMesh.CalculatePath(new(12, 0, 9), new(12, 0, 15), -1, path));
        // The straight distance is 6; the detour round the wall's end must add more than 2 to it.
        Assert.True(NavMeshUtil.GetPathLength(path) > 6 + 2);
    }

    [Fact]
    public void A_start_path_straight_ahead_gains_two_forward_points_and_one_behind_bends_round()
    {
        BuildSurface();
        List<Vector3> ahead = [new(12, 0, 2), new(12, 0, 8)];
        Assert.True(NavMeshUtil.CreateStartPath(ahead, Vector3.UnitZ, 1, 0.5f, 2, 0.5f));
        // Two points are put in 1 and 2 ahead of the start at z 2, giving z 3 and 4, before the
        // old end.
        Assert.Equal([new(12, 0, 2), new(12, 0, 3), new(12, 0, 4), new(12, 0, 8)], ahead);

        List<Vector3> behind = [new(12, 0, 6), new(12, 0, 2)];
        Assert.True(NavMeshUtil.CreateStartPath(behind, Vector3.UnitZ, 1, 0.5f, 2, 0.5f));
        Assert.Equal(6, behind.Count);
        // The forward run from z 6 ends 2 ahead, at z 8. With the radius 0.5 the bend then goes
        // over (11.5, 8.5) to (11, 8), half a circle round (11.5, 8), and from there back to the
        // end.
        Assert.Equal(new Vector3(12, 0, 8), behind[2]);
        // Straight behind, the near side is the one to the left of the way it faces, with the full radius.
        Assert.Equal(new Vector3(11.5f, 0, 8.5f), behind[3]);
        Assert.Equal(new Vector3(11, 0, 8), behind[4]);
        Assert.Equal(new Vector3(12, 0, 2), behind[^1]);

        // Facing the wall with no room ahead: turn on the spot instead.
        List<Vector3> blocked = [new(12, 0, 10.6f), new(12, 0, 6)];
        Assert.False(NavMeshUtil.CreateStartPath(blocked, Vector3.UnitZ, 1, 0.5f, 2, 0.5f));
        // The refused list keeps its two points, so the caller can still use the plain path.
        Assert.Equal(2, blocked.Count);
    }

    /// <summary>
    /// In the second and third rows the lines meet at (1.5, 1.5), beyond the ends of both
    /// stretches: with true that is no crossing, with false it is. The first row meets inside both,
    /// at (1, 1). The last row is parallel and gives false with a zero point.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 2, 2, 0, 2, 2, 0, true, 1, 1)]
    [InlineData(true, 0, 0, 1, 1, 3, 0, 2, 1, false, 1.5f, 1.5f)]
    [InlineData(false, 0, 0, 1, 1, 3, 0, 2, 1, true, 1.5f, 1.5f)]
    [InlineData(true, 0, 0, 1, 0, 0, 1, 1, 1, false, 0, 0)]
    public void Lines_cross_on_the_ground_plane(
        bool isInfinite,
        float ax,
        float az,
        float bx,
        float bz,
        float cx,
        float cz,
        float dx,
        float dz,
        bool expected,
        float px,
        float pz
    )
    {
        var crosses = NavMeshUtil.Intersect(
            isInfinite,
            new(ax, 0, az),
            new(bx, 0, bz),
            new(cx, 0, cz),
            new(dx, 0, dz),
            out var point
        );
        Assert.Equal(expected, crosses);
        // The point is compared even when false is expected, since the second row still reports
        // where the lines would meet.
        Assert.True(Vector3.Distance(new Vector3(px, 0, pz), point) < 1e-4f);
    }
}
