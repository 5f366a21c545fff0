/*
 * Flies projectiles to their target position and resolves their arrival into damage and messages.
 * The movement system first points homing projectiles at their unit's current position and moves
 * them, then moves those without a target unit. One that is close enough gets TargetReached
 * instead of a move, and that tag is the hand-over: it takes the projectile out of both movement
 * queries and lets the damage system's queries find it. The damage system copies what it needs,
 * deletes the projectile and then hits either the target alone or the enemies around the landing
 * spot.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Flies projectiles towards their point, following a target unit while it exists.</summary>
public sealed class ProjectileMovementSystem : BattleSystem
{
    /// <summary>
    /// A squared length: a projectile has arrived once it is within 0.1 of its point.
    /// </summary>
    private const float ArrivalDistanceSquared = 0.01f;

    /// <summary>
    /// The two queries are split by TargetUnit, which flight leaves in place, so no projectile is
    /// moved by both loops.
    /// </summary>
    private EntityQuery _homing = null!;
    private EntityQuery _pointed = null!;

    protected override void OnCreate()
    {
        _homing = Query()
            .With<IsProjectile>()
            .With<Position>()
            .With<TargetPosition>()
            .With<MovementSpeed>()
            .With<TargetUnit>()
            .Without<TargetReached>()
            .Without<IsDestroyed>();
        _pointed = Query()
            .With<IsProjectile>()
            .With<Position>()
            .With<TargetPosition>()
            .With<MovementSpeed>()
            .Without<TargetReached>()
            .Without<TargetUnit>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        foreach (var projectile in _homing.Pass())
        {
            // A retired target is still followed; a deleted one leaves its last spot.
            var target = Store.Get<TargetUnit>(projectile).Value;
            // When the target is gone nothing is written, so the projectile flies on to the target
            // position it already holds.
            if (Store.Exists(target))
                Store.Set(projectile, new TargetPosition(Store.Get<Position>(target).Value));
            MoveProjectile(projectile);
        }
        foreach (var projectile in _pointed.Pass())
            MoveProjectile(projectile);
    }

    /// <summary>One step of flight, landing exactly on the point when it is that close.</summary>
    public void MoveProjectile(Entity projectile)
    {
        ref var position = ref Store.Ref<Position>(projectile);
        var direction = Store.Get<TargetPosition>(projectile).Value - position.Value;
        // The check comes before the move, so a projectile that gets within reach in this step is
        // tagged only on the next call. The arriving call adds the tag and leaves the position as
        // it is.
        if (direction.LengthSquared() <= ArrivalDistanceSquared)
        {
            Store.Add<TargetReached>(projectile);
            return;
        }
        position.Value += MathHelpers.CalculateMaxTravelDistance(
            direction,
            Store.Get<MovementSpeed>(projectile).Value,
            BattleHelpers.TickPeriod
        );
    }
}

/// <summary>Resolves arrived projectiles: one target, or every enemy within the splash.</summary>
public sealed class ProjectileDamageSystem(IMessageHubService messageHub)
    : MessagingBattleSystem(messageHub)
{
    /// <summary>
    /// Compared with the plain splash range, not a squared one: range 0.01 still hits the target
    /// alone, 0.02 takes the splash path.
    /// </summary>
    private const float SingleTargetRange = 0.01f;

    private EntityQuery _aimed = null!;
    private EntityQuery _pointed = null!;
    private EntityQuery _units = null!;

    protected override void OnCreate()
    {
        _aimed = Query()
            .With<IsProjectile>()
            .With<TargetReached>()
            .With<TargetUnit>()
            .With<Position>()
            .With<ProjectileDamage>()
            .With<Team>()
            .With<ProjectileSource>()
            .Without<IsDestroyed>();
        _pointed = Query()
            .With<IsProjectile>()
            .With<TargetReached>()
            .With<Position>()
            .With<ProjectileDamage>()
            .With<Team>()
            .With<ProjectileSource>()
            .Without<TargetUnit>()
            .Without<IsDestroyed>();
        _units = Query().With<Unit>().With<Position>().With<Team>().Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        foreach (var projectile in _aimed.Pass())
        {
            // Everything the hit needs is read here and on the next line, because the projectile
            // is deleted before the damage is worked out.
            var (position, damage, team, source) = Land(projectile);
            var target = Store.Get<TargetUnit>(projectile).Value;
            Store.Delete(projectile);
            // An arrow whose target died falls harmlessly, splash and all.
            if (!BattleHelpers.IsValid(Store, target))
                continue;
            // Rolled only after the target has passed the check, so a projectile that falls
            // harmlessly makes no roll.
            var (amount, critical) = Roll(damage);
            if (damage.Range > SingleTargetRange)
            {
                // The splash is centred on the projectile and chooses by team and distance alone.
                // The target is hit as one of the units in range, without a second hit of its own.
                ApplyDamageToEnemiesInRange(position, damage.Range, amount, critical, team, source);
                continue;
            }
            UnitHelpers.ApplyDamage(Store, target, amount);
            if (critical)
                MessageHub.Publish(new BattleSimulationMessages.UnitCriticallyHit(target));
        }
        foreach (var projectile in _pointed.Pass())
        {
            var (position, damage, team, source) = Land(projectile);
            Store.Delete(projectile);
            var (amount, critical) = Roll(damage);
            // Without a target unit the area path is taken whatever the range. At range 0 only
            // units exactly on the landing spot are hit.
            ApplyDamageToEnemiesInRange(position, damage.Range, amount, critical, team, source);
        }
    }

    /// <summary>Deals the one rolled damage to every unit of the other side within the range.</summary>
    public void ApplyDamageToEnemiesInRange(
        Vector3 position,
        float range,
        int damage,
        bool isCriticalHit,
        Team projectileTeam,
        ProjectileSource projectileSource
    )
    {
        var fromAbility = projectileSource.Value == ProjectileSourceType.Ability;
        var affected = 0;
        foreach (var unit in _units.Pass())
        {
            if (Store.Get<Team>(unit) == projectileTeam)
                continue;
            // The edge counts as inside: with range 3, a unit at squared distance 9 is hit and one
            // at 9.1 is not.
            if (
                TargetingHelpers.DistanceSquared(position, Store.Get<Position>(unit).Value)
                > range * range
            )
                continue;
            if (fromAbility)
                MessageHub.Publish(new BattleSimulationMessages.AbilityApplied(unit));
            UnitHelpers.ApplyDamage(Store, unit, damage);
            if (isCriticalHit)
                MessageHub.Publish(new BattleSimulationMessages.UnitCriticallyHit(unit));
            affected++;
        }
        // Sent once per ability projectile after the loop, even when nobody was in range; the
        // count is then 0.
        if (fromAbility)
            MessageHub.Publish(
                new BattleSimulationMessages.AbilityEffectDone(projectileSource.Ability, affected)
            );
    }

    private (Vector3, ProjectileDamage, Team, ProjectileSource) Land(Entity projectile)
    {
        // Must run before the projectile is deleted: the message goes out and the components are
        // read while the entity is still in the store.
        MessageHub.Publish(new BattleSimulationMessages.ProjectileDestroyed(projectile));
        return (
            Store.Get<Position>(projectile).Value,
            Store.Get<ProjectileDamage>(projectile),
            Store.Get<Team>(projectile),
            Store.Get<ProjectileSource>(projectile)
        );
    }

    private static (int Amount, bool Critical) Roll(ProjectileDamage damage)
    {
        // A critical hit deals the fixed critical damage in place of a roll between minimum and
        // maximum; the two are not added.
        var critical = MathHelpers.RollCriticalHit(damage.CriticalHitChance);
        return (
            critical
                ? damage.CriticalHitDamage
                : MathHelpers.CalculateDamage(damage.MinValue, damage.MaxValue),
            critical
        );
    }
}
