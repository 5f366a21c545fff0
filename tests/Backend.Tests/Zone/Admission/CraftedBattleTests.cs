/*
 * Reports battle results to a backend and checks which ones it accepts. InitializeAsync brings a
 * new island to the point where the fight in the woods has begun, and the tests then move the
 * clock and send a result stamped with the same moment. State is compared across a restart, so a
 * refused result must leave no trace on disk either, and an accepted one must survive.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>
/// The wolves' den, fought by a new player: a result the game's battle could not have produced is refused, and the
/// game's own win is paid. The save opens and shows its island after a restart.
/// </summary>
public sealed class CraftedBattleTests : IAsyncLifetime
{
    /// <summary>Longer than the shortest fight the battle allows.</summary>
    private static readonly TimeSpan Fought = TimeSpan.FromMinutes(2);

    private static readonly DateTime Started = Play.Time;

    private readonly ManualClock _clock = new(Play.Time);
    private RestartingBackend _backend = null!;

    public async Task InitializeAsync()
    {
        _backend = await RestartingBackend.NewIslandAsync(_clock);
        await TakenAsync(
            new ZoneSwitchStageAction { StageId = ShippedIds.Woods, ExecutionTime = Started }
        );
        await TakenAsync(
            new ZoneBattleEncounterAction { Id = ShippedIds.Encounter, ExecutionTime = Started }
        );
    }

    /// <summary>
    /// Sends a setup step and stops the test with the server's own message if it is refused. The
    /// type name serves as the idempotency key, which works while each action type is sent once; a
    /// second action of the same type would need another key.
    /// </summary>
    private async Task TakenAsync(IZoneAction action)
    {
        var answer = await BackendClient.ReadEnvelopeAsync(
            await _backend.Client.SendActionAsync(action, action.GetType().Name)
        );
        Assert.True(answer.Error == ErrorType.None, answer.ErrorMessage);
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>Every wolf and goblin archer of both waves.</summary>
    private static List<ZoneBattleSquadCasualty> AllFelled() =>
        [new(1, Key.Wolves, 3), new(2, Key.Wolves, 2), new(3, Key.BAC_EN_GoblinArchers, 2)];

    /// <summary>
    /// Each row holds a name, a piece of the expected refusal, the outcome, the seconds since the
    /// start, the enemy losses and the player's losses. The den holds 3 + 2 = 5 wolves and 2
    /// archers, so 5 wolves and 1 archer leave one standing, and 6 wolves are one too many. The
    /// first row breaks two rules, no time and nobody felled, and expects the reason about those
    /// left standing. The rows that test the lists themselves report a defeat, where survivors are
    /// no contradiction.
    /// </summary>
    public static TheoryData<
        string,
        string,
        BattleState,
        int,
        List<ZoneBattleSquadCasualty>,
        List<ZoneBattleSquadCasualty>
    > CraftedResults() =>
        new()
        {
            { "won at once, no losses", "left standing", BattleState.Won, 0, [], [] },
            {
                "won with a goblin standing",
                "left standing",
                BattleState.Won,
                (int)Fought.TotalSeconds,
                [new(1, Key.Wolves, 5), new(2, Key.BAC_EN_GoblinArchers, 1)],
                []
            },
            {
                "won the instant it started",
                "cannot be won within",
                BattleState.Won,
                0,
                AllFelled(),
                []
            },
            {
                "more wolves felled than the den holds",
                "fewer than the",
                BattleState.Lost,
                (int)Fought.TotalSeconds,
                [new(1, Key.Wolves, 6)],
                []
            },
            {
                "a troll felled where none stood",
                "fields no",
                BattleState.Lost,
                (int)Fought.TotalSeconds,
                [new(1, Key.BAC_EN_Trolls, 1)],
                []
            },
            {
                "wheat lost in the fight",
                "not Wheat",
                BattleState.Lost,
                (int)Fought.TotalSeconds,
                [],
                [new(1, Key.Wheat, 1)]
            },
        };

    [Theory]
    [MemberData(nameof(CraftedResults))]
    public async Task A_result_no_fight_could_end_in_is_refused_and_the_restarted_save_shows_its_island(
        string name,
        string reason,
        BattleState outcome,
        int afterSeconds,
        List<ZoneBattleSquadCasualty> enemyLosses,
        List<ZoneBattleSquadCasualty> playerLosses
    )
    {
        // The same number of seconds goes on the clock and on the action's stamp, so the stamp is
        // never in the server's future and the refusal comes from the result itself.
        _clock.Now += TimeSpan.FromSeconds(afterSeconds);
        var played = await _backend.ServedIslandAsync();

        await Refused.WithReasonAsync(
            _backend.Client,
            new ZoneBattleResultAction
            {
                BattleState = outcome,
                EnemyCasualties = enemyLosses,
                PlayerCasualties = playerLosses,
                ExecutionTime = Started + TimeSpan.FromSeconds(afterSeconds),
            },
            reason
        );
        await _backend.RestartAsync();

        // Compares entry by entry and in order. Assert.True is used in place of Assert.Equal so
        // that a failure can name the case.
        Assert.True(
            played.ContainerIdToJson.SequenceEqual(
                (await _backend.ServedIslandAsync()).ContainerIdToJson
            ),
            name + " changed the save"
        );
    }

    [Fact]
    public async Task The_win_the_game_reports_is_paid_and_the_restarted_save_shows_its_island()
    {
        // Two minutes and the full list of losses are what sets this apart from the refused win
        // with the same losses after 0 seconds.
        _clock.Now += Fought;
        var before = await _backend.ServedIslandAsync();

        await Play.Acknowledged(
            await _backend.Client.SendActionAsync(
                new ZoneBattleResultAction
                {
                    BattleState = BattleState.Won,
                    EnemyCasualties = AllFelled(),
                    PlayerCasualties = [],
                    ExecutionTime = Started + Fought,
                },
                "won"
            )
        );
        var won = await _backend.ServedIslandAsync();
        await _backend.RestartAsync();

        // Without this check a win that was acknowledged but paid nothing would pass, since the
        // state would then also be equal before and after the restart.
        Assert.NotEqual(before.ContainerIdToJson, won.ContainerIdToJson);
        Assert.Equal(won.ContainerIdToJson, (await _backend.ServedIslandAsync()).ContainerIdToJson);
    }
}
