using Brindor.Content.Screens.AppShell;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;

namespace Brindor.Hosting;

/// <summary>Shows a start-up failure in the open window until the player closes it or the game is told to quit.</summary>
public static class FailureWindow
{
    public static void Show(DesktopWindow window, StartupFailure failure, CancellationToken quit)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(failure);
        // Whatever the failed start left behind goes first, so the screen stands alone.
        EngineHost.Quit();
        using var closed = CancellationTokenSource.CreateLinkedTokenSource(quit);
        var host = new EngineHost(new SystemClock());
        try
        {
            StartupFailureScreen.Build(failure.Title, failure.Message, closed.Cancel);
            window.Run(host.RunFrame, () => EngineHost.DefaultTargetFrameRate, closed.Token);
        }
        finally
        {
            EngineHost.Quit();
        }
    }
}
