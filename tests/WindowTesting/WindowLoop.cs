using System.Collections.Concurrent;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;

namespace Brindor.WindowTesting;

/// <summary>A window and its frame loop on a thread of their own; the test reads the scene between frames.</summary>
/// <typeparam name="TScene">What the window shows, built on the window's thread once it is open.</typeparam>
public sealed class WindowLoop<TScene> : IDisposable
    where TScene : class
{
    // Generous, since a loaded machine draws the large windows on the software renderer at a frame a second.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    // A wait for a state ends after as many frames as a read's patience holds at the capped rate: a loaded machine
    // draws them slower, and so waits longer rather than failing.
    public static readonly int WaitFrameBudget =
        (int)Wait.TotalSeconds * EngineHost.DefaultTargetFrameRate;

    // Opening waits for the scene to be built: minutes on a loaded machine.
    private static readonly TimeSpan OpenWait = TimeSpan.FromMinutes(3);

    private readonly Thread _thread;
    private readonly CancellationTokenSource _quit = new();
    private readonly ConcurrentQueue<Action> _reads = new();
    private readonly ManualResetEventSlim _ready = new();
    private Exception? _failure;
    private volatile int _frames;

    // The game the window's thread plays, which the test reads between frames.
    private EngineContext? _game;

    /// <summary>Opens the window; with <paramref name="uncapped"/> frames follow each other at once, as a measurement of their cost needs.</summary>
    public WindowLoop(
        string display,
        WindowSettings settings,
        Func<TScene> build,
        bool uncapped = false
    )
    {
        OneWindow.Enter();
        _thread = new Thread(() => Run(display, settings, build, uncapped))
        {
            IsBackground = true,
            Name = settings.Title,
        };
        _thread.Start();
        if (!_ready.Wait(OpenWait))
        {
            // Let the thread end whenever it gets there, so the next window is not kept waiting for ever.
            _quit.Cancel();
            throw new TimeoutException($"The window {settings.Title} did not open.");
        }
        if (_failure is not null)
            throw new InvalidOperationException(
                $"The window {settings.Title} failed to open.",
                _failure
            );
        EngineContext.Enter(_game!);
    }

    public TScene Scene { get; private set; } = null!;

    public int Frames => _frames;

    /// <summary>Error lines the engine logged while the window ran.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Runs <paramref name="read"/> on the window's thread between frames.</summary>
    public T Read<T>(Func<TScene, T> read)
    {
        var result = new TaskCompletionSource<T>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        _reads.Enqueue(() =>
        {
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

    /// <summary>Runs <paramref name="act"/> on the window's thread between frames.</summary>
    public void Do(Action<TScene> act) =>
        Read(scene =>
        {
            act(scene);
            return true;
        });

    public void WaitUntil(Func<TScene, bool> condition, string what = "the expected state") =>
        WaitUntil(condition, () => what);

    public void WaitUntil(Func<TScene, bool> condition, Func<string> describe)
    {
        var last = _frames + WaitFrameBudget;
        while (!Read(condition))
        {
            if (_frames >= last)
                Assert.Fail($"The window never got to, in {WaitFrameBudget} frames: {describe()}");
            Thread.Sleep(30);
        }
    }

    /// <summary>Waits for a few frames drawn after now.</summary>
    public void WaitFrames(int count = 4)
    {
        var target = _frames + count;
        var deadline = DateTime.UtcNow + Wait;
        while (_frames < target && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
    }

    public void Dispose()
    {
        _quit.Cancel();
        _thread.Join(Wait);
        _quit.Dispose();
        _ready.Dispose();
        if (_failure is not null)
            throw new InvalidOperationException("The window loop failed.", _failure);
    }

    private void Run(string display, WindowSettings settings, Func<TScene> build, bool uncapped)
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            DisplayVariable.Set(display);
            EngineContext.Begin();
            EngineLog.MessageReceived += Collect;
            using var window = DesktopWindow.Open(settings);
            var host = new EngineHost(new SystemClock());
            Screen.SetSize(window.Width, window.Height);
            Scene = build();
            _game = EngineContext.Current;
            _ready.Set();
            window.Run(
                delta =>
                {
                    host.RunFrame(delta);
                    while (_reads.TryDequeue(out var read))
                        read();
                    _frames++;
                },
                () => uncapped ? 0 : EngineHost.DefaultTargetFrameRate,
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
            EngineLog.MessageReceived -= Collect;
            EngineHost.Quit();
            DisplayVariable.Set(previous);
            OneWindow.Leave();
        }
    }

    private void Collect(string message, string trace, LogType type)
    {
        // The stack goes with the line: a fault caught by the hub or the tick is logged, not thrown here.
        if (type is LogType.Error or LogType.Exception)
            Errors.Enqueue(string.IsNullOrEmpty(trace) ? message : $"{message}\n{trace}");
    }
}
