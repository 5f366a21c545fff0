/*
 * Checks that a backend opens saves written in older formats without losing players, logged
 * actions or idempotency keys. Two tests play on a current host, close it, rewrite the database
 * with SQL into format 2 or 3, and start a new host on the same folder; a third opens a kept save.
 * They then repeat old uploads under their old keys and look at both the served state and the
 * tables. The helpers at the end reach the database file directly, past the backend.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Backend.Tests.OldSaves;
using Brindor.ZoneSimulation.Actions;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests;

public sealed class UpgradeTests
{
    // The log of actions as saves of format 2 hold it: a sequence table and a second index; and accounts that do
    // not know who made them.
    private const string PreviousActions = """
        CREATE TABLE actions_previous (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            idempotency_key TEXT,
            action_json TEXT NOT NULL,
            received_ms INTEGER NOT NULL,
            UNIQUE (account_id, idempotency_key)
        );
        INSERT INTO actions_previous SELECT seq, account_id, idempotency_key, action_json, received_ms FROM actions;
        DROP TABLE actions;
        ALTER TABLE actions_previous RENAME TO actions;
        CREATE INDEX actions_by_account ON actions (account_id, seq);
        DROP TABLE action_keys;
        ALTER TABLE accounts DROP COLUMN by_owner;
        PRAGMA user_version = 2;
        """;

    // More than the log keeps once a snapshot has trimmed it.
    private const int LaterActions = 120;

    // Saves of format 3 know an action's key only while the log holds the action, and not who made an account.
    private const string KeysInTheLog = """
        DROP TABLE action_keys;
        ALTER TABLE accounts DROP COLUMN by_owner;
        PRAGMA user_version = 3;
        """;

    [Fact]
    public async Task A_save_that_kept_its_keys_in_the_log_opens_with_them_and_knows_a_late_retry()
    {
        using var data = new TempFolder();
        string masterToken;
        long accountId;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            var account = await client.RegisterAsync();
            masterToken = account.GetProperty("masterLoginToken").GetString()!;
            accountId = account.GetProperty("accountId").GetInt64();
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "upload-1"));
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(2), null));
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3), "upload-3"));
        }
        // The first host is disposed by now, so the tables change while no server has them open.
        // Setting user_version back to 3 makes the next start see an old save.
        Execute(data.Path, KeysInTheLog);

        await using (
            var host = await BackendHost.StartAsync(
                new BackendOptions(data.Path, 0) { SnapshotInterval = 10 }
            )
        )
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            // Numbers run from 4 to 123, which makes 120 new keyed actions. With a snapshot
            // interval of 10 that is enough for the log to drop the three old ones.
            for (var number = 4; number <= LaterActions + 3; number++)
            {
                await Play.Acknowledged(
                    await client.SendActionAsync(Play.Rename(number), "upload-" + number)
                );
            }
            // Snapshots have trimmed the old log away; both of its keys are still known.
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "upload-1"));
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3), "upload-3"));
            // The retries carried the names 1 and 3. Had either been applied again, the player
            // would now bear that name instead of number 123.
            await Play.AssertNamed(client, LaterActions + 3);
        }
        Assert.Equal(Schema.Version, Scalar(data.Path, "PRAGMA user_version"));
        using var store = BackendStore.Open(data.Path);
        // 120 keys from the loop plus upload-1 and upload-3 make 122. The second rename was sent
        // with a null key and adds none, and the two retries add no further rows.
        Assert.Equal(LaterActions + 2, store.CountKeys(accountId));
        // Shows that the retries were recognised without the log: the row of the first action is
        // gone from it.
        Assert.DoesNotContain(1L, Seqs(data.Path));
    }

    [Fact]
    public async Task A_save_an_earlier_build_wrote_knows_a_retry_of_its_logged_keys_after_snapshots_trimmed_them()
    {
        var kept = KeptSave.Read("last-quest");
        using var data = new TempFolder();
        kept.CopyTo(data.Path);
        // Must be read before the host starts, because the snapshots taken during the loop trim
        // this row out of the log.
        var (key, json) = OldestKeyedAction(data.Path);

        // Declared after the temp folder, so it is disposed before it: the server lets go of the
        // database before the folder is removed. It is still running when the log is read at the
        // end of the test.
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0) { SnapshotInterval = 10 }
        );
        using var client = new BackendClient(host.BaseUrl);
        await client.LoginAsync(kept.MasterLoginToken);
        var game = new StampingGame(client);
        await game.StartAsync();
        for (var number = 1; number <= LaterActions; number++)
        {
            await Play.Acknowledged(
                await client.SendActionAsync(Play.Rename(number, game.Now), "later-" + number)
            );
        }
        // Taken after the loop, so the comparison below sees the effect of the retry alone. The
        // retry sends the logged action unchanged under its old key.
        var before = (await client.InitialDataAsync()).ContainerIdToJson;
        await Play.Acknowledged(await client.SendActionAsync(ZoneActionJson.Read(json), key));

        Assert.Equal(before, (await client.InitialDataAsync()).ContainerIdToJson);
        // Looks for the exact JSON text among the rows left. If it were still there, the test
        // would not show that a key outlives its logged action.
        Assert.DoesNotContain(json, ActionJsons(data.Path));
        AssertLogHasNoIndex(data.Path);
    }

    [Fact]
    public async Task A_save_of_the_previous_format_opens_with_its_player_log_and_keys_and_logs_on_after_them()
    {
        using var data = new TempFolder();
        string masterToken;
        Brindor.Protocol.RespGetInitialData before;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1), "upload-1"));
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(2), "upload-2"));
            before = await client.InitialDataAsync();
        }
        // SQLite cannot add a UNIQUE constraint or AUTOINCREMENT to an existing table, so the
        // script copies the rows into a new table, drops the old one and renames the copy. The seq
        // values are copied too, which lets the numbers be compared after the upgrade.
        Execute(data.Path, PreviousActions);
        var previousSeqs = Seqs(data.Path);
        Assert.Equal(2, previousSeqs.Count);

        const string ownerKey = "owner-key-after-the-upgrade";
        await using (
            var host = await BackendHost.StartAsync(
                new BackendOptions(data.Path, 0) { OwnerKey = ownerKey }
            )
        )
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            Assert.Equal(
                before.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
            // A retry of an action logged before the upgrade is still known, and applied once.
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(9), "upload-2"));
            // The retry under upload-2 carried the name 9 on purpose. The name staying at 2 shows
            // that the key decides and the new content is ignored.
            await Play.AssertNamed(client, 2);
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3), "upload-3"));
            await Play.AssertNamed(client, 3);
            // Made before accounts knew their maker, it is the owner's still, and can be reclaimed.
            using var reclaimed = await ReclaimTests.ReclaimAsync(client, ownerKey);
            reclaimed.EnsureSuccessStatusCode();
        }

        var seqs = Seqs(data.Path);
        Assert.Equal(previousSeqs, seqs[..2]);
        // With old numbers 1 and 2, the one new row must be 3. Single also fails if the retry of
        // upload-2 had been logged a second time.
        Assert.Equal(previousSeqs[^1] + 1, Assert.Single(seqs[2..]));
        Assert.Equal(Schema.Version, Scalar(data.Path, "PRAGMA user_version"));
        // Covers both indexes of format 2: the named actions_by_account and the one SQLite makes
        // by itself for the UNIQUE constraint, which sqlite_master lists as well. An INTEGER
        // PRIMARY KEY is the row id and needs no index.
        AssertLogHasNoIndex(data.Path);
    }

    // The keys' own table refuses a key twice; an index of the log beside it would be written with every action.
    private static void AssertLogHasNoIndex(string folder) =>
        Assert.Equal(
            0L,
            Scalar(
                folder,
                "SELECT COUNT(*) FROM sqlite_master WHERE type = 'index' AND tbl_name = 'actions'"
            )
        );

    /// <summary>
    /// Gives the keyed action with the lowest seq, the first to be trimmed. Rows without a key are
    /// skipped, since they cannot be retried by key, and a save without any keyed row fails here
    /// with a message.
    /// </summary>
    private static (string Key, string Json) OldestKeyedAction(string folder)
    {
        using var connection = Connect(folder);
        using var query = connection.CreateCommand();
        query.CommandText =
            "SELECT idempotency_key, action_json FROM actions WHERE idempotency_key IS NOT NULL ORDER BY seq LIMIT 1";
        using var reader = query.ExecuteReader();
        Assert.True(reader.Read(), "the kept save logs no keyed action");
        return (reader.GetString(0), reader.GetString(1));
    }

    private static List<string> ActionJsons(string folder) =>
        Column(folder, "SELECT action_json FROM actions", row => row.GetString(0));

    private static List<long> Seqs(string folder) =>
        Column(folder, "SELECT seq FROM actions ORDER BY seq", row => row.GetInt64(0));

    /// <summary>
    /// Reads all rows into a list before the connection closes, so callers can hold the result
    /// while the backend goes on writing.
    /// </summary>
    private static List<T> Column<T>(string folder, string sql, Func<SqliteDataReader, T> read)
    {
        using var connection = Connect(folder);
        using var query = connection.CreateCommand();
        query.CommandText = sql;
        using var reader = query.ExecuteReader();
        var values = new List<T>();
        while (reader.Read())
            values.Add(read(reader));
        return values;
    }

    /// <summary>
    /// Returns the first column of the first row. SQLite integers arrive boxed as long, which is
    /// why counts are compared with 0L and not 0.
    /// </summary>
    private static object? Scalar(string folder, string sql)
    {
        using var connection = Connect(folder);
        using var query = connection.CreateCommand();
        query.CommandText = sql;
        return query.ExecuteScalar();
    }

    private static void Execute(string folder, string sql)
    {
        using var connection = Connect(folder);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Opens the same file the backend uses, and the caller disposes the connection. Pooling is off
    /// because a pooled connection keeps the file open after Dispose, which can block deleting the
    /// temp folder.
    /// </summary>
    private static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Pooling=False"
        );
        connection.Open();
        return connection;
    }
}
