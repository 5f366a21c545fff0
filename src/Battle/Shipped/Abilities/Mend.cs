using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Abilities;

/// <summary>A healer's blessing on the player's own units around the chosen point.</summary>
internal static class Mend
{
    private const string Id = "Mend";

    /// <summary>The motes of light that rise round the point of the blessing.</summary>
    private const string EffectKey = "Battle/Effects/Blessing";

    public static ShippedAbility Ability { get; } =
        new(
            Key.Mend,
            new AbilityConfig
            {
                Name = AbilityHelpers.GetAbilityKey(Id),
                AbilityDefinition = new AbilityDefinition(Id)
                {
                    Name = Id,
                    // Ready when the first wounds come: a wave against the wolves is over in a quarter minute.
                    InitialCooldown = 5,
                    Cooldown = 40,
                    Radius = 3,
                    UsagesPerBattle = 0,
                    Friendly = true,
                    EffectDefinitions =
                    [
                        new AbilityEffectDefinition
                        {
                            EffectType = AbilityEffectType.DirectHeal,
                            MinValue = 30,
                            MaxValue = 50,
                        },
                    ],
                    AbilityIcon = Id,
                },
            },
            new AbilityViewDefinition
            {
                Name = AbilityHelpers.GetAbilityKey(Id),
                MarkerSprite = "Battle/Markers/Circle",
                MarkerColor = 0x66FF99FF,
                Effect = EffectKey,
            }
        );
}
