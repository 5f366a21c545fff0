using System.Runtime.InteropServices;
using Brindor.Content.Icons;
using Brindor.Content.Sounds;
using Brindor.Core.Utilities.Platform;
using Brindor.Design.Shipped;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Options;
using Brindor.ZoneSimulation.Catalogue;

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
                return Play(play.Options, output, error);
            default:
                throw new InvalidOperationException("Unknown launch request.");
        }
    }

    private static ExitCode Play(LaunchOptions options, TextWriter output, TextWriter error)
    {
        StartupTimeline.Mark("options read");
        // Ctrl+C in a terminal and a polite kill end the game like the window's close button,
        // also while it is still starting.
        using var quit = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(
            PosixSignal.SIGINT,
            context => Quit(context, quit)
        );
        using var terminate = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            context => Quit(context, quit)
        );
        // Built beside the window and the backend, which both wait on it otherwise; even the design's types are
        // set up on the pool, off the way to the window.
        var designPrepared = Task.Run(() => PlayedDesign.Shipped.PrepareInBackground());
        // Drawn while the start goes on; the window takes them as it opens.
        var icons = Task.Run(() =>
            AppIcon.WindowSides.Select(side => new WindowIcon(side, AppIcon.Rgba(side))).ToList()
        );
        GameSounds.Prepare();
        DataFolder.KeepNewFilesPrivate();
        var folderFailure = DataFolder.Prepare(options.DataFolder);
        if (DisplayCheck.FindMissingDisplay() is { } displayProblem)
        {
            return Refuse(folderFailure, displayProblem, ExitCode.NoDisplay, error);
        }
        // Started beside the window and the game's putting together, on a data folder it can use; a window that
        // cannot open stops it again. It has a thread of its own: it waits for the catalogue the design's thread
        // reads, and on a pool thread it would first have queued behind the design's and the sounds' work.
        var ownBackend = folderFailure is null ? BackendPlan.For(options) : null;
        var backendStarted = folderFailure is null
            ? Task.Factory.StartNew(
                () => EmbeddedBackend.StartPlanned(options, ownBackend),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
            : Task.FromResult<EmbeddedBackend?>(null);
        // Read before the window opens, which takes its place and size from them.
        using var preferences = folderFailure is null
            ? GameSession.ReadPreferences(options.DataFolder)
            : null;
        var windowSettings =
            preferences is not null && WindowPlacement.Read(preferences) is { } kept
                ? kept.ApplyTo(WindowSettings.Default)
                : WindowSettings.Default;
        // The game is put together on a thread of its own while the window opens here: opening is nearly all the
        // window library's own set-up, and putting the game together draws nothing. The engine's context is made
        // on this thread first, so that the game built there and the window that runs it here share it.
        _ = EngineContext.Current;
        _ = ZoneCatalogue.Current;
        var sessionInstalled = folderFailure is null
            ? Task.Factory.StartNew(
                () =>
                    InstallSession(options, ownBackend, quit, output, preferences, designPrepared),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
            : null;
        DesktopWindow window;
        StartupTimeline.Mark("window opening");
        var drawnIcons = icons.GetAwaiter().GetResult();
        StartupTimeline.Mark("icons drawn");
        try
        {
            window = DesktopWindow.Open(windowSettings with { Icons = drawnIcons });
        }
        catch (WindowOpenException exception)
        {
            EndUnshown(sessionInstalled);
            StopUnshown(backendStarted);
            return Refuse(folderFailure, exception.Message, ExitCode.WindowFailed, error);
        }
        StartupTimeline.Mark("window open");
        using (window)
        {
            if (folderFailure is not null)
            {
                return Fail(window, folderFailure, error, quit.Token);
            }
            return RunSession(window, sessionInstalled!, backendStarted, quit, error);
        }
    }

    // The game is put together while its own backend still starts, on the address and key planned for it.
    private static GameSession InstallSession(
        LaunchOptions options,
        BackendPlan? ownBackend,
        CancellationTokenSource quit,
        TextWriter output,
        FilePreferencesStore? preferences,
        Task designPrepared
    )
    {
        // The game is put together on the catalogue alone, which it installs once its texts are in, and the
        // catalogue is still read meanwhile; the tables are written later still. The game waits for them where it
        // first reads them: the root state's enum tables, in the first frame.
        if (StartupTimeline.IsOn)
            designPrepared.ContinueWith(
                _ => StartupTimeline.Mark("tables written"),
                TaskScheduler.Default
            );
        var session = new GameSession(
            options,
            ownBackend,
            new DesktopApplication(quit),
            output,
            preferences
        );
        StartupTimeline.Mark("game installed");
        return session;
    }

    // The backend is waited for before the first frame, whose log-in is the first to speak to it.
    private static ExitCode RunSession(
        DesktopWindow window,
        Task<GameSession> sessionInstalled,
        Task<EmbeddedBackend?> backendStarted,
        CancellationTokenSource quit,
        TextWriter error
    )
    {
        try
        {
            EmbeddedBackend? embeddedBackend = null;
            try
            {
                // The window shows the title while the game is still put together.
                window.ShowTitle();
                StartupTimeline.Mark("title shown");
                using var session = sessionInstalled.GetAwaiter().GetResult();
                // The first frame goes on to log in, whose answer the tables are read for.
                StartupTimeline.Mark("game awaited");
                // A backend that cannot start ends the game before its first frame; the failure window says why,
                // and the game, which never ran, left no crash behind.
                try
                {
                    embeddedBackend = backendStarted.GetAwaiter().GetResult();
                }
                catch (StartupFailureException)
                {
                    session.EndNormally();
                    throw;
                }
                StartupTimeline.Mark("backend awaited");
                embeddedBackend?.WarmUp();
                // A desktop has no background to send the game to: leaving from the exit dialog closes it as the
                // window's close button does, which sends what is unsent first.
                AndroidUtils.SendToBackground = quit.Cancel;
                try
                {
                    var frames = 0;
                    window.Run(
                        deltaTime =>
                        {
                            if (StartupTimeline.IsOn)
                                StartupTimeline.Mark("frame " + ++frames);
                            // Before the game's own frame, so that it never shows the refusals that follow as an outage.
                            embeddedBackend?.ThrowIfSaveDamaged();
                            session.RunFrame(deltaTime);
                        },
                        () => session.TargetFrameRate,
                        () => session.IsLoading,
                        quit.Token
                    );
                }
                catch (Exception exception) when (exception is not StartupFailureException)
                {
                    // Logged while the game still runs, so that its crash report holds the crash.
                    EngineLog.LogException(exception);
                    return ExitCode.Crashed;
                }
                session.EndNormally();
                return ExitCode.Closed;
            }
            finally
            {
                // Closed after the game, which sends what is unsent first; one the game never got is closed too.
                if (embeddedBackend is not null)
                    embeddedBackend.Dispose();
                else
                    StopUnshown(backendStarted);
            }
        }
        catch (StartupFailureException exception)
        {
            return Fail(window, exception.Failure, error, quit.Token);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
            return ExitCode.Crashed;
        }
    }

    // A game put together for a window that did not open never ran: it is closed without a crash left behind.
    private static void EndUnshown(Task<GameSession>? sessionInstalled)
    {
        if (sessionInstalled is null)
            return;
        try
        {
            using var session = sessionInstalled.GetAwaiter().GetResult();
            session.EndNormally();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
    }

    // Without a window the game cannot be shown: a backend that started is closed, and one that failed is not told.
    private static void StopUnshown(Task<EmbeddedBackend?> backendStarted)
    {
        try
        {
            backendStarted.GetAwaiter().GetResult()?.Dispose();
        }
        catch (StartupFailureException) { }
    }

    /// <summary>Tells the failure on standard error and in the window, which stays until the player closes it.</summary>
    private static ExitCode Fail(
        DesktopWindow window,
        StartupFailure failure,
        TextWriter error,
        CancellationToken quit
    )
    {
        error.WriteLine(failure.Line);
        FailureWindow.Show(window, failure, quit);
        return failure.Code;
    }

    // Without a window, standard error is all there is; an unusable data folder is told first, as the player
    // must mend it either way.
    private static ExitCode Refuse(
        StartupFailure? folderFailure,
        string problem,
        ExitCode code,
        TextWriter error
    )
    {
        error.WriteLine(folderFailure?.Line ?? problem);
        return folderFailure?.Code ?? code;
    }

    private static void Quit(PosixSignalContext context, CancellationTokenSource quit)
    {
        context.Cancel = true;
        quit.Cancel();
    }
}
