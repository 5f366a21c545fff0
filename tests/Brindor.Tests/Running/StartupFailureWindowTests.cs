using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Brindor.Backend.Storage;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Containers;
using Microsoft.Data.Sqlite;

namespace Brindor.Tests.Running;

/// <summary>
/// The built game started on a save it cannot use: the window says what happened and what to do, stays until the
/// player presses its button, and the save is left as it was.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class StartupFailureWindowTests
{
    private const int ColourTolerance = 16;

    // The failure's green button, the one such green on the dimmed screen.
    internal static readonly (byte R, byte G, byte B) ButtonGreen = (
        Brindor.Content.Theme.Theme.Green.R,
        Brindor.Content.Theme.Theme.Green.G,
        Brindor.Content.Theme.Theme.Green.B
    );

    internal static readonly (byte R, byte G, byte B) PanelCream = (
        Brindor.Content.Theme.Theme.Cream.R,
        Brindor.Content.Theme.Theme.Cream.G,
        Brindor.Content.Theme.Theme.Cream.B
    );

    // Only guards against a hang: a busy machine may take long to start and draw.
    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StaysOpen = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan PlayWait = TimeSpan.FromSeconds(120);

    private const int SmallDiskKilobytes = 512;

    private static readonly string[] NotSound =
    [
        "damaged",
        "damaged without its log",
        "another program's database",
        "a folder in the save's place",
        "log without save",
        "snapshot past its log",
        "stage row missing",
        "arrival far ahead",
    ];

    public static TheoryData<string, int, int> Failures() =>
        new()
        {
            { "damaged", 1024, 576 },
            { "in use", 1280, 720 },
            { "port taken", 1024, 576 },
            { "disk full", 1280, 720 },
            { "file in the way", 1024, 576 },
            { "log without save", 1280, 720 },
            { "read-only disk", 1280, 720 },
            { "read-only save", 1024, 576 },
            { "damaged without its log", 1280, 720 },
            { "another program's database", 1024, 576 },
            { "a folder in the save's place", 1280, 720 },
            { "save made read-only", 1024, 576 },
            { "folder made read-only", 1280, 720 },
            { "snapshot past its log", 1024, 576 },
            { "stage row missing", 1280, 720 },
            { "arrival far ahead", 1024, 576 },
        };

    [SkippableTheory]
    [MemberData(nameof(Failures))]
    public void A_save_the_game_cannot_use_is_told_in_the_window_until_the_player_closes_it(
        string failure,
        int width,
        int height
    )
    {
        using var screen = VirtualScreen.Start(width, height);
        using var data = new TempFolder();
        var folder = Path.Combine(data.Path, "Brindor");
        Directory.CreateDirectory(folder, PrivateFiles.FolderMode);
        using var fault = Cause(failure, folder, out var port);
        var player = failure.EndsWith("made read-only", StringComparison.Ordinal)
            ? UnprivilegedPlayer.Launcher(data.Path)
            : null;
        var before = Files(folder);

        var result = ShownUntilClosed(
            screen,
            player,
            folder,
            port,
            "startup-" + failure.Replace(' ', '-').Replace("'", "") + $"-{width}x{height}"
        );

        var (code, says) = Expected(failure);
        Assert.Equal((int)code, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(says, line, StringComparison.Ordinal);
        if (code != ExitCode.SaveInUse)
            Assert.DoesNotContain("already running", line, StringComparison.Ordinal);
        var after = Files(folder);
        foreach (var (file, was) in before)
            Assert.True(after.GetValueOrDefault(file) == was, $"{file} changed");
        // Nothing is made beside a file not known to be a sound save of the game's.
        if (NotSound.Contains(failure))
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
        if (failure == "folder made read-only")
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserExecute,
                File.GetUnixFileMode(folder)
            );
    }

    [SkippableFact]
    public void Damage_found_in_the_rows_of_a_save_in_play_is_told_as_a_damaged_save_that_is_kept()
    {
        using var screen = DefaultScreen();
        using var data = new TempFolder();
        var save = Path.Combine(data.Path, BackendStore.FileName);
        PlayUntilPlayable(screen, data.Path);
        using (var edit = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            edit.Open();
            using var garbage = edit.CreateCommand();
            garbage.CommandText =
                $"UPDATE containers SET json = '{{\"level\": [' WHERE container_id = '{GameStateContainerIds.CharacterData}'";
            Assert.Equal(1, garbage.ExecuteNonQuery());
        }
        var damaged = PlayerRow(save);

        var result = ShownUntilClosed(screen, null, data.Path, null, "startup-damaged-rows");

        Assert.Equal((int)ExitCode.SaveUnusable, result.ExitCode);
        // The start-up request the damage refused may be logged before the window tells of it.
        var line = Assert.Single(
            result.ErrorLines,
            l => !l.Contains("StartupResponse failed", StringComparison.Ordinal)
        );
        Assert.Contains("The save is damaged", line, StringComparison.Ordinal);
        Assert.Contains($"{save} or its log {save}-wal is damaged", line, StringComparison.Ordinal);
        Assert.DoesNotContain("connection", line, StringComparison.Ordinal);
        Assert.True(new FileInfo(save + "-wal").Length > 0, "the log is gone");
        Assert.Equal(damaged, PlayerRow(save));
    }

    [SkippableFact]
    public void A_folder_in_the_place_of_the_stored_sign_in_is_named_and_not_blamed_on_the_save()
    {
        using var screen = DefaultScreen();
        using var data = new TempFolder();
        var signIn = Path.Combine(data.Path, "secrets", "secure-data.bin");
        Directory.CreateDirectory(signIn);

        var result = ShownUntilClosed(
            screen,
            null,
            data.Path,
            LoopbackPort.Free(),
            "startup-sign-in-folder"
        );

        Assert.Equal((int)ExitCode.DataFolderUnusable, result.ExitCode);
        // Before it, the failure as the game logged it.
        var line = result.ErrorLines[^1];
        Assert.Contains(
            $"{signIn}, but that is a folder, not a file",
            line,
            StringComparison.Ordinal
        );
        Assert.DoesNotContain(BackendStore.FileName, line, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(signIn));
    }

    /// <summary>
    /// Starts the game on the folder, waits for its failure in the window, checks that it stays, and presses the
    /// button as a player does; returns how the game ended.
    /// </summary>
    private static GameResult ShownUntilClosed(
        VirtualScreen screen,
        string[]? player,
        string folder,
        int? port,
        string name
    )
    {
        var (width, height) = (screen.Width, screen.Height);
        using var game = GameProcess.StartOn(screen, folder, port, player);
        var window = screen.WaitForWindow("Brindor");
        // The window opens at its default size; a player on a small screen makes it smaller.
        Tool.Run(
            screen.Display,
            "xdotool",
            "windowmove",
            window,
            "0",
            "0",
            "windowsize",
            window,
            width.ToString(CultureInfo.InvariantCulture),
            height.ToString(CultureInfo.InvariantCulture)
        );
        var shot = Screenshot.TakeWhen(
            screen,
            window,
            name,
            shot =>
                (shot.Width, shot.Height) == (width, height)
                && shot.FindColour(ButtonGreen, ColourTolerance).Count > 0
                && Inside(Panel(shot), width, height),
            DrawWait
        );
        // Taken once the panel fits: the frames drawn between the window's resize and the layout that follows it
        // still show the panel placed for the size before.
        var panel = Panel(shot);
        Assert.True(
            Inside(panel, width, height),
            $"{name}: the panel runs out of the {shot.Width}x{shot.Height} window: {panel}"
        );
        Thread.Sleep(StaysOpen);
        Assert.False(game.HasExited, "the window closed by itself");

        var (count, left, top, right, bottom) = Screenshot
            .Take(screen, window, name)
            .FindColour(ButtonGreen, ColourTolerance);
        Assert.True(count > 0, $"{name}: the button has gone");
        Tool.Click(screen.Display, window, (left + right) / 2, (top + bottom) / 2);
        return game.WaitForExit(CloseWait);
    }

    // A first run: the island loads, and closing the window keeps it with the sign-in that names it.
    private static void PlayUntilPlayable(VirtualScreen screen, string folder)
    {
        using var game = GameProcess.StartOn(screen, folder);
        var window = screen.WaitForWindow("Brindor");
        game.WaitForOutput(PlayableWatch.Line, PlayWait);
        WindowCloser.RequestClose(screen.Display, window);
        Assert.Equal(0, game.WaitForExit(PlayWait).ExitCode);
    }

    private static string PlayerRow(string save)
    {
        using var read = new SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=False");
        read.Open();
        using var row = read.CreateCommand();
        row.CommandText =
            $"SELECT json FROM containers WHERE container_id = '{GameStateContainerIds.CharacterData}'";
        return (string)row.ExecuteScalar()!;
    }

    private static VirtualScreen DefaultScreen() =>
        VirtualScreen.Start(VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight);

    private static (int Count, int Left, int Top, int Right, int Bottom) Panel(Screenshot shot) =>
        shot.FindColour(PanelCream, ColourTolerance);

    private static bool Inside(
        (int Count, int Left, int Top, int Right, int Bottom) panel,
        int width,
        int height
    ) =>
        panel.Count > 0
        && panel.Left > 0
        && panel.Top > 0
        && panel.Right < width - 1
        && panel.Bottom < height - 1;

    private static (ExitCode Code, string Says) Expected(string failure) =>
        failure switch
        {
            "damaged" => (ExitCode.SaveUnusable, "both files are kept as they are"),
            "in use" => (ExitCode.SaveInUse, "The game is already running"),
            "port taken" => (ExitCode.PortInUse, "is taken by another program"),
            "file in the way" => (ExitCode.DataFolderUnusable, "is a file, not a folder"),
            "log without save" => (ExitCode.SaveUnusable, "but not the save"),
            "read-only disk" => (
                ExitCode.DataFolderUnusable,
                "may not make or write its data folder"
            ),
            "read-only save" or "save made read-only" => (
                ExitCode.DataFolderUnusable,
                "may not write its save"
            ),
            "folder made read-only" => (
                ExitCode.DataFolderUnusable,
                "may not make or write its data folder"
            ),
            "damaged without its log" => (ExitCode.SaveUnusable, "the file is kept as it is"),
            "snapshot past its log" or "stage row missing" or "arrival far ahead" => (
                ExitCode.SaveUnusable,
                "is damaged. Nothing was changed: the file is kept as it is"
            ),
            "another program's database" => (
                ExitCode.SaveUnusable,
                "is not a save this version of Brindor can read"
            ),
            "a folder in the save's place" => (ExitCode.SaveUnusable, "is a folder, not a file"),
            _ => (ExitCode.DiskFull, "the disk is full"),
        };

    /// <summary>Makes the failure happen, for as long as the answer is not disposed.</summary>
    // The port the game is started on: one the test holds when the failure is a taken port.
    private static IDisposable Cause(string failure, string folder, out int? port)
    {
        port = null;
        switch (failure)
        {
            case "damaged":
                File.WriteAllBytes(Path.Combine(folder, "brindor.db"), NotASave(4096));
                File.WriteAllBytes(Path.Combine(folder, "brindor.db-wal"), NotASave(8192));
                return new Held(null);
            case "in use":
                // Another game holds the save open.
                return new Held(BackendStore.Open(folder));
            case "snapshot past its log":
                return RowsOfNoBackend(
                    folder,
                    "INSERT INTO snapshots (account_id, action_seq) VALUES (1, 1000);"
                );
            case "stage row missing":
                return RowsOfNoBackend(
                    folder,
                    "INSERT INTO snapshots (account_id, action_seq) VALUES (1, 0);"
                        + $"INSERT INTO containers VALUES (1, 0, '{GameStateContainerIds.CharacterData}', '{{\"currentStage\": {{\"id\": 7, \"key\": 7}}}}');"
                );
            case "arrival far ahead":
                return RowsOfNoBackend(
                    folder,
                    "INSERT INTO snapshots (account_id, action_seq) VALUES (1, 1);"
                        + "INSERT INTO actions (seq, account_id, action_json, received_ms) VALUES (1, 1, '{}', 9000000000000000);"
                );
            case "port taken":
                var listener = new TcpListener(IPAddress.Loopback, 0);
                listener.Start();
                port = ((IPEndPoint)listener.LocalEndpoint).Port;
                return new Held(listener);
            case "damaged without its log":
                File.WriteAllBytes(Path.Combine(folder, "brindor.db"), NotASave(4096));
                return new Held(null);
            case "another program's database":
                // Its format number happens to be one this game reads.
                using (
                    var other = new SqliteConnection(
                        $"Data Source={Path.Combine(folder, "brindor.db")};Pooling=False"
                    )
                )
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    create.CommandText =
                        "PRAGMA user_version = 3; CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');";
                    create.ExecuteNonQuery();
                }
                File.SetUnixFileMode(
                    Path.Combine(folder, "brindor.db"),
                    (UnixFileMode)0b110_100_100
                );
                return new Held(null);
            case "a folder in the save's place":
                Directory.CreateDirectory(Path.Combine(folder, "brindor.db"));
                return new Held(null);
            case "save made read-only":
                BackendStore.Open(folder).Dispose();
                File.SetUnixFileMode(Path.Combine(folder, "brindor.db"), UnixFileMode.UserRead);
                return new Held(null);
            case "folder made read-only":
                BackendStore.Open(folder).Dispose();
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return new Undo(() =>
                {
                    File.SetUnixFileMode(folder, PrivateFiles.FolderMode);
                    return true;
                });
            case "log without save":
                File.WriteAllBytes(Path.Combine(folder, "brindor.db-wal"), NotASave(8192));
                return new Held(null);
            case "file in the way":
                Directory.Delete(folder);
                File.WriteAllText(folder, "a file of the player's own");
                return new Held(null);
            case "read-only disk":
                return SmallDisk.MountReadOnly(folder);
            case "read-only save":
                BackendStore.Open(folder).Dispose();
                return ReadOnly(Path.Combine(folder, BackendStore.FileName));
            default:
                var disk = SmallDisk.Mount(folder, SmallDiskKilobytes);
                // A save played before the disk filled up.
                BackendStore.Open(folder).Dispose();
                disk.Fill();
                return disk;
        }
    }

    // No right of the file's stops the superuser; the file system's own mark stops everyone.
    private static IDisposable ReadOnly(string file)
    {
        if (!OperatingSystem.IsLinux())
            throw new SkipException("File modes and marks are a Linux matter here.");
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead);
            return new Held(null);
        }
        Skip.IfNot(SmallDisk.Run("chattr", "+i", file), "chattr cannot mark the save immutable.");
        return new Undo(() => SmallDisk.Run("chattr", "-i", file));
    }

    // A save of the game's own format with one player whose rows no backend writes, put in with SQLite.
    private static Held RowsOfNoBackend(string folder, string rows)
    {
        BackendStore.Open(folder).Dispose();
        using var edit = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Pooling=False"
        );
        edit.Open();
        using var insert = edit.CreateCommand();
        insert.CommandText =
            "INSERT INTO accounts (id, name, master_token_hash, created_ms) VALUES (1, 'guest-1', x'01', 0);"
            + rows;
        insert.ExecuteNonQuery();
        return new Held(null);
    }

    private static byte[] NotASave(int length)
    {
        var bytes = new byte[length];
        new Random(3).NextBytes(bytes);
        "SQLite format 3\0"u8.CopyTo(bytes);
        return bytes;
    }

    // Every file with its bytes, and the save's files with their modes too, which the game sets only on a save it
    // knows for its own.
    private static Dictionary<string, string> Files(string folder) =>
        (File.Exists(folder) ? [folder] : Directory.GetFileSystemEntries(folder)).ToDictionary(
            file => Path.GetFileName(file),
            file =>
                (
                    Path.GetFileName(file)
                        .StartsWith(BackendStore.FileName, StringComparison.Ordinal)
                        ? File.GetUnixFileMode(file) + " "
                        : ""
                )
                + (
                    Directory.Exists(file)
                        ? "a folder"
                        : Convert.ToHexString(File.ReadAllBytes(file))
                )
        );

    private sealed class Held(IDisposable? what) : IDisposable
    {
        public void Dispose() => what?.Dispose();
    }

    private sealed class Undo(Func<bool> undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
