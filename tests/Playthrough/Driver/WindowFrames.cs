using System.Globalization;
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// A real window on a virtual screen of its own, its frames run on the real clock on a thread of their own, in step
/// with the player: each frame the player asks for runs once the last one is drawn, so that between two frames the
/// player reads the scene as a headless one would. Pointer and keys go to the window through the screen's own input.
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    public const string Title = "Brindor story";

    // Opening builds the game: minutes on a loaded machine.
    private static readonly TimeSpan OpenWait = TimeSpan.FromMinutes(3);

    // A frame that takes this long means the window's thread is stuck.
    private static readonly TimeSpan FrameWait = TimeSpan.FromMinutes(2);

    // An input polled at one frame's end is read by the next: two frames see it for sure.
    private const int FramesPerInput = 2;

    private readonly VirtualScreen _screen;
    private readonly Thread _thread;
    private readonly CancellationTokenSource _quit = new();
    private readonly SemaphoreSlim _asked = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private readonly ManualResetEventSlim _ready = new();
    private Action<float>? _job;

    // The game the window's thread plays, which the player reads between frames.
    private volatile EngineContext? _game;
    private Exception? _failure;
    private Exception? _jobFailure;
    private bool _held;

    public WindowFrames(int width, int height)
    {
        _screen = VirtualScreen.Start(width, height);
        OneWindow.Enter();
        _thread = new Thread(() => Run(width, height)) { IsBackground = true, Name = Title };
        _thread.Start();
        if (!_ready.Wait(OpenWait) || _failure is not null)
        {
            _quit.Cancel();
            throw new PlaythroughException($"The window did not open: {_failure?.Message}");
        }
        EngineContext.Enter(_game!);
        WindowId = _screen.WaitForWindow(Title);
        Tool.Run(_screen.Display, "xdotool", "windowfocus", "--sync", WindowId);
    }

    public string WindowId { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Runs <paramref name="job"/> on the window's thread in a frame's place, and waits for it.</summary>
    public void Do(Action job) => Run(_ => job());

    /// <summary>Runs one frame of the game on the real clock, and waits until it is drawn.</summary>
    public void Frame(EngineHost host) => Run(host.RunFrame);

    public Screenshot Screenshot(string name) =>
        WindowTesting.Screenshot.Take(_screen, WindowId, name);

    public void MovePointer(Vector2 point, bool held, EngineHost host)
    {
        XDo(
            "mousemove",
            "--window",
            WindowId,
            ((int)MathF.Round(point.X)).ToString(CultureInfo.InvariantCulture),
            (Height - (int)MathF.Round(point.Y)).ToString(CultureInfo.InvariantCulture)
        );
        if (held != _held)
            XDo(held ? "mousedown" : "mouseup", "1");
        _held = held;
        Frames(host);
    }

    // X reports the wheel as buttons 4 (away from the player) and 5 (towards).
    public void TurnWheel(int direction, EngineHost host)
    {
        XDo("click", direction > 0 ? "4" : "5");
        Frames(host);
    }

    // To the focused window, held over frames: one pressed and let go between two frames is never seen down.
    public void PressKey(Key key, EngineHost host)
    {
        XDo("keydown", KeyText.XName(key));
        Frames(host);
        XDo("keyup", KeyText.XName(key));
        Frames(host);
    }

    public void Dispose()
    {
        _quit.Cancel();
        _asked.Release();
        _thread.Join(FrameWait);
        _quit.Dispose();
        _ready.Dispose();
        _screen.Dispose();
    }

    private void Frames(EngineHost host)
    {
        for (var frame = 0; frame < FramesPerInput; frame++)
            Frame(host);
    }

    private void XDo(params string[] args) => Tool.Run(_screen.Display, "xdotool", args);

    private void Run(Action<float> job)
    {
        if (_failure is not null)
            throw new PlaythroughException($"The window stopped: {_failure}");
        _job = job;
        _asked.Release();
        if (!_done.Wait(FrameWait))
            throw new PlaythroughException(
                $"The window ran no frame in {FrameWait.TotalMinutes} minutes"
            );
        // A job may have begun another game (a restart): the player follows it.
        if (_game is { } game)
            EngineContext.Enter(game);
        if (_jobFailure is { } failed)
        {
            _jobFailure = null;
            throw new PlaythroughException($"A frame in the window failed: {failed}");
        }
    }

    private void Run(int width, int height)
    {
        try
        {
            DisplayVariable.Set(_screen.Display);
            EngineContext.Begin();
            using var window = DesktopWindow.Open(
                WindowSettings.Default with
                {
                    Title = Title,
                    Width = width,
                    Height = height,
                }
            );
            (Width, Height) = (window.Width, window.Height);
            Screen.SetSize(Width, Height);
            _game = EngineContext.Current;
            _ready.Set();
            var asked = false;
            window.Run(
                delta =>
                {
                    // The last job's frame is drawn by now: the player may read the scene again.
                    if (asked)
                        _done.Release();
                    _asked.Wait();
                    asked = true;
                    if (_quit.IsCancellationRequested)
                        return;
                    try
                    {
                        _job?.Invoke(delta);
                    }
                    catch (Exception exception)
                    {
                        _jobFailure = exception;
                    }
                    _game = EngineContext.Current;
                },
                () => EngineHost.DefaultTargetFrameRate,
                _quit.Token
            );
        }
        catch (Exception exception)
        {
            _failure = exception;
            _ready.Set();
            _done.Release();
        }
        finally
        {
            EngineHost.Quit();
            OneWindow.Leave();
        }
    }
}
