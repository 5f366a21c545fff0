using Brindor.Backend.Storage;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>What the player is told when the game's own backend cannot start: what happened and what to do.</summary>
public static class SaveFailures
{
    private const string LogSuffix = "-wal";

    public static StartupFailure Of(BackendStorageException exception, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(exception);
        ArgumentNullException.ThrowIfNull(options);
        var folder = options.DataFolder;
        var save = Path.Combine(folder, BackendStore.FileName);
        var startAnew =
            $"To start a new game instead, move the folder {folder} somewhere else and start Brindor again.";
        var startAnewIfAgain =
            $"Start the game again. If this happens each time, move the folder {folder} somewhere else and start Brindor again for a new game.";
        return exception.Fault switch
        {
            StorageFault.InUse => new(
                ExitCode.SaveInUse,
                "The game is already running",
                $"Another copy of Brindor is playing the save in {folder}. Switch to its window, or close it and start the game again."
            ),
            StorageFault.Damaged => Damaged(save, startAnew),
            StorageFault.Foreign => new(
                ExitCode.SaveUnusable,
                "This is no save of this game",
                $"The file {save} is not a save this version of Brindor can read. It is kept as it is. {startAnew}"
            ),
            StorageFault.DiskFull => new(
                ExitCode.DiskFull,
                "The disk is full",
                $"Brindor cannot write its save in {folder}, because the disk is full. Your save is kept as it is. Free some space on the disk, then start the game again."
            ),
            StorageFault.NotWritable => new(
                ExitCode.DataFolderUnusable,
                "The save cannot be written",
                $"Brindor may not write in the folder {folder}. Your save is kept as it is. Allow your user to write there, or start Brindor with another folder: --data DIR."
            ),
            _ => new(
                ExitCode.SaveUnusable,
                "The save cannot be opened",
                $"{exception.Message} {startAnewIfAgain}"
            ),
        };
    }

    public static StartupFailure PortInUse(LaunchOptions options, IOException exception)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(exception);
        return new(
            ExitCode.PortInUse,
            "The game cannot start its server",
            $"Port {options.Port} of this computer (127.0.0.1) is taken by another program ({exception.Message.TrimEnd('.')}). Close that program, or start Brindor on another port: --port N."
        );
    }

    private static StartupFailure Damaged(string save, string startAnew)
    {
        var log = save + LogSuffix;
        var damaged = File.Exists(log)
            ? $"{save} and its log {log} are damaged. Nothing was changed: both files are kept as they are."
            : $"{save} is damaged. Nothing was changed: the file is kept as it is.";
        return new(
            ExitCode.SaveUnusable,
            "The save is damaged",
            $"Brindor cannot read its save: {damaged} {startAnew}"
        );
    }
}
