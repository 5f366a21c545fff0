using System.Numerics;
using Brindor.Entities;
using Brindor.Entities.Systems;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>A system of the battle world; its collaborators come with its construction.</summary>
public abstract class BattleSystem : EntitySystem
{
    /// <summary>Steers the unit straight at the goal at its own speed.</summary>
    protected void SteerTowards(Entity unit, Vector3 goal)
    {
        var direction = goal - Store.Get<Position>(unit).Value;
        var speed = Store.Get<MovementSpeed>(unit).Value;
        Store.Set(
            unit,
            new PreferredVelocity(MathHelpers.CalculatePreferredVelocity(direction, speed))
        );
    }
}
