using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.WindowTesting;

namespace Brindor.Tests.Support;

/// <summary>Runs a bare window on a virtual screen for a number of frames, handing each frame to a test.</summary>
internal static class WindowFrames
{
    /// <param name="title">The window title, by which the screen finds it.</param>
    /// <param name="lastFrame">The frame after which the window closes.</param>
    /// <param name="eachFrame">Gets the frame number (from 1), the screen and the window's id on it.</param>
    /// <returns>The window's height in the last frame.</returns>
    public static int Run(string title, int lastFrame, Action<int, VirtualScreen, string> eachFrame)
    {
        using var screen = VirtualScreen.Start();
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        DisplayVariable.Set(screen.Display);
        try
        {
            using var window = DesktopWindow.Open(WindowSettings.Default with { Title = title });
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
            DisplayVariable.Set(previous);
        }
    }
}
