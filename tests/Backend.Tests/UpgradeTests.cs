using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests;

public sealed class UpgradeTests
{
    // The log of actions as saves of the previous formats hold it: a sequence table and a second index; and
    // accounts that do not know who made them.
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
        ALTER TABLE accounts DROP COLUMN by_owner;
        PRAGMA user_version = 2;
        """;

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
            await Play.AssertNamed(client, 2);
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3), "upload-3"));
            await Play.AssertNamed(client, 3);
            // Made before accounts knew their maker, it is the owner's still, and can be reclaimed.
            using var reclaimed = await ReclaimTests.ReclaimAsync(client, ownerKey);
            reclaimed.EnsureSuccessStatusCode();
        }

        var seqs = Seqs(data.Path);
        Assert.Equal(previousSeqs, seqs[..2]);
        Assert.Equal(previousSeqs[^1] + 1, Assert.Single(seqs[2..]));
        Assert.Equal(Schema.Version, Scalar(data.Path, "PRAGMA user_version"));
        Assert.Equal(
            0L,
            Scalar(
                data.Path,
                "SELECT COUNT(*) FROM sqlite_master WHERE name = 'actions_by_account'"
            )
        );
    }

    private static List<long> Seqs(string folder)
    {
        using var connection = Connect(folder);
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT seq FROM actions ORDER BY seq";
        using var reader = query.ExecuteReader();
        var seqs = new List<long>();
        while (reader.Read())
            seqs.Add(reader.GetInt64(0));
        return seqs;
    }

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

    private static SqliteConnection Connect(string folder)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Pooling=False"
        );
        connection.Open();
        return connection;
    }
}
