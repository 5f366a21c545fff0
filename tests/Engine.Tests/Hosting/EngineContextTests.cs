/*
 * Checks that engine state belongs to a flow of execution, and what becomes of it when a context
 * is closed, replaced, inherited or entered from elsewhere. Begin closes the flow's current
 * context and opens another; Get makes a state on first request and gives the same one afterwards.
 * StartFlow supplies separate flows, while layer names, the frame counter and Held serve as the
 * state being watched. The last tests follow the GameScope that comes with a game or that was
 * there before it.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Timing;
using Brindor.Foundation.Hosting;

namespace Brindor.Engine.Tests.Hosting;

public sealed class EngineContextTests
{
    [Fact]
    public void Games_on_separate_flows_keep_their_engine_state_apart()
    {
        using var named = new Barrier(2);
        var seen = new string[2];
        // ToArray starts both threads before either is joined. Left lazy, the first Join would
        // wait for a thread stuck at the barrier, since the second would not have been started.
        var games = Enumerable
            .Range(0, 2)
            .Select(game =>
                StartFlow(() =>
                {
                    LayerMask.SetLayerName(8, $"Game {game}");
                    // Both have named the layer before either reads it back.
                    named.SignalAndWait();
                    seen[game] = LayerMask.LayerToName(8);
                })
            )
            .ToArray();
        foreach (var game in games)
            game.Join();

        Assert.Equal(["Game 0", "Game 1"], seen);
    }

    [Fact]
    public void A_closed_context_lets_go_of_its_states_while_they_can_still_reach_each_other_and_the_next_starts_fresh()
    {
        var closed = EngineContext.Begin();
        var held = closed.Get<Held>();
        held.Value = 7;
        LayerMask.SetLayerName(8, "Closed");

        // Beginning again is what closes the first context; nothing here disposes it directly.
        var next = EngineContext.Begin();

        Assert.True(held.Disposed);
        // Held looks itself up through Current while being disposed. Getting 7 shows that the
        // closing context was still the current one and still held its states; a fresh Held would
        // give 0.
        Assert.Equal(7, held.SeenAsItClosed);
        Assert.Same(next, EngineContext.Current);
        Assert.NotSame(held, next.Get<Held>());
        Assert.Equal(0, next.Get<Held>().Value);
        // A layer name set by the old game is gone, while the built-in one is there again.
        Assert.Equal("", LayerMask.LayerToName(8));
        Assert.Equal("Default", LayerMask.LayerToName(LayerMask.DefaultLayer));
    }

    [Fact]
    public void A_flow_left_holding_a_context_another_flow_closed_starts_afresh()
    {
        var shared = EngineContext.Begin();
        shared.Get<Held>().Value = 3;
        // The child flow inherits the context and closes it; this flow still holds it.
        StartFlow(() => EngineContext.Begin(), inherit: true).Join();

        // Current must not give out the closed context this flow still refers to; it opens a new
        // one, with a Held back at 0.
        Assert.NotSame(shared, EngineContext.Current);
        Assert.Equal(0, EngineContext.Current.Get<Held>().Value);
    }

    [Fact]
    public async Task Work_a_game_hands_to_the_thread_pool_sees_that_game()
    {
        async Task<int> Play(int frames)
        {
            EngineContext.Begin();
            EngineTime.Begin(new ManualClock());
            for (var i = 0; i < frames; i++)
            {
                EngineTime.BeginFrame(1 / 30f);
                // The count is read on a pool thread, which sees this game because the execution
                // context travels with the task. Each task is awaited before i moves on, so the
                // captured i is still the right one.
                await Task.Run(() => Assert.Equal(i + 1, EngineTime.FrameCount));
            }
            return EngineTime.FrameCount;
        }

        // Different lengths, so that a counter shared by the two games would show in the results.
        var counts = await Task.WhenAll(Task.Run(() => Play(3)), Task.Run(() => Play(5)));

        Assert.Equal([3, 5], counts);
    }

    [Fact]
    public void A_flow_that_enters_the_context_of_another_reads_the_game_it_plays()
    {
        EngineContext? played = null;
        var window = StartFlow(() =>
        {
            played = EngineContext.Begin();
            played.Get<Held>().Value = 7;
        });
        // Waiting for the thread makes sure that played has been set before it is used.
        window.Join();

        EngineContext.Enter(played!);

        Assert.Equal(7, EngineContext.Current.Get<Held>().Value);
        played!.Dispose();
        // A closed context is refused outright and not swapped for a fresh one, unlike what
        // Current does.
        Assert.Throws<ObjectDisposedException>(() => EngineContext.Enter(played));
    }

    [Fact]
    public void A_game_begins_a_scope_of_its_own_that_goes_with_it_and_one_who_enters_the_game_is_in_it()
    {
        GameScope? scope = null;
        EngineContext? played = null;
        var window = StartFlow(() =>
        {
            played = EngineContext.Begin();
            scope = GameScope.Current;
        });
        window.Join();
        Assert.NotNull(scope);

        // Read runs the function inside the game and hands back its answer, without this flow
        // having entered it yet.
        var read = played!.Read(() => GameScope.Current);
        EngineContext.Enter(played);
        var entered = GameScope.Current;
        played.Dispose();

        Assert.Same(scope, read);
        Assert.Same(scope, entered);
        // The scope ended with its game, so this flow has none left, and the old one refuses to
        // give out states.
        Assert.Null(GameScope.Current);
        Assert.Throws<ObjectDisposedException>(scope!.Get<Held>);
    }

    [Fact]
    public void A_game_begun_in_a_scope_someone_else_began_plays_in_it_across_restarts()
    {
        // Begun before any game, so the games use this scope without owning it: neither the
        // restart nor the final Dispose may end it, only this using.
        using var test = GameScope.Begin();

        EngineContext.Begin();
        var restarted = EngineContext.Begin();
        var playedIn = restarted.Read(() => GameScope.Current);
        restarted.Dispose();

        Assert.Same(test, playedIn);
        Assert.Same(test, GameScope.Current);
    }

    /// <summary>
    /// Runs the body on a new thread, by default cut off from the caller's context. Callers have to
    /// join the thread before they read what the body wrote.
    /// </summary>
    private static Thread StartFlow(Action body, bool inherit = false)
    {
        var thread = new Thread(() => body());
        if (inherit)
        {
            thread.Start();
            return thread;
        }
        // Without the starting flow's context, the thread is a game of its own.
        using (ExecutionContext.SuppressFlow())
            thread.Start();
        return thread;
    }

    private sealed class Held : IDisposable
    {
        public int Value { get; set; }

        public bool Disposed { get; private set; }

        /// <summary>
        /// Starts at -1, a value no test stores, so that "never disposed" can't be mistaken for a
        /// Held that was read as 0.
        /// </summary>
        public int SeenAsItClosed { get; private set; } = -1;

        public void Dispose()
        {
            Disposed = true;
            SeenAsItClosed = EngineContext.Current.Get<Held>().Value;
        }
    }
}
