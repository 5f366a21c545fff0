using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Brindor.Backend.Storage;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>
/// The built game started on a save it cannot use: the window says what happened and what to do, stays until the
/// player presses its button, and the save is left as it was.
/// </summary>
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
    private static readonly TimeSpan PressHold = TimeSpan.FromMilliseconds(150);

    private const int SmallDiskKilobytes = 512;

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
        Directory.CreateDirectory(folder);
        var port = LoopbackPort.Free();
        using var fault = Cause(failure, folder, port);
        var before = Files(folder);

        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            folder,
            "--port",
            port.ToString(CultureInfo.InvariantCulture)
        );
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
        var name = "startup-" + failure.Replace(' ', '-') + $"-{width}x{height}";
        var shot = Screenshot.TakeWhen(
            screen,
            window,
            name,
            shot =>
                (shot.Width, shot.Height) == (width, height)
                && shot.FindColour(ButtonGreen, ColourTolerance).Count > 0
                && Panel(shot).Count > 0,
            DrawWait
        );
        var panel = Panel(shot);
        Assert.True(
            panel.Left > 0 && panel.Top > 0 && panel.Right < width - 1 && panel.Bottom < height - 1,
            $"{name}: the panel runs out of the {shot.Width}x{shot.Height} window: {panel}"
        );
        Thread.Sleep(StaysOpen);
        Assert.False(game.HasExited, "the window closed by itself");

        var (count, left, top, right, bottom) = Screenshot
            .Take(screen, window, name)
            .FindColour(ButtonGreen, ColourTolerance);
        Assert.True(count > 0, $"{name}: the button has gone");
        Tool.Run(
            screen.Display,
            "xdotool",
            "mousemove",
            "--window",
            window,
            ((left + right) / 2).ToString(CultureInfo.InvariantCulture),
            ((top + bottom) / 2).ToString(CultureInfo.InvariantCulture),
            "mousedown",
            "1"
        );
        // Held as a player holds it, over a few frames.
        Thread.Sleep(PressHold);
        Tool.Run(screen.Display, "xdotool", "mouseup", "1");
        var result = game.WaitForExit(CloseWait);

        var (code, says) = Expected(failure);
        Assert.Equal((int)code, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(says, line, StringComparison.Ordinal);
        if (code != ExitCode.SaveInUse)
            Assert.DoesNotContain("already running", line, StringComparison.Ordinal);
        var after = Files(folder);
        foreach (var (file, bytes) in before)
            Assert.True(after.GetValueOrDefault(file) == bytes, $"{file} changed");
    }

    private static (int Count, int Left, int Top, int Right, int Bottom) Panel(Screenshot shot) =>
        shot.FindColour(PanelCream, ColourTolerance);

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
            "read-only save" => (ExitCode.DataFolderUnusable, "may not write its save"),
            _ => (ExitCode.DiskFull, "the disk is full"),
        };

    /// <summary>Makes the failure happen, for as long as the answer is not disposed.</summary>
    private static IDisposable Cause(string failure, string folder, int port)
    {
        switch (failure)
        {
            case "damaged":
                File.WriteAllBytes(Path.Combine(folder, "brindor.db"), NotASave(4096));
                File.WriteAllBytes(Path.Combine(folder, "brindor.db-wal"), NotASave(8192));
                return new Held(null);
            case "in use":
                // Another game holds the save's lock.
                return new Held(
                    new FileStream(
                        Path.Combine(folder, "brindor.lock"),
                        FileMode.OpenOrCreate,
                        FileAccess.ReadWrite,
                        FileShare.None
                    )
                );
            case "port taken":
                var listener = new TcpListener(IPAddress.Loopback, port);
                listener.Start();
                return new Held(listener);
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

    private static byte[] NotASave(int length)
    {
        var bytes = new byte[length];
        new Random(3).NextBytes(bytes);
        "SQLite format 3\0"u8.CopyTo(bytes);
        return bytes;
    }

    // Every file with its bytes; the lock holds nothing of the save.
    private static Dictionary<string, string> Files(string folder) =>
        (File.Exists(folder) ? [folder] : Directory.GetFiles(folder))
            .Where(file => !file.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(
                file => Path.GetFileName(file),
                file => Convert.ToHexString(File.ReadAllBytes(file))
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
