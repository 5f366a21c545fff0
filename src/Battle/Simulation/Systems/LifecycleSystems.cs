/*
 * Three stages take a unit from the end of its life to its removal, each handing on through a
 * component. LifetimeSystem sets the health of expired units to zero, DeathSystem turns zero
 * health into the IsDestroyed tag and announces it, and DestroySystem deletes what is tagged. A
 * stage that runs before the one feeding it does its part a step later.
 */
using Brindor.Battle.Messages;
using Brindor.Entities.Queries;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>Deletes every entity retired by the tag.</summary>
public sealed class DestroySystem : BattleSystem
{
    /// <summary>
    /// Not limited to units: AbilitySystem tags spent deck abilities the same way.
    /// </summary>
    private EntityQuery _destroyed = null!;

    protected override void OnCreate() => _destroyed = Query().With<IsDestroyed>();

    protected override void OnUpdate()
    {
        foreach (var entity in _destroyed.Pass())
            Store.Delete(entity);
    }
}

/// <summary>Counts the lives of temporary units down and takes their health when a life runs out.</summary>
public sealed class LifetimeSystem : BattleSystem
{
    private EntityQuery _mortal = null!;

    protected override void OnCreate() =>
        _mortal = Query().With<Lifetime>().With<Health>().Without<IsDestroyed>();

    protected override void OnUpdate()
    {
        foreach (var entity in _mortal.Pass())
        {
            ref var lifetime = ref Store.Ref<Lifetime>(entity);
            // A life of two tick periods ends on the second update, as reaching exactly zero
            // counts.
            lifetime.RemainingTime -= BattleHelpers.TickPeriod;
            // Health is zeroed instead of tagging the entity, so that DeathSystem still sends the
            // message and lowers the count.
            if (lifetime.RemainingTime <= 0)
                Store.Set(entity, new Health(0));
        }
    }
}

/// <summary>Retires every unit at zero health, tells of its death and lowers its side's count.</summary>
public sealed class DeathSystem(IMessageHubService messageHub) : MessagingBattleSystem(messageHub)
{
    private EntityQuery _living = null!;
    private EntityQuery _scores = null!;

    protected override void OnCreate()
    {
        _living = Query().With<Health>().With<Team>().With<Squad>().Without<IsDestroyed>();
        _scores = Query().With<UnitCount>().With<Team>();
    }

    protected override void OnUpdate()
    {
        foreach (var entity in _living.Pass())
        {
            if (Store.Get<Health>(entity).Value > 0)
                continue;
            // The tag takes the unit out of _living, so its death is counted once.
            Store.Add<IsDestroyed>(entity);
            MessageHub.Publish(
                new BattleSimulationMessages.UnitDeath(entity, Store.Get<Squad>(entity).SquadId)
            );
            var team = Store.Get<Team>(entity);
            foreach (var score in _scores.Pass())
            {
                if (Store.Get<Team>(score) != team)
                    continue;
                // Lowered before it is read, so the message carries the new count: 12 becomes 11
                // and 11 is sent.
                var count = --Store.Ref<UnitCount>(score).Value;
                MessageHub.Publish(
                    new BattleSimulationMessages.TeamCountChanged(team.Value, count)
                );
            }
        }
    }
}
