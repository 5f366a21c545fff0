using System.Runtime.InteropServices;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Diagnostics;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>Reads the options, checks the display and the data folder, then plays until the window closes.</summary>
public static class GameLauncher
{
    public static ExitCode Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        switch (LaunchCommand.Parse(args, LaunchCommand.DefaultDataFolder, output))
        {
            case LaunchRequest.InfoShown:
                return ExitCode.Closed;
            case LaunchRequest.Refused refused:
                error.WriteLine(refused.Message);
                return ExitCode.BadOptions;
            case LaunchRequest.Play play:
                return Play(play.Options, error);
            default:
                throw new InvalidOperationException("Unknown launch request.");
        }
    }

    private static ExitCode Play(LaunchOptions options, TextWriter error)
    {
        if (DataFolder.Prepare(options.DataFolder) is { } folderProblem)
        {
            error.WriteLine(folderProblem);
            return ExitCode.DataFolderUnusable;
        }
        if (DisplayCheck.FindMissingDisplay() is { } displayProblem)
        {
            error.WriteLine(displayProblem);
            return ExitCode.NoDisplay;
        }
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(WindowSettings.Default);
        }
        catch (WindowOpenException exception)
        {
            error.WriteLine(exception.Message);
            return ExitCode.WindowFailed;
        }
        using (window)
        {
            return RunSession(window, options);
        }
    }

    private static ExitCode RunSession(DesktopWindow window, LaunchOptions options)
    {
        using var session = new GameSession(options);
        // Ctrl+C in a terminal and a polite kill close the window like its close button.
        using var interrupt = PosixSignalRegistration.Create(
            PosixSignal.SIGINT,
            context => CloseOnSignal(context, window)
        );
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            context => CloseOnSignal(context, window)
        );
        try
        {
            window.Run(session.RunFrame, () => session.TargetFrameRate);
            return ExitCode.Closed;
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
            return ExitCode.Crashed;
        }
    }

    private static void CloseOnSignal(PosixSignalContext context, DesktopWindow window)
    {
        context.Cancel = true;
        window.RequestClose();
    }
}
