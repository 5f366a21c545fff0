/*
 * Shoots single arrows at hand-placed units and checks who loses health and which projectile is
 * reported destroyed. The constructor wires the movement and damage systems to a bench and a
 * running hub; Shoot creates the arrow, and Fly steps the bench until the hub delivers a destroyed
 * message into _destroyed. xUnit builds a new instance for each test, so bench, hub and list start
 * fresh.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Simulation.Systems;
using Brindor.Battle.Tests.Support;
using Brindor.Entities;
using Brindor.Entities.Transforms;
using Brindor.Modules.MessageHub;

namespace Brindor.Battle.Tests.Rules;

public sealed class ProjectileTests : IDisposable
{
    private const int Full = 100;
    private readonly SystemBench _bench = new();
    private readonly MessageHub _hub = new();
    private readonly List<Entity> _destroyed = [];

    public ProjectileTests()
    {
        _hub.Start();
        // Movement goes in before damage, the same order as in the full battle's system table, so
        // that damage is judged on where the arrow is after its move.
        _bench.Add(new ProjectileMovementSystem());
        _bench.Add(new ProjectileDamageSystem(_hub));
        _hub.Subscribe<BattleSimulationMessages.ProjectileDestroyed>(
            m => _destroyed.Add(m.ProjectileEntity),
            this
        );
    }

    [Fact]
    public void A_splash_arrow_hurts_every_enemy_near_its_target_and_spares_its_own_side()
    {
        // Measured from the target, with a splash of 1: beside is 0.4 away and hit, far is 2 away
        // and missed, friend is only 0.3 away and spared for its team alone.
        var target = Enemy(new Vector3(3, 0, 0));
        var beside = Enemy(new Vector3(3.4f, 0, 0));
        var far = Enemy(new Vector3(5, 0, 0));
        var friend = Friend(new Vector3(3, 0, 0.3f));
        var arrow = Shoot(target, splash: 1);

        Fly();

        Assert.Equal([arrow], _destroyed);
        // Archers deal exactly 10, as their minimum and maximum damage are equal, so each unit
        // that is hit ends at 90.
        Assert.Equal(
            [Full - 10, Full - 10, Full, Full],
            new[] { target, beside, far, friend }.Select(unit =>
                _bench.Store.Get<Health>(unit).Value
            )
        );
    }

    [Fact]
    public void An_arrow_whose_target_died_in_flight_follows_it_lands_and_does_nothing()
    {
        var target = Enemy(new Vector3(3, 0, 0));
        var beside = Enemy(new Vector3(3.2f, 0, 0));
        var arrow = Shoot(target, splash: 1);
        _bench.Step();
        _bench.Store.Add<IsDestroyed>(target);
        // The dead target is moved after the first step, so the arrow's target position can match
        // only if it is still refreshed from the entity in flight.
        _bench.Store.Set(target, new Position(new Vector3(3, 0, 1)));
        _bench.Step();
        Assert.Equal(new Vector3(3, 0, 1), _bench.Store.Get<TargetPosition>(arrow).Value);

        Fly();

        Assert.Equal([arrow], _destroyed);
        Assert.Equal(Full, _bench.Store.Get<Health>(beside).Value);
        Assert.Equal(Full, _bench.Store.Get<Health>(target).Value);
    }

    public void Dispose()
    {
        _hub.Stop();
        _bench.Dispose();
    }

    private Entity Enemy(Vector3 at) => Unit(BattleTeam.TeamB, at);

    private Entity Friend(Vector3 at) => Unit(BattleTeam.TeamA, at);

    private Entity Unit(BattleTeam team, Vector3 at)
    {
        var unit = _bench.Unit(1, team, TestUnits.Melee("Target", health: Full), at);
        return unit;
    }

    private Entity Shoot(Entity target, float splash)
    {
        var archers = TestUnits.Ranged("Archers", splash);
        return BattleHelpers.ShootProjectile(
            archers.UnitData,
            new Units.UnitViewDefinition(),
            BattleTeam.TeamA,
            new Vector3(0, 1.5f, 0),
            target,
            _bench.Store.Get<Position>(target).Value
        );
    }

    private void Fly()
    {
        // Stops at the first destroyed projectile; the cap of 90 steps turns an arrow that never
        // lands into a failed assertion instead of an endless loop.
        for (var step = 0; step < 90 && _destroyed.Count == 0; step++)
            _bench.Step();
    }
}
