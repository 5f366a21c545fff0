using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Releases units from their squad's formation once the squad is there, or an archer is in range.</summary>
public sealed class SquadMemberSystem(IUnitDataProvider unitDataProvider) : BattleSystem
{
    private EntityQuery _allSquadsQuery = null!;
    private readonly List<Entity> _squads = [];
    private readonly SquadIndex _index = new();
    private readonly List<TargetPosition> _targets = [];
    private readonly List<SquadTargetDistance> _distances = [];
    private EntityQuery _formationUnits = null!;

    protected override void OnCreate()
    {
        // Retired squads too: their units may still be marching this step.
        _allSquadsQuery = Query()
            .With<Squad>()
            .With<SquadTargetDistance>()
            .With<TargetPosition>()
            .With<Team>();
        _formationUnits = Query()
            .With<SquadPositionIndex>()
            .With<Unit>()
            .With<Squad>()
            .With<Position>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        var provider = unitDataProvider;
        _allSquadsQuery.CopyTo(_squads);
        _allSquadsQuery.CopyComponentsTo(_targets);
        _allSquadsQuery.CopyComponentsTo(_distances);
        var (squads, targets, distances) = (_squads, _targets, _distances);
        _index.Fill(Store, squads);
        foreach (var unit in _formationUnits.Pass())
        {
            var i = _index.Of(Store.Get<Squad>(unit).SquadId);
            var data = provider.GetUnitData(Store.Get<Unit>(unit).Uid);
            // Archers judge by their own plain range, without the bonus of a rear row.
            var leaves =
                distances[i].HasReachedTarget
                || (
                    data.IsRanged
                    && UnitHelpers.IsInAttackRange(
                        Store.Get<Position>(unit).Value,
                        targets[i].Value,
                        data.Range
                    )
                );
            if (leaves)
                Store.Remove<SquadPositionIndex>(unit);
        }
    }
}

/// <summary>Marks the squads that stand within their attack range of their target position.</summary>
public sealed class SquadDistanceSystem : BattleSystem
{
    private EntityQuery _squads = null!;

    protected override void OnCreate() =>
        _squads = Query()
            .With<SquadFormation>()
            .With<SquadTargetDistance>()
            .With<Position>()
            .With<TargetPosition>()
            .With<AttackRange>();

    protected override void OnUpdate()
    {
        foreach (var squad in _squads.Pass())
        {
            var distance = TargetingHelpers.DistanceSquared(
                Store.Get<Position>(squad).Value,
                Store.Get<TargetPosition>(squad).Value
            );
            var range = Store.Get<AttackRange>(squad).Value;
            Store.Set(squad, new SquadTargetDistance(distance <= range * range));
        }
    }
}

/// <summary>Retires the squads that have no living unit left.</summary>
public sealed class SquadDisbandSystem : BattleSystem
{
    private EntityQuery _squads = null!;
    private EntityQuery _allUnitsQuery = null!;
    private readonly SquadRoster _roster = new();

    protected override void OnCreate()
    {
        _squads = Query().With<SquadFormation>().With<Squad>().With<Team>().Without<IsDestroyed>();
        _allUnitsQuery = Query().With<Unit>().With<Squad>().With<Team>().Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        // Retiring a squad changes none of its units, so they are gathered once.
        _roster.Gather(_allUnitsQuery);
        foreach (var squad in _squads.Pass())
        {
            var team = Store.Get<Team>(squad);
            var living = false;
            foreach (var unit in _roster.Of(Store.Get<Squad>(squad)))
                living |= Store.Get<Team>(unit) == team;
            if (!living)
                Store.Add<IsDestroyed>(squad);
        }
    }
}
