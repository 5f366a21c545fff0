/*
 * Plays a short game through a host that is then closed, changes one row over a separate SQLite
 * connection, and hashes the folder before the backend sees it again. In the theory the start
 * itself must fail, both as a process and inside the test; in the other test the host starts and
 * the damage comes out on a request. The order matters: hashes are taken after the edit, and
 * compared once whatever opened the save has ended.
 */
using System.Net;
using System.Security.Cryptography;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Backend.Tests.Hosting;
using Brindor.ZoneSimulation.Containers;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests.Storage;

/// <summary>
/// A played save edited in its rows as no backend writes them: the backend refuses it in words as damaged, and
/// leaves the folder as it found it, byte for byte, with no file made beside the save.
/// </summary>
public sealed class RowDamageTests
{
    /// <summary>
    /// Each row holds the SQL of the edit, words the refusal must contain, and whether the edit
    /// stays in the write-ahead log. An edit has to change exactly one row; those on snapshots and
    /// accounts name no row and rely on the save holding just one. Read as milliseconds since the
    /// Unix epoch, both times lie beyond 253402300799999, the last one a DateTime can hold, at the
    /// end of the year 9999.
    /// </summary>
    public static TheoryData<string, string, bool> Damage() =>
        new()
        {
            {
                "UPDATE snapshots SET action_seq = (SELECT MAX(seq) FROM actions) + 1000",
                "is marked after action",
                false
            },
            {
                "UPDATE snapshots SET action_seq = (SELECT MAX(seq) FROM actions) + 1000",
                "is marked after action",
                true
            },
            {
                "DELETE FROM containers WHERE container_id = (SELECT CAST(json_extract(json, '$.currentStage.key') AS TEXT) FROM containers WHERE container_id = 'character')",
                "which the save does not hold",
                false
            },
            {
                "DELETE FROM containers WHERE container_id = (SELECT CAST(json_extract(json, '$.currentStage.key') AS TEXT) FROM containers WHERE container_id = 'character')",
                "which the save does not hold",
                true
            },
            {
                "UPDATE actions SET received_ms = 9000000000000000 WHERE seq = (SELECT MAX(seq) FROM actions)",
                "a time no clock of the game can carry on from",
                false
            },
            {
                "UPDATE accounts SET created_ms = 300000000000000",
                "a time no clock of the game can carry on from",
                true
            },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_save_whose_rows_no_backend_wrote_is_refused_as_damaged_and_kept_byte_for_byte(
        string edit,
        string told,
        bool withLog
    )
    {
        using var data = new TempFolder();
        await Played(data.Path);
        var save = Path.Combine(data.Path, BackendStore.FileName);
        Edit(save, edit, withLog);
        // Checks that the edit left the folder in the form the row asks for: with the log the
        // change waits in the -wal file, without it the closing connection has folded the change
        // into the save and removed the log.
        Assert.Equal(withLog, File.Exists(save + "-wal"));
        var before = Files(data.Path);

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            BackendProcess.StartAsync(data.Path)
        );
        // The process can only be judged by its message; started in the test's own process, the
        // backend shows the typed fault too.
        var inProcess = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(data.Path, 0))
        );

        Assert.Contains($"The save {save} is damaged (", refused.Message, StringComparison.Ordinal);
        Assert.Contains(told, refused.Message, StringComparison.Ordinal);
        Assert.Equal(StorageFault.Damaged, inProcess.Fault);
        // Compared after both attempts, so a file added, removed or changed by either one shows up
        // as a different name or hash.
        Assert.Equal(before, Files(data.Path));
    }

    [Fact]
    public async Task Damage_found_while_a_session_reads_the_save_leaves_nothing_beside_it()
    {
        using var data = new TempFolder();
        var save = Path.Combine(data.Path, BackendStore.FileName);
        var session = await Played(data.Path);
        // The doubled brace stands for a single one, so the stored text is {"level": [ and breaks
        // off inside an array. SQLite keeps it as plain text; only a reader of the JSON trips over
        // it.
        Edit(
            save,
            $"UPDATE containers SET json = '{{\"level\": [' WHERE container_id = '{GameStateContainerIds.CharacterData}'",
            keepLog: false
        );
        var before = Files(data.Path);

        // The start succeeds on this save, so the damage has to be reported by the request that
        // reads the container.
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            // A game that comes back within its session reads before it writes anything.
            using var client = new BackendClient(host.BaseUrl) { SessionId = session };
            using var start = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);

            Assert.Equal(HttpStatusCode.ServiceUnavailable, start.StatusCode);
            var told = await start.Content.ReadAsStringAsync();
            Assert.Contains($"The save {save} is damaged (", told, StringComparison.Ordinal);
            Assert.Contains("it was left untouched", told, StringComparison.Ordinal);
        }

        // Compared only after the host is disposed, because an open SQLite connection in
        // write-ahead mode keeps its own files beside the save.
        Assert.Equal(before, Files(data.Path));
    }

    // A player with a few actions logged, on a save closed cleanly: the save alone, no log beside it.
    /// <returns>The player's session.</returns>
    private static async Task<string> Played(string folder)
    {
        // Disposed when the method returns, after the client, so the save is closed before the
        // caller edits it.
        await using var host = await BackendHost.StartAsync(new BackendOptions(folder, 0));
        using var client = new BackendClient(host.BaseUrl);
        await client.RegisterAsync();
        // The edits look up the highest seq in the action log, which would be null if nothing had
        // been logged.
        for (var i = 1; i <= 3; i++)
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(i), "k" + i));
        return client.SessionId!;
    }

    // Changes one row as another program would; with the log kept, the change stays in the log.
    private static void Edit(string save, string sql, bool keepLog)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // stay open and keep the log beside the save.
        using var connection = new SqliteConnection($"Data Source={save};Pooling=False");
        connection.Open();
        using (var change = connection.CreateCommand())
        {
            // Turning off automatic checkpoints keeps the commit from moving the change into the
            // save. The count below covers the rows changed by the edit alone, and fails for an
            // edit that matches nothing.
            change.CommandText = (keepLog ? "PRAGMA wal_autocheckpoint = 0; " : "") + sql;
            Assert.Equal(1, change.ExecuteNonQuery());
        }
        // The last connection to close normally checkpoints the log and deletes it. This switch
        // prevents that, and has to be set while the connection is still open.
        if (keepLog)
            _ = SQLitePCL.raw.sqlite3_db_config(
                connection.Handle,
                SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE,
                1,
                out _
            );
    }

    // Every entry of the folder by name, with its bytes' hash.
    private static Dictionary<string, string> Files(string folder) =>
        Directory
            .GetFileSystemEntries(folder)
            .ToDictionary(
                entry => Path.GetFileName(entry),
                entry => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry)))
            );
}
