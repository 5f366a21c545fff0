using Brindor.Core.Pools;

namespace Brindor.Core.Tests.Pools;

public sealed class MemoryPoolTests
{
    private sealed class Vertex;

    private sealed class Marker : IPoolEntity
    {
        public Action? Despawned { get; set; }

        public void OnDespawn() => Despawned?.Invoke();
    }

    [Fact]
    public void Spawn_and_despawn_keep_the_counts_and_call_back()
    {
        var events = new List<string>();
        var pool = new StaticMemoryPool<Vertex>(
            _ => events.Add("spawn"),
            _ => events.Add("despawn")
        );
        pool.ExpandBy(2);

        var a = pool.Spawn();
        var b = pool.Spawn();
        var c = pool.Spawn();
        Assert.Equal((3, 0, 3), (pool.NumActive, pool.NumInactive, pool.NumTotal));

        pool.Despawn(b);
        ((IMemoryPool)pool).Despawn(c);

        Assert.Equal((1, 2, 3), (pool.NumActive, pool.NumInactive, pool.NumTotal));
        Assert.Same(c, pool.Spawn());
        Assert.Equal(["spawn", "spawn", "spawn", "despawn", "despawn", "spawn"], events);
        Assert.Equal(typeof(Vertex), pool.ItemType);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Resize_and_its_forms_set_the_number_of_free_objects()
    {
        var pool = new StaticMemoryPool<Vertex>();

        pool.Resize(4);
        Assert.Equal(4, pool.NumInactive);
        pool.ShrinkBy(3);
        Assert.Equal(1, pool.NumInactive);
        pool.ExpandBy(2);
        Assert.Equal(3, pool.NumInactive);
        pool.Clear();
        Assert.Equal(0, pool.NumInactive);
    }

    [Fact]
    public void A_negative_size_empties_the_free_stack_and_then_fails()
    {
        var pool = new StaticMemoryPool<Vertex>();
        pool.Resize(2);

        Assert.Throws<InvalidOperationException>(() => pool.ShrinkBy(3));
        Assert.Equal(0, pool.NumInactive);
    }

    [Fact]
    public void The_untyped_despawn_refuses_an_object_of_another_type()
    {
        IMemoryPool pool = new StaticMemoryPool<Vertex>();

        Assert.Throws<InvalidCastException>(() => pool.Despawn("not a vertex"));
    }

    [Fact]
    public void A_simple_pool_prefills_reuses_the_latest_and_resets_after_stacking()
    {
        var made = 0;
        SimplePool<Marker>? pool = null;
        pool = new SimplePool<Marker>(
            () =>
            {
                made++;
                return new Marker();
            },
            initalSize: 2
        );
        Assert.Equal(2, made);

        var marker = pool.Spawn();
        pool.Spawn();
        pool.Spawn();
        Assert.Equal(3, made);

        var stackedBeforeReset = false;
        marker.Despawned = () => stackedBeforeReset = ReferenceEquals(pool.Spawn(), marker);
        pool.Despawn(marker);

        Assert.True(stackedBeforeReset);
    }
}
