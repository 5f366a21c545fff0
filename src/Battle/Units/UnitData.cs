namespace Brindor.Battle.Units;

/// <summary>The battle stats of one unit type.</summary>
public sealed record UnitData
{
    /// <summary>The unit definition it belongs to; its config's id.</summary>
    public string DefinitionId { get; init; } = "";

    /// <summary>Units in a full squad.</summary>
    public int SquadSize { get; init; }

    /// <summary>Formation rows of a full squad.</summary>
    public int NumOfRows { get; init; }

    /// <summary>A boss, which the encounter dialog lists apart.</summary>
    public bool IsBoss { get; init; }

    /// <summary>Seconds between two blows or shots.</summary>
    public float AttackSpeed { get; init; }

    public int MaxDamage { get; init; }

    public int MinDamage { get; init; }

    /// <summary>Chance of a critical hit, from 0 to 1.</summary>
    public float CriticalHitChance { get; init; }

    /// <summary>The whole damage of a critical hit.</summary>
    public int CriticalHitDamage { get; init; }

    /// <summary>Hit points of one unit.</summary>
    public int Health { get; init; }

    /// <summary>Attack range in world units.</summary>
    public float Range { get; init; }

    /// <summary>World units per second.</summary>
    public float Speed { get; init; }

    public bool IsRanged { get; init; }

    public float ProjectileSpeed { get; init; }

    /// <summary>Splash radius of its projectiles; 0.01 or less hits the target alone.</summary>
    public float ProjectileRange { get; init; }

    /// <summary>Placement footprint in cells along x.</summary>
    public int Width { get; init; }

    /// <summary>Placement footprint in cells along the other axis.</summary>
    public int Length { get; init; }

    public int DeploymentPoints { get; init; } = 1;

    public int HealingCostPerUnit { get; init; } = 1;

    /// <summary>Units of one formation row.</summary>
    public int UnitsPerRow => (int)MathF.Ceiling(SquadSize / (float)NumOfRows);
}
