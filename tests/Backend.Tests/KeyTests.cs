/*
 * Checks that an action resent under its key counts once, and that old keys are dropped by number
 * and by age. Both tests play through a running host, dispose it, and only then open the store on
 * the same folder to count what is left, since a save in use cannot be opened twice.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests;

public sealed class KeyTests
{
    private const int LaterActions = 1000;

    [Fact]
    public async Task Retries_of_the_newest_keys_after_a_thousand_actions_from_two_clients_on_one_account_are_applied_once()
    {
        using var data = new TempFolder();
        long accountId;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var first = new BackendClient(host.BaseUrl);
            using var second = new BackendClient(host.BaseUrl);
            var account = await first.RegisterAsync();
            accountId = account.GetProperty("accountId").GetInt64();
            await second.LoginAsync(account.GetProperty("masterLoginToken").GetString()!);
            BackendClient[] clients = [first, second];
            // Snapshots trim the log twice over while the two clients take turns.
            for (var number = 1; number <= LaterActions + 1; number++)
            {
                // The clients alternate: second sends the odd numbers and first the even ones, so
                // 1001 comes from second.
                await Play.Acknowledged(
                    await clients[number % 2].SendActionAsync(Play.Rename(number), Key(number))
                );
            }

            // Each client resends every key kept but the last, the other's too, with its action as first sent.
            for (
                var number = LaterActions + 2 - BackendStore.KeptKeysPerAccount;
                number <= LaterActions;
                number++
            )
            {
                // With K keys kept, the numbers run from 1002 - K to 1000, which is K - 1 keys.
                // Both clients send each one, so one of them resends a key it never used itself.
                foreach (var client in clients)
                {
                    await Play.Acknowledged(
                        await client.SendActionAsync(Play.Rename(number), Key(number))
                    );
                }
            }
            // A resend applied again would have left an older number as the name.
            await Play.AssertNamed(first, LaterActions + 1);
        }
        using var store = BackendStore.Open(data.Path);
        // A range, because surplus keys are trimmed in batches and up to one less than a batch may
        // be waiting.
        Assert.InRange(
            store.CountKeys(accountId),
            BackendStore.KeptKeysPerAccount,
            BackendStore.KeptKeysPerAccount + BackendStore.KeyTrimBatch - 1
        );
        // At most 500 of the 1001 actions may remain, which fails if snapshots no longer trim the
        // log.
        Assert.InRange(store.CountActions(accountId), 1, LaterActions / 2);
    }

    [Fact]
    public async Task A_key_is_let_go_at_the_first_snapshot_after_it_is_a_month_old()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time);
        long accountId;
        // The session lasts twice the key retention, so the login outlives the jumps of the clock
        // below.
        await using (
            var host = await BackendHost.StartAsync(
                new BackendOptions(data.Path, 0)
                {
                    Time = clock,
                    SnapshotInterval = 2,
                    SessionLifetime = BackendStore.KeyRetention * 2,
                }
            )
        )
        {
            using var client = new BackendClient(host.BaseUrl);
            accountId = (await client.RegisterAsync()).GetProperty("accountId").GetInt64();
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1, clock.Now), "old"));
            clock.Now += BackendStore.KeyRetention - TimeSpan.FromMinutes(1);
            await Play.Acknowledged(
                await client.SendActionAsync(Play.Rename(2, clock.Now), "kept")
            );
            // Key old is now one minute past the retention, while kept is two minutes old.
            clock.Now += TimeSpan.FromMinutes(2);
            await Play.Acknowledged(await client.SendActionAsync(Play.Rename(3, clock.Now), "new"));
            await Play.Acknowledged(
                await client.SendActionAsync(Play.Rename(4, clock.Now), "snapshot")
            );
        }
        using var store = BackendStore.Open(data.Path);
        // The keys kept, new and snapshot remain; old went with the snapshot after its time ran
        // out.
        Assert.Equal(3, store.CountKeys(accountId));
    }

    private static string Key(int number) => "upload-" + number;
}
