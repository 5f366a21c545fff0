/*
 * Chooses whom units and squads go for and refreshes the positions they head to. The unit system
 * first updates chargers, then sorts living units into one grid per side and lets the remaining
 * released units ask the other side's grid for the nearest enemy. The squad system lists the
 * living squads of each side, gathers units by squad, picks a target squad and aims at that
 * squad's unit nearest to the chooser. Both refill their collections at the start of a step and
 * rely on them staying true until its end. Filters set on a shared query must be reset, since
 * later reads expect both sides.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Gives every released unit the nearest enemy as its target and keeps its target position on it.</summary>
public sealed class UnitTargetingSystem(IMessageHubService messageHub)
    : MessagingBattleSystem(messageHub)
{
    private EntityQuery _allUnitsQuery = null!;
    private EntityQuery _chargers = null!;
    private EntityQuery _seekers = null!;

    // Nothing a seeker's choice changes moves, kills or turns a unit, so each side is bucketed once a step.
    private readonly NearestEnemyGrid _teamA = new();
    private readonly NearestEnemyGrid _teamB = new();
    private readonly List<Entity> _scanned = [];

    /// <summary>Seeks by a walk over every enemy, as the grid must choose: kept to check the grid against.</summary>
    internal bool ScansEveryEnemy { get; set; }

    protected override void OnCreate()
    {
        _allUnitsQuery = Query().With<Unit>().With<Team>().With<Position>().Without<IsDestroyed>();
        // Units that still have a SquadPositionIndex are in neither this query nor the seekers, so
        // no target is chosen for them here until that component is removed.
        _chargers = Query()
            .With<Unit>()
            .With<ChargeSkill>()
            .With<TargetUnit>()
            .With<TargetPosition>()
            .With<Position>()
            .Without<IsDestroyed>()
            .Without<SquadPositionIndex>();
        _seekers = Query()
            .With<Unit>()
            .With<TargetUnit>()
            .With<TargetPosition>()
            .With<Position>()
            .With<Team>()
            .Without<ChargeSkill>()
            .Without<IsDestroyed>()
            .Without<SquadPositionIndex>();
    }

    protected override void OnUpdate()
    {
        // A charger keeps the target its charge gave it.
        foreach (var unit in _chargers.Pass())
        {
            var target = Store.Get<TargetUnit>(unit).Value;
            // If the target is no longer valid, the charger keeps its last target position; no new
            // target is sought for it here.
            if (BattleHelpers.IsValid(Store, target))
                Store.Set(unit, new TargetPosition(Store.Get<Position>(target).Value));
        }
        // The grids are used in a fixed order: clear, add all units, build, and only then ask for
        // the nearest.
        _teamA.Clear();
        _teamB.Clear();
        foreach (var unit in _allUnitsQuery.Now())
        {
            var team = Store.Get<Team>(unit).Value == BattleTeam.TeamA ? _teamA : _teamB;
            // The charge flag goes along because the choice must match the full scan, which takes
            // a charging enemy only when there is no other.
            team.Add(unit, Store.Get<Position>(unit).Value, Store.Has<ChargeSkill>(unit));
        }
        _teamA.Build();
        _teamB.Build();
        foreach (var unit in _seekers.Pass())
        {
            var enemies = Store.Get<Team>(unit).Value == BattleTeam.TeamA ? _teamB : _teamA;
            var position = Store.Get<Position>(unit).Value;
            Vector3 at;
            var chosen = ScansEveryEnemy
                ? ScanEveryEnemy(unit, position, out at)
                : enemies.Nearest(position, out at);
            // No enemy was found, so the old target and target position stay as they are.
            if (chosen.IsNull)
                continue;
            // The message marks a change of target only. The position below is written in every
            // step, because the same target may have moved.
            if (chosen != Store.Get<TargetUnit>(unit).Value)
            {
                Store.Set(unit, new TargetUnit(chosen));
                MessageHub.Publish(new BattleSimulationMessages.StartTargetSeeking(unit));
            }
            Store.Set(unit, new TargetPosition(at));
        }
    }

    private Entity ScanEveryEnemy(Entity unit, Vector3 position, out Vector3 at)
    {
        // The filter narrows the query to the enemy side for this one copy. Left in place, it
        // would make the next step's bucketing see one side only.
        _allUnitsQuery.SetFilter(new Team(Enemy(Store.Get<Team>(unit).Value)));
        _allUnitsQuery.CopyTo(_scanned);
        _allUnitsQuery.ResetFilter();
        return TargetingHelpers.GetClosestEntityWithPriority(Store, _scanned, position, out at);
    }

    /// <summary>
    /// Any value other than TeamA is answered with TeamA.
    /// </summary>
    internal static BattleTeam Enemy(BattleTeam team) =>
        team == BattleTeam.TeamA ? BattleTeam.TeamB : BattleTeam.TeamA;
}

/// <summary>Gives every squad a target squad and the position of that squad's nearest unit.</summary>
public sealed class SquadTargetingSystem : BattleSystem
{
    /// <summary>How far to the side a back-line target may stand.</summary>
    public const float BacklineVerticalThreshold = 2.0f;

    private EntityQuery _allSquadsQuery = null!;
    private EntityQuery _allUnitsQuery = null!;
    private EntityQuery _squads = null!;

    // Choosing targets moves and retires nothing, so each side's squads and every squad's units are gathered once.
    private readonly List<Entity> _squadsA = [];
    private readonly List<Entity> _squadsB = [];
    private readonly SquadRoster _units = new();

    protected override void OnCreate()
    {
        _allSquadsQuery = Query()
            .With<Squad>()
            .With<SquadFormation>()
            .With<Team>()
            .With<Position>()
            .Without<IsDestroyed>();
        _allUnitsQuery = Query()
            .With<Unit>()
            .With<Squad>()
            .With<Team>()
            .With<Position>()
            .Without<IsDestroyed>();
        // Retired squads too: they still march in the step before they are deleted.
        _squads = Query()
            .With<SquadFormation>()
            .With<TargetSquad>()
            .With<TargetPosition>()
            .With<Squad>()
            .With<Position>()
            .With<Team>();
    }

    protected override void OnUpdate()
    {
        // One query serves both sides by changing its filter; the reset afterwards gives it back
        // unfiltered.
        _allSquadsQuery.SetFilter(new Team(BattleTeam.TeamA));
        _allSquadsQuery.CopyTo(_squadsA);
        _allSquadsQuery.SetFilter(new Team(BattleTeam.TeamB));
        _allSquadsQuery.CopyTo(_squadsB);
        _allSquadsQuery.ResetFilter();
        _units.Gather(_allUnitsQuery);
        foreach (var squad in _squads.Pass())
        {
            var position = Store.Get<Position>(squad).Value;
            var current = Store.Get<TargetSquad>(squad).Value;
            // A charging squad holds on to its target squad while that is valid and only follows
            // its nearest unit. Once the target is invalid, it falls through and chooses like the
            // others, unlike a charging unit.
            if (Store.Has<ChargeSkill>(squad) && BattleHelpers.IsValid(Store, current))
            {
                Store.Set(
                    squad,
                    new TargetPosition(NearestUnitOf(Store.Get<Squad>(current), position))
                );
                continue;
            }
            var enemy = UnitTargetingSystem.Enemy(Store.Get<Team>(squad).Value);
            var enemies = enemy == BattleTeam.TeamA ? _squadsA : _squadsB;
            Vector3 target;
            // Units can outlive the list of enemy squads, so the squad then heads for the nearest
            // enemy unit directly. If there is none either, the search returns the squad's own
            // position and it has nowhere to go.
            if (enemies.Count == 0)
            {
                Store.Set(squad, new TargetSquad(Entity.Null));
                _allUnitsQuery.SetFilter(new Team(enemy));
                target = TargetingHelpers.GetClosestEnemyUnitPosition(_allUnitsQuery, position);
                // Gather reads this same query in the next step and needs the units of both sides,
                // so the filter must not stay.
                _allUnitsQuery.ResetFilter();
            }
            else
            {
                // The squad's own position is discarded, because the target position is taken from
                // its nearest unit instead.
                var chosen = Store.Has<IgnoreFrontline>(squad)
                    ? GetClosestBacklineSquad(Store, enemies, position, out _)
                    : GetClosestSquad(Store, enemies, position, out _);
                Store.Set(squad, new TargetSquad(chosen));
                target = NearestUnitOf(Store.Get<Squad>(chosen), position);
            }
            Store.Set(squad, new TargetPosition(target));
        }
    }

    public static Entity GetClosestSquad(
        EntityStore entityStore,
        List<Entity> enemySquads,
        Vector3 position,
        out Vector3 closestEnemyPosition
    ) =>
        TargetingHelpers.GetClosestEntityWithPriority(
            entityStore,
            enemySquads,
            position,
            out closestEnemyPosition
        );

    /// <summary>
    /// A farther squad in nearly the same lane as the nearest one, each later choice both more in lane and no
    /// farther; the nearest squad when none qualifies.
    /// </summary>
    public static Entity GetClosestBacklineSquad(
        EntityStore entityStore,
        List<Entity> enemySquads,
        Vector3 position,
        out Vector3 targetSquadPosition
    )
    {
        ArgumentNullException.ThrowIfNull(entityStore);
        ArgumentNullException.ThrowIfNull(enemySquads);
        // The fallback, and the distance a back-line squad must exceed. It prefers squads that are
        // not charging, while the loop below does not look at charging at all.
        var chosen = GetClosestSquad(entityStore, enemySquads, position, out targetSquadPosition);
        var nearest = TargetingHelpers.DistanceSquared(position, targetSquadPosition);
        var bestOffset = float.PositiveInfinity;
        var bestDistance = float.PositiveInfinity;
        foreach (var squad in enemySquads)
        {
            var at = entityStore.Get<Position>(squad).Value;
            var sideways = MathF.Abs(position.Z - at.Z);
            var distance = TargetingHelpers.DistanceSquared(position, at);
            // An example from the origin, with the nearest squad at squared distance 9: a squad at
            // X 10, Z 1.5 (102.25) is taken, then one at X 8, Z 0.5 (64.25) replaces it, being
            // nearer and more in lane. One at X 12, Z 0 (144) is then refused as farther. Had that
            // one come first, it would have stayed, since no offset is below 0; the order of the
            // list matters.
            if (
                sideways < bestOffset
                && distance > nearest
                && distance <= bestDistance
                && sideways <= BacklineVerticalThreshold
            )
            {
                bestOffset = sideways;
                bestDistance = distance;
                chosen = squad;
                targetSquadPosition = at;
            }
        }
        return chosen;
    }

    /// <summary>Where the squad's nearest unit stands; the position itself when the squad has none.</summary>
    private Vector3 NearestUnitOf(Squad squad, Vector3 position)
    {
        // Starting from the asker's own position means that a squad without units gives a target
        // at distance zero.
        var nearest = position;
        var best = float.PositiveInfinity;
        foreach (var unit in _units.Of(squad))
        {
            var at = Store.Get<Position>(unit).Value;
            var distance = TargetingHelpers.DistanceSquared(position, at);
            // Strictly nearer only, so the first of several equally near units is kept.
            if (!(distance < best))
                continue;
            nearest = at;
            best = distance;
        }
        return nearest;
    }
}
