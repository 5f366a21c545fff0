/*
 * Turns a failed start into a StartupFailure: an exit code, a short title and a message that names
 * the paths concerned and the way out. The entry points take an exception or a failure text,
 * together with the launch options or the folder, and only look at the disk to choose between
 * wordings; they write nothing and start nothing. DataFolder.Prepare returns the result of
 * DataFolderUnusable, while GameSession.RunFrame throws what IslandNotShown builds inside a
 * StartupFailureException. Texts needed on more than one path, such as the full disk, are built by
 * private helpers.
 */
using Brindor.Backend.Storage;
using Brindor.Core.Account.SecuredData;
using Brindor.Foundation.Storage;
using Brindor.Game.Composition.Wiring;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>
/// What the player is told when the data folder cannot be used or the game's own backend cannot start: what
/// happened and what to do.
/// </summary>
public static class SaveFailures
{
    /// <summary>
    /// Added to the whole save path rather than put in place of its extension, so the log is looked
    /// for right beside the save.
    /// </summary>
    private const string LogSuffix = "-wal";

    /// <summary>
    /// Chooses the answer by the exception's Fault alone; the exception's own message reaches the
    /// player just in the fallback arm, where no more exact wording is known.
    /// </summary>
    public static StartupFailure Of(BackendStorageException exception, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(exception);
        ArgumentNullException.ThrowIfNull(options);
        var folder = options.DataFolder;
        var save = Path.Combine(folder, BackendStore.FileName);
        // Names the folder, not the save file, so that a save and its log move away together.
        var startAnew =
            $"To start a new game instead, move the folder {folder} somewhere else and start Brindor again.";
        // For the fallback arm: an unnamed fault may pass by itself, so the player is told to
        // retry before giving up the save.
        var startAnewIfAgain =
            $"Start the game again. If this happens each time, move the folder {folder} somewhere else and start Brindor again for a new game.";
        // The arms are tried from the top: Foreign with the folder test must stay above the plain
        // Foreign, which matches a folder too and would call it an unreadable file.
        return exception.Fault switch
        {
            StorageFault.InUse => new(
                ExitCode.SaveInUse,
                "The game is already running",
                $"Another copy of Brindor is playing the save in {folder}. Switch to its window, or close it and start the game again."
            ),
            StorageFault.Damaged => Damaged(save, startAnew),
            StorageFault.Foreign when Directory.Exists(save) => new(
                ExitCode.SaveUnusable,
                "The save is a folder",
                $"Brindor keeps its save in the file {save}, but that is a folder, not a file. It is kept as it is. Move it somewhere else, or start Brindor with another folder: --data DIR."
            ),
            StorageFault.Foreign => new(
                ExitCode.SaveUnusable,
                "This is no save of this game",
                $"The file {save} is not a save this version of Brindor can read. It is kept as it is. {startAnew}"
            ),
            StorageFault.DiskFull => DiskFull(folder),
            StorageFault.NotWritable => new(
                ExitCode.DataFolderUnusable,
                "The save cannot be written",
                $"Brindor may not write its save {save} in the folder {folder}. Your save is kept as it is. Allow your user to write the folder and the files in it, or start Brindor with another folder: --data DIR."
            ),
            _ => new(
                ExitCode.SaveUnusable,
                "The save cannot be opened",
                $"{exception.Message} {startAnewIfAgain}"
            ),
        };
    }

    /// <summary>The data folder cannot be made or written; <paramref name="exception"/> says why.</summary>
    public static StartupFailure DataFolderUnusable(string folder, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(exception);
        // Null for an UnauthorizedAccessException, which does not derive from IOException; the two
        // disk checks below need an IOException.
        var io = exception as IOException;
        // Asked first because a full disk has its own exit code and needs other advice than a
        // folder that is refused.
        if (io is not null && DiskErrors.IsFull(io))
            return DiskFull(folder);
        // A read-only disk comes as an IOException, a missing right as an
        // UnauthorizedAccessException; both mean the folder cannot be written and share one
        // answer.
        var readOnly = io is not null && DiskErrors.IsReadOnly(io);
        if (exception is UnauthorizedAccessException || readOnly)
            return new(
                ExitCode.DataFolderUnusable,
                "The data folder cannot be written",
                $"Brindor may not make or write its data folder {folder}. Nothing in it was changed. Allow your user to write there, or start Brindor with another folder: --data DIR."
            );
        // Reached when neither space nor rights explain the failure. With the folder /a/b/c and a
        // plain file at /a/b, the message names /a/b as the obstacle; with no such file it falls
        // back on the exception's text.
        return FileInTheWay(folder) is { } file
            ? new(
                ExitCode.DataFolderUnusable,
                "The data folder cannot be made",
                $"Brindor keeps its save in the folder {folder}, but {file} is a file, not a folder. The file is kept as it is. Move it somewhere else, or start Brindor with another folder: --data DIR."
            )
            : new(
                ExitCode.DataFolderUnusable,
                "The data folder cannot be used",
                $"Brindor cannot use the folder {folder}: {exception.Message} Nothing in it was changed. Start Brindor with another folder: --data DIR."
            );
    }

    /// <summary>
    /// The port is named from the options, and the system's reason is put in brackets. Its final
    /// full stop is trimmed, since the sentence goes on after it: "Address in use." becomes
    /// "(Address in use)."
    /// </summary>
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

    /// <summary>The island failed while it loaded, on what its save holds; <paramref name="failure"/> says what failed.</summary>
    public static StartupFailure IslandNotShown(LaunchOptions options, string failure)
    {
        // Three causes are told apart in this order: a folder where a sign-in file belongs, an
        // island kept by a server, and the local save.
        ArgumentNullException.ThrowIfNull(options);
        var folder = options.DataFolder;
        // The path is only put into the messages; whether the report exists is not checked here.
        var report = Path.Combine(folder, GameWiring.CrashReportFileName);
        // The stored sign-in is written while the island loads: a folder in its place is no fault of the save.
        if (SignInFolder(Path.Combine(folder, GameWiring.SecretsFolderName)) is { } signIn)
            return new(
                ExitCode.DataFolderUnusable,
                "The sign-in cannot be kept",
                $"Brindor keeps your sign-in in the file {signIn}, but that is a folder, not a file. It is kept as it is. Move it somewhere else, then start Brindor again."
            );
        // With a server the island is not in the local save, so the message names the server and
        // does not advise moving the data folder.
        if (options.Server is { } server)
            return new(
                ExitCode.SaveUnusable,
                "The island cannot be shown",
                $"Something your island on {server} holds makes it fail while it loads ({failure}). Nothing was changed, and {report} tells what failed. Start Brindor again; if this happens each time, play against another server or the game's own: start it without --server."
            );
        var save = Path.Combine(folder, BackendStore.FileName);
        return new(
            ExitCode.SaveUnusable,
            "The island cannot be shown",
            $"Something the save {save} holds makes the island fail while it loads ({failure}). Nothing was changed: the save and its log {save + LogSuffix} are kept as they are, and {report} tells what failed. To start a new game instead, move the folder {folder} somewhere else and start Brindor again."
        );
    }

    /// <summary>
    /// Shared by Of and DataFolderUnusable, so a full disk gives the same code and words whether
    /// the folder or the save met it.
    /// </summary>
    private static StartupFailure DiskFull(string folder) =>
        new(
            ExitCode.DiskFull,
            "The disk is full",
            $"Brindor cannot write its save in {folder}, because the disk is full. Your save is kept as it is. Free some space on the disk, then start the game again."
        );

    // A file of the stored sign-in that is a folder.
    private static string? SignInFolder(string secrets) =>
        ((string[])[EncipheredFileStore.DataFileName, EncipheredFileStore.KeyFileName])
            .Select(name => Path.Combine(secrets, name))
            .FirstOrDefault(Directory.Exists);

    // The nearest of the folder and the folders above it that exists, when that is a file.
    private static string? FileInTheWay(string folder)
    {
        // Climbs one level at a time. GetDirectoryName gives null above a root and an empty string
        // above a bare relative name, and either ends the loop.
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            // An existing folder ends the search, as everything above it must be a folder too.
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }
        // Nothing on the way up exists, so no file can be named.
        return null;
    }

    /// <summary>
    /// Tells three cases apart by what lies on the disk: the save is gone, the save and a log with
    /// content are there, or the save stands with an empty or missing log.
    /// </summary>
    private static StartupFailure Damaged(string save, string startAnew)
    {
        var log = save + LogSuffix;
        // Must come first: the later texts speak of a save that is there, and a missing one can
        // still be put back beside its log.
        if (!File.Exists(save))
            return new(
                ExitCode.SaveUnusable,
                "The save is missing",
                $"Brindor found the log {log} of a save, but not the save {save} itself. Nothing was changed: the log is kept as it is. Put the save back beside it and start Brindor again. {startAnew}"
            );
        // Every open of the save makes an empty log, which holds nothing of it.
        var damaged =
            File.Exists(log) && new FileInfo(log).Length > 0
                ? $"{save} or its log {log} is damaged. Nothing was changed: both files are kept as they are."
                : $"{save} is damaged. Nothing was changed: the file is kept as it is.";
        // The text chosen above ends its own sentence, so the advice on starting anew follows
        // after a space.
        return new(
            ExitCode.SaveUnusable,
            "The save is damaged",
            $"Brindor cannot read its save: {damaged} {startAnew}"
        );
    }
}
