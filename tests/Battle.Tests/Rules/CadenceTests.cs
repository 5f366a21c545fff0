/*
 * Measures, in simulation steps, how long the battle's timers take: the time limit, attack
 * intervals and ability cooldowns. The battles are staged with units of speed 0, so nothing but
 * the timer under test decides when something happens. Ability tests share AbilityArena, which
 * sets up a started battle with one healing ability in the deck, and trigger it by creating
 * ability entities. Frame is used where it is enough to get on, StepOnce where steps are counted.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.ZoneSimulation.State;
using static Brindor.Battle.Messages.BattleSimulationMessages.GameOver;

namespace Brindor.Battle.Tests.Rules;

/// <summary>32-bit countdowns set the battle's cadence, each a step longer than the plain arithmetic where it leaves a remainder.</summary>
public sealed class CadenceTests
{
    /// <summary>
    /// The sides stand 30 apart and can't move, so the clock alone ends the battle: 5400 steps at
    /// 30 a second are 180 seconds.
    /// </summary>
    [Fact]
    public void Armies_that_never_meet_end_the_battle_by_time_in_step_5400()
    {
        using var arena = new BattleArena();
        var statues = TestUnits.Melee("Statues", speed: 0);
        arena.AddSquad(statues, 1, enemy: false, -15, 0);
        arena.AddSquad(statues, 1, enemy: true, 15, 0);
        arena.Start();

        arena.PlayUntilOver(60 * 200);

        var over = Assert.Single(arena.Heard<BattleSimulationMessages.GameOver>());
        Assert.Equal((5400, GameOverType.ByTime), (over.Step, over.Message.Type));
        Assert.Equal(BattleState.TimeIsUp, arena.Data.GetResult());
    }

    /// <summary>
    /// At 30 steps a second, 0.5 s would be 15 steps and 2 s would be 60, yet the gaps are 16 and
    /// 61, while 1 s gives exactly 30. Changing how the countdown subtracts its time would move
    /// these numbers.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16)]
    [InlineData(1f, 30)]
    [InlineData(2f, 61)]
    public void A_unit_strikes_one_step_after_it_comes_into_range_then_once_per_its_attack_interval(
        float attackSpeed,
        int stepsBetween
    )
    {
        using var arena = new BattleArena();
        var striker = TestUnits.Melee("Striker", damage: 1, speed: 0);
        striker.UnitData = striker.UnitData with { AttackSpeed = attackSpeed, Range = 2 };
        // Enough health to outlast the test's blows of 1 damage, and no damage in return, so
        // neither side falls and the strikes go on.
        var post = TestUnits.Melee("Post", health: 100000, damage: 0, speed: 0);
        var squad = arena.AddSquad(striker, 1, enemy: false, -0.5f, 0);
        arena.AddSquad(post, 1, enemy: true, 0.5f, 0);
        arena.Start();

        for (var frame = 0; frame < 60 * 10; frame++)
            arena.Frame();

        var unit = arena.Layout.Entities[squad.SquadId][0];
        var strikes = arena
            .Heard<BattleSimulationMessages.StartAttacking>()
            .Where(blow => blow.Message.UnitEntity == unit)
            .Select(blow => blow.Step)
            .ToList();
        // More than three strikes give at least three gaps to compare; at the slowest rate those
        // take 183 steps.
        Assert.True(strikes.Count > 3, $"{strikes.Count} strikes");
        // Zipping the list with itself shifted by one pairs neighbours, so strikes in steps 5, 21
        // and 37 would give gaps of 16 and 16.
        Assert.All(
            strikes.Zip(strikes.Skip(1), (a, b) => b - a),
            gap => Assert.Equal(stepsBetween, gap)
        );
    }

    /// <summary>
    /// Each round triggers the ability twice: once while it cools down and once when it is ready.
    /// With three uses allowed, the booked counts read 0, 1, 1, 2, 2, -1, where -1 stands for a
    /// spent ability. With 0 as the limit, four uses are booked without exhausting it.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    public void A_deck_ability_cools_down_after_each_booked_use_until_its_uses_are_spent(
        int usagesPerBattle,
        int uses,
        bool exhausted
    )
    {
        using var arena = AbilityArena(usagesPerBattle, out var heal);
        var uid = heal.GetHashCode();
        var booked = new List<int>();
        for (var use = 0; use < uses; use++)
        {
            // Triggered while cooling down: carried out, not booked.
            BattleHelpers.CreateAbilityEntity(heal, Vector3.Zero);
            arena.StepOnce();
            booked.Add(DeckUsages(arena, uid));
            while (arena.Store.Query().With<IsCountdownCompleted>().With<Ability>().IsEmpty())
                arena.Frame();
            BattleHelpers.CreateAbilityEntity(heal, Vector3.Zero);
            arena.StepOnce();
            booked.Add(DeckUsages(arena, uid));
        }

        Assert.Equal(
            Enumerable
                .Range(0, uses)
                .SelectMany(i => new[] { i, exhausted && i + 1 == uses ? -1 : i + 1 }),
            booked
        );
        Assert.Equal(exhausted, arena.Heard<BattleSimulationMessages.AbilityExhausted>().Any());
        // Both triggers of a round heal, booked or not, so there are two effects for each use.
        Assert.Equal(uses * 2, arena.Heard<BattleSimulationMessages.AbilityEffectDone>().Count());
    }

    /// <summary>
    /// 30 seconds at 30 steps each would be 900 steps; the countdown takes one more. The wait goes
    /// step by step, since the count must be exact.
    /// </summary>
    [Fact]
    public void A_cooldown_of_30_seconds_takes_901_steps()
    {
        using var arena = AbilityArena(0, out var heal);
        var ready = arena.Store.Query().With<IsCountdownCompleted>().With<Ability>();
        while (ready.IsEmpty())
            arena.StepOnce();
        BattleHelpers.CreateAbilityEntity(heal, Vector3.Zero);
        arena.StepOnce();
        var booked = arena.Controller.StepsTaken;
        // Booking restarts the countdown, so no ability may be ready right after the step that
        // booked it.
        Assert.True(ready.IsEmpty(), "the use was not booked");

        while (ready.IsEmpty())
            arena.StepOnce();

        Assert.Equal(901, arena.Controller.StepsTaken - booked);
    }

    /// <summary>
    /// Returns a battle that has already started; the caller owns the arena and must dispose of it.
    /// The ability is built, registered and put into the deck before Start. Its first cooldown is 1
    /// second and later ones 30, so even four uses fit into the 180 seconds of a battle.
    /// </summary>
    private static BattleArena AbilityArena(int usagesPerBattle, out AbilityDefinition heal)
    {
        var arena = new BattleArena();
        heal = new AbilityDefinition("Mend")
        {
            Name = "Mend",
            InitialCooldown = 1,
            Cooldown = 30,
            Radius = 3,
            UsagesPerBattle = usagesPerBattle,
            EffectDefinitions =
            [
                new AbilityEffectDefinition
                {
                    EffectType = AbilityEffectType.DirectHeal,
                    MinValue = 5,
                    MaxValue = 5,
                },
            ],
        };
        heal.BuildEffects();
        arena.Abilities.Initialize([new AbilityConfig { AbilityDefinition = heal }]);
        arena.Abilities.AddToDeck(heal);
        var statues = TestUnits.Melee("Statues", speed: 0);
        arena.AddSquad(statues, 1, enemy: false, -15, 0);
        arena.AddSquad(statues, 1, enemy: true, 15, 0);
        arena.Start();
        return arena;
    }

    /// <summary>
    /// An Ability with a Countdown is the deck's entry. Reading the first match is enough because
    /// AbilityArena adds one ability. No entry, or one marked as destroyed, counts as spent and
    /// gives -1.
    /// </summary>
    private static int DeckUsages(BattleArena arena, int uid)
    {
        var deck = arena.Store.Query().With<Ability>().With<Countdown>().ToEntityArray();
        return deck.Length == 0 || arena.Store.Has<IsDestroyed>(deck[0])
            ? -1
            : arena.Store.Get<Ability>(deck[0]).Usages;
    }
}
