using Brindor.Engine.Assets;

namespace Brindor.Battle.Units;

/// <summary>A projectile as authored; the battle takes its values from unit data and view definitions instead.</summary>
public sealed class ProjectileConfig : DataAsset
{
    /// <summary>The object template of the projectile's look.</summary>
    public string Template { get; set; } = "";

    public float Speed { get; set; }

    public float Angle { get; set; }

    public float Range { get; set; }
}
