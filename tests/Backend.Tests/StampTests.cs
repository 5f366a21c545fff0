using Brindor.Backend.Hosting;
using Brindor.Design.Shipped.Stages;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests;

public sealed class StampTests
{
    // Wheat stands half a minute on the field.
    private static readonly TimeSpan Growth = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    [Theory]
    [InlineData(-3600, false)]
    [InlineData(0, true)]
    public async Task Crops_stamped_to_grow_faster_than_the_backends_clock_are_never_harvested_early(
        int firstStampSeconds,
        bool firstSowingStands
    )
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time);
        var (host, client, game, _) = await StartAsync(
            new BackendOptions(data.Path, 0) { Time = clock }
        );
        try
        {
            // Three crops sown and harvested in a row, each stamped as if it had grown, all sent in one moment.
            var stamp = game.Now.AddSeconds(firstStampSeconds);
            var harvests = 0;
            for (var crop = 0; crop < 3; crop++)
            {
                await client.SendActionAsync(Sow(stamp), null);
                stamp += Growth;
                if (
                    await Play.ErrorOf(await client.SendActionAsync(Harvest(stamp), null))
                    is ErrorType.None
                )
                {
                    harvests++;
                }
                stamp += Moment;
            }

            Assert.Equal(0, harvests);
            // The crop sown at the backend's time is harvested once the backend's clock has run its growth.
            if (!firstSowingStands)
            {
                await Play.Acknowledged(await client.SendActionAsync(Sow(game.Now), null));
            }
            game.Run(Growth, clock);
            await Play.Acknowledged(await client.SendActionAsync(Harvest(game.Now), null));
        }
        finally
        {
            client.Dispose();
            await host.DisposeAsync();
        }
    }

    /// <summary>When the machine's clock is set, as the game and its backend see it.</summary>
    public enum ClockSet
    {
        BetweenRuns,
        InPlay,
        InPlayThenBackendRestarts,
    }

    [Theory]
    [InlineData(-24 * 3600, ClockSet.BetweenRuns, 0)]
    [InlineData(3600, ClockSet.BetweenRuns, 0)]
    [InlineData(-3600, ClockSet.InPlay, 0)]
    [InlineData(3600, ClockSet.InPlay, 0)]
    [InlineData(-24 * 3600, ClockSet.InPlayThenBackendRestarts, 0)]
    [InlineData(3600, ClockSet.InPlayThenBackendRestarts, 1)]
    public async Task A_game_whose_clock_is_set_harvests_its_crop_when_it_has_grown_after_at_most_one_start(
        int setSeconds,
        ClockSet when,
        int refusedBeforeNextStart
    )
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time);
        var options = new BackendOptions(data.Path, 0) { Time = clock };
        var (host, client, game, masterToken) = await StartAsync(options);
        try
        {
            var sown = game.Now;
            await Play.Acknowledged(await client.SendActionAsync(Sow(sown), "sow"));
            // Between runs the game closes right after sowing; else it plays on a while first.
            var grown = when == ClockSet.BetweenRuns ? TimeSpan.Zero : Growth / 3;
            game.Run(grown, clock);
            if (when != ClockSet.InPlay)
            {
                // A clock set back holds the game back by the time since its last action: here none.
                await Play.Acknowledged(
                    await client.SendActionAsync(Play.Rename(1, game.Now), null)
                );
                await host.DisposeAsync();
            }
            clock.Set(TimeSpan.FromSeconds(setSeconds));
            if (when != ClockSet.InPlay)
            {
                host = await BackendHost.StartAsync(options);
                client.Dispose();
                client = new BackendClient(host.BaseUrl);
                await client.LoginAsync(masterToken);
                game = when == ClockSet.BetweenRuns ? new StampingGame(client) : game.With(client);
            }
            if (when == ClockSet.BetweenRuns)
            {
                await game.StartAsync();
                Assert.True(game.Now >= sown, $"The game starts at {game.Now:O}, before {sown:O}");
            }
            game.Run(Growth - grown, clock);

            var refused = 0;
            while (
                await Play.ErrorOf(await client.SendActionAsync(Harvest(game.Now), "harvest"))
                    is not ErrorType.None
            )
            {
                Assert.True(++refused <= refusedBeforeNextStart, "refused after a new start");
                // The game reports the refusal and starts again, which takes the backend's time anew.
                await game.StartAsync();
            }
            Assert.Equal(refusedBeforeNextStart, refused);

            // A game starting now plays on from the same time: the crop grew in its own time, no sooner or later.
            var next = new StampingGame(client);
            await next.StartAsync();
            Assert.InRange(next.Now, game.Now - Moment, game.Now + Moment);
        }
        finally
        {
            client.Dispose();
            await host.DisposeAsync();
        }
    }

    // A backend on the test's clock with a new player whose game has started.
    private static async Task<(
        BackendHost Host,
        BackendClient Client,
        StampingGame Game,
        string MasterToken
    )> StartAsync(BackendOptions options)
    {
        var host = await BackendHost.StartAsync(options);
        var client = new BackendClient(host.BaseUrl);
        var masterToken = (await client.RegisterAsync())
            .GetProperty("masterLoginToken")
            .GetString()!;
        var game = new StampingGame(client);
        await game.StartAsync();
        return (host, client, game, masterToken);
    }

    private static ZoneFarmPlotSeedAction Sow(DateTime at) =>
        new()
        {
            Id = ShippedIds.FirstPlot,
            Recipe = Key.Wheat,
            ExecutionTime = at,
        };

    private static ZoneCollectAction Harvest(DateTime at) =>
        new() { Id = ShippedIds.FirstPlot, ExecutionTime = at };
}
