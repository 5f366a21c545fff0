/*
 * Checks that what a player does outlives the process and that each upload counts once. Both tests
 * play over HTTP against a host, stop it by leaving its block, and then open the store directly to
 * count the logged actions. The first also starts a second host on the same folder and compares
 * the state it serves with what the first one served.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Backend.Tests;

public sealed class SaveTests
{
    [Fact]
    public async Task A_guest_plays_stops_and_logs_in_again_to_byte_identical_state()
    {
        using var data = new TempFolder();
        // Declared outside the host's block because the second host and the store check need them
        // after the first host has stopped.
        string masterToken;
        string name;
        long accountId;
        RespGetInitialData before;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            var account = await client.RegisterAsync();
            masterToken = account.GetProperty("masterLoginToken").GetString()!;
            name = account.GetProperty("name").GetString()!;
            accountId = account.GetProperty("accountId").GetInt64();
            Assert.NotEmpty(name);
            Assert.Equal(host.BaseUrl, account.GetProperty("url").GetString());

            var fresh = await client.InitialDataAsync();
            Assert.Contains(GameStateContainerIds.CharacterData, fresh.ContainerIdToJson.Keys);
            // One entry is the player, so at least one more has to be a stage.
            Assert.True(
                fresh.ContainerIdToJson.Count >= 2,
                "the home stage is served beside the player"
            );

            var rename = new ZoneCharacterNameChangeAction
            {
                Name = "Wren",
                ExecutionTime = DateTime.UtcNow,
            };
            await Play.Acknowledged(await client.SendActionAsync(rename, "upload-1"));
            var dialog = new ZoneMarkNpcDialogAsShownAction
            {
                DialogKey = ZoneTypeNames.Key.BakeryNPCIntro1,
                ExecutionTime = DateTime.UtcNow,
            };
            // Sent without an upload key, unlike the rename, so the count at the end also covers
            // an action that carries none.
            await Play.Acknowledged(await client.SendActionAsync(dialog, null));
            // Taken after both actions and just before the stop, so it is the exact state that the
            // restarted host has to reproduce.
            before = await client.InitialDataAsync();
            Assert.Contains(
                "Wren",
                before.ContainerIdToJson[GameStateContainerIds.CharacterData],
                StringComparison.Ordinal
            );
        }

        // A new host on the same folder has nothing in memory, so what it serves must come from
        // the save. The master token is the only credential carried over.
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            var account = await client.LoginAsync(masterToken);
            Assert.Equal(name, account.GetProperty("name").GetString());
            var after = await client.InitialDataAsync();
            // Compares the JSON text of each container, so even a change in number format or
            // property order would fail.
            Assert.Equal(before.ContainerIdToJson, after.ContainerIdToJson);
        }
        using var store = BackendStore.Open(data.Path);
        // The rename and the dialog make two; registering, logging in and reading the state must
        // not add to the log.
        Assert.Equal(2, store.CountActions(accountId));
    }

    [Fact]
    public async Task A_retried_upload_is_applied_once_and_equal_actions_with_their_own_keys_both_apply()
    {
        using var data = new TempFolder();
        long accountId;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            accountId = (await client.RegisterAsync()).GetProperty("accountId").GetInt64();
            var action = new ZoneMarkNpcDialogAsShownAction
            {
                DialogKey = ZoneTypeNames.Key.BakeryNPCIntro1,
                ExecutionTime = DateTime.UtcNow,
            };
            // Three uploads of one action leave two entries: the second repeats the key frame-1-a
            // and is acknowledged without being applied, while frame-1-b counts as new despite its
            // equal content. The key decides, not the payload.
            await Play.Acknowledged(await client.SendActionAsync(action, "frame-1-a"));
            await Play.Acknowledged(await client.SendActionAsync(action, "frame-1-a"));
            await Play.Acknowledged(await client.SendActionAsync(action, "frame-1-b"));
        }
        using var store = BackendStore.Open(data.Path);
        Assert.Equal(2, store.CountActions(accountId));
    }
}
