using Brindor.Core.Pools;

namespace Brindor.Core.Tests.Pools;

public sealed class ObjectPoolServiceTests
{
    private sealed class Agent;

    [Fact]
    public void A_fresh_auto_expanding_pool_default_constructs_and_counts_nothing()
    {
        var pool = new ObjectPoolService<Agent>(ObjectPoolType.AutoExpand);

        Assert.NotNull(pool.GetObject());
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void A_fixed_pool_creates_when_empty_but_keeps_no_more_than_its_size()
    {
        var made = 0;
        var pool = new ObjectPoolService<Agent>(ObjectPoolType.FixedSize)
        {
            FactoryMethod = () =>
            {
                made++;
                return new Agent();
            },
        };
        Assert.True(pool.Initialize(2));

        var taken = new[] { pool.GetObject(), pool.GetObject(), pool.GetObject() };

        Assert.All(taken, Assert.NotNull);
        Assert.Equal(3, made);
        Assert.Equal([true, true, false], taken.Select(pool.AddObject));
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void An_empty_dynamic_pool_gives_nothing_and_takes_everything()
    {
        var pool = new ObjectPoolService<Agent>(ObjectPoolType.Dynamic);

        Assert.Null(pool.GetObject());
        Assert.All(Enumerable.Range(0, 5), _ => Assert.True(pool.AddObject(new Agent())));
        Assert.False(pool.AddObject(null));
        Assert.Equal(5, pool.Count);
    }

    [Fact]
    public void The_most_recently_returned_object_comes_out_first()
    {
        var pool = new ObjectPoolService<Agent>(ObjectPoolType.Dynamic);
        Agent first = new(),
            second = new();
        pool.AddObject(first);
        pool.AddObject(second);

        Assert.Same(second, pool.GetObject());
        Assert.Same(first, pool.GetObject());
    }

    [Theory]
    [InlineData(ObjectPoolType.FixedSize, false)]
    [InlineData(ObjectPoolType.Dynamic, true)]
    [InlineData(ObjectPoolType.AutoExpand, true)]
    public void After_destroy_only_a_pool_without_a_fixed_bound_initialises_again(
        ObjectPoolType type,
        bool initialisesAgain
    )
    {
        var pool = new ObjectPoolService<Agent>(type);
        Assert.True(pool.Initialize(2));
        Assert.False(pool.Initialize(1));

        pool.Destroy();

        Assert.True(pool.IsDestroyed);
        Assert.Equal(0, pool.Count);
        Assert.Null(pool.GetObject());
        Assert.False(pool.AddObject(new Agent()));
        Assert.Equal(initialisesAgain, pool.Initialize(3));
        Assert.Equal(initialisesAgain, pool.GetObject() is not null);
    }

    [Fact]
    public void A_poolable_object_goes_back_to_its_pool_unless_destroyed_or_refused()
    {
        var pool = new ObjectPoolService<PoolableObject>(ObjectPoolType.FixedSize);
        pool.Initialize(1);
        var kept = new PoolableObject { ParentPoolService = pool };
        var refused = new PoolableObject { ParentPoolService = pool };
        var destroyed = new PoolableObject { ParentPoolService = pool };
        pool.GetObject();

        kept.Release();
        refused.Release();
        destroyed.Destroy();
        destroyed.Release();

        Assert.Same(kept, pool.GetObject());
        Assert.Same(pool, kept.ParentPoolService);
        Assert.Null(refused.ParentPoolService);
        Assert.Null(destroyed.ParentPoolService);
        Assert.True(destroyed.IsDestroyed);
    }
}
