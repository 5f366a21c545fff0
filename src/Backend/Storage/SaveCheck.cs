using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>
/// Looks at a save before it is opened for writing, without writing a byte of it or of its log: a damaged save
/// must stay as it was found, so that nothing more of it is lost and it can still be mended.
/// </summary>
internal static class SaveCheck
{
    public const string IndexSuffix = "-shm";

    // Every version this backend reads or brings up holds these; a file without them is another program's.
    private static readonly string[] OwnTables =
    [
        "accounts",
        "sessions",
        "snapshots",
        "containers",
        "actions",
        "state_templates",
    ];

    // How every database file begins.
    private static ReadOnlySpan<byte> DatabaseMagic => "SQLite format 3\0"u8;

    // The database header holds the page size that a damaged log no longer gives.
    private const int DatabaseHeaderBytes = 100;

    /// <returns>True when there is no save yet; false for a sound save of this format.</returns>
    /// <exception cref="BackendStorageException">The save is damaged or no save of ours; both files are kept.</exception>
    /// <exception cref="SqliteException">The save cannot be read.</exception>
    public static bool Run(string path)
    {
        var log = path + WriteAheadLog.Suffix;
        var hasLog = HasFrames(log);
        if (Directory.Exists(path))
        {
            throw new BackendStorageException(
                $"The save {path} is a folder, not a file; it was left untouched.",
                fault: StorageFault.Foreign
            );
        }
        if (!File.Exists(path))
        {
            return hasLog ? throw Damaged(path, "the save is missing beside its log") : true;
        }
        if (hasLog && CommitsPastDamage(path, log) is > 0 and var lost)
        {
            throw Damaged(
                path,
                $"its log {log} is damaged, and {lost} saved change(s) behind the damage would be lost"
            );
        }
        if (!hasLog)
            return Check(Immutable(path), path);
        // A reader that may not write skips the log, and one that may would write the log's index beside it: a
        // copy of both, in a folder of the user's alone, is read instead.
        var copy = Directory.CreateTempSubdirectory("brindor-check-");
        try
        {
            var copied = Path.Combine(copy.FullName, BackendStore.FileName);
            File.Copy(path, copied);
            File.Copy(log, copied + WriteAheadLog.Suffix);
            return Check(copied, path);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static bool Check(string source, string path)
    {
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = source,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString()
            );
            connection.Open();
            if (BackendStore.Scalar(connection, "PRAGMA quick_check") is not "ok" and var problem)
            {
                throw Damaged(path, problem?.ToString() ?? "no answer to the check");
            }
            return CheckFormat(connection, path);
        }
        catch (SqliteException exception)
            when (exception.SqliteErrorCode
                    is SQLitePCL.raw.SQLITE_CORRUPT
                        or SQLitePCL.raw.SQLITE_NOTADB
            )
        {
            throw Damaged(path, exception.Message, exception);
        }
    }

    // The file as a database that nothing changes: no lock, no log, no index, nothing written beside it.
    private static string Immutable(string path)
    {
        var full = Path.GetFullPath(path).Replace('\\', '/');
        return "file:"
            + (full.StartsWith('/') ? "" : "/")
            + string.Join('/', full.Split('/').Select(Uri.EscapeDataString))
            + "?immutable=1";
    }

    /// <summary>Names the save and its log, and says that both are kept.</summary>
    public static BackendStorageException Damaged(
        string path,
        string problem,
        Exception? inner = null
    )
    {
        var log = path + WriteAheadLog.Suffix;
        var kept = HasFrames(log) ? $"it and its log {log} were" : "it was";
        return new BackendStorageException(
            $"The save {path} is damaged ({problem}); {kept} left untouched.",
            inner,
            StorageFault.Damaged
        );
    }

    /// <summary>Whether the log is there and holds anything; an empty one is made by every open and holds nothing of the save.</summary>
    public static bool HasFrames(string log) => File.Exists(log) && new FileInfo(log).Length > 0;

    private static bool IsUpgradable(long version)
    {
        for (var step = version; step < Schema.Version; step++)
        {
            if (!Schema.Upgrades.ContainsKey(step))
                return false;
        }
        return version > 0 && version < Schema.Version;
    }

    private static int CommitsPastDamage(string path, string log)
    {
        var header = new byte[DatabaseHeaderBytes];
        using (var database = File.OpenRead(path))
            database.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return WriteAheadLog.CommitsPastDamage(File.ReadAllBytes(log), header);
    }

    private static bool HasOwnTables(SqliteConnection connection) =>
        (long)
            BackendStore.Scalar(
                connection,
                "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name IN ("
                    + string.Join(", ", OwnTables.Select(table => $"'{table}'"))
                    + ")"
            )! == OwnTables.Length;

    private static bool IsEmptyOrDatabase(string path)
    {
        var header = new byte[DatabaseMagic.Length];
        using var file = File.OpenRead(path);
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return read == 0 || (read == header.Length && header.AsSpan().SequenceEqual(DatabaseMagic));
    }

    /// <returns>True for an empty file, which gets the tables; false for a save of this format or one it is brought up from.</returns>
    private static bool CheckFormat(SqliteConnection connection, string path)
    {
        var version = (long)BackendStore.Scalar(connection, "PRAGMA user_version")!;
        if ((version == Schema.Version || IsUpgradable(version)) && HasOwnTables(connection))
        {
            return SaveRowCheck.Problem(connection) is { } problem
                ? throw Damaged(path, problem)
                : false;
        }
        // The database reads a file too short for its header, such as one byte, as an empty database.
        if (
            version != 0
            || (long)BackendStore.Scalar(connection, "SELECT COUNT(*) FROM sqlite_master")! != 0
            || !IsEmptyOrDatabase(path)
        )
        {
            throw new BackendStorageException(
                $"The file {path} is no save of this backend (format {version}, this one reads {Schema.Version}); it was left untouched.",
                fault: StorageFault.Foreign
            );
        }
        return true;
    }
}
