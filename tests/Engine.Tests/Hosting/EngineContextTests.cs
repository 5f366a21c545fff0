using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Tests.Hosting;

public sealed class EngineContextTests
{
    [Fact]
    public async Task Two_flows_each_see_their_own_game()
    {
        async Task<int> Play(int frames)
        {
            EngineContext.Begin();
            EngineTime.Begin(new ManualClock());
            for (var i = 0; i < frames; i++)
            {
                EngineTime.BeginFrame(1 / 30f);
                // Work handed to the thread pool belongs to the game that started it.
                await Task.Run(() => Assert.Equal(i + 1, EngineTime.FrameCount));
            }
            return EngineTime.FrameCount;
        }

        var counts = await Task.WhenAll(Task.Run(() => Play(3)), Task.Run(() => Play(5)));

        Assert.Equal([3, 5], counts);
    }

    [Fact]
    public void A_disposed_context_releases_its_states_and_the_next_begins_fresh()
    {
        var first = EngineContext.Begin();
        var held = first.Get<Held>();
        held.Count = 4;

        var second = EngineContext.Begin();

        Assert.True(held.Released);
        Assert.Same(second, EngineContext.Current);
        Assert.Equal(0, second.Get<Held>().Count);
        Assert.Throws<ObjectDisposedException>(() => first.Get<Held>());
        second.Dispose();
        Assert.False(EngineContext.HasCurrent);
    }

    [Fact]
    public void A_flow_that_enters_the_context_of_another_reads_the_game_it_plays()
    {
        EngineContext? played = null;
        var window = new Thread(() =>
        {
            played = EngineContext.Begin();
            played.Get<Held>().Count = 7;
        });
        window.Start();
        window.Join();

        EngineContext.Enter(played!);

        Assert.Equal(7, EngineContext.Current.Get<Held>().Count);
        played!.Dispose();
        Assert.Throws<ObjectDisposedException>(() => EngineContext.Enter(played));
    }

    private sealed class Held : IDisposable
    {
        public int Count { get; set; }

        public bool Released { get; private set; }

        public void Dispose() => Released = true;
    }
}
