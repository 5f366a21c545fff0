using System.Numerics;
using Brindor.Avoidance;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>
/// Moves the units that are not ghosting through the avoidance simulator, so that none walks through another or
/// through an obstacle, and turns them to their course.
/// </summary>
public sealed class RvoNavigationSystem(AvoidanceSimulator rvoSimulator) : BattleSystem
{
    /// <summary>The speed above which a unit's facing follows its course.</summary>
    public const float SpeedThreshold = 0.1f;

    // A fighting unit lets its neighbours come a little closer.
    private const float FightingRadiusScale = 0.9f;

    private EntityQuery _agents = null!;
    private EntityQuery _movers = null!;

    protected override void OnCreate()
    {
        _agents = Query()
            .With<Unit>()
            .With<Position>()
            .With<TargetPosition>()
            .With<MovementSpeed>()
            .With<AttackRange>()
            .With<UnitRadius>()
            .With<PreferredVelocity>()
            .Without<IsGhosting>()
            .Without<IsDestroyed>();
        _movers = Query()
            .With<Unit>()
            .With<Position>()
            .With<Orientation>()
            .With<Velocity>()
            .Without<IsGhosting>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        var simulator = rvoSimulator;
        simulator.RemoveAllAgents();
        var index = 0;
        foreach (var unit in _agents.Pass())
            SetMovementSimulationData(simulator, index++, unit);
        simulator.Step();
        index = 0;
        foreach (var unit in _movers.Pass())
            GetMovementSimulationData(simulator, index++, unit);
    }

    /// <summary>Adds the unit as agent number <paramref name="index"/>: it stops to fight once it is in range.</summary>
    private void SetMovementSimulationData(AvoidanceSimulator simulator, int index, Entity unit)
    {
        var position = Store.Get<Position>(unit).Value;
        var agent = simulator.AddAgent(new Vector2(position.X, position.Z));
        if (agent != index)
            throw new InvalidOperationException(
                $"Agent {agent} was added for unit number {index}."
            );
        var radius = Store.Get<UnitRadius>(unit).Value;
        if (IsFighting(Store, unit))
        {
            simulator.SetPreferredVelocity(agent, Vector2.Zero);
            simulator.SetMaxSpeed(agent, 0);
            simulator.SetRadius(agent, radius * FightingRadiusScale);
            return;
        }
        simulator.SetPreferredVelocity(agent, Store.Get<PreferredVelocity>(unit).Value);
        simulator.SetMaxSpeed(agent, Store.Get<MovementSpeed>(unit).Value);
        simulator.SetRadius(agent, radius);
    }

    private void GetMovementSimulationData(AvoidanceSimulator simulator, int index, Entity unit)
    {
        var at = simulator.GetPosition(index);
        Store.Set(unit, new Position(new Vector3(at.X, 0, at.Y)));
        var speed = simulator.GetVelocity(index).Length();
        Store.Set(unit, new Velocity(speed));
        // The facing follows the course the unit wants, the speed what it achieved.
        if (speed > SpeedThreshold)
            Store.Set(
                unit,
                new Orientation(MathHelpers.FacingAlong(simulator.GetPreferredVelocity(index)))
            );
    }

    /// <summary>A released unit within attack range of its target position, which stands to fight.</summary>
    internal static bool IsFighting(EntityStore store, Entity unit) =>
        !store.Has<SquadPositionIndex>(unit)
        && UnitHelpers.IsInAttackRange(
            store.Get<Position>(unit).Value,
            store.Get<TargetPosition>(unit).Value,
            store.Get<AttackRange>(unit).Value
        );
}

/// <summary>Moves ghosting (charging) units straight along their course, through everything.</summary>
public sealed class CollisionFreeNavigationSystem : BattleSystem
{
    public const float SpeedThreshold = 0.1f;

    private EntityQuery _ghosts = null!;

    protected override void OnCreate() =>
        _ghosts = Query()
            .With<Unit>()
            .With<IsGhosting>()
            .With<Position>()
            .With<Orientation>()
            .With<Velocity>()
            .With<TargetPosition>()
            .With<AttackRange>()
            .With<PreferredVelocity>()
            .Without<IsDestroyed>();

    protected override void OnUpdate()
    {
        foreach (var unit in _ghosts.Pass())
        {
            if (RvoNavigationSystem.IsFighting(Store, unit))
                continue;
            var displacement = Store.Get<PreferredVelocity>(unit).Value * BattleHelpers.TickPeriod;
            ref var position = ref Store.Ref<Position>(unit);
            position.Value += new Vector3(displacement.X, 0, displacement.Y);
            // Stored as a speed per second, like every other unit's, so that its view shows it running.
            var speed = displacement.Length() / BattleHelpers.TickPeriod;
            Store.Set(unit, new Velocity(speed));
            if (speed > SpeedThreshold)
                Store.Set(unit, new Orientation(MathHelpers.FacingAlong(displacement)));
        }
    }
}
