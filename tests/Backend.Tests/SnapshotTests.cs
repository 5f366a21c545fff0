/*
 * Checks that state rebuilt from a snapshot plus later actions equals the state served before the
 * restart, and that the stored log stays bounded. One host takes numbered renames and stops, a
 * second on the same options serves the save again, and the store is then opened directly to
 * inspect what was kept.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;

namespace Brindor.Backend.Tests;

public sealed class SnapshotTests
{
    /// <summary>
    /// The cases cover an interval of one, a count that is no multiple of the interval (30 = 4 × 7
    /// + 2), more actions than the 100 kept for retries, and an interval that is never reached.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(7, 30)]
    [InlineData(7, 150)]
    [InlineData(500, 40)]
    public async Task A_restart_rebuilds_the_same_state_from_the_last_snapshot_and_the_actions_after_it(
        int snapshotInterval,
        int actions
    )
    {
        using var data = new TempFolder();
        var options = new BackendOptions(data.Path, 0) { SnapshotInterval = snapshotInterval };
        string masterToken;
        long accountId;
        RespGetInitialData before;
        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            var account = await client.RegisterAsync();
            masterToken = account.GetProperty("masterLoginToken").GetString()!;
            accountId = account.GetProperty("accountId").GetInt64();
            for (var number = 1; number <= actions; number++)
            {
                await Play.Acknowledged(
                    await client.SendActionAsync(Play.Rename(number), "upload-" + number)
                );
            }
            before = await client.InitialDataAsync();
        }

        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            await client.LoginAsync(masterToken);
            Assert.Equal(
                before.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
            // A retry of an upload acknowledged before the restart is still known.
            await Play.Acknowledged(
                await client.SendActionAsync(Play.Rename(actions), "upload-" + actions)
            );
            Assert.Equal(
                before.ContainerIdToJson,
                (await client.InitialDataAsync()).ContainerIdToJson
            );
        }
        using var store = BackendStore.Open(data.Path);
        var save = store.LoadSave(accountId);
        // An interval of 7 allows at most 6 actions after the snapshot; an interval of 1 allows
        // none.
        Assert.InRange(save.LaterActions.Count, 0, snapshotInterval - 1);
        // The log keeps what a retry may still send and no more.
        Assert.InRange(
            store.CountActions(accountId),
            Math.Min(actions, 100),
            100 + snapshotInterval
        );
    }
}
