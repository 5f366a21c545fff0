using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Units;
using Brindor.Entities;
using Brindor.Entities.Queries;
using Brindor.Entities.Transforms;
using Brindor.Foundation.Messaging;

namespace Brindor.Battle.Simulation.Systems;

/// <summary>
/// Carries out the abilities the player triggered, at their point, and books each use on its deck ability: a fresh
/// cooldown, or its end once the battle's uses are spent.
/// </summary>
public sealed class AbilitySystem(
    IAbilityDataProvider abilityDataProvider,
    IAbilityViewDefinitionProvider abilityViewDefinitionProvider,
    IUnitDataProvider unitDataProvider,
    IMessageHubService messageHub
) : MessagingBattleSystem(messageHub)
{
    /// <summary>The launch height of an ability projectile's look.</summary>
    public const float ProjectileStartY = 5.0f;

    /// <summary>How far off the point an ability projectile takes off, along −x and +z.</summary>
    public const float ProjectilePositionOffset = 5.0f;

    private EntityQuery _triggered = null!;
    private EntityQuery _readyDeck = null!;
    private EntityQuery _units = null!;

    protected override void OnCreate()
    {
        _triggered = Query()
            .With<Ability>()
            .With<Position>()
            .With<Team>()
            .Without<Countdown>()
            .Without<IsDestroyed>();
        _readyDeck = Query()
            .With<IsCountdownCompleted>()
            .With<Ability>()
            .With<Countdown>()
            .Without<IsDestroyed>();
        _units = Query()
            .With<Health>()
            .With<Unit>()
            .With<Position>()
            .With<Team>()
            .Without<IsDestroyed>();
    }

    protected override void OnUpdate()
    {
        foreach (var entity in _triggered.Pass())
        {
            var ability = Store.Get<Ability>(entity);
            var definition = abilityDataProvider.GetAbility(ability.Uid);
            if (definition is null)
            {
                // Gone first, so the error ends this step only and the battle goes on in the next.
                Store.Delete(entity);
                throw new InvalidOperationException($"No ability has the uid {ability.Uid}.");
            }
            var point = Store.Get<Position>(entity).Value;
            var team = Store.Get<Team>(entity);
            foreach (var effect in definition.Effects)
                ExecuteAbility(ability, definition, effect, team, point);
            Store.Delete(entity);
            Book(definition);
        }
    }

    public void ExecuteAbility(
        Ability ability,
        AbilityDefinition definition,
        IAbilityEffect effect,
        Team team,
        Vector3 point
    )
    {
        switch (effect)
        {
            case DirectDamageAbilityEffect damage:
                DirectDamage(ability, definition, damage, team, point);
                break;
            case DirectHealAbilityEffect heal:
                DirectHeal(ability, definition, heal, team, point);
                break;
        }
    }

    /// <summary>Drops a projectile on the point from above and beside it; the damage lands with it.</summary>
    public void DirectDamage(
        Ability ability,
        AbilityDefinition definition,
        DirectDamageAbilityEffect effect,
        Team team,
        Vector3 point
    )
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(effect);
        var view = abilityViewDefinitionProvider.GetAbilityViewDefinitionByName(definition.Name);
        var launch = new Vector3(
            point.X - ProjectilePositionOffset,
            ProjectileStartY,
            point.Z + ProjectilePositionOffset
        );
        var projectile = BattleHelpers.ShootProjectile(
            view.ProjectileSpeed,
            view.ProjectileAngle,
            new ProjectileDamage(effect.MaxValue, effect.MinValue, 0, 0, definition.Radius),
            team.Value,
            launch,
            Entity.Null,
            point,
            new ProjectileSource(ProjectileSourceType.Ability, ability)
        );
        MessageHub.Publish(
            new BattleSimulationMessages.ProjectileCreated(
                projectile,
                launch,
                view.ProjectileReference,
                view.ProjectileAngle,
                definition.Radius
            )
        );
    }

    /// <summary>Heals the side's own units within the radius, never above their full health.</summary>
    public void DirectHeal(
        Ability ability,
        AbilityDefinition definition,
        DirectHealAbilityEffect effect,
        Team team,
        Vector3 point
    )
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(effect);
        var affected = 0;
        float reach = definition.Radius * definition.Radius;
        foreach (var unit in _units.Pass())
        {
            if (Store.Get<Team>(unit) != team)
                continue;
            if (TargetingHelpers.DistanceSquared(Store.Get<Position>(unit).Value, point) > reach)
                continue;
            affected++;
            MessageHub.Publish(new BattleSimulationMessages.AbilityApplied(unit));
            var heal = UnitHelpers.GetHealingAmount(effect.MaxValue, effect.MinValue);
            var full = unitDataProvider.GetUnitData(Store.Get<Unit>(unit).Uid).Health;
            ref var health = ref Store.Ref<Health>(unit);
            health.Value = Math.Min(health.Value + heal, full);
        }
        MessageHub.Publish(new BattleSimulationMessages.AbilityEffectDone(ability, affected));
    }

    // An ability triggered while its deck entry cools down, or is gone, is carried out but not booked.
    private void Book(AbilityDefinition definition)
    {
        var uid = definition.GetHashCode();
        foreach (var deck in _readyDeck.Pass())
        {
            ref var ability = ref Store.Ref<Ability>(deck);
            if (ability.Uid != uid)
                continue;
            ability.Usages++;
            if (definition.UsagesPerBattle < 1 || ability.Usages < definition.UsagesPerBattle)
            {
                Store.Set(deck, new Countdown(definition.Cooldown));
                Store.Remove<IsCountdownCompleted>(deck);
                continue;
            }
            Store.Add<IsDestroyed>(deck);
            MessageHub.Publish(new BattleSimulationMessages.AbilityExhausted(uid));
        }
    }
}
