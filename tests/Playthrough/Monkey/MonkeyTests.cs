using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Monkey;

/// <summary>A player who presses anything, restarts the game and loses the connection, and must never break it.</summary>
[Collection(EngineStatics.Name)]
public sealed class MonkeyTests
{
    // A run that passes; a failure's message names its seed, which MONKEY_SEED plays again.
    private const int Seed = 1;
    private const int Inputs = 3_000;

    [Fact]
    public void Random_input_restarts_and_outages_log_no_error_never_get_stuck_and_lose_no_state()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out var chosen)
            ? chosen
            : Seed;
        using var player = HeadlessPlayer.StartFresh();
        var monkey = new Monkey(player, seed);

        monkey.Play(Inputs);
        monkey.CheckBackendAgrees();

        Assert.True(monkey.Restarts > 0, $"Seed {seed} never restarted the game");
        Assert.True(monkey.Outages > 0, $"Seed {seed} never cut the connection");
    }
}
