using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.WindowTesting;

namespace Brindor.Tests.Support;

/// <summary>Runs a bare window on a virtual screen for a number of frames, handing each frame to a test.</summary>
internal static class WindowFrames
{
    private const int Attempts = 3;

    /// <param name="title">The window title, by which the screen finds it.</param>
    /// <param name="lastFrame">The frame after which the window closes.</param>
    /// <param name="eachFrame">Gets the frame number (from 1), the screen and the window's id on it.</param>
    /// <returns>The window's height in the last frame.</returns>
    public static int Run(string title, int lastFrame, Action<int, VirtualScreen, string> eachFrame)
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        using var one = OneWindow.Hold();
        var (screen, window) = OpenOnNewScreen(title);
        try
        {
            var windowId = "";
            var frame = 0;
            using var quit = new CancellationTokenSource();
            window.Run(
                _ =>
                {
                    frame++;
                    if (frame == 1)
                        windowId = screen.WaitForWindow(title);
                    eachFrame(frame, screen, windowId);
                    if (frame == lastFrame)
                        quit.Cancel();
                },
                () => EngineHost.DefaultTargetFrameRate,
                quit.Token
            );
            return window.Height;
        }
        finally
        {
            window.Dispose();
            screen.Dispose();
            DisplayVariable.Set(previous);
        }
    }

    // On a busy machine another test's server can take over a number just handed out; a fresh screen then serves.
    private static (VirtualScreen Screen, DesktopWindow Window) OpenOnNewScreen(string title)
    {
        for (var attempt = 1; ; attempt++)
        {
            var screen = VirtualScreen.Start();
            DisplayVariable.Set(screen.Display);
            try
            {
                return (screen, DesktopWindow.Open(WindowSettings.Default with { Title = title }));
            }
            catch (WindowOpenException)
            {
                screen.Dispose();
                if (attempt == Attempts)
                    throw;
            }
        }
    }
}
