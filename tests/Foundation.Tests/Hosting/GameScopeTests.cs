/*
 * Checks that logging follows the game scope of the running flow. GameScope.Begin makes a scope
 * current, handlers added after it belong to that game, and work started from the flow, on the
 * pool or on a thread of its own, logs to the same handlers. GameScope.Enter(null) steps out of
 * any game, where handlers belong to the process. Two small journals record the errors they
 * receive, so each test can see who heard what.
 */
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Tests.Logging;

namespace Brindor.Foundation.Tests.Hosting;

public sealed class GameScopeTests
{
    [Fact]
    public async Task A_games_log_reaches_its_own_handlers_from_the_work_it_hands_on_and_no_other_games()
    {
        var first = new ErrorJournal();
        var second = new ErrorJournal();
        // Each game begins inside a task of its own, and the first is still open while the second
        // plays. Both journals are of one class, yet both get registered, since handlers are kept
        // per game.
        using var firstGame = await Task.Run(() => Play(first));
        using var secondGame = await Task.Run(() => Play(second));

        Assert.Equal(["pool thread", "own thread"], first.Lines);
        Assert.Equal(["pool thread", "own thread"], second.Lines);

        static async Task<GameScope> Play(ErrorJournal journal)
        {
            var scope = GameScope.Begin();
            CoreLogger.AddHandler(journal);
            // The task is awaited and the thread joined before the scope is returned, which fixes
            // the order of the two lines.
            await Task.Run(() => CoreLogger.Error(TestTag.Test_First, "pool thread"));
            var thread = new Thread(() => CoreLogger.Error(TestTag.Test_First, "own thread"));
            thread.Start();
            thread.Join();
            return scope;
        }
    }

    [Fact]
    public async Task A_log_outside_any_game_reaches_the_process_handlers_and_no_games()
    {
        var game = new ErrorJournal();
        var process = new ProcessJournal();
        using var scope = GameScope.Begin();
        CoreLogger.AddHandler(game);
        try
        {
            await Task.Run(() =>
            {
                // Leaves the game for this task only; the flow that awaits it is still in the game
                // and logs there afterwards.
                GameScope.Enter(null);
                CoreLogger.AddHandler(process);
                CoreLogger.Error(TestTag.Test_First, "no game's");
            });
            CoreLogger.Error(TestTag.Test_First, "the game's");
        }
        finally
        {
            await Task.Run(() =>
            {
                // A process handler outlives the scope, so it has to be taken away here, and from
                // outside the game, where it was added.
                GameScope.Enter(null);
                CoreLogger.RemoveHandler(process);
            });
        }

        Assert.Equal(["the game's"], game.Lines);
        // Other tests may log outside any game meanwhile; the process handler is the process's.
        Assert.Contains("no game's", process.Lines);
        Assert.DoesNotContain("the game's", process.Lines);
    }

    [Fact]
    public void A_closed_games_states_are_disposed_and_its_flow_belongs_to_no_game()
    {
        var scope = GameScope.Begin();
        var held = scope.Get<Held>();
        Assert.Same(scope, GameScope.Current);
        // The state is made on the first Get and kept, so the same object comes back until the
        // scope is disposed.
        Assert.Same(held, scope.Get<Held>());

        scope.Dispose();

        Assert.True(held.Released);
        Assert.Null(GameScope.Current);
        Assert.Throws<ObjectDisposedException>(scope.Get<Held>);
    }

    private sealed class Held : IDisposable
    {
        public bool Released { get; private set; }

        public void Dispose() => Released = true;
    }

    /// <summary>
    /// Listens to errors only and keeps the bare message, without tag or context.
    /// </summary>
    private class ErrorJournal : ICoreLoggerHandlerError
    {
        public List<string> Lines { get; } = [];

        public void Error(Enum tag, object? message, object? context) => Lines.Add($"{message}");

        public void ErrorFormat(Enum tag, object? context, string format, params object?[] args) =>
            Lines.Add(string.Format(null, format, args));
    }

    // A class of its own: the logger keeps one handler of a class per level.
    private sealed class ProcessJournal : ErrorJournal;
}
