namespace Brindor.WindowTesting;

/// <summary>
/// The window library holds one window's state per process, and two threads drawing at once corrupt its heap: a
/// test opens a window in the test process only once the last one there has closed, however long a loaded machine
/// takes to close it, also when that window's thread outlived the wait for it.
/// </summary>
public static class OneWindow
{
    // Waits for the last window to close: minutes on a loaded machine.
    private static readonly TimeSpan Wait = TimeSpan.FromMinutes(3);

    private static readonly SemaphoreSlim Gate = new(1, 1);

    /// <summary>Waits until no other window is open; <see cref="Leave"/> once this one has closed, on any thread.</summary>
    public static void Enter()
    {
        if (!Gate.Wait(Wait))
            throw new TimeoutException("The last window's thread never ended.");
    }

    public static void Leave() => Gate.Release();

    /// <summary>As <see cref="Enter"/>, for a window opened and closed on the calling thread.</summary>
    public static IDisposable Hold()
    {
        Enter();
        return new Held();
    }

    private sealed class Held : IDisposable
    {
        private bool _left;

        public void Dispose()
        {
            if (_left)
                return;
            _left = true;
            Leave();
        }
    }
}
