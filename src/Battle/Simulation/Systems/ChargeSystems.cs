/*
 * Two systems share the ChargeSkill component: one deals its damage, the other takes it away.
 * ChargeSkillDamageSystem strikes for charging units tagged IsAttacking and drops that tag when
 * the blow fells the target. ChargeSkillConclusionSystem reads the same tag as a reason to end a
 * unit's charge, so a unit whose tag was dropped before it runs charges on. It judges squads by
 * their distance and their units in formation, and units one by one.
 */
using Brindor.Battle.Messages;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Deals the charge damage of charging units that come to blows.</summary>
public sealed class ChargeSkillDamageSystem(IMessageHubService messageHub)
    : MessagingBattleSystem(messageHub)
{
    private EntityQuery _impacts = null!;

    protected override void OnCreate() =>
        _impacts = Query()
            .With<IsAttacking>()
            .With<ChargeSkill>()
            .With<TargetUnit>()
            .Without<IsDestroyed>();

    protected override void OnUpdate()
    {
        foreach (var unit in _impacts.Pass())
        {
            var target = Store.Get<TargetUnit>(unit).Value;
            if (!BattleHelpers.IsValid(Store, target))
                continue;
            // A charge that fells its target runs on to the next.
            if (UnitHelpers.ApplyDamage(Store, target, Store.Get<ChargeSkill>(unit).Damage) < 1)
            {
                // Without the tag ShouldEndChargeForUnit sees no fight, so the unit keeps its
                // charge unless it has a path.
                Store.Remove<IsAttacking>(unit);
                Store.Remove<Countdown>(unit);
            }
            MessageHub.Publish(new BattleSimulationMessages.ChargeAttack(unit, target));
        }
    }
}

/// <summary>Ends the charge of squads that are there or empty, and of units that detour or fight.</summary>
public sealed class ChargeSkillConclusionSystem : BattleSystem
{
    private EntityQuery _allUnitsInFormationQuery = null!;
    private EntityQuery _allUnitsQuery = null!;
    private EntityQuery _chargingSquads = null!;
    private EntityQuery _chargingUnits = null!;

    protected override void OnCreate()
    {
        // SquadPositionIndex marks a unit in formation, so a squad whose units are all released
        // counts as empty here.
        _allUnitsInFormationQuery = Query()
            .With<Unit>()
            .With<Squad>()
            .With<SquadPositionIndex>()
            .With<Position>()
            .With<TargetUnit>()
            .With<TargetPosition>()
            .Without<IsDestroyed>();
        _allUnitsQuery = Query().With<Unit>().With<Squad>().With<Position>().Without<IsDestroyed>();
        _chargingSquads = Query()
            .With<SquadFormation>()
            .With<ChargeSkill>()
            .With<Squad>()
            .With<SquadTargetDistance>()
            .With<TargetSquad>()
            .Without<IsDestroyed>();
        _chargingUnits = Query()
            .WithList<GridPath>()
            .With<MovementSpeed>()
            .With<ChargeSkill>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        // Ending a squad's charge leaves ChargeSkill on its units; each loses its own below, by
        // its own test.
        foreach (var squad in _chargingSquads.Pass())
            ConcludeSquad(squad);
        foreach (var unit in _chargingUnits.Pass())
        {
            if (!ShouldEndChargeForUnit(unit, Store.GetList<GridPath>(unit)))
                continue;
            // The skill's speed must be read before the skill is removed; the removal also keeps
            // it from being subtracted twice. A unit at 9 with a charge speed of 4 drops to 5.
            Store.Ref<MovementSpeed>(unit).Value -= Store.Get<ChargeSkill>(unit).Speed;
            Store.Remove<ChargeSkill>(unit);
            // From here on RvoNavigationSystem moves the unit, which no longer passes through
            // others.
            Store.Remove<IsGhosting>(unit);
        }
    }

    /// <summary>A unit's charge ends once it detours on a path or comes to blows.</summary>
    public bool ShouldEndChargeForUnit(Entity unit, List<GridPath> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Count > 0 || Store.Has<IsAttacking>(unit);
    }

    private void ConcludeSquad(Entity squad)
    {
        // The filter stays on the query, so it is lifted as soon as the units are copied out,
        // before any early return.
        _allUnitsInFormationQuery.SetFilter(Store.Get<Squad>(squad));
        var inFormation = _allUnitsInFormationQuery.ToEntityArray();
        _allUnitsInFormationQuery.ResetFilter();
        if (inFormation.Length > 0 && !Store.Get<SquadTargetDistance>(squad).HasReachedTarget)
            return;
        Store.Remove<ChargeSkill>(squad);
        Store.Remove<IgnoreFrontline>(squad);
        var targetSquad = Store.Get<TargetSquad>(squad).Value;
        // The target squad may be gone, or none may be left at all: the units then seek their own targets.
        if (inFormation.Length == 0 || !BattleHelpers.IsValid(Store, targetSquad))
            return;
        _allUnitsQuery.SetFilter(Store.Get<Squad>(targetSquad));
        foreach (var unit in inFormation)
        {
            // Unit and position are written as a pair, since DamageSystem measures range to the
            // position but strikes the unit.
            var closest = TargetingHelpers.GetClosestEntity(
                _allUnitsQuery,
                Store.Get<Position>(unit).Value,
                out var at
            );
            Store.Set(unit, new TargetUnit(closest));
            Store.Set(unit, new TargetPosition(at));
        }
        _allUnitsQuery.ResetFilter();
    }
}
