/*
 * Runs the island scene in a real window on a background thread and lets a test look into it. The
 * constructor starts the thread and blocks until the scene is built or opening has failed. From
 * then on the window thread owns the scene: Read queues a function, the frame loop runs it after a
 * frame, and the result goes back to the waiting test. Dispose cancels the loop, joins the thread
 * and reports any failure that ended it.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.IslandFixture;

namespace Brindor.Content.Tests.Window;

/// <summary>The island fixture in a window on a thread of its own; the test reads the scene between frames.</summary>
internal sealed partial class IslandWindow : IDisposable
{
    /// <summary>
    /// The limit for opening the window, for one read, for the waiting loops and for joining the
    /// thread.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private readonly Thread _thread;
    private readonly CancellationTokenSource _quit = new();
    private readonly ConcurrentQueue<Action> _reads = new();
    /// <summary>
    /// Set on success and on failure alike, so a window that fails to open is reported at once and
    /// not after the full wait.
    /// </summary>
    private readonly ManualResetEventSlim _ready = new();
    /// <summary>
    /// Written on the window thread before _ready is set, and read after the wait on _ready or
    /// after the join.
    /// </summary>
    private Exception? _failure;
    /// <summary>
    /// Only the window thread increments it, so no count is lost; volatile lets the polling test
    /// thread see each new value.
    /// </summary>
    private volatile int _frames;

    public IslandWindow(string display, int width, int height)
    {
        _thread = new Thread(() => Run(display, width, height))
        {
            IsBackground = true,
            Name = "island window",
        };
        _thread.Start();
        // On a timeout the inner exception is null; otherwise it is what stopped the window
        // thread.
        if (!_ready.Wait(Wait) || _failure is not null)
            throw new InvalidOperationException("The island window did not open.", _failure);
    }

    /// <summary>
    /// Assigned before _ready is set, so it is there once the constructor has returned.
    /// </summary>
    public IslandScene Scene { get; private set; } = null!;

    public int Frames => _frames;

    /// <summary>Error lines the engine logged while the window ran.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>
    /// Must be called from outside the window thread, which would otherwise wait for itself.
    /// </summary>
    public T Read<T>(Func<IslandScene, T> read)
    {
        var result = new TaskCompletionSource<T>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        _reads.Enqueue(() =>
        {
            // An exception in the read goes to the waiting test, wrapped by Wait in an
            // AggregateException, and does not end the frame loop.
            try
            {
                result.SetResult(read(Scene));
            }
            catch (Exception exception)
            {
                result.SetException(exception);
            }
        });
        return result.Task.Wait(Wait)
            ? result.Task.Result
            : throw new TimeoutException("The window stopped running frames.");
    }

    public void WaitUntil(Func<IslandScene, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!Read(condition))
        {
            // The deadline is looked at only after a failed check, so the condition is tried at
            // least once.
            if (DateTime.UtcNow >= deadline)
                Assert.Fail($"The island never got to: {what}");
            Thread.Sleep(30);
        }
    }

    /// <summary>Waits for a few frames drawn after now.</summary>
    public void WaitFrames(int count = 4)
    {
        // Called at frame 10 with a count of 4, this waits until the counter reaches 14.
        var target = _frames + count;
        var deadline = DateTime.UtcNow + Wait;
        while (_frames < target && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
    }

    public void Dispose()
    {
        // Cancelling comes first, because the join can only succeed once the frame loop has ended.
        _quit.Cancel();
        _thread.Join(Wait);
        _quit.Dispose();
        _ready.Dispose();
        if (_failure is not null)
            throw new InvalidOperationException("The island window failed.", _failure);
    }

    private void Run(string display, int width, int height)
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // Has to come before the window is opened, as the window library takes the display
            // from the environment.
            SetDisplay(display);
            EngineHost.ResetEngine();
            Engine.Diagnostics.EngineLog.MessageReceived += Collect;
            using var window = DesktopWindow.Open(
                WindowSettings.Default with
                {
                    Title = IslandScene.Title,
                    Width = width,
                    Height = height,
                }
            );
            var host = new EngineHost(new SystemClock());
            // Uses the size the window really got, which may differ from the one asked for, and
            // sets it before the scene is built.
            Screen.SetSize(window.Width, window.Height);
            Scene = IslandScene.Build();
            _ready.Set();
            window.Run(
                delta =>
                {
                    // Frame first, then the queued reads, then the count: a read sees the scene as
                    // that frame left it.
                    host.RunFrame(delta);
                    while (_reads.TryDequeue(out var read))
                        read();
                    _frames++;
                },
                () => EngineHost.DefaultTargetFrameRate,
                _quit.Token
            );
        }
        catch (Exception exception)
        {
            _failure = exception;
            _ready.Set();
        }
        finally
        {
            Engine.Diagnostics.EngineLog.MessageReceived -= Collect;
            EngineHost.Quit();
            SetDisplay(previous);
        }
    }

    // The window library reads the process's own environment, which the runtime's copy does not reach.
    private static void SetDisplay(string? display)
    {
        // Sets both copies of the variable; a null display removes it from both, which restores a
        // process that had none.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
            _ = NativeMethods.unsetenv("DISPLAY");
        else
            _ = NativeMethods.setenv("DISPLAY", display, 1);
    }

    private void Collect(string message, string trace, Engine.Diagnostics.LogType type)
    {
        if (type is Engine.Diagnostics.LogType.Error or Engine.Diagnostics.LogType.Exception)
            Errors.Enqueue(message);
    }

    private static partial class NativeMethods
    {
        /// <summary>
        /// The method name is also the name looked up in libc, so it has to stay in lower case.
        /// </summary>
        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int setenv(string name, string value, int overwrite);

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int unsetenv(string name);
    }
}
