using System.Diagnostics;

namespace Brindor.WindowTesting;

/// <summary>An Xvfb server of its own on a display number it picks itself, so tests never share one.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    // The server picks its number from the lock files in /tmp; where those went missing it can pick a number another
    // server still holds, and then either fails to listen or the test would talk to the other server.
    private const int Attempts = 5;

    private static readonly string[] NeededTools =
    [
        "Xvfb",
        "xdotool",
        "xprop",
        "import",
        "convert",
    ];

    private readonly Process _server;

    private VirtualScreen(Process server, string display, int width, int height)
    {
        _server = server;
        Display = display;
        Width = width;
        Height = height;
    }

    /// <summary>Such as ":3".</summary>
    public string Display { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Starts a screen, or skips the test when the tools are missing; in CI a missing tool fails it instead.
    /// </summary>
    /// <param name="serverOptions">Further Xvfb options, such as "-extension GLX" to take OpenGL away.</param>
    public static VirtualScreen Start(params string[] serverOptions) =>
        Start(DefaultWidth, DefaultHeight, serverOptions);

    /// <inheritdoc cref="Start(string[])"/>
    /// <param name="width">Pixels across, at least the widest window the test opens.</param>
    /// <param name="height">Pixels down.</param>
    /// <param name="serverOptions">Further Xvfb options.</param>
    public static VirtualScreen Start(int width, int height, params string[] serverOptions)
    {
        var missing = OperatingSystem.IsLinux()
            ? NeededTools.Where(tool => !Tool.IsInstalled(tool)).ToList()
            : ["Linux"];
        if (missing.Count > 0)
        {
            var reason = $"Window tests need {string.Join(", ", missing)}.";
            if (Environment.GetEnvironmentVariable("CI") == "true")
            {
                throw new InvalidOperationException(reason + " CI must install them.");
            }
            Skip.If(true, reason);
        }
        for (var attempt = 1; ; attempt++)
        {
            var (server, display) = Launch(width, height, serverOptions);
            if (Answers(server, display, width, height))
                return new VirtualScreen(server, display, width, height);
            Stop(server);
            if (attempt == Attempts)
                throw new InvalidOperationException(
                    $"Xvfb reported {display} but never answered there as a {width}x{height} screen."
                );
        }
    }

    private static (Process Server, string Display) Launch(
        int width,
        int height,
        string[] serverOptions
    )
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd: the server chooses a free number and writes it to standard output.
        string[] options =
        [
            "-displayfd",
            "1",
            "-nolisten",
            "tcp",
            // A server that resets when its last client leaves refuses connections meanwhile; the check below and
            // the window's own probe each connect and leave just before the window opens.
            "-noreset",
            "-screen",
            "0",
            $"{width}x{height}x24",
            .. serverOptions,
        ];
        foreach (var arg in options)
        {
            info.ArgumentList.Add(arg);
        }
        var server =
            Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || line.Result is not { Length: > 0 } number)
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not report its display.");
        }
        return (server, ":" + number.Trim());
    }

    private static bool Answers(Process server, string display, int width, int height)
    {
        try
        {
            var size = Tool.Run(display, "xdotool", "getdisplaygeometry").Trim();
            return !server.HasExited && size == $"{width} {height}";
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    /// <summary>Waits for a top-level window with exactly this name and returns its id.</summary>
    public string WaitForWindow(string name)
    {
        // Only once shown: a window may open hidden and take its size first.
        var found = Tool.Run(
            Display,
            "xdotool",
            "search",
            "--sync",
            "--onlyvisible",
            "--name",
            $"^{name}$"
        );
        return found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
    }

    public void Dispose() => Stop(_server);
}
