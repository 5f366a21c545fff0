using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Storage;

/// <summary>
/// Looks at a save before it is opened for writing, without writing a byte of it or of its log: a damaged save
/// must stay as it was found, so that nothing more of it is lost and it can still be mended.
/// </summary>
internal static class SaveCheck
{
    public const string IndexSuffix = "-shm";

    // The database header holds the page size that a damaged log no longer gives.
    private const int DatabaseHeaderBytes = 100;

    /// <returns>True when there is no save yet; false for a sound save of this format.</returns>
    /// <exception cref="BackendStorageException">The save is damaged or no save of ours; both files are kept.</exception>
    /// <exception cref="SqliteException">The save cannot be read.</exception>
    public static bool Run(string path)
    {
        var log = path + WriteAheadLog.Suffix;
        var hasLog = File.Exists(log) && new FileInfo(log).Length > 0;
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
        // A read-only reader replays the log without writing it back, but needs the log's index beside it; one
        // it makes is removed again, so the folder is left as it was found.
        var index = path + IndexSuffix;
        var hadIndex = File.Exists(index);
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = path,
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
        finally
        {
            if (!hadIndex)
                File.Delete(index);
        }
    }

    /// <summary>Names the save and its log, and says that both are kept.</summary>
    public static BackendStorageException Damaged(
        string path,
        string problem,
        Exception? inner = null
    )
    {
        var log = path + WriteAheadLog.Suffix;
        var kept = File.Exists(log) ? $"it and its log {log} were" : "it was";
        return new BackendStorageException(
            $"The save {path} is damaged ({problem}); {kept} left untouched.",
            inner,
            StorageFault.Damaged
        );
    }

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

    /// <returns>True for an empty file, which gets the tables; false for a save of this format or one it is brought up from.</returns>
    private static bool CheckFormat(SqliteConnection connection, string path)
    {
        var version = (long)BackendStore.Scalar(connection, "PRAGMA user_version")!;
        if (version == Schema.Version || IsUpgradable(version))
        {
            return false;
        }
        if (
            version != 0
            || (long)BackendStore.Scalar(connection, "SELECT COUNT(*) FROM sqlite_master")! != 0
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
