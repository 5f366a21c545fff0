using Brindor.Modules.GameDesign;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Definitions;

/// <summary>What an ability of the battle does, how often and how far.</summary>
public sealed class AbilityDefinition(string definitionId) : GameDesignDefinition(definitionId)
{
    /// <summary>The key under which the ability was unlocked in the zone.</summary>
    public Key ZoneType { get; set; }

    /// <summary>Names the ability's view definition.</summary>
    public string Name { get; set; } = "";

    public int InitialCooldown { get; set; }

    public int Cooldown { get; set; }

    /// <summary>The radius of the effect around the target, in cells.</summary>
    public int Radius { get; set; }

    /// <summary>Uses allowed in one battle; below 1 means no limit.</summary>
    public int UsagesPerBattle { get; set; }

    /// <summary>The effects applied, built from <see cref="EffectDefinitions"/> when the battle loads.</summary>
    public List<IAbilityEffect> Effects { get; set; } = [];

    public List<AbilityEffectDefinition> EffectDefinitions { get; set; } = [];

    /// <summary>Aimed at the player's own squads rather than the enemy's.</summary>
    public bool Friendly { get; set; }

    /// <summary>The icon of the ability bar.</summary>
    public string AbilityIcon { get; set; } = "";

    public bool HasEffect<T>()
        where T : IAbilityEffect => Effects.Exists(effect => effect.GetType() == typeof(T));

    public T? GetEffect<T>()
        where T : class, IAbilityEffect =>
        (T?)Effects.Find(effect => effect.GetType() == typeof(T));

    /// <summary>Rebuilds <see cref="Effects"/> from the authored effect definitions.</summary>
    public void BuildEffects() =>
        Effects = [
            .. EffectDefinitions
                .Select<AbilityEffectDefinition, IAbilityEffect?>(definition =>
                    definition.EffectType switch
                    {
                        AbilityEffectType.DirectDamage => new DirectDamageAbilityEffect(
                            definition.MaxValue,
                            definition.MinValue
                        ),
                        AbilityEffectType.DirectHeal => new DirectHealAbilityEffect(
                            definition.MaxValue,
                            definition.MinValue
                        ),
                        _ => null,
                    }
                )
                .OfType<IAbilityEffect>(),
        ];

    /// <summary>The ability's uid: the id's hash, kept off 0, which marks an empty slot of the ability bar.</summary>
    public override int GetHashCode()
    {
        var hash = base.GetHashCode();
        return hash == 0 ? 1 : hash;
    }
}
