using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped.Abilities;

/// <summary>A healer's blessing on the player's own units around the chosen point.</summary>
internal static class Mend
{
    private const string Id = "Mend";

    public static ShippedAbility Ability { get; } =
        new(
            Key.Mend,
            new AbilityConfig
            {
                Name = AbilityHelpers.GetAbilityKey(Id),
                AbilityDefinition = new AbilityDefinition(Id)
                {
                    Name = Id,
                    InitialCooldown = 15,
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
            }
        );
}
