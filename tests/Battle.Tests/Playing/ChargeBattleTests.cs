/*
 * Plays battles with charging squads in a BattleArena and reads the outcome from hub messages and
 * from components in the entity store. One test follows a charge past a front squad into a rear
 * one and on into ordinary fighting; the other ends a battle while chargers are involved. Squads
 * must be added before Start, and units can be looked up by squad id only after it.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Tests.Playing;

public sealed class ChargeBattleTests
{
    private const int FrontHealth = 100;
    private const int RearHealth = 100;

    [Fact]
    public void A_charging_squad_passes_the_front_squad_hits_a_rear_one_for_its_charge_damage_then_fights_at_normal_speed()
    {
        using var arena = new BattleArena();
        var giants = TestUnits.Charger("Giants", bonus: 3, chargeDamage: 40);
        // The squads stand almost in one line along X: chargers at -8, front at -2, rear at 6, so
        // the way to the rear leads through the front. The enemies' speed of 0.1 keeps them nearly
        // in place.
        var squad = arena.AddSquad(giants, 2, enemy: false, -8, 0);
        var front = arena.AddSquad(
            TestUnits.Melee("Front", health: FrontHealth, speed: 0.1f),
            3,
            enemy: true,
            -2,
            0
        );
        var rear = arena.AddSquad(
            TestUnits.Melee("Rear", health: RearHealth, speed: 0.1f),
            3,
            enemy: true,
            6,
            0.5f
        );
        arena.Start();
        var rearUnits = arena.Layout.Entities[rear.SquadId];
        var frontUnits = arena.Layout.Entities[front.SquadId];
        var chargers = arena.Layout.Entities[squad.SquadId];
        var impacts = new List<(Entity Target, int HealthAfter)>();
        // Health is read inside the handler, at the moment of impact, because later blows would
        // lower it before the loop returns.
        arena.Hub.Subscribe<BattleSimulationMessages.ChargeAttack>(
            charge => impacts.Add((charge.Target, arena.Store.Get<Health>(charge.Target).Value)),
            this
        );

        // Stops at the first frame with an impact, or after 900 steps, in which case Assert.Single
        // fails on the empty list.
        while (impacts.Count == 0 && arena.Controller.StepsTaken < 30 * 30)
            arena.Frame();

        var (target, healthAfter) = Assert.Single(impacts);
        Assert.Contains(target, rearUnits);
        // 100 health less the charge damage of 40 leaves 60, so no other blow may have reached the
        // target first.
        Assert.Equal(RearHealth - 40, healthAfter);
        Assert.All(
            frontUnits,
            unit => Assert.Equal(FrontHealth, arena.Store.Get<Health>(unit).Value)
        );
        // Gives the chargers four frames to drop their charge state before it is checked.
        for (var frame = 0; frame < 4; frame++)
            arena.Frame();
        // Chargers that have died are skipped, as they have no components left to read.
        Assert.All(
            chargers.Where(arena.Store.Exists),
            unit =>
            {
                Assert.False(arena.Store.Has<IsGhosting>(unit));
                // The bonus of 3 is added and taken off again instead of writing 1.2, so that the
                // expected float carries the same rounding.
                Assert.Equal(1.2f + 3f - 3f, arena.Store.Get<MovementSpeed>(unit).Value);
            }
        );
        var charger = chargers.First(unit =>
            arena.Store.Exists(unit) && arena.Store.Has<IsAttacking>(unit)
        );
        // The count so far is the baseline; only a rise over the next 120 frames shows that this
        // charger keeps striking.
        var blowsBefore = arena
            .Heard<BattleSimulationMessages.StartAttacking>()
            .Count(a => a.Message.UnitEntity == charger);
        for (var frame = 0; frame < 120; frame++)
            arena.Frame();
        Assert.True(
            arena
                .Heard<BattleSimulationMessages.StartAttacking>()
                .Count(a => a.Message.UnitEntity == charger) > blowsBefore,
            "the charger did not go on fighting"
        );
    }

    [Fact]
    public void A_battle_won_in_the_middle_of_a_charge_ends_without_an_error()
    {
        using var arena = new BattleArena();
        arena.AddSquad(
            TestUnits.Charger("Giants", bonus: 3, chargeDamage: 500),
            2,
            enemy: false,
            -4,
            0
        );
        // A charge of 500 against 30 health kills at a single impact, so the battle can be won
        // while charging is still going on.
        arena.AddSquad(TestUnits.Melee("Goblins", health: 30, speed: 0.1f), 3, enemy: true, 4, 0);
        arena.Start();

        arena.PlayUntilOver(60 * 30);
        // Frames after the end would bring out an error from leftover charge state, or a second
        // BattleEnded, which Assert.Single rejects.
        for (var frame = 0; frame < 30; frame++)
            arena.Frame();

        Assert.Equal(
            BattleState.Won,
            Assert.Single(arena.Heard<BattleMessages.BattleEnded>()).Message.Result
        );
        // Without this the test could pass on a battle won by ordinary blows alone.
        Assert.NotEmpty(arena.Heard<BattleSimulationMessages.ChargeAttack>());
    }
}
