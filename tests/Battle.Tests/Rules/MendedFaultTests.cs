/*
 * Drives single battle systems and helpers with edge-case input: no enemy squad left, a target at
 * zero distance, a side without units, unusable row counts, a zero seed, an unknown ability. Most
 * tests open a SystemBench, add the one system they need, set the components it works on and run
 * it. The static BattleHelpers and UnitHelpers work on the store of the bench, so the bench has to
 * exist before they are called.
 */
using System.Numerics;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Tests.Rules;

/// <summary>Faults of the rules as first written, each mended so the battle goes on sound.</summary>
public sealed class MendedFaultTests
{
    [Fact]
    public void A_charge_that_ends_when_no_enemy_squad_is_left_leaves_its_units_to_seek_their_own_targets()
    {
        using var bench = new SystemBench();
        var conclusion = bench.Add(new ChargeSkillConclusionSystem());
        var giants = TestUnits.Charger("Giants");
        var squad = bench.Squad(1, BattleTeam.TeamA, giants, Vector3.Zero);
        var unit = bench.Unit(1, BattleTeam.TeamA, giants, Vector3.Zero);
        BattleHelpers.AddUnitToSquadFormation(squad, unit, 0);
        bench.Store.Set(squad, new SquadTargetDistance(true));
        // Entity.Null as the target squad stands for a battle in which no enemy squad is left to
        // pick.
        bench.Store.Set(squad, new TargetSquad(Entity.Null));

        // Calls the system directly instead of stepping the bench, so the components set above
        // reach it untouched.
        conclusion.Update();

        Assert.False(bench.Store.Has<ChargeSkill>(squad));
        Assert.False(bench.Store.Has<IgnoreFrontline>(squad));
        // The unit's own target must be empty as well, since a unit can look for a new one only
        // once it is not tied to an old one.
        Assert.Equal(Entity.Null, bench.Store.Get<TargetUnit>(unit).Value);
    }

    [Fact]
    public void A_squad_standing_exactly_on_its_target_keeps_its_facing()
    {
        using var bench = new SystemBench();
        bench.Add(new SquadMovementSystem());
        var swordsmen = TestUnits.Melee("Swordsmen");
        var squad = bench.Squad(1, BattleTeam.TeamB, swordsmen, new Vector3(2, 0, 3));
        var unit = bench.Unit(1, BattleTeam.TeamB, swordsmen, new Vector3(2, 0, 3));
        BattleHelpers.AddUnitToSquadFormation(squad, unit, 0);
        var at = bench.Store.Get<Position>(squad).Value;
        // With the target on the squad's own position the way there has length zero and no
        // direction; a facing normalised from it would be NaN and fail the comparison below.
        bench.Store.Set(squad, new TargetPosition(at));
        var facing = bench.Store.Get<Orientation>(squad).Value;

        bench.Step();

        Assert.Equal(facing, bench.Store.Get<Orientation>(squad).Value);
        Assert.Equal(at, bench.Store.Get<Position>(squad).Value);
    }

    [Fact]
    public void The_squad_centre_of_a_side_without_units_is_the_origin_even_when_the_other_side_has_some()
    {
        using var bench = new SystemBench();
        // Only TeamB gets a unit, so a centre taken from just any unit would give TeamA (4, 0, 1)
        // instead of the origin.
        bench.Unit(1, BattleTeam.TeamB, TestUnits.Melee("Wolves"), new Vector3(4, 0, 1));

        Assert.Equal(Vector3.Zero, UnitHelpers.GetFirstSquadCenterForTeam(BattleTeam.TeamA));
        Assert.Equal(
            new Vector3(4, 0, 1),
            UnitHelpers.GetFirstSquadCenterForTeam(BattleTeam.TeamB)
        );
    }

    /// <summary>
    /// Each case leaves the rows without units in its own way: 0 units for 2 rows, 6 units but no
    /// row to hold them, and a negative size that still has a row.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(6, 0)]
    [InlineData(-3, 1)]
    public void Unit_data_whose_formation_rows_hold_no_unit_is_refused_when_it_is_registered(
        int size,
        int rows
    )
    {
        var definition = TestUnits.Melee("Broken");
        // The copy changes only size and rows, so the refusal can come from nothing else in the
        // otherwise usable melee data.
        definition.UnitData = definition.UnitData with { SquadSize = size, NumOfRows = rows };

        var error = Assert.Throws<ArgumentException>(() =>
            new UnitDataProvider().Register(definition)
        );

        Assert.Contains("'Broken'", error.Message, StringComparison.Ordinal);
        Assert.Contains(
            "a formation row needs one unit at least",
            error.Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void A_zero_seed_still_gives_the_generator_a_state_that_moves()
    {
        var random = new BattleRandom();
        random.Seed(0);

        // ToList makes the four draws happen here, once: the state below is then read after them,
        // and the failure text shows the same numbers that were counted.
        var draws = Enumerable.Range(0, 4).Select(_ => random.NextInt(0, 1000)).ToList();

        // A generator that derives each state from the last by shifts and xors can never leave
        // zero, hence the check on the state as well as on the draws.
        Assert.NotEqual(0u, random.State);
        Assert.True(draws.Distinct().Count() > 1, $"draws {string.Join(", ", draws)}");
    }

    [Fact]
    public void A_ghosting_unit_reports_its_speed_per_second_and_turns_to_its_course()
    {
        using var bench = new SystemBench();
        bench.Add(new CollisionFreeNavigationSystem());
        var giant = bench.Unit(1, BattleTeam.TeamB, TestUnits.Charger("Giants"), Vector3.Zero);
        // Without a formation index the unit has only the target and velocity set below to steer
        // by.
        bench.Store.Remove<SquadPositionIndex>(giant);
        bench.Store.Set(giant, new TargetPosition(new Vector3(10, 0, 0)));
        bench.Store.Set(giant, new PreferredVelocity(new Vector2(1, 0)));

        bench.Step();

        Assert.Equal(1.0f, bench.Store.Get<Velocity>(giant).Value, 1e-5f);
        // At 1 unit per second one step covers 1 × TickPeriod along x, while the reported velocity
        // stays 1: speed is per second, not per step.
        Assert.Equal(BattleHelpers.TickPeriod, bench.Store.Get<Position>(giant).Value.X, 1e-6f);
        // A unit looks along its own +Z, so turning UnitZ by the orientation gives its facing,
        // which must be +X here.
        var forward = Vector3.Transform(Vector3.UnitZ, bench.Store.Get<Orientation>(giant).Value);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-5f, $"facing {forward}");
    }

    [Fact]
    public void An_ability_of_no_known_definition_fails_its_step_once_and_the_battle_goes_on()
    {
        using var bench = new SystemBench();
        var hub = new Modules.MessageHub.MessageHub();
        hub.Start();
        var abilities = bench.Add(
            new AbilitySystem(
                new Definitions.AbilityDataProvider(),
                new AbilityViewDefinitionProvider(),
                new UnitDataProvider(),
                hub
            )
        );
        // The definition is handed to the entity but never registered with the empty provider
        // above, so the system finds nothing under its name.
        BattleHelpers.CreateAbilityEntity(
            new Definitions.AbilityDefinition("Unknown"),
            Vector3.Zero
        );

        Assert.Throws<InvalidOperationException>(bench.Step);
        // The bare second call is itself a check: if the entity were still there to fail again,
        // the exception would end the test.
        bench.Step();

        Assert.True(bench.Store.Query().With<Ability>().IsEmpty());
        hub.Stop();
    }
}
