using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Monkey;

/// <summary>A player who presses anything, restarts the game and loses the connection, and must never break it.</summary>
public sealed class MonkeyTests
{
    private const int Inputs = 3_000;

    // Seeds that once found a fault; 7 is also the soak's.
    private static readonly int[] Seeds = [1, 7, 8, 9, 31337];

    // A failure's message names its seed, which MONKEY_SEED plays alone.
    public static TheoryData<int> Runs() =>
        int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out var chosen)
            ? new TheoryData<int>(chosen)
            : new TheoryData<int>(Seeds);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_input_restarts_and_outages_log_no_error_never_get_stuck_and_lose_no_state(
        int seed
    )
    {
        // A new player, as the window game starts one: the arrival and the tutorial first.
        using var player = HeadlessPlayer.StartNewcomer();
        var monkey = new Monkey(player, seed);

        monkey.Play(Inputs);
        monkey.CheckBackendAgrees();

        // The tutorial held the input at first; pressing what it points at, the monkey got through it.
        Assert.False(
            player.Game.Main.InputRestrictionService.HasActiveInputRestrictions(),
            $"Seed {seed} was still held by the tutorial: {Guide.Waiting(player)}"
        );
        Assert.True(monkey.Restarts > 0, $"Seed {seed} never restarted the game");
        Assert.True(monkey.Outages > 0, $"Seed {seed} never cut the connection");
    }
}
