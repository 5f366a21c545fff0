using System.Diagnostics;
using Brindor.WindowTesting;
using Raylib_cs;

namespace Brindor.Benchmarks.Startup;

/// <summary>
/// The reference for a start: this program started again on its own, opening a bare window and drawing one frame,
/// timed from process start to the line it prints after that frame.
/// </summary>
internal static class BareWindow
{
    /// <summary>The argument that makes the program the bare window.</summary>
    public const string Argument = "bare-window";

    private const string FirstFrame = "first frame";

    /// <summary>Runs in the child: one window, one frame, one line.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight, "Brindor bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrame);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Process start to first frame, on a screen of its own.</summary>
    public static TimeSpan Measure()
    {
        using var screen = VirtualScreen.Start();
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Argument])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = screen.Display;
        var clock = Stopwatch.StartNew();
        using var bare = Process.Start(start)!;
        while (bare.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrame)
            {
                clock.Stop();
                bare.WaitForExit();
                return clock.Elapsed;
            }
        }
        throw new InvalidOperationException("The bare window drew no frame.");
    }
}
