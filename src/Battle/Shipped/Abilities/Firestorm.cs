/*
 * Builds, once when the class is initialised, the record BattleContent lists for this ability: its
 * zone key, its rules and its look. The one Id constant feeds the definition, the icon and,
 * through AbilityHelpers.GetAbilityKey, the names of both config and view, so these stay in step
 * when it changes.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Abilities;

/// <summary>A volley of burning pitch dropped on the enemy: it hurts every enemy around the point where it lands.</summary>
internal static class Firestorm
{
    private const string Id = "Firestorm";

    public static ShippedAbility Ability { get; } =
        new(
            Key.Firestorm,
            new AbilityConfig
            {
                Name = AbilityHelpers.GetAbilityKey(Id),
                AbilityDefinition = new AbilityDefinition(Id)
                {
                    Name = Id,
                    InitialCooldown = 3,
                    Cooldown = 20,
                    Radius = 2,
                    UsagesPerBattle = 2,
                    EffectDefinitions =
                    [
                        new AbilityEffectDefinition
                        {
                            // The single effect is bounded by 60 and 80 damage. Friendly stays
                            // unset on this definition, whereas Mend, which heals, sets it to
                            // true.
                            EffectType = AbilityEffectType.DirectDamage,
                            MinValue = 60,
                            MaxValue = 80,
                        },
                    ],
                    AbilityIcon = Id,
                },
            },
            new AbilityViewDefinition
            {
                Name = AbilityHelpers.GetAbilityKey(Id),
                MarkerSprite = "Battle/Markers/Target",
                MarkerColor = 0xFF6633FF,
                ProjectileReference = "Battle/Projectiles/Pitch",
                ProjectileSpeed = 12,
                ProjectileAngle = 20,
            }
        );
}
