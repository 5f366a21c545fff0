using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Modules.Routines;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.World.Navigation;

/// <summary>A stage of 8 x 6 cells (4 x 3 m) at the origin with walkable ground; its left half is unveiled.</summary>
[Collection(ProcessStatics.Name)]
public sealed class NavMeshBuilderServiceTests : WorldFixture
{
    private static readonly TimeSpan BuildTimeLimit = TimeSpan.FromSeconds(20);

    private static readonly Vector3 UnveiledPoint = new(1, 0, 1.5f);
    private static readonly Vector3 FoggedPoint = new(3.5f, 0, 1.5f);

    private readonly WorldZone _zone;
    private readonly NavMeshBuilderService _builder;
    private readonly BoxCollider _ground;

    public NavMeshBuilderServiceTests()
    {
        _zone = new WorldZone(Hub);
        var leftHalf = new List<Cell>();
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 6; y++)
                leftHalf.Add(new Cell(x, y));
        }
        // A cell beyond the grid's width would otherwise clear cell (0, 1) of the fogged right half's row.
        leftHalf.Add(new Cell(12, 0));
        leftHalf.Add(new Cell(-1, 3));
        _zone.UnveilGroups.Add(
            new ZoneStageUnveilGroupConfig
            {
                Id = new UnveilGroupId(1),
                StageId = WorldZone.Stage,
                Cells = leftHalf,
                UnveilGroupNeighbors = [],
            }
        );
        _zone.Unveiled.Add(new UnveilGroupId(1));
        _zone.Start();
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        _builder = new NavMeshBuilderService
        {
            CoroutineProvider = routines,
            InfoService = _zone.Info,
            MessageHub = Hub,
            AgentBuildSettings = new NavigationBuildSettings
            {
                AgentRadius = 0.1f,
                VoxelSize = 0.1f,
            },
        };
        _builder.Start();
        _ground = Box("Ground", new Vector3(2, -0.1f, 1.5f), new Vector3(4, 0.2f, 3));
    }

    public override void Dispose()
    {
        _zone.Dispose();
        base.Dispose();
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var carrier = new SceneObject(name);
        carrier.Transform.Position = position;
        var box = carrier.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private static bool Walkable(Vector3 point) =>
        NavigationMesh.SamplePosition(point, out var hit, 0.05f, 1 << NavigationMesh.WalkableArea)
        && hit.Hit;

    // The surface is built on a worker, so frames must leave it real time to finish.
    private void RebuildsUntilIdle()
    {
        var deadline = DateTime.UtcNow + BuildTimeLimit;
        while (_builder.IsUpdating)
        {
            Assert.True(DateTime.UtcNow < deadline, "The navigation rebuild did not end");
            Thread.Sleep(1);
            Step();
        }
    }

    [Fact]
    public void The_surface_is_rebuilt_from_registered_colliders_and_blocked_under_the_fog()
    {
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Assert.False(_builder.IsUpdating);

        _builder.SetNavMeshUpdatingEnabled(true);
        Assert.True(_builder.IsUpdating);
        RebuildsUntilIdle();

        Assert.True(Walkable(UnveiledPoint));
        Assert.False(Walkable(FoggedPoint));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Unveil_cells_outside_the_grid_are_skipped_and_the_fog_is_cut_into_few_boxes()
    {
        Hub.Publish(new ZoneLoadedEvent());

        // The fogged right half, 4 x 6 cells, is one box 2 m wide and 3 m deep centred over it.
        var fog = Assert.Single(_builder.FogBuildSources);
        Assert.Equal(new Vector3(2, 1.5f, 3), fog.Size);
        Assert.Equal(new Vector3(3, 0, 1.5f), fog.Transform.Translation);
        Assert.Equal(NavigationMesh.NotWalkableArea, fog.Area);
    }

    [Fact]
    public void A_later_blocker_is_followed_by_the_next_rebuild_and_a_removed_one_frees_the_ground_again()
    {
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        _builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        var version = _builder.NavMeshData!.Version;

        var blocker = Box("Hut", UnveiledPoint, new Vector3(1, 1, 1));
        _builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        _builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        RebuildsUntilIdle();
        Assert.False(Walkable(UnveiledPoint));

        _builder.RemoveNavMeshSource(blocker);
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
        Assert.Equal(version + 2, _builder.NavMeshData.Version);
    }

    [Fact]
    public void Changes_during_a_rebuild_cost_one_more_and_with_updating_off_nothing_further_starts()
    {
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        _builder.SetNavMeshUpdatingEnabled(true);
        var blocker = Box("Hut", UnveiledPoint, new Vector3(1, 1, 1));
        // Joins the running rebuild's one-frame wait, so no second copy is needed for it, but it marks dirty.
        _builder.AddNavMeshSource(blocker, AreaType.NotWalkable);
        _builder.SetNavMeshUpdatingEnabled(false);
        RebuildsUntilIdle();
        Assert.False(Walkable(UnveiledPoint));

        _builder.RemoveNavMeshSource(blocker);
        Step(5);
        Assert.False(_builder.IsUpdating);
        Assert.True(_builder.IsDirty);
        Assert.False(Walkable(UnveiledPoint));

        _builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
    }

    [Fact]
    public void A_failed_rebuild_is_logged_and_returns_to_idle_so_later_changes_rebuild_again()
    {
        var broken = new SceneObject("Broken").AddComponent<MeshCollider>();
        _builder.AddNavMeshSource(broken, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        _builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
        Assert.NotEmpty(Errors);
        Errors.Clear();

        _builder.RemoveNavMeshSource(broken);
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);
        Assert.True(_builder.IsUpdating);
        RebuildsUntilIdle();

        Assert.True(Walkable(UnveiledPoint));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stopping_takes_the_surface_out_of_use_and_a_restart_begins_with_updating_off()
    {
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        _builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();

        _builder.Stop();
        Assert.False(Walkable(UnveiledPoint));
        _builder.Start();
        _builder.AddNavMeshSource(_ground, AreaType.Walkable);

        Assert.False(_builder.IsUpdating);
    }
}
