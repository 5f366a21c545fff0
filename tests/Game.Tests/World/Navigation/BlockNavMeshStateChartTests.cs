/*
 * Checks how a placed object changes the navigation surface: its shapes cut ground away or add
 * some, follow the object's moves and vanish with it. The constructor first builds a surface from
 * the fixture's ground, so each test starts from a finished one. Hut then creates a shell with the
 * blocker as its root chart. A Step lets that chart run and register its shapes, and
 * RebuildsUntilIdle must follow before the surface is sampled.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.ZoneSimulation.Actions.Buildings;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Navigation;

public sealed class BlockNavMeshStateChartTests : NavigationFixture
{
    /// <summary>
    /// The None entry comes first on purpose: it gets no collider but keeps its index, so the
    /// blocker's collider list is null at 0 and holds the box at 1.
    /// </summary>
    private static readonly ColliderDefinitionConfig HutShapes = new()
    {
        ColliderDefinitions =
        [
            new ColliderDefinition { Type = ColliderType.None },
            new ColliderDefinition { Type = ColliderType.Box, BoxSize = new Vector3(1, 1, 1) },
        ],
    };

    public BlockNavMeshStateChartTests()
    {
        // Set before a hut is created, so that the blocker charts and the tests work with the same
        // builder.
        Services.NavMeshBuilderService = Builder;
        Builder.AddNavMeshSource(Ground, AreaType.Walkable);
        Hub.Publish(new ZoneLoadedEvent());
        Builder.SetNavMeshUpdatingEnabled(true);
        RebuildsUntilIdle();
    }

    /// <summary>
    /// The blocker is created inside the callback that Shell runs, which is why it can be returned
    /// as not null. The position is set after Shell yet in time, because the chart is built in the
    /// next Step. The waiting "standing" template keeps the blocker in its blocked state.
    /// </summary>
    private (SceneObject Shell, BlockNavMeshStateChart Blocker) Hut(
        uint id,
        Vector3 position,
        bool walkable = false
    )
    {
        BlockNavMeshStateChart? blocker = null;
        var (worldObject, chart) = Shell(
            Key.Apartment,
            id,
            shell =>
            {
                blocker = shell.AddComponent<BlockNavMeshStateChart>();
                blocker.ColliderDefinitionConfig = HutShapes;
                blocker.IsWalkable = walkable;
                blocker.AfterNavMeshBlockedStateChart = Template(shell, "standing", waits: true);
                return blocker;
            }
        );
        worldObject.Transform.Position = position;
        return (worldObject.SceneObject, blocker!);
    }

    [Fact]
    public void A_standing_object_cuts_its_shapes_out_of_the_surface_and_gives_them_back_when_it_goes()
    {
        var (hut, blocker) = Hut(1, UnveiledPoint);
        Step();
        RebuildsUntilIdle();

        Assert.Null(blocker.NavMeshColliders![0]);
        Assert.False(blocker.NavMeshColliders[1]!.SceneObject.ActiveSelf);
        Assert.False(Walkable(UnveiledPoint));

        SceneObject.Destroy(hut);
        Step();
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_a_move_of_this_object_moves_its_shapes()
    {
        var (hut, _) = Hut(1, UnveiledPoint);
        Step();
        RebuildsUntilIdle();
        var away = UnveiledPoint + new Vector3(0, 0, 1);

        // Moving the transform alone must not move the shapes, and neither must an action for
        // entity 2. The old place therefore stays cut until the action names entity 1.
        hut.Transform.Position = away;
        Hub.Publish(new ZoneMoveObjectOnGridAction { Id = new EntityId(2) });
        RebuildsUntilIdle();
        Assert.False(Walkable(UnveiledPoint));

        Hub.Publish(new ZoneMoveObjectOnGridAction { Id = new EntityId(1) });
        RebuildsUntilIdle();
        Assert.True(Walkable(UnveiledPoint));
        Assert.False(Walkable(away));
        // The empty moves reach the zone too, which refuses them.
        Assert.All(
            Errors,
            error => Assert.Contains("ZoneSimulationException", error, StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Shapes_marked_walkable_add_ground_instead_of_cutting_it(bool walkable, bool walks)
    {
        Hut(1, UnveiledPoint, walkable);
        Step();
        RebuildsUntilIdle();

        // The hut's box is a metre high about its centre: its top is ground to walk on only when walkable.
        Assert.Equal(walks, Walkable(UnveiledPoint + new Vector3(0, 0.5f, 0)));
        // Holds in both cases: the ground's top at y = 0 lies inside the hut's box, which reaches
        // from -0.5 to 0.5.
        Assert.False(Walkable(UnveiledPoint));
    }
}
