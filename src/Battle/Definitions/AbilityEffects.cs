namespace Brindor.Battle.Definitions;

/// <summary>Marks what an ability does when it lands.</summary>
public interface IAbilityEffect;

public sealed record DirectDamageAbilityEffect(int MaxValue, int MinValue) : IAbilityEffect;

public sealed record DirectHealAbilityEffect(int MaxValue, int MinValue) : IAbilityEffect;

/// <summary>Brings a temporary squad onto the field; no authored effect makes one.</summary>
public sealed record SpawnUnitAbilityEffect(string UnitDefinitionId, int Amount, int Lifetime)
    : IAbilityEffect;

public enum AbilityEffectType
{
    DirectDamage = 0,
    DirectHeal = 1,
}

/// <summary>One authored effect of an ability.</summary>
public sealed record AbilityEffectDefinition
{
    public AbilityEffectType EffectType { get; init; }

    public int MinValue { get; init; } = 300;

    public int MaxValue { get; init; } = 300;
}
