using Brindor.Engine.Assets;

namespace Brindor.Battle.Units;

/// <summary>A unit's size and look in the battle; its name is the unit's definition id.</summary>
public sealed class UnitViewDefinition : DataAsset
{
    public const float DefaultRadius = 0.15f;

    /// <summary>The unit's radius in world units; its footprint is twice this.</summary>
    public float Radius { get; set; } = DefaultRadius;

    /// <summary>Kept in the squad formation; nothing reads it.</summary>
    public float UnitSpacingX { get; set; } = 0.1f;

    /// <summary>The gap between neighbours of a formation row.</summary>
    public float UnitSpacingY { get; set; } = 0.3f;

    public float HudAnchorHeight { get; set; } = 1;

    /// <summary>The object template of the unit's projectile.</summary>
    public string ProjectileReference { get; set; } = "";

    public float ProjectileAngle { get; set; }
}

/// <summary>An ability's look: its marker, effect and projectile; named "Ability_" and the ability's name.</summary>
public sealed class AbilityViewDefinition : DataAsset
{
    public string MarkerSprite { get; set; } = "";

    /// <summary>The marker's tint as RGBA.</summary>
    public uint MarkerColor { get; set; } = 0xFFFFFFFF;

    /// <summary>The visual effect played where the ability lands.</summary>
    public string Effect { get; set; } = "";

    public string ProjectileReference { get; set; } = "";

    public float ProjectileSpeed { get; set; }

    public float ProjectileAngle { get; set; }
}
