/*
 * Checks when an entity world runs its systems and what its update and disposal do. CountingSystem
 * counts its own updates, so a test can tell a skipped run from a real one. Systems are driven at
 * three levels: one by one, through a group, and through the world's Update, which also refreshes
 * the world matrices and does nothing while the world is halted.
 */
using System.Numerics;
using Brindor.Entities.Systems;
using Brindor.Entities.Transforms;

namespace Brindor.Entities.Tests;

public sealed class EntityWorldTests
{
    private record struct Marker;

    private sealed class CountingSystem(bool alwaysRuns) : EntitySystem
    {
        public int Updates { get; private set; }

        protected override bool AlwaysRuns => alwaysRuns;

        /// <summary>
        /// The query is registered only so that the system has something to match; its result is
        /// not used. Without a Marker in the store the system counts as having nothing to do.
        /// </summary>
        protected override void OnCreate() => Query().With<Marker>();

        protected override void OnUpdate() => Updates++;
    }

    [Fact]
    public void A_system_whose_queries_match_nothing_is_skipped_unless_it_always_runs()
    {
        using var world = new EntityWorld("Test");
        var skipped = world.AddSystem(new CountingSystem(alwaysRuns: false));
        var always = world.AddSystem(new CountingSystem(alwaysRuns: true));

        foreach (var system in world.Systems)
            system.Update();
        // The first round ran only the system that always runs. With a Marker present both run,
        // which gives 1 and 2.
        world.Store.Add<Marker>(world.Store.Create());
        foreach (var system in world.Systems)
            system.Update();

        Assert.Equal(1, skipped.Updates);
        Assert.Equal(2, always.Updates);
    }

    [Fact]
    public void The_world_update_runs_its_enabled_groups_and_leaves_a_disabled_one_to_its_owner()
    {
        using var world = new EntityWorld("Test");
        world.Store.Add<Marker>(world.Store.Create());
        var running = world.AddGroup(new SystemGroup(), [new CountingSystem(alwaysRuns: false)]);
        var owned = world.AddGroup(
            new SystemGroup { IsEnabled = false },
            [new CountingSystem(alwaysRuns: true)]
        );

        world.Update();
        // The second update must not count, so the running group stays at 1.
        world.IsHalted = true;
        world.Update();

        Assert.Equal(1, ((CountingSystem)running.Systems[0]).Updates);
        Assert.Equal(0, ((CountingSystem)owned.Systems[0]).Updates);
        // A direct call runs the group although it is disabled and the world is still halted: both
        // flags only hold back the world's own update.
        owned.Update();
        Assert.Equal(1, ((CountingSystem)owned.Systems[0]).Updates);
    }

    [Fact]
    public void The_world_update_refreshes_world_matrices_but_not_while_halted()
    {
        using var world = new EntityWorld("Test");
        var store = world.Store;
        var entity = store.Create(
            new EntityKind().With<Position>().With<Orientation>().With<WorldMatrix>()
        );
        // Gives the halted update a known value that it must leave alone.
        store.Set(entity, WorldMatrix.Identity);
        store.Set(entity, new Position(new Vector3(1, 2, 3)));
        // A quaternion holds half the angle, so a quarter of pi here means a turn of 90 degrees
        // about Y.
        var quarter = MathF.PI / 4;
        store.Set(
            entity,
            new Orientation(new Quaternion(0, MathF.Sin(quarter), 0, MathF.Cos(quarter)))
        );

        world.IsHalted = true;
        world.Update();
        Assert.Equal(WorldMatrix.Identity, store.Get<WorldMatrix>(entity));

        world.IsHalted = false;
        world.Update();
        var matrix = store.Get<WorldMatrix>(entity);
        Assert.Equal(new Vector3(1, 2, 3), matrix.Translation);
        // The turn takes X to -Z and Z to X. Sine and cosine are rounded, hence the small
        // tolerance; the translation is copied through unrotated and compared exactly.
        Assert.True(
            Vector3.Distance(new Vector3(0, 0, -1), matrix.Right) < 1e-6f,
            $"right is {matrix.Right}"
        );
        var forward = Vector3.TransformNormal(Vector3.UnitZ, matrix.Value);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-6f, $"forward is {forward}");
    }

    [Fact]
    public void Disposing_the_world_halts_it_and_lets_go_of_its_entities()
    {
        var world = new EntityWorld("Test");
        var entity = world.Store.Create();
        // Disposed by hand, because the state afterwards is what is tested. Exists still answers,
        // with false, while AddSystem throws.
        world.Dispose();

        Assert.True(world.IsHalted);
        Assert.False(world.Store.Exists(entity));
        Assert.Throws<ObjectDisposedException>(() => world.AddSystem(new CountingSystem(false)));
    }
}
