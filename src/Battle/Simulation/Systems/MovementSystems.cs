/*
 * Movement is split by SquadPositionIndex: units without it are steered at their own target
 * position, units with it at their slot in the squad. Both kinds only receive a PreferredVelocity
 * here, which the navigation systems turn into a new position. SquadMovementSystem moves the squad
 * entity itself. The slots come from the squad's WorldMatrix, which is not written here, so a
 * squad's step reaches its units only after that matrix is refreshed.
 */
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Steers every released unit that is not fighting straight at its target position.</summary>
public sealed class UnitPositionSystem : BattleSystem
{
    private EntityQuery _released = null!;

    /// <summary>
    /// A fighting unit is not steered, so its PreferredVelocity keeps its last value.
    /// </summary>
    protected override void OnCreate() =>
        _released = Query()
            .With<Unit>()
            .With<PreferredVelocity>()
            .With<TargetPosition>()
            .With<Position>()
            .With<MovementSpeed>()
            .Without<SquadPositionIndex>()
            .Without<IsAttacking>()
            .Without<IsDestroyed>();

    protected override void OnUpdate()
    {
        foreach (var unit in _released.Pass())
        {
            SteerTowards(unit, Store.Get<TargetPosition>(unit).Value);
        }
    }
}

/// <summary>Marches every squad at the pace of its slowest unit in formation and turns it to its target.</summary>
public sealed class SquadMovementSystem : BattleSystem
{
    private EntityQuery _allUnitsQuery = null!;
    private readonly SquadRoster _roster = new();
    private EntityQuery _squads = null!;

    protected override void OnCreate()
    {
        // Released units lack SquadPositionIndex, so they neither slow the squad nor keep it
        // marching.
        _allUnitsQuery = Query()
            .With<Unit>()
            .With<SquadPositionIndex>()
            .With<Position>()
            .With<Team>()
            .With<Squad>()
            .With<MovementSpeed>()
            .Without<IsDestroyed>();
        _squads = Query()
            .With<Position>()
            .With<Orientation>()
            .With<TargetPosition>()
            .With<SquadFormation>()
            .With<Squad>()
            .With<Team>()
            .With<WorldMatrix>();
    }

    protected override void OnUpdate()
    {
        // Moving a squad changes none of its units, so they are gathered once.
        _roster.Gather(_allUnitsQuery);
        foreach (var squad in _squads.Pass())
        {
            // A squad without units in formation stays where it is; the check also keeps the
            // float.MaxValue of an empty list from being used as a speed.
            var units = _roster.Of(Store.Get<Squad>(squad));
            if (units.Count > 0)
            {
                // Units with speeds 3, 5 and 4 march at 3, so none falls behind for lack of speed.
                var speed = CalculateMaxMovementSpeed(Store, units);
                ref var position = ref Store.Ref<Position>(squad);
                // Taken before the position changes, since both the step and the facing are worked
                // out from it.
                var direction = Store.Get<TargetPosition>(squad).Value - position.Value;
                var step = MathHelpers.CalculateMaxTravelDistance(
                    direction,
                    speed,
                    BattleHelpers.TickPeriod
                );
                // A squad standing on its target has no direction to face: it keeps its facing.
                if (MathHelpers.LookRotation(direction) is { } facing)
                    Store.Set(squad, new Orientation(facing));
                // Written in place through the reference, so no Set is needed.
                position.Value += step;
            }
        }
    }

    /// <summary>The smallest speed among the units, ignoring speeds that are not a number.</summary>
    public static float CalculateMaxMovementSpeed(EntityStore store, List<Entity> units)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(units);
        // A NaN fails the comparison and is skipped: 3, NaN, 2 gives 2. An empty list, or one of
        // NaN alone, gives float.MaxValue, which the caller must rule out.
        var slowest = float.MaxValue;
        foreach (var unit in units)
            if (store.Get<MovementSpeed>(unit).Value is var speed && speed < slowest)
                slowest = speed;
        return slowest;
    }
}

/// <summary>Steers every unit in formation towards its slot, as the squad stood at the last refresh.</summary>
public sealed class SquadUnitPositionSystem : BattleSystem
{
    private EntityQuery _allSquadsQuery = null!;
    private EntityQuery _formationUnits = null!;
    /// <summary>
    /// This list, _matrices and _formations run in parallel: entry i of each belongs to the same
    /// squad. They are refilled on each update.
    /// </summary>
    private readonly List<Entity> _squads = [];
    private readonly SquadIndex _index = new();
    private readonly List<WorldMatrix> _matrices = [];
    private readonly List<SquadFormation> _formations = [];

    protected override void OnCreate()
    {
        _allSquadsQuery = Query()
            .With<Squad>()
            .With<SquadFormation>()
            .With<WorldMatrix>()
            .With<Team>();
        _formationUnits = Query()
            .With<Unit>()
            .With<PreferredVelocity>()
            .With<Squad>()
            .With<Team>()
            .With<SquadPositionIndex>()
            .With<Position>()
            .With<MovementSpeed>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        // The three copies must come from the same query with no change to the store in between,
        // or their entries would no longer line up.
        _allSquadsQuery.CopyTo(_squads);
        _allSquadsQuery.CopyComponentsTo(_matrices);
        _allSquadsQuery.CopyComponentsTo(_formations);
        var (squads, matrices, formations) = (_squads, _matrices, _formations);
        if (squads.Count == 0)
            return;
        // Filled from the same list, so the number it gives for a squad id also fits the matrices
        // and formations.
        _index.Fill(Store, squads);
        foreach (var unit in _formationUnits.Pass())
        {
            // The unit's squad must be among those just copied, because i is used directly as an
            // index.
            var i = _index.Of(Store.Get<Squad>(unit).SquadId);
            var slot = BattleHelpers.GetUnitPositionInSquad(
                matrices[i],
                formations[i],
                Store.Get<SquadPositionIndex>(unit).Value,
                Store.Get<Team>(unit).Value
            );
            // Steers at the unit's own speed, not the squad's, so a faster unit can catch up with
            // its slot.
            SteerTowards(unit, slot);
        }
    }
}
