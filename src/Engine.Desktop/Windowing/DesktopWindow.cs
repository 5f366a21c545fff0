using System.Runtime.InteropServices;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Diagnostics;
using Brindor.Engine.Desktop.Drawing;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Desktop.Rendering;
using Brindor.Engine.Desktop.UI;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Rendering;
using Raylib_cs;

namespace Brindor.Engine.Desktop.Windowing;

/// <summary>The game's one desktop window: it drives the frame loop, reads input and draws.</summary>
/// <remarks>Only one can be open at a time; the window library keeps a single window per process.</remarks>
public sealed class DesktopWindow : IDisposable
{
    private const int IconChannels = 4;

    private readonly Audio.SoundOutput _sound = Audio.SoundOutput.Open();
    private readonly Notifications.DesktopNotifier _notifier = new();
    private bool _open;
    private SceneRenderer? _renderer;
    private bool _drawnUnseen;
    private readonly UiInputFeeder _uiInput = new();
    private readonly MouseButtons _mouseButtons = new();
    private readonly UiRenderer _ui = new();
    private WindowPlacement? _kept;
    private IPreferencesStore? _keptIn;
    private bool _soundHeld;
    private readonly Func<
        Engine.Rendering.Texture2D,
        Engine.Rendering.RenderTexture,
        Engine.Rendering.Texture2D,
        bool
    > _readBack;

    private DesktopWindow()
    {
        _open = true;
        SystemNotifications.Notifier = _notifier;
        _readBack = (source, target, copy) => Renderer().ReadBack(source, target, copy);
        ReadableTextures.ReadBack = _readBack;
    }

    /// <summary>This frame's mouse and keys; refilled at the start of every frame.</summary>
    public InputSnapshot Input { get; } = new();

    /// <summary>Draw calls of the last frame: the world's, shadows included, and the user interface's.</summary>
    public int DrawCalls => (_renderer?.DrawCalls ?? 0) + _ui.DrawCalls;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the window, or throws <see cref="WindowOpenException"/> with one line saying why not.</summary>
    public static DesktopWindow Open(WindowSettings settings)
    {
        // Held until the window is open, so that the server does not reset in between.
        using var probe = OperatingSystem.IsLinux()
            ? X11DisplayProbe.Connect(Environment.GetEnvironmentVariable("DISPLAY"))
            : null;
        if (probe?.Problem is { } problem)
        {
            throw new WindowOpenException($"Brindor could not open its window ({problem}).");
        }
        try
        {
            NativeLog.Install();
            // No multisampling: the world has a picture of its own, and resolving the window's samples at every
            // swap costs the software renderer more than the world's lit draw. Always running: a minimised window
            // would otherwise wait inside the library for the desktop's next event, deaf to a polite kill. Hidden
            // at the least size until the kept size and place are fitted to the screens, which only the open
            // library can name: a kept size larger than the desktop can make ends the process.
            Raylib.SetConfigFlags(
                ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow
            );
            NativeLog.BeginCapture();
            Raylib.InitWindow(settings.MinimumWidth, settings.MinimumHeight, settings.Title);
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            NativeLog.EndCapture();
            // The loader's own message lists every path it tried; one line is enough here.
            throw new WindowOpenException(
                "Brindor could not load its window library (raylib); reinstall the game.",
                exception
            );
        }
        var startLines = NativeLog.EndCapture();
        if (!Raylib.IsWindowReady())
        {
            throw new WindowOpenException(
                $"Brindor could not open its window ({FirstReason(startLines)})."
            );
        }
        NativeLog.Release(startLines);
        Raylib.SetWindowMinSize(settings.MinimumWidth, settings.MinimumHeight);
        SetIcons(settings.Icons);
        ShowFitted(settings);
        // Escape is the game's "back" key; only the window's own close button ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow();
        // The windowed place is kept first, as filling the screen keeps it for the way back. It is written at the
        // first frame: the game may be putting itself together meanwhile, and a start that fails before its first
        // frame leaves the preferences as they were.
        window.KeepPlacement(write: false);
        if (settings.Fullscreen)
            window.ToggleFullscreen();
        return window;
    }

    // The window library copies the pixels, so they need to stay put only for the call.
    private static unsafe void SetIcons(IReadOnlyList<WindowIcon> icons)
    {
        if (icons.Count == 0)
            return;
        var handles = icons.Select(icon => GCHandle.Alloc(icon.Rgba, GCHandleType.Pinned)).ToList();
        try
        {
            var images = new Image[icons.Count];
            for (var i = 0; i < icons.Count; i++)
            {
                if (icons[i].Rgba.Length != icons[i].Side * icons[i].Side * IconChannels)
                    throw new ArgumentException(
                        $"The {icons[i].Side} pixel icon has {icons[i].Rgba.Length} bytes.",
                        nameof(icons)
                    );
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = icons[i].Side,
                    Height = icons[i].Side,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var handle in handles)
                handle.Free();
        }
    }

    /// <summary>Whether the window fills its screen, without a frame.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Fills the screen the window is on, or gives the window back its place and size. The screen keeps its own
    /// resolution; the window only covers it.
    /// </summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        // The library keeps a filling window over every other; the player's other windows come first once chosen.
        if (Raylib.IsWindowState(ConfigFlags.TopmostWindow))
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
    }

    // A screen since unplugged would leave the window out of sight, and one smaller than the kept size would cut
    // it off: the window opens within the screen it is on, of the kept shape.
    private static void ShowFitted(WindowSettings settings)
    {
        var current = ScreenOf(Raylib.GetCurrentMonitor());
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(ScreenOf).ToList();
        var fitted = WindowFit.Fit(settings, current, screens);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var (x, y) = fitted is { X: { } keptX, Y: { } keptY }
            ? (keptX, keptY)
            : WindowFit.Centre(current, fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(x, y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static ScreenArea ScreenOf(int monitor)
    {
        var corner = Raylib.GetMonitorPosition(monitor);
        return new ScreenArea(
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor)
        );
    }

    /// <summary>Runs frames until the window is closed or <paramref name="quit"/> is cancelled, drawing each.</summary>
    /// <param name="runFrame">Steps the engine by the real seconds the last frame took.</param>
    /// <param name="targetFrameRate">Read every frame, since the game may change it while it runs.</param>
    /// <param name="quit">Ends the loop after the current frame; may be cancelled from any thread.</param>
    public void Run(
        Action<float> runFrame,
        Func<int> targetFrameRate,
        CancellationToken quit = default
    ) => Run(runFrame, targetFrameRate, drawSparsely: null, quit);

    /// <summary>Runs frames until the window is closed or <paramref name="quit"/> is cancelled.</summary>
    /// <param name="runFrame">Steps the engine by the real seconds the last frame took.</param>
    /// <param name="targetFrameRate">Read every frame, since the game may change it while it runs.</param>
    /// <param name="quit">Ends the loop after the current frame; may be cancelled from any thread.</param>
    /// <param name="drawSparsely">
    /// Read every frame: while it says so, a frame that comes within <see cref="SparseDrawInterval"/> of the last
    /// drawn one runs without drawing, unless that one left first-time work for later (<see cref="WarmUp"/>).
    /// </param>
    public void Run(
        Action<float> runFrame,
        Func<int> targetFrameRate,
        Func<bool>? drawSparsely,
        CancellationToken quit
    )
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        // Timed here, not by the library: a minimised window skips the drawing that would time its frames.
        var frameStart = Raylib.GetTime();
        var lastDrawn = double.NegativeInfinity;
        var warmUpLeft = false;
        while (!quit.IsCancellationRequested && !Raylib.WindowShouldClose())
        {
            var now = Raylib.GetTime();
            var deltaTime = (float)(now - frameStart);
            frameStart = now;
            // The window outlives a game: each game it runs gets its notifier.
            if (SystemNotifications.Notifier != _notifier)
                SystemNotifications.Notifier = _notifier;
            BringForwardWhenNoticeClicked();
            var minimised = Raylib.IsWindowMinimized();
            ApplicationState.Report(Raylib.IsWindowFocused(), minimised);
            HoldSound(minimised);
            _mouseButtons.Update();
            // Read first: it drains the window's queue of key presses, which the UI's keys need too.
            InputReader.Read(Input, Height, _mouseButtons);
            if (WindowKeys.TogglesFullscreen(Input))
                ToggleFullscreen();
            _uiInput.Feed(Height, _mouseButtons, Input.KeysPressed);
            if (!minimised)
                KeepPlacement();
            // Unseen, the game sleeps between a few frames a second: enough for its timers and uploads.
            var frameRate = minimised ? MinimisedFrameRate : targetFrameRate();
            // A minimised window reports no size; the cameras keep the last one.
            if (Width > 0 && Height > 0)
                Screen.SetSize(Width, Height);
            runFrame(deltaTime);
            _sound.Pump();
            ShowDrawn();
            var undrawn =
                !warmUpLeft
                && now - lastDrawn < SparseDrawInterval
                && drawSparsely?.Invoke() == true;
            if (minimised || undrawn || WarmUp.TryLeaveBusyFrame())
            {
                // The game plays on unseen; only the events and the frame's pace are kept.
                Raylib.PollInputEvents();
                if (undrawn)
                    WarmUp.NotDrawn();
                WaitForFrameEnd(frameStart, frameRate);
                continue;
            }
            lastDrawn = now;
            Raylib.BeginDrawing();
            _ui.DrawWorldCanvases();
            DrawScene();
            _ui.Draw(Width, Height);
            EndDrawing(frameStart, frameRate);
            warmUpLeft = WarmUp.HasDeferred;
        }
        // A move in the frame that closed the window counts too.
        if (!Raylib.IsWindowMinimized())
            KeepPlacement();
        ShowDrawn();
    }

    // A click on one of the game's desktop notices asks for the game: it comes back to the screen and takes the
    // focus. Only a minimised window is restored, since restoring a maximised one would shrink it.
    private void BringForwardWhenNoticeClicked()
    {
        if (!_notifier.TakeBringForward())
            return;
        if (Raylib.IsWindowMinimized())
            Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>
    /// Hands the frame to the renderer. It is shown at once where the frame rate's cap leaves time for it, and the
    /// wait for the cap covers the renderer's last shading; otherwise it is shown after the next frame's update,
    /// which so runs while the software renderer's threads still shade this one.
    /// </summary>
    private void EndDrawing(double frameStart, int frameRate)
    {
        Rlgl.DrawRenderBatchActive();
        SystemOpenGl.Flush();
        _drawnUnseen = true;
        if (frameRate > 0 && Raylib.GetTime() - frameStart < 1.0 / frameRate)
        {
            ShowDrawn();
            WaitForFrameEnd(frameStart, frameRate);
        }
        Raylib.PollInputEvents();
    }

    private void ShowDrawn()
    {
        if (!_drawnUnseen)
            return;
        Raylib.SwapScreenBuffer();
        _drawnUnseen = false;
    }

    /// <summary>Frames a second while the window is minimised.</summary>
    public const int MinimisedFrameRate = 4;

    // Frames that far apart would leave gaps in every sound; a minimised game is quiet until it is shown again.
    private void HoldSound(bool held)
    {
        if (held == _soundHeld)
            return;
        _soundHeld = held;
        _sound.Hold(held);
    }

    // Written whenever it changes, so that it is in the preferences when the game saves them at its end. Filling the
    // screen keeps the windowed place and size, which the next start returns to when the player leaves it.
    private void KeepPlacement(bool write = true)
    {
        var fullscreen = IsFullscreen;
        WindowPlacement placement;
        if (fullscreen && _kept is { } windowed)
            placement = windowed with { Fullscreen = true };
        else
        {
            var position = Raylib.GetWindowPosition();
            placement = new WindowPlacement(
                (int)position.X,
                (int)position.Y,
                Width,
                Height,
                fullscreen
            );
        }
        // A store the game took up since is written too: the window opens before the game's preferences are set.
        var store = PlayerPreferences.Store;
        if (
            (placement == _kept && store == _keptIn)
            || placement.Width <= 0
            || placement.Height <= 0
        )
            return;
        _kept = placement;
        if (!write)
            return;
        _keptIn = store;
        placement.Write(store);
    }

    /// <summary>
    /// The least time between drawn frames while drawing sparsely: the screen still moves thirty times a second,
    /// and the steps of a load that each wait for the next frame no longer pay for a picture each.
    /// </summary>
    public const double SparseDrawInterval = 1.0 / 30;

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _sound.Dispose();
        if (SystemNotifications.Notifier == _notifier)
            SystemNotifications.Notifier = null;
        _notifier.Dispose();
        _mouseButtons.Dispose();
        _open = false;
        if (ReadableTextures.ReadBack == _readBack)
            ReadableTextures.ReadBack = null;
        _ui.Targets = null;
        _renderer?.Dispose();
        _renderer = null;
        _ui.Dispose();
        // The library keeps a window's focus and minimised flags past its close; the next window starts from its own.
        if (Raylib.IsWindowState(ConfigFlags.UnfocusedWindow))
            Raylib.ClearWindowState(ConfigFlags.UnfocusedWindow);
        if (Raylib.IsWindowState(ConfigFlags.MinimizedWindow))
            Raylib.ClearWindowState(ConfigFlags.MinimizedWindow);
        Raylib.CloseWindow();
    }

    private static void WaitForFrameEnd(double frameStart, int frameRate)
    {
        if (frameRate <= 0)
            return;
        var spare = 1.0 / frameRate - (Raylib.GetTime() - frameStart);
        if (spare > 0)
        {
            StartupTimeline.Waited(spare);
            Raylib.WaitTime(spare);
        }
    }

    /// <summary>The active scene's cameras, or the title while there are none.</summary>
    private void DrawScene()
    {
        var lists = FrameRenderer.DrawLists;
        if (!SceneRenderer.HasScreenCameras(lists))
        {
            // Pictures for the UI are drawn still, for models shown over the title.
            if (lists.Count > 0)
                Renderer().DrawTargets(lists);
            TitleScene.Draw(Width, Height);
            return;
        }
        Renderer().Draw(lists, Width, Height);
    }

    /// <summary>
    /// Draws the title and shows it, for a host that still puts the game together: the window has its picture
    /// sooner, and the first frame finds the drawing's first-time set-up done.
    /// </summary>
    public void ShowTitle()
    {
        ObjectDisposedException.ThrowIf(!_open, this);
        Raylib.BeginDrawing();
        TitleScene.Draw(Width, Height);
        Rlgl.DrawRenderBatchActive();
        _drawnUnseen = true;
        ShowDrawn();
    }

    // Made at the first frame that draws; the UI shows the pictures its cameras draw.
    private SceneRenderer Renderer()
    {
        if (_renderer is null)
        {
            _renderer = new SceneRenderer();
            _ui.Targets = _renderer.Targets;
        }
        return _renderer;
    }

    private static string FirstReason(IReadOnlyList<(TraceLogLevel Level, string Text)> lines)
    {
        foreach (var (_, text) in lines)
        {
            if (text.Contains("Error", StringComparison.OrdinalIgnoreCase))
            {
                return text;
            }
        }
        return lines.Count > 0 ? lines[0].Text : "no reason given";
    }
}
