using System.Diagnostics;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Support;

/// <summary>An Xvfb screen of full HD on a display number it picks itself, big enough for the largest window tested.</summary>
internal sealed class WideScreen : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private static readonly string[] NeededTools = ["Xvfb", "xdotool", "import", "convert"];

    private readonly Process _server;

    private WideScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Starts a screen, or skips the test when the tools are missing; in CI a missing tool fails it.</summary>
    public static WideScreen Start()
    {
        var missing = OperatingSystem.IsLinux()
            ? NeededTools.Where(tool => !Tool.IsInstalled(tool)).ToList()
            : ["Linux"];
        if (missing.Count > 0)
        {
            var reason = $"Window tests need {string.Join(", ", missing)}.";
            if (Environment.GetEnvironmentVariable("CI") == "true")
                throw new InvalidOperationException(reason + " CI must install them.");
            Skip.If(true, reason);
        }
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd: the server picks a free number and prints it.
        foreach (
            var arg in (string[])
                ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24"]
        )
            info.ArgumentList.Add(arg);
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
        return new WideScreen(server, ":" + number.Trim());
    }

    public string WaitForWindow(string name) =>
        Tool.Run(Display, "xdotool", "search", "--sync", "--name", $"^{name}$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]
            .Trim();

    /// <summary>A picture of the window, kept beside the test output, as RGB rows from the top.</summary>
    public (int Width, int Height, byte[] Rgb, string Path) Picture(string window, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        Tool.Run(Display, "import", "-window", window, path);
        var size = Tool.Run(Display, "identify", "-format", "%w %h", path).Split(' ');
        var rgb = Tool.RunForBytes(Display, "convert", path, "-depth", "8", "rgb:-");
        return (
            int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture),
            rgb,
            path
        );
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
