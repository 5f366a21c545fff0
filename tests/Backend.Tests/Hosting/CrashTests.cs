/*
 * Plays three rounds on one save, each ended by killing the backend process during an upload, and
 * compares what was stored with what the client saw acknowledged. Each rename carries the next
 * number, so the player's name tells how many actions were applied. After a kill, AssertWhole
 * counts the actions in the store, then starts a host on the same folder to read the name. It
 * returns the applied count, from which the next round goes on with the same account.
 */
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Backend.Tests.Hosting;

public sealed class CrashTests
{
    private const int Rounds = 3;
    private const int ActionsPerRound = 40;

    [Fact]
    public async Task Killed_during_a_stream_of_actions_it_keeps_every_acknowledged_one_and_none_half_applied()
    {
        using var data = new TempFolder();
        // The fixed seed repeats the same kill points on each run, though how far the upload gets
        // before the kill still varies.
        var random = new Random(17);
        var acknowledged = 0;
        string? masterToken = null;
        long accountId = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var backend = await BackendProcess.StartAsync(data.Path);
            using var client = new BackendClient(backend.BaseUrl);
            if (masterToken is null)
            {
                var account = await client.RegisterAsync();
                masterToken = account.GetProperty("masterLoginToken").GetString()!;
                accountId = account.GetProperty("accountId").GetInt64();
            }
            else
            {
                await client.LoginAsync(masterToken);
            }
            // Next(40) gives 0 to 39, so each round reaches its kill; 0 kills during the first
            // upload.
            var killAfter = random.Next(ActionsPerRound);
            for (var i = 0; i < ActionsPerRound; i++)
            {
                var number = acknowledged + 1;
                // Not awaited here, so that the kill below can strike while the request is under
                // way.
                var upload = client.SendActionAsync(Play.Rename(number), "upload-" + number);
                if (i == killAfter)
                {
                    // This upload may be answered, stored unanswered, or lost; whichever, it must be whole.
                    backend.Kill();
                    if (await AnsweredAsync(upload))
                    {
                        acknowledged = number;
                    }
                    break;
                }
                var envelope = await BackendClient.ReadEnvelopeAsync(await upload);
                Assert.Equal(ErrorType.None, envelope.Error);
                acknowledged = number;
            }
            // The applied count is carried on instead of the acknowledged one, because an upload
            // stored without an answer has used up its number and key.
            acknowledged = await AssertWhole(data.Path, masterToken, accountId, acknowledged);
        }
    }

    private static async Task<bool> AnsweredAsync(Task<HttpResponseMessage> upload)
    {
        try
        {
            var envelope = await BackendClient.ReadEnvelopeAsync(await upload);
            return envelope.Error == ErrorType.None;
        }
        catch (HttpRequestException)
        {
            // A connection broken by the kill ends up here, as does a failing status; other
            // exceptions still fail the test.
            return false;
        }
    }

    private static async Task<int> AssertWhole(
        string dataFolder,
        string masterToken,
        long accountId,
        int acknowledged
    )
    {
        int applied;
        using (var store = BackendStore.Open(dataFolder))
        {
            applied = (int)store.CountActions(accountId);
        }
        // With 12 acknowledged, 12 or 13 applied will pass, since the last upload may have been
        // stored before its answer was lost; 11 would mean that an acknowledged action is gone.
        Assert.InRange(applied, acknowledged, acknowledged + 1);
        await using var host = await BackendHost.StartAsync(new BackendOptions(dataFolder, 0));
        using var client = new BackendClient(host.BaseUrl);
        await client.LoginAsync(masterToken);
        var player = (await client.InitialDataAsync()).ContainerIdToJson[
            GameStateContainerIds.CharacterData
        ];
        // Nothing is applied when the very first upload is lost, and then there is no numbered
        // name to look for.
        if (applied > 0)
        {
            // The quotes make the whole name match, not a part of a longer one.
            Assert.Contains('"' + Play.Name(applied) + '"', player, StringComparison.Ordinal);
        }
        return applied;
    }
}
