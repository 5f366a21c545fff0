using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindor.Engine.Desktop.Input;
using Brindor.Game.Account.Servers;
using Brindor.Hosting;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// The built executable on a virtual screen of its own with a fresh data folder, played with real X input through
/// xdotool. Anything the game writes to its error stream counts as a logged error.
/// </summary>
public sealed class WindowPlayer : Player
{
    /// <summary>The title the game's window carries.</summary>
    public const string WindowTitle = "Brindor";

    // A frame or two at the game's rate, so every input lands in a frame of its own.
    private static readonly TimeSpan InputPause = TimeSpan.FromMilliseconds(40);
    private static readonly TimeSpan LookPause = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan KeyHold = TimeSpan.FromMilliseconds(200);

    private const int FocusAttempts = 20;
    private static readonly TimeSpan FocusPause = TimeSpan.FromMilliseconds(250);

    // Looks at the window for at most a minute; a busy machine may be slow to start the game.
    public const int WindowPatience = 1_200;

    private readonly VirtualScreen _screen;
    private readonly string _data;
    private readonly Process _process;
    private readonly ConcurrentQueue<(string Line, TimeSpan At)> _output = new();
    private readonly Stopwatch _sinceStart;
    private readonly bool _ownsData;
    private readonly ConcurrentQueue<string> _errorLines = new();
    private bool _held;
    private bool _disposed;

    private WindowPlayer(
        VirtualScreen screen,
        string data,
        bool ownsData,
        Process process,
        Stopwatch sinceStart
    )
    {
        _screen = screen;
        _data = data;
        _ownsData = ownsData;
        _process = process;
        _sinceStart = sinceStart;
        StartedAt = Stopwatch.GetTimestamp() - sinceStart.ElapsedTicks;
        Patience = WindowPatience;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                _output.Enqueue((text, _sinceStart.Elapsed));
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                _errorLines.Enqueue(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        WindowId = screen.WaitForWindow(WindowTitle);
        (WindowWidth, WindowHeight) = Geometry();
        Focus();
    }

    /// <summary>
    /// Starts the game on a new virtual screen with a new data folder and waits for its window; skips the test
    /// where the window tools are missing, and fails it in CI.
    /// </summary>
    public static WindowPlayer StartFresh() => Start(null);

    /// <summary>
    /// Starts the game as <see cref="StartFresh"/> does, on a new save whose player is past the arrival, so that
    /// the island is free from the first frame on.
    /// </summary>
    public static WindowPlayer StartTaught() => StartTaught(WindowQuality.Cheapest);

    /// <summary>
    /// Starts the game as <see cref="StartTaught()"/> does, at the quality level <paramref name="quality"/> fixed as
    /// a player fixes it in the settings; with none, the game picks and tunes its level as on a new player's machine.
    /// </summary>
    public static WindowPlayer StartTaught(int? quality)
    {
        var data = NewDataFolder();
        try
        {
            TaughtSave.Make(data);
            return Start(data, ownsData: true, server: null, quality: quality);
        }
        catch
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            throw;
        }
    }

    /// <summary>Starts the game as <see cref="StartFresh"/> does, on the save in <paramref name="dataFolder"/>.</summary>
    /// <param name="dataFolder">Kept when the player is disposed; null plays on a new folder that is not.</param>
    /// <param name="server">A backend to play against instead of the game's own.</param>
    /// <param name="screenWidth">The virtual screen's pixels across.</param>
    /// <param name="screenHeight">The virtual screen's pixels down.</param>
    /// <param name="quality">
    /// A quality level to fix, as a player fixes it in the settings, for a game on its own backend whose folder
    /// holds no choice for it yet; with none, the game picks and tunes its level as on a new player's machine.
    /// </param>
    public static WindowPlayer Start(
        string? dataFolder,
        Uri? server = null,
        int screenWidth = VirtualScreen.DefaultWidth,
        int screenHeight = VirtualScreen.DefaultHeight,
        int? quality = null
    ) =>
        Start(
            dataFolder ?? NewDataFolder(),
            dataFolder is null,
            server,
            screenWidth,
            screenHeight,
            quality
        );

    /// <summary>A new data folder's path, not made yet, for a test that starts the game on it more than once.</summary>
    public static string NewDataFolder() =>
        Path.Combine(Path.GetTempPath(), "brindor-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Starts <paramref name="executable"/>, another build of the game, on a new data folder with its own backend
    /// beside <paramref name="server"/>, as a build with the developer tools allows.
    /// </summary>
    public static WindowPlayer StartBuild(string executable, Uri server)
    {
        ArgumentNullException.ThrowIfNull(server);
        return Start(
            NewDataFolder(),
            ownsData: true,
            ["--server", server.ToString()],
            executable: executable
        );
    }

    private static WindowPlayer Start(
        string data,
        bool ownsData,
        Uri? server,
        int screenWidth = VirtualScreen.DefaultWidth,
        int screenHeight = VirtualScreen.DefaultHeight,
        int? quality = null
    )
    {
        if (server is not null)
            return Start(
                data,
                ownsData,
                ["--server", server.ToString()],
                screenWidth,
                screenHeight
            );
        if (quality is { } level)
        {
            Directory.CreateDirectory(data);
            using var preferences = GameSession.ReadPreferences(data);
            WindowQuality.Keep(preferences, new Uri(ServerAddresses.Localhost), level);
        }
        // The game's own backend takes its port: a free one when another game holds the default.
        return Start(data, ownsData, [], screenWidth, screenHeight);
    }

    private static WindowPlayer Start(
        string data,
        bool ownsData,
        IReadOnlyList<string> backendArgs,
        int screenWidth = VirtualScreen.DefaultWidth,
        int screenHeight = VirtualScreen.DefaultHeight,
        string? executable = null
    )
    {
        var screen = VirtualScreen.Start(screenWidth, screenHeight);
        var info = new ProcessStartInfo(executable ?? ExecutablePath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = screen.Display;
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        foreach (var arg in backendArgs)
            info.ArgumentList.Add(arg);
        var sinceStart = Stopwatch.StartNew();
        var process =
            Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        try
        {
            return new WindowPlayer(screen, data, ownsData, process, sinceStart);
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            screen.Dispose();
            throw;
        }
    }

    public string WindowId { get; }

    /// <summary>Where the game keeps its save and settings.</summary>
    public string DataFolder => _data;

    /// <summary>A window property of 32-bit numbers as the X server holds it, read by xprop; empty when unset.</summary>
    public IReadOnlyList<uint> NumbersOf(string property)
    {
        var said = Tool.Run(
            _screen.Display,
            "xprop",
            "-id",
            WindowId,
            "-notype",
            "-f",
            property,
            "32c",
            " $0+\n",
            property
        );
        // "NAME 32, 32, 4281..." or "NAME:  not found."
        var values = said.Trim()[property.Length..];
        return values.Contains("not found", StringComparison.Ordinal)
            ? []
            :
            [
                .. values
                    .Split(
                        ',',
                        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
                    )
                    .Select(value => uint.Parse(value, CultureInfo.InvariantCulture)),
            ];
    }

    /// <summary>The window's size on the screen now, as the X server tells it.</summary>
    public (int Width, int Height) Geometry()
    {
        var (_, _, width, height) = Placement();
        return (width, height);
    }

    /// <summary>Where the window stands on the screen now and its size, as the X server tells them.</summary>
    public (int X, int Y, int Width, int Height) Placement()
    {
        var values = Tool.Run(_screen.Display, "xdotool", "getwindowgeometry", "--shell", WindowId)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        int Read(string name) => int.Parse(values[name], CultureInfo.InvariantCulture);
        return (Read("X"), Read("Y"), Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>Moves the window and sets its size, as a desktop's window frame does.</summary>
    public void Place((int X, int Y, int Width, int Height) placement)
    {
        XDo(
            "windowsize",
            WindowId,
            placement.Width.ToString(CultureInfo.InvariantCulture),
            placement.Height.ToString(CultureInfo.InvariantCulture)
        );
        XDo(
            "windowmove",
            WindowId,
            placement.X.ToString(CultureInfo.InvariantCulture),
            placement.Y.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Presses <paramref name="key"/> while <paramref name="modifier"/> is held, such as Alt+Enter.</summary>
    public void PressWith(Key modifier, Key key)
    {
        ThrowIfErrors();
        XDo("keydown", KeyText.XName(modifier));
        PressKey(key);
        XDo("keyup", KeyText.XName(modifier));
        Thread.Sleep(InputPause);
        ThrowIfErrors();
    }

    public override int WindowWidth { get; }

    public override int WindowHeight { get; }

    public override IReadOnlyList<string> Errors => [.. _errorLines];

    public bool HasExited => _process.HasExited;

    /// <summary>The machine's monotonic clock, in <see cref="Stopwatch"/> ticks, just before the game started.</summary>
    public long StartedAt { get; }

    /// <summary>Every line the game printed so far that begins with <paramref name="prefix"/>, in order.</summary>
    public IReadOnlyList<string> SaidStartingWith(string prefix) =>
        [
            .. _output
                .Where(said => said.Line.StartsWith(prefix, StringComparison.Ordinal))
                .Select(said => said.Line),
        ];

    /// <summary>How often the game has printed exactly this line.</summary>
    public int TimesSaid(string line) => _output.Count(said => said.Line == line);

    /// <summary>How long after the process started the game first printed the line; null while it has not.</summary>
    public TimeSpan? FirstSaid(string line) =>
        _output
            .Where(said => said.Line == line)
            .Select(said => (TimeSpan?)said.At)
            .FirstOrDefault();

    /// <summary>The most memory the process has held at once so far, in bytes.</summary>
    public long PeakMemory
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    public Screenshot Screenshot(string name) =>
        WindowTesting.Screenshot.Take(_screen, WindowId, name);

    /// <summary>Asks the window to close as its close button does and waits for the process to end.</summary>
    /// <returns>The exit code and how long closing took.</returns>
    public (int ExitCode, TimeSpan Took) Close(TimeSpan hangGuard)
    {
        var clock = Stopwatch.StartNew();
        WindowCloser.RequestClose(_screen.Display, WindowId);
        if (!_process.WaitForExit(hangGuard))
            throw new PlaythroughException(
                $"The game was still running {hangGuard.TotalSeconds} s after its window was asked to close."
            );
        // The streams are read to their end, so every line written before exit is seen.
        _process.WaitForExit();
        return (_process.ExitCode, clock.Elapsed);
    }

    /// <summary>Ends the game at once with SIGKILL, as a crash or a pulled plug would: nothing of it runs on.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Waits for the game to end by itself.</summary>
    /// <returns>Its exit code.</returns>
    public int WaitForExit(TimeSpan hangGuard)
    {
        if (!_process.WaitForExit(hangGuard))
            throw new PlaythroughException(
                $"The game was still running {hangGuard.TotalSeconds} s later."
            );
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Clicks the point quicker than any frame: the button goes down and up in one go.</summary>
    public void QuickClick(Vector2 point)
    {
        ThrowIfErrors();
        MovePointer(point, held: false);
        // One command, so that no pause falls between the press and the release.
        XDo("mousedown", "1", "mouseup", "1");
        Thread.Sleep(InputPause);
        ThrowIfErrors();
    }

    protected override void MovePointer(Vector2 point, bool held)
    {
        var x = (int)MathF.Round(point.X);
        var y = WindowHeight - (int)MathF.Round(point.Y);
        XDo(
            "mousemove",
            "--window",
            WindowId,
            x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture)
        );
        if (held != _held)
            XDo(held ? "mousedown" : "mouseup", "1");
        _held = held;
        Thread.Sleep(InputPause);
    }

    // X reports the wheel as buttons 4 (away from the player) and 5 (towards).
    protected override void TurnWheel(int direction)
    {
        XDo("click", direction > 0 ? "4" : "5");
        Thread.Sleep(InputPause);
    }

    // Held over a few frames, so that a slow frame still sees the key go down.
    protected override void PressKey(Key key)
    {
        XDo("keydown", KeyText.XName(key));
        Thread.Sleep(KeyHold);
        XDo("keyup", KeyText.XName(key));
        Thread.Sleep(InputPause);
    }

    // The game's scene lives in its own process; a placeholder shows in the looks taken of the window.
    protected override void ThrowIfStandIn() { }

    protected override void Wait()
    {
        if (_process.HasExited)
            throw new PlaythroughException(
                $"The game ended with {_process.ExitCode} while the player waited."
            );
        Thread.Sleep(LookPause);
    }

    public override void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _screen.Dispose();
        if (_ownsData && Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    // Keys go to the focused window; a window that is not mapped yet refuses the focus for a moment.
    private void Focus()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                XDo("windowfocus", "--sync", WindowId);
                return;
            }
            catch (InvalidOperationException) when (attempt < FocusAttempts)
            {
                Thread.Sleep(FocusPause);
            }
        }
    }

    private void XDo(params string[] args) => Tool.Run(_screen.Display, "xdotool", args);

    private static string ExecutablePath =>
        Path.Combine(
            AppContext.BaseDirectory,
            OperatingSystem.IsWindows() ? "Brindor.exe" : "Brindor"
        );
}
