using Brindor.Core.Pools;

namespace Brindor.Core.Tests.Pools;

[Collection(ProcessStatics.Name)]
public sealed class ListPoolTests : IDisposable
{
    public void Dispose() => ListPool.Reset();

    [Fact]
    public void A_despawned_list_comes_back_empty()
    {
        var pool = ListPool<int>.Instance;
        var list = pool.Spawn();
        list.AddRange([1, 2, 3]);

        pool.Despawn(list);

        Assert.Same(list, pool.Spawn());
        Assert.Empty(list);
    }

    [Fact]
    public void Reset_empties_every_list_pool()
    {
        ListPool<int>.Instance.Spawn();
        ListPool<string>.Instance.Despawn([]);

        ListPool.Reset();

        Assert.Equal(
            (0, 0),
            (ListPool<int>.Instance.NumActive, ListPool<int>.Instance.NumInactive)
        );
        Assert.Equal(0, ListPool<string>.Instance.NumTotal);
    }
}
