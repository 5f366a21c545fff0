/*
 * Each update runs three passes whose order matters. Released units in range first gain
 * IsAttacking and a countdown, then units whose countdown is completed are checked for range
 * again, and those that still qualify strike. The second pass removes the components the third one
 * asks for, which is how a blow is called off. Units in formation, marked by SquadPositionIndex,
 * are left out of all three.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>
/// Starts and stops the attacks of released units and strikes when a unit's countdown runs out: a melee blow at
/// once, a ranged unit's shot as a projectile.
/// </summary>
public sealed class DamageSystem(
    IMessageHubService messageHub,
    IUnitDataProvider unitDataProvider,
    IUnitViewDefinitionProvider unitViewDefinitionProvider
) : MessagingBattleSystem(messageHub)
{
    /// <summary>
    /// Units that may begin an attack; a unit returns here when it loses IsAttacking.
    /// </summary>
    private EntityQuery _idle = null!;
    private EntityQuery _ready = null!;
    /// <summary>
    /// Read after _ready has been worked through, so that units out of range have already dropped
    /// out.
    /// </summary>
    private EntityQuery _striking = null!;

    protected override void OnCreate()
    {
        _idle = Query()
            .With<Unit>()
            .With<Orientation>()
            .With<Position>()
            .With<TargetPosition>()
            .With<AttackRange>()
            .Without<IsAttacking>()
            .Without<SquadPositionIndex>()
            .Without<IsDestroyed>();
        _ready = Query()
            .With<Unit>()
            .With<IsAttacking>()
            .With<IsCountdownCompleted>()
            .With<Orientation>()
            .With<Position>()
            .With<AttackRange>()
            .With<TargetPosition>()
            .Without<SquadPositionIndex>()
            .Without<IsDestroyed>();
        _striking = Query()
            .With<IsAttacking>()
            .With<IsCountdownCompleted>()
            .With<Countdown>()
            .With<Unit>()
            .With<Position>()
            .With<TargetUnit>()
            .With<Team>()
            .With<TargetPosition>()
            .Without<SquadPositionIndex>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        foreach (var unit in _idle.Pass())
        {
            if (!InRange(unit))
                continue;
            Store.Add<IsAttacking>(unit);
            // A zero countdown spares the first blow the AttackSpeed wait, but the blow still
            // needs IsCountdownCompleted, which is not set here.
            Store.Add(unit, new Countdown(0));
            FaceTarget(unit);
        }
        // A due blow is called off when the target has left the range.
        foreach (var unit in _ready.Pass())
        {
            if (InRange(unit))
            {
                // The target position may have changed since the last blow, so the unit turns
                // again before striking.
                FaceTarget(unit);
                continue;
            }
            // The three go together: the unit can match _idle again, and no leftover completed tag
            // lets its next attack skip the countdown.
            Store.Remove<IsAttacking>(unit);
            Store.Remove<Countdown>(unit);
            Store.Remove<IsCountdownCompleted>(unit);
        }
        foreach (var unit in _striking.Pass())
            Strike(unit);
    }

    private void Strike(Entity unit)
    {
        // Spent before any exit, so one completed countdown gives at most one blow.
        Store.Remove<IsCountdownCompleted>(unit);
        var data = unitDataProvider.GetUnitData(Store.Get<Unit>(unit).Uid);
        var view = unitViewDefinitionProvider.GetUnitViewDefinitionById(data.DefinitionId);
        var target = Store.Get<TargetUnit>(unit).Value;
        // A dead target takes no blow; the countdown stays run out, so the unit tries again next step.
        if (!BattleHelpers.IsValid(Store, target))
            return;
        var position = Store.Get<Position>(unit).Value;
        if (data.IsRanged)
        {
            // The shot deals no damage here, so unlike a melee blow it cannot tell whether the
            // target falls, and the unit goes on attacking.
            var projectile = BattleHelpers.ShootProjectile(
                data,
                view,
                Store.Get<Team>(unit).Value,
                position,
                target,
                Store.Get<TargetPosition>(unit).Value
            );
            // AttackSpeed serves as the wait until the next blow, so a larger value means slower
            // attacks.
            Store.Set(unit, new Countdown(data.AttackSpeed));
            MessageHub.Publish(
                new BattleSimulationMessages.ProjectileCreated(
                    projectile,
                    position,
                    view.ProjectileReference,
                    view.ProjectileAngle,
                    1.0f
                )
            );
        }
        else
        {
            // A critical hit replaces the normal roll instead of adding to it: with damage 5 to 8
            // and critical damage 20, it deals 20.
            var critical = MathHelpers.RollCriticalHit(data.CriticalHitChance);
            var damage = critical
                ? data.CriticalHitDamage
                : MathHelpers.CalculateDamage(data.MinDamage, data.MaxDamage);
            if (UnitHelpers.ApplyDamage(Store, target, damage) < 1)
            {
                // The target has fallen, so the attack ends without a new countdown; the unit can
                // then be steered again and start afresh through _idle.
                Store.Remove<IsAttacking>(unit);
                Store.Remove<Countdown>(unit);
            }
            else
                Store.Set(unit, new Countdown(data.AttackSpeed));
            if (critical)
                MessageHub.Publish(new BattleSimulationMessages.UnitCriticallyHit(target));
        }
        // Sent for every blow or shot, not just the first of an attack, and not when the target
        // was invalid.
        MessageHub.Publish(new BattleSimulationMessages.StartAttacking(unit));
    }

    /// <summary>
    /// Measures to the stored TargetPosition, not to the target unit itself, so the answer is only
    /// as current as that component.
    /// </summary>
    private bool InRange(Entity unit) =>
        UnitHelpers.IsInAttackRange(
            Store.Get<Position>(unit).Value,
            Store.Get<TargetPosition>(unit).Value,
            Store.Get<AttackRange>(unit).Value
        );

    private void FaceTarget(Entity unit) =>
        Store.Set(
            unit,
            new Orientation(
                MathHelpers.CalculateAngleTowardsTargetPosition(
                    Store.Get<Position>(unit).Value,
                    Store.Get<TargetPosition>(unit).Value
                )
            )
        );
}
