/*
 * Runs a ShellStage in a desktop window on a background thread and lets a test thread act on it.
 * The constructor starts the thread and blocks until the stage is built or opening has failed.
 * Read queues a delegate that the frame loop runs after a frame, then waits for its result; Do and
 * WaitUntil are built on Read. Dispose cancels the loop, joins the thread and rethrows a failure
 * the loop left behind. The stage belongs to the window's thread, so tests should touch it only
 * through these calls.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.Game.Localization.Components;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Screens;

/// <summary>The app shell's stage in a real window on a thread of its own; the test acts on it between frames.</summary>
internal sealed partial class ShellWindow : IDisposable
{
    /// <summary>
    /// Applies separately to opening the window, to each Read, to the deadline in WaitUntil and to
    /// the join in Dispose.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private readonly Thread _thread;
    private readonly CancellationTokenSource _quit = new();
    private readonly ConcurrentQueue<Action> _calls = new();
    private readonly ManualResetEventSlim _ready = new();
    /// <summary>
    /// Written by the window's thread before it signals _ready or ends, and read by the test after
    /// that signal or the join, so it needs no lock.
    /// </summary>
    private Exception? _failure;
    private ShellStage? _stage;

    public ShellWindow(string display, int width, int height)
    {
        // The matching Leave is in Run's finally block, on the window's thread, so it is also
        // reached when opening fails.
        OneWindow.Enter();
        _thread = new Thread(() => Run(display, width, height))
        {
            IsBackground = true,
            Name = "app shell window",
        };
        _thread.Start();
        // A timeout and a failed start raise the same exception; the inner exception is set only
        // when Run caught something.
        if (!_ready.Wait(Wait) || _failure is not null)
            throw new InvalidOperationException("The app shell window did not open.", _failure);
    }

    /// <summary>Error lines the engine logged while the window ran.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Runs <paramref name="read"/> on the window's thread between two frames.</summary>
    public T Read<T>(Func<ShellStage, T> read)
    {
        // Keeps continuations off the window's thread, where SetResult would otherwise run them in
        // the middle of the frame loop.
        var result = new TaskCompletionSource<T>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        _calls.Enqueue(() =>
        {
            try
            {
                result.SetResult(read(_stage!));
            }
            catch (Exception exception)
            {
                // An exception from the delegate goes to the waiting test and does not end the
                // frame loop.
                result.SetException(exception);
            }
        });
        // Blocks the caller, so it must not be called on the window's thread, which is the one
        // that empties the queue. When the delegate threw, Wait raises its exception wrapped in an
        // AggregateException.
        return result.Task.Wait(Wait)
            ? result.Task.Result
            : throw new TimeoutException("The window stopped running frames.");
    }

    public void Do(Action<ShellStage> act) =>
        Read(stage =>
        {
            act(stage);
            return true;
        });

    public void WaitUntil(Func<ShellStage, bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!Read(condition))
        {
            // Checked only after the condition came back false, so a condition that already holds
            // returns without sleeping. The deadline does not cut short a Read in progress, which
            // has its own limit.
            if (DateTime.UtcNow >= deadline)
                Assert.Fail($"The app shell never got to: {what}");
            Thread.Sleep(30);
        }
    }

    public void Dispose()
    {
        // The cancel has to come before the join, since the loop ends only through this token or
        // an exception.
        _quit.Cancel();
        _thread.Join(Wait);
        _quit.Dispose();
        _ready.Dispose();
        if (_failure is not null)
            throw new InvalidOperationException("The app shell window failed.", _failure);
    }

    private void Run(string display, int width, int height)
    {
        // Kept so that the finally block can put the process's display back, including the case
        // where none was set.
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // Must happen before the window opens, because that is when the library looks up the
            // display.
            Display(display);
            EngineContext.Begin();
            Engine.Diagnostics.EngineLog.MessageReceived += Collect;
            using var window = DesktopWindow.Open(
                WindowSettings.Default with
                {
                    Title = ShellStage.Title,
                    Width = width,
                    Height = height,
                }
            );
            var host = new EngineHost(new SystemClock());
            Screen.SetSize(window.Width, window.Height);
            _stage = ShellStage.Build();
            // Signalled only once _stage is assigned, which is what lets Read use the stage
            // without a null check.
            _ready.Set();
            window.Run(
                delta =>
                {
                    // The frame runs first, so queued calls see a finished frame. The queue is
                    // then drained completely, so several waiting calls share one gap between
                    // frames.
                    host.RunFrame(delta);
                    while (_calls.TryDequeue(out var call))
                        call();
                },
                () => EngineHost.DefaultTargetFrameRate,
                _quit.Token
            );
        }
        catch (Exception exception)
        {
            _failure = exception;
            // Wakes the constructor at once instead of letting it sit out the full wait. If the
            // window was already open, the signal changes nothing and Dispose reports the failure.
            _ready.Set();
        }
        finally
        {
            Engine.Diagnostics.EngineLog.MessageReceived -= Collect;
            EngineHost.Quit();
            Display(previous);
            OneWindow.Leave();
        }
    }

    // The window library reads the process's own environment, which the runtime's copy does not reach.
    private static void Display(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // A null removes the variable rather than leaving it empty, and the final 1 makes setenv
        // replace an existing value.
        _ = display is null ? Native.unsetenv("DISPLAY") : Native.setenv("DISPLAY", display, 1);
    }

    private void Collect(string message, string trace, Engine.Diagnostics.LogType type)
    {
        if (type is Engine.Diagnostics.LogType.Error or Engine.Diagnostics.LogType.Exception)
            Errors.Enqueue(message);
    }

    private static partial class Native
    {
        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int setenv(string name, string value, int overwrite);

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int unsetenv(string name);
    }
}
