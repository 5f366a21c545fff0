using System.Diagnostics;

namespace Brindor.WindowTesting;

/// <summary>Runs a desktop tool (xdotool, ImageMagick) against a display and returns what it printed.</summary>
public static class Tool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static bool IsInstalled(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, name)));

    public static string Run(string display, string name, params string[] args) =>
        System.Text.Encoding.UTF8.GetString(RunForBytes(display, name, args));

    // Held over a few frames, as a player holds it: a press and release the window sees in one frame could be
    // taken for no click at all on a machine too busy to draw often.
    private static readonly TimeSpan PressHold = TimeSpan.FromMilliseconds(150);

    /// <summary>Presses the left button at a point of the window, in its own pixels, and lets it go again.</summary>
    public static void Click(string display, string window, int x, int y)
    {
        Run(
            display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "mousedown",
            "1"
        );
        Thread.Sleep(PressHold);
        Run(display, "xdotool", "mouseup", "1");
    }

    public static byte[] RunForBytes(string display, string name, params string[] args)
    {
        var info = new ProcessStartInfo(name)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException(name);
        using var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{name} {string.Join(' ', args)} did not end.");
        }
        copy.Wait();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"{name} {string.Join(' ', args)} failed with {process.ExitCode}: {error.Result}"
            );
        }
        return output.ToArray();
    }
}
