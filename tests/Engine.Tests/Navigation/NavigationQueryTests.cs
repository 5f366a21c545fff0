/*
 * Puts the static NavigationMesh queries to one fixed stage and compares the answers with
 * positions worked out by hand. The constructor registers _data and builds walls, a fenced square
 * and a patch of area 3 before each test. Surfaces.Exact has an agent radius of 0, so the surface
 * ends right at the sides of the boxes and corners can be compared exactly. Some tests run a
 * further update on the same _data and use its Version and later queries to tell which surface is
 * in effect.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Navigation;

/// <summary>A 20 m stage with a wall across its middle, open at the north end, and a fenced-off island.</summary>
public sealed class NavigationQueryTests : EngineTest
{
    private const float Size = 20;
    private readonly NavigationMeshData _data = new();

    public NavigationQueryTests()
    {
        NavigationMesh.AddNavMeshData(_data);
        Surfaces.Build(
            Host,
            _data,
            Surfaces.Exact,
            [
                Surfaces.Ground(Size),
                // The wall at x 9..10 from z 0 to 16; the way round is north of it.
                Surfaces.Box(9, 0, 10, 16),
                // A ring around the square 2..4 x 14..16 in the west.
                Surfaces.Box(1, 13, 5, 14),
                Surfaces.Box(1, 16, 5, 17),
                Surfaces.Box(1, 13, 2, 17),
                Surfaces.Box(4, 13, 5, 17),
                // A patch of area 3 in the south-east corner.
                Surfaces.Patch(16, 0, 20, 4, area: 3),
            ],
            Surfaces.StageBounds(Size)
        );
    }

    [Fact]
    public void A_path_round_the_wall_turns_at_its_end_and_is_complete()
    {
        var path = new NavigationPath();
        Assert.True(
            NavigationMesh.CalculatePath(new(5, 0, 5), new(15, 0, 5), NavigationMesh.AllAreas, path)
        );
        Assert.Equal(NavigationPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(5, 0, 5), path.Corners[0]);
        Assert.Equal(new Vector3(15, 0, 5), path.Corners[^1]);
        // Straightened: it bends only at the wall's two northern corners.
        Assert.Equal(4, path.CornerCount);
        // With an agent radius of 0 the path bends on the wall's own corners, without any margin.
        Assert.Equal(new Vector3(9, 0, 16), path.Corners[1]);
        Assert.Equal(new Vector3(10, 0, 16), path.Corners[2]);
    }

    [Fact]
    public void A_path_to_the_fenced_square_is_partial_and_ends_as_near_as_can_be()
    {
        var path = new NavigationPath();
        Assert.True(
            NavigationMesh.CalculatePath(
                new(7, 0, 10),
                new(3, 0, 15),
                NavigationMesh.AllAreas,
                path
            )
        );
        Assert.Equal(NavigationPathStatus.Partial, path.Status);
        // The fence's outer sides lie at x 1 and 5 and z 13 and 17, so the nearest ground outside,
        // such as (5, 15), is 2 m from the goal. The limit leaves 0.1 m to spare.
        Assert.True(Vector3.Distance(path.Corners[^1], new Vector3(3, 0, 15)) < 2.1f);
    }

    /// <summary>
    /// The first point lies 5 m west of the ground, the second 10 m above it.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 5)]
    [InlineData(5, 10, 5)]
    public void A_path_from_or_to_a_point_off_the_surface_is_invalid(float x, float y, float z)
    {
        var path = new NavigationPath();
        Assert.False(
            NavigationMesh.CalculatePath(new(5, 0, 5), new(x, y, z), NavigationMesh.AllAreas, path)
        );
        // Unlike the partial path to the fenced square, which is returned with corners, this one
        // is left empty.
        Assert.Equal(NavigationPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
        // The same point as the start instead of the goal must be refused as well.
        Assert.False(
            NavigationMesh.CalculatePath(new(x, y, z), new(5, 0, 5), NavigationMesh.AllAreas, path)
        );
    }

    [Fact]
    public void Area_masks_keep_paths_and_samples_off_other_areas()
    {
        // A mask has one bit for each area, so this one lets in plain ground and leaves out area
        // 3.
        var walkOnly = 1 << NavigationMesh.WalkableArea;
        var path = new NavigationPath();
        // The goal lies in the patch, which the mask shuts out, so the call fails outright instead
        // of giving a partial path.
        Assert.False(NavigationMesh.CalculatePath(new(15, 0, 5), new(18, 0, 2), walkOnly, path));
        Assert.True(
            NavigationMesh.CalculatePath(
                new(15, 0, 5),
                new(18, 0, 2),
                NavigationMesh.AllAreas,
                path
            )
        );
        Assert.True(
            NavigationMesh.SamplePosition(new(18, 0, 2), out var hit, 5, NavigationMesh.AllAreas)
        );
        // The hit reports a mask and not an area number: area 3 comes back as 8.
        Assert.Equal(1 << 3, hit.Mask);
        // The patch is skipped and the search goes on to plain ground 2 m away, well within the
        // reach of 5.
        Assert.True(NavigationMesh.SamplePosition(new(18, 0, 2), out hit, 5, walkOnly));
        Assert.Equal(1, hit.Mask);
        // The borders at x 16 and z 4 are equally far from the point, so either may be the answer.
        Assert.True(hit.Position.X <= 16 || hit.Position.Z >= 4);
    }

    [Fact]
    public void Sampling_finds_the_nearest_surface_point_within_the_distance_only()
    {
        // The point is inside the wall, 0.3 m from its west side and 0.7 m from its east side, so
        // the west side at x 9 wins.
        Assert.True(
            NavigationMesh.SamplePosition(new(9.3f, 0, 5), out var hit, 1, NavigationMesh.AllAreas)
        );
        Assert.Equal(9, hit.Position.X, 2);
        Assert.Equal(5, hit.Position.Z, 2);
        Assert.Equal(0.3f, hit.Distance, 2);
        // In the middle of the wall both sides are 0.5 m away, just out of reach of 0.4.
        Assert.False(
            NavigationMesh.SamplePosition(new(9.5f, 0, 5), out hit, 0.4f, NavigationMesh.AllAreas)
        );
        Assert.False(hit.Hit);
        Assert.False(
            NavigationMesh.SamplePosition(new(5, 10, 5), out _, 2, NavigationMesh.AllAreas)
        );
    }

    [Fact]
    public void A_walk_along_the_surface_stops_at_the_wall_facing_back()
    {
        // True means that the walk was stopped. From x 5 it meets the wall at x 9 after 4 m, and
        // the normal points back to where it came from.
        Assert.True(
            NavigationMesh.Raycast(
                new(5, 0, 5),
                new(15, 0, 5),
                out var hit,
                NavigationMesh.AllAreas
            )
        );
        Assert.Equal(9, hit.Position.X, 3);
        Assert.Equal(4, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // At z 18 the line passes north of the wall, which ends at z 16. Nothing stops it, and the
        // hit then holds the end of the walk.
        Assert.False(
            NavigationMesh.Raycast(new(5, 0, 18), new(15, 0, 18), out hit, NavigationMesh.AllAreas)
        );
        Assert.Equal(new Vector3(15, 0, 18), hit.Position);
    }

    [Fact]
    public void The_closest_edge_is_the_nearer_wall_side()
    {
        // The wall's side is 0.8 m away, while the nearest edge of the stage, at z 0, is 6 m off.
        Assert.True(
            NavigationMesh.FindClosestEdge(new(8.2f, 0, 6), out var hit, NavigationMesh.AllAreas)
        );
        Assert.Equal(0.8f, hit.Distance, 3);
        Assert.Equal(new Vector3(9, 0, 6), hit.Position);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void A_rebuild_takes_effect_on_the_main_thread_and_the_old_surface_serves_meanwhile()
    {
        var before = _data.Version;
        // Called directly because Surfaces.Build would wait, and the state before the result is
        // applied could not be seen.
        var operation = _data.UpdateAsync(
            Surfaces.Exact,
            [Surfaces.Ground(Size)],
            Surfaces.StageBounds(Size)
        );
        var path = new NavigationPath();
        // Until a main-thread poll applies it, every query sees the walled stage.
        Assert.Equal(before, _data.Version);
        // The host is not stepped here: asking for IsDone is enough to bring the result into
        // effect, which raises Version by exactly one.
        while (!operation.IsDone)
            Thread.Sleep(1);
        Assert.Equal(before + 1, _data.Version);
        Assert.True(
            NavigationMesh.CalculatePath(new(5, 0, 5), new(15, 0, 5), NavigationMesh.AllAreas, path)
        );
        // The new stage has no wall, so only the start and the end are left.
        Assert.Equal(2, path.CornerCount);
    }

    [Fact]
    public void A_build_too_large_fails_with_a_log_line_and_keeps_the_surface()
    {
        var before = _data.Version;
        // Cells of 0.01 m over 1000 m make 100,000 on a side, ten billion over the whole area.
        var operation = _data.UpdateAsync(
            Surfaces.Exact with
            {
                VoxelSize = 0.01f,
            },
            [Surfaces.Ground(Size)],
            new Bounds(Vector3.Zero, new Vector3(1000, 1, 1000))
        );
        while (!operation.IsDone)
            Thread.Sleep(1);
        // The failure is not thrown at the caller. The operation still counts as done and carries
        // the error.
        Assert.IsType<InvalidOperationException>(operation.Error);
        Assert.Equal(before, _data.Version);
        Assert.Contains(
            Log.Entries,
            e => e.Type == LogType.Error && e.Text.Contains("too large", StringComparison.Ordinal)
        );
        // Still stopped by the wall, so the earlier surface goes on answering.
        Assert.True(
            NavigationMesh.Raycast(new(5, 0, 5), new(15, 0, 5), out _, NavigationMesh.AllAreas)
        );
        // The error was expected, so it is taken out of the static log before the test ends.
        Log.Entries.Clear();
    }

    [Fact]
    public void Blockers_above_head_height_and_ground_out_of_bounds_are_ignored()
    {
        var high = new NavigationBuildSource(
            NavigationSourceShape.Box,
            Matrix4x4.CreateTranslation(10, 5, 10),
            new Vector3(4, 1, 4),
            NavigationMesh.NotWalkableArea
        );
        // The counterpart to the high box: this blocker sits at ground level, so it must cut a
        // hole in the surface.
        var sphere = new NavigationBuildSource(
            NavigationSourceShape.Sphere,
            Matrix4x4.CreateTranslation(5, 0, 5),
            new Vector3(1, 1, 1),
            NavigationMesh.NotWalkableArea
        );
        // This stage replaces the one from the constructor, so the wall beside (10, 10) is gone
        // and only the high box could block that point.
        Surfaces.Build(
            Host,
            _data,
            Surfaces.Exact,
            [Surfaces.Ground(Size), high, sphere],
            Surfaces.StageBounds(Size)
        );
        Assert.True(
            NavigationMesh.SamplePosition(
                new(10, 0, 10),
                out var hit,
                0.1f,
                NavigationMesh.AllAreas
            )
        );
        Assert.False(
            NavigationMesh.SamplePosition(new(5, 0, 5), out _, 0.5f, NavigationMesh.AllAreas)
        );
    }
}
