/*
 * Runs a backend in the test's own process on a manual clock and checks what happens when action
 * times and that clock disagree. Test and host share the clock through the options, so setting Now
 * moves the backend's time without a restart. One test expects an action from the far future to be
 * refused without spoiling the account. The other plays a month ahead, sets the clock back and
 * plays on from the time the backend serves.
 */
using Brindor.Backend.Hosting;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Backend.Tests;

public sealed class ClockTests
{
    private static readonly TimeSpan MonthAhead = TimeSpan.FromDays(30);

    [Fact]
    public async Task An_action_stamped_far_ahead_of_the_backends_clock_is_refused_and_the_next_honest_one_plays()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time);
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0) { Time = clock }
        );
        using var client = new BackendClient(host.BaseUrl);
        await client.RegisterAsync();

        var far = new ZoneCharacterNameChangeAction
        {
            Name = "FromTheFuture",
            ExecutionTime = new DateTime(9999, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        };
        // The refusal comes in an envelope with a success status, so reading it does not throw and
        // its error can be checked below.
        var refused = await BackendClient.ReadEnvelopeAsync(
            await client.SendActionAsync(far, "far")
        );
        // The next action is stamped with the moved clock and has a key of its own; its success
        // shows that the refused date did not stay behind as a time later actions must follow.
        clock.Now += TimeSpan.FromMinutes(1);
        await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1, clock.Now), "honest"));

        Assert.Equal(ErrorType.NotAllowed, refused.Error);
        Assert.Contains(
            "ahead of this backend's clock",
            refused.ErrorMessage,
            StringComparison.Ordinal
        );
        var player = await PlayerAsync(client);
        Assert.Contains(Play.Name(1), player, StringComparison.Ordinal);
        // No other action uses this name, so its absence shows that the refused one changed
        // nothing.
        Assert.DoesNotContain(far.Name, player, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_played_with_the_clock_a_month_ahead_plays_on_once_it_is_right_and_keeps_every_action(
        bool restarted
    )
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time + MonthAhead);
        var options = new BackendOptions(data.Path, 0) { Time = clock };
        var host = await BackendHost.StartAsync(options);
        try
        {
            using var client = new BackendClient(host.BaseUrl);
            var masterToken = (await client.RegisterAsync())
                .GetProperty("masterLoginToken")
                .GetString()!;
            var ahead = Play.Rename(1);
            // Stamped with the advanced clock, so the save holds an action 30 days later than the
            // time the clock is set to next.
            ahead.ExecutionTime = clock.Now.UtcDateTime;
            await Play.Acknowledged(await client.SendActionAsync(ahead, "ahead"));

            clock.Now = Play.Time;
            if (restarted)
            {
                await host.DisposeAsync();
                host = await BackendHost.StartAsync(options);
                // This client is bound to the address of the host that has just ended; the using
                // disposes it a second time, which HttpClient allows.
                client.Dispose();
            }
            using var again = new BackendClient(host.BaseUrl);
            await again.LoginAsync(masterToken);
            var start = await again.InitialDataAsync();
            var before = string.Concat(start.ContainerIdToJson.Values);
            // The game plays on from the time served at its start, which the clock's going back does not undo.
            var served = DateTime.UnixEpoch.AddMilliseconds(start.ServerMillisecondsSinceEpoch);
            // The clock now reads Play.Time, yet the served time must be at least Play.Time plus
            // 30 days, the stamp of the last action.
            Assert.True(
                served >= ahead.ExecutionTime,
                $"{served:O} is before {ahead.ExecutionTime:O}"
            );
            var honest = new ZoneMarkNpcDialogAsShownAction
            {
                DialogKey = ZoneTypeNames.Key.BakeryNPCIntro1,
                ExecutionTime = served,
            };
            await Play.Acknowledged(await again.SendActionAsync(honest, "honest"));

            var after = await StateAsync(again);
            // A changed state shows that the action was applied and not merely acknowledged; the
            // name below shows that the one played ahead was kept.
            Assert.NotEqual(before, after);
            Assert.Contains(Play.Name(1), after, StringComparison.Ordinal);
        }
        finally
        {
            await host.DisposeAsync();
        }
    }

    private static async Task<string> StateAsync(BackendClient client) =>
        string.Concat((await client.InitialDataAsync()).ContainerIdToJson.Values);

    private static async Task<string> PlayerAsync(BackendClient client) =>
        (await client.InitialDataAsync()).ContainerIdToJson[GameStateContainerIds.CharacterData];
}
