using System.Numerics;
using Brindor.Entities;
using Brindor.Entities.Systems;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>A system of the battle world; those that speak on the hub are handed it after creation.</summary>
public abstract class BattleSystem : EntitySystem
{
    private IMessageHubService? _messageHubService;

    protected IMessageHubService MessageHub => Require(_messageHubService);

    public void Init(IMessageHubService messageHubService) =>
        _messageHubService = messageHubService;

    /// <summary>A service the controller hands over after creation.</summary>
    protected T Require<T>(T? service)
        where T : class =>
        service
        ?? throw new InvalidOperationException($"{GetType().Name} was given no {typeof(T).Name}.");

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
