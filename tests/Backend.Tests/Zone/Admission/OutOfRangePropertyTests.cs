/*
 * Sends drawn actions with out-of-range values to one running backend and checks that it answers
 * each with NotAllowed and a message, leaving the player's served containers unchanged. The player
 * is registered before the test and disposed after it, and all draws act on that one save.
 */
using Brindor.Backend.Hosting;
using Brindor.Protocol;
using CsCheck;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>No value a screen of the game cannot send gets into a save, whatever field of whatever action holds it.</summary>
public sealed class OutOfRangePropertyTests : IAsyncLifetime
{
    private const int Runs = 400;
    private RegisteredPlayer _player = null!;

    public async Task InitializeAsync() =>
        _player = await RegisteredPlayer.StartAsync(data => new BackendOptions(data, 0)
        {
            Time = new ManualClock(Play.Time),
        });

    public async Task DisposeAsync() => await _player.DisposeAsync();

    [Fact]
    public async Task Every_out_of_range_value_is_refused_with_a_reason_and_changes_nothing()
    {
        // One snapshot serves for all 400 draws, since a refused action must leave nothing behind;
        // a change made by one draw would also fail those after it.
        var before = (await _player.Client.InitialDataAsync()).ContainerIdToJson;

        // The generator gets the same moment as the backend's manual clock. One thread keeps a
        // send and the read after it from interleaving with another draw.
        await OutOfRange
            .Any(Play.Time)
            .SampleAsync(
                async drawn =>
                {
                    var envelope = await BackendClient.ReadEnvelopeAsync(
                        await _player.Client.SendActionAsync(drawn.Action, null)
                    );
                    var after = (await _player.Client.InitialDataAsync()).ContainerIdToJson;
                    Assert.True(
                        envelope.Error == ErrorType.NotAllowed
                            && !string.IsNullOrWhiteSpace(envelope.ErrorMessage),
                        drawn.Name + " was accepted"
                    );
                    Assert.Equal(before, after);
                },
                iter: Runs,
                threads: 1
            );
    }
}
