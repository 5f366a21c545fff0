using Brindor.Core.Pools;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Pools;

public sealed class ListPoolTests : IDisposable
{
    public ListPoolTests() => EngineContext.Begin();

    public void Dispose() => EngineContext.Begin();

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
    public void Each_game_has_a_pool_of_its_own_which_goes_with_the_game()
    {
        var mine = ListPool<int>.Instance;
        ListPool<int>? beside = null;
        var game = new Thread(() =>
        {
            EngineContext.Begin();
            beside = ListPool<int>.Instance;
        });
        // Without this flow's context, the thread plays a game of its own.
        using (ExecutionContext.SuppressFlow())
            game.Start();
        game.Join();

        Assert.Same(mine, ListPool<int>.Instance);
        Assert.NotNull(beside);
        Assert.NotSame(mine, beside);
        EngineContext.Begin();
        Assert.NotSame(mine, ListPool<int>.Instance);
    }
}
