using Brindor.Core.Pools;

namespace Brindor.Core.Tests.Pools;

public sealed class ListPoolTests
{
    [Fact]
    public void A_despawned_list_comes_back_empty_so_nothing_of_a_game_stays_in_the_pool()
    {
        var pool = ListPool<object>.Instance;
        var list = pool.Spawn();
        list.AddRange([new object(), "a game's view"]);

        pool.Despawn(list);

        Assert.Empty(list);
        Assert.Same(list, pool.Spawn());
    }

    [Fact]
    public void Each_thread_has_a_pool_of_its_own_so_games_side_by_side_share_no_list()
    {
        var mine = ListPool<int>.Instance;
        ListPool<int>? other = null;
        var thread = new Thread(() => other = ListPool<int>.Instance);
        thread.Start();
        thread.Join();

        Assert.NotNull(other);
        Assert.NotSame(mine, other);
        Assert.Same(mine, ListPool<int>.Instance);
    }
}
