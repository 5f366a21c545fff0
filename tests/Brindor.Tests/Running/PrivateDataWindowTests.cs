using Brindor.Backend.Storage;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>The built game played in a window on a data folder that others of the machine could read.</summary>
public class PrivateDataWindowTests
{
    private const int ColourTolerance = 12;

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    [SkippableFact]
    public void The_data_folder_and_every_file_the_game_keeps_there_are_the_users_alone()
    {
        if (OperatingSystem.IsWindows())
            throw new SkipException("Windows keeps no file modes.");
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        File.SetUnixFileMode(data.Path, (UnixFileMode)0b111_101_101);
        var old = Path.Combine(data.Path, "crash-report.log");
        File.WriteAllText(old, "an earlier run's report");
        File.SetUnixFileMode(old, (UnixFileMode)0b110_100_100);

        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path
        );
        var window = screen.WaitForWindow("Brindor");
        var splash = Brindor.Content.Theme.Theme.GreenLight;
        Screenshot.TakeWhen(
            screen,
            window,
            "private-splash",
            shot => Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            Wait
        );
        // Logged in and loaded: the save has its log and the secrets are stored.
        Screenshot.TakeWhen(
            screen,
            window,
            "private-world",
            shot => !Screenshot.IsNear(shot[4, 4], (splash.R, splash.G, splash.B), ColourTolerance),
            Wait
        );
        var playing = Modes(data.Path);
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);
        Assert.Equal(0, result.ExitCode);

        Assert.Contains(BackendStore.FileName + "-wal", playing.Keys);
        Assert.Contains("secrets", playing.Keys);
        foreach (var modes in (Dictionary<string, UnixFileMode>[])[playing, Modes(data.Path)])
        {
            foreach (var (entry, mode) in modes)
            {
                var wanted = Directory.Exists(Path.Combine(data.Path, entry))
                    ? PrivateFiles.FolderMode
                    : PrivateFiles.OwnerFileMode;
                Assert.True(mode == wanted, $"{entry} is {mode}");
            }
        }
        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(data.Path));
        Assert.Contains(Brindor.Hosting.GameSession.PreferencesFileName, Modes(data.Path).Keys);
    }

    // Everything in the folder, by its path within it.
    private static Dictionary<string, UnixFileMode> Modes(string folder) =>
        new DirectoryInfo(folder)
            .EnumerateFileSystemInfos(
                "*",
                new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }
            )
            .ToDictionary(
                entry => Path.GetRelativePath(folder, entry.FullName),
                entry => entry.UnixFileMode
            );
}
