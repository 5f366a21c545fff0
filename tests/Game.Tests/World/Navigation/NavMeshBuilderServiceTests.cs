/*
 * Checks when the navigation mesh builder rebuilds its surface and what the surface then contains.
 * Tests register colliders as sources, publish the zone's loaded event for the fog and switch
 * updating on, which starts the first rebuild. Later changes start another one, or just mark the
 * builder dirty while updating is off. A rebuild spans several frames, so RebuildsUntilIdle has to
 * come before sampling.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;

namespace Brindor.Game.Tests.World.Navigation;

public sealed class NavMeshBuilderServiceTests : NavigationFixture
{
    [Fact]
    public void The_surface_is_rebuilt_from_registered_colliders_and_blocked_under_the_fog()
    {
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        // Sources and a loaded zone are not enough; the switch below is what starts the first
        // rebuild, and it does so at once.
        Assert.False(Builder.IsUpdating);

        Builder.SetNavMeshUpdatingEnabled(true);
        Assert.True(Builder.IsUpdating);
        RebuildsUntilIdle();

        Assert.True(Walkable(UnveiledPoint));
        Assert.False(Walkable(FoggedPoint));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The fixture's two stray cells would each open a hole in the fogged half if they were not
    /// skipped, and a hole would split the single box. The fog sources are ready right after the
    /// event, without a rebuild.
    /// </summary>
    [Fact]
    public void Unveil_cells_outside_the_grid_are_skipped_and_the_fog_is_cut_into_few_boxes()
    {
        Hub.Publish(new ZoneLoadedEvent());

        // The fogged right half, 4 x 6 cells, is one box 2 m wide and 3 m deep centred over it.
        var fog = Assert.Single(Builder.FogBuildSources);
        Assert.Equal(new Vector3(2, 1.5f, 3), fog.Size);
        Assert.Equal(new Vector3(3, 0, 1.5f), fog.Transform.Translation);
        Assert.Equal(NavigationMesh.NotWalkableArea, fog.Area);
    }

    [Fact]
    public void A_later_blocker_is_followed_by_the_next_rebuild_and_a_removed_one_frees_theGround_again()
    {
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        // Taken once the first build is done, so that the difference at the end counts later
        // rebuilds alone.
        var version = Builder.NavMeshData!.Version;

        var blocker = Box("Hut", UnveiledPoint, new Vector3(1, 1, 1));
        Builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        // The same collider is added twice on purpose: one removal must still free the ground.
        Builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        RebuildsUntilIdle();
        Assert.False(Walkable(UnveiledPoint));

        Builder.RemoveNavMeshSource(blocker);
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
        // One rebuild for both additions in the same frame and one for the removal make two.
        Assert.Equal(version + 2, Builder.NavMeshData.Version);
    }

    [Fact]
    public void Changes_during_a_rebuild_cost_one_more_and_with_updating_off_nothing_further_starts()
    {
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        var blocker = Box("Hut", UnveiledPoint, new Vector3(1, 1, 1));
        // Joins the running rebuild's one-frame wait, so no second copy is needed for it, but it marks dirty.
        Builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        // Switching off does not cancel the rebuild under way. It still finishes, and with the
        // blocker in it.
        Builder.SetNavMeshUpdatingEnabled(false);
        RebuildsUntilIdle();
        Assert.False(Walkable(UnveiledPoint));

        Builder.RemoveNavMeshSource(blocker);
        // Five frames give a rebuild the chance to start wrongly. The removal is only remembered
        // as dirty, so the old surface with its cut stays in use until updating is on again.
        Step(5);
        Assert.False(Builder.IsUpdating);
        Assert.True(Builder.IsDirty);
        Assert.False(Walkable(UnveiledPoint));

        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
    }

    [Fact]
    public void A_failed_rebuild_is_logged_and_returns_to_idle_so_later_changes_rebuild_again()
    {
        // Two ways to fail: a mesh collider that was given no mesh, and a collider type the
        // builder does not support. The wait after each one ends only if the failed rebuild
        // returns to idle.
        var broken = new SceneObject("Broken").AddComponent<MeshCollider>();
        var unsupported = new SceneObject("Height field").AddComponent<TerrainCollider>();
        Builder.AddNavMeshSource(broken, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        Assert.NotEmpty(Errors);
        // Emptied after each failure, so that the next check sees just the errors of its own
        // rebuild.
        Errors.Clear();

        Builder.RemoveNavMeshSource(broken);
        Builder.AddNavMeshSource(unsupported, AreaType.Walkable);
        RebuildsUntilIdle();
        Assert.Contains(
            Errors,
            error =>
                error.Contains("Illegal collider type: TerrainCollider", StringComparison.Ordinal)
        );
        Errors.Clear();

        Builder.RemoveNavMeshSource(unsupported);
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        // Shows that the failures did not switch updating off: a new source starts a rebuild at
        // once.
        Assert.True(Builder.IsUpdating);
        RebuildsUntilIdle();

        Assert.True(Walkable(UnveiledPoint));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stopping_takes_the_surface_out_of_use_and_a_restart_begins_with_updating_off()
    {
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();

        Builder.Stop();
        Assert.False(Walkable(UnveiledPoint));
        Builder.Start();
        // Before the stop, adding a source would have started a rebuild. After the restart it does
        // not, because updating has to be switched on anew.
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);

        Assert.False(Builder.IsUpdating);
    }
}
