/*
 * Sends a running backend actions with impossible values or times and checks that it answers with
 * a refusal and leaves the save usable. xUnit makes a new instance of the class for each test
 * case, so InitializeAsync gives each one its own player and backend. The manual clock is shared
 * with that backend, so a test moves the server's time by setting Now.
 */
using Brindor.Backend.Hosting;
using Brindor.Design.Shipped.Stages;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>The backend takes from a game only what its screens can send, in the state they send it in.</summary>
public sealed class AdmissionTests : IAsyncLifetime
{
    /// <summary>Longer than any crop takes to grow.</summary>
    private static readonly TimeSpan Grown = TimeSpan.FromHours(2);

    private readonly ManualClock _clock = new(Play.Time);
    private RegisteredPlayer _player = null!;

    private BackendClient Client => _player.Client;

    public async Task InitializeAsync() =>
        _player = await RegisteredPlayer.StartAsync(data => new BackendOptions(data, 0)
        {
            Time = _clock,
        });

    public async Task DisposeAsync() => await _player.DisposeAsync();

    /// <summary>
    /// Pairs a piece of the expected refusal with the action that must cause it. The cells cover
    /// both ends: -1 lies just off the grid, and int.MaxValue is where adding a building's width
    /// would wrap round to a negative number. The last case is on the grid but taken by the
    /// cottage.
    /// </summary>
    public static TheoryData<string, IZoneAction> ActionsThatBrokeASave() =>
        new()
        {
            {
                "Skin tone",
                new ZoneCharacterChangeSkinToneAction { SkinTone = -1, ExecutionTime = Play.Time }
            },
            {
                "Skin tone",
                new ZoneCharacterChangeSkinToneAction { SkinTone = 3, ExecutionTime = Play.Time }
            },
            { "whole on the grid", OutOfRange.Move(int.MaxValue, int.MaxValue, 0) },
            { "whole on the grid", OutOfRange.Move(-1, -1, 0) },
            {
                "over something else",
                OutOfRange.Move(OutOfRange.Cottage.X, OutOfRange.Cottage.Y, 0)
            },
        };

    [Theory]
    [MemberData(nameof(ActionsThatBrokeASave))]
    public async Task A_value_no_screen_sends_is_refused_with_its_reason_and_the_save_plays_on(
        string reason,
        IZoneAction action
    )
    {
        await Refused.WithReasonAsync(Client, action, reason);

        // An ordinary rename must still go through, which shows that the refused action did not
        // leave the save stuck.
        await Play.Acknowledged(await Client.SendActionAsync(Play.Rename(1, Play.Time), "honest"));
    }

    [Fact]
    public async Task A_crop_is_harvested_only_once_it_has_grown()
    {
        await Play.Acknowledged(
            await Client.SendActionAsync(
                new ZoneFarmPlotSeedAction
                {
                    Id = ShippedIds.FirstPlot,
                    Recipe = Key.Wheat,
                    ExecutionTime = Play.Time,
                },
                "sow"
            )
        );
        var sown = await Client.InitialDataAsync();

        var atOnce = await HarvestAsync(Play.Time, "at once");
        // The stamp lies an hour before the sowing while the server's clock stands still, so time
        // since sowing comes out negative. Each harvest has its own key, so none can pass for a
        // retry of another.
        var beforeSowing = await HarvestAsync(Play.Time - TimeSpan.FromHours(1), "back-dated");
        var unchanged = await Client.InitialDataAsync();
        // Clock and stamp move on by the same two hours. The state after the two refusals has to
        // be read before this, while nothing else has changed.
        _clock.Now += Grown;
        var grown = await HarvestAsync(Play.Time + Grown, "grown");

        Assert.Equal(ErrorType.NotAllowed, atOnce.Error);
        Assert.Contains("nothing ready to collect", atOnce.ErrorMessage, StringComparison.Ordinal);
        Assert.Equal(ErrorType.NotAllowed, beforeSowing.Error);
        Assert.Equal(sown.ContainerIdToJson, unchanged.ContainerIdToJson);
        Assert.Equal(ErrorType.None, grown.Error);
    }

    private async Task<WrappedResponse> HarvestAsync(DateTime stamp, string key) =>
        await BackendClient.ReadEnvelopeAsync(
            await Client.SendActionAsync(
                new ZoneCollectAction { Id = ShippedIds.FirstPlot, ExecutionTime = stamp },
                key
            )
        );
}
