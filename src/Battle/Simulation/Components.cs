using System.Numerics;
using Brindor.Battle.PathFinding;
using Brindor.Entities;

namespace Brindor.Battle.Simulation;

// The components of the battle world. Positions are world units with y as height; a planar vector (x, y) stands
// for world (x, z). Times are seconds of battle time.

/// <summary>Marks a unit; its uid is the hash of its unit definition's id, which keys the unit data.</summary>
public record struct Unit(int Uid);

/// <summary>The squad a unit or squad entity belongs to: its squad record's id. Queries filter on it.</summary>
public record struct Squad(long SquadId);

/// <summary>The side of an entity. Queries filter on it.</summary>
public record struct Team(BattleTeam Value);

/// <summary>How a squad lays out its units, set once when it is created.</summary>
public record struct SquadFormation(
    int UnitsPerRow,
    float UnitSize,
    Vector2 UnitSpacing,
    float UnitRadius,
    int SquadSize
);

/// <summary>A unit's slot in its squad while it marches in formation; gone once it is released.</summary>
public record struct SquadPositionIndex(int Value);

/// <summary>Whether a squad stands within its attack range of its target position.</summary>
public record struct SquadTargetDistance(bool HasReachedTarget);

public record struct Health(int Value);

public record struct AttackRange(float Value);

public record struct UnitRadius(float Value);

/// <summary>World units per second.</summary>
public record struct MovementSpeed(float Value);

/// <summary>The planar velocity a unit wants this step, in world units per second.</summary>
public record struct PreferredVelocity(Vector2 Value);

/// <summary>A unit's current speed in world units per second: a length, not a vector.</summary>
public record struct Velocity(float Value);

/// <summary>One waypoint of a detour around obstacles, in planar coordinates; the next one first.</summary>
public record struct GridPath(Vector2 Value)
{
    public static implicit operator Vector2(GridPath path) => path.Value;

    public static implicit operator GridPath(Vector2 value) => new(value);

    public readonly Vector2 ToVector2() => Value;

    public static GridPath FromVector2(Vector2 value) => new(value);
}

/// <summary>The enemy unit a unit fights, or the unit a projectile was shot at.</summary>
public record struct TargetUnit(Entity Value);

/// <summary>The enemy squad a squad advances on; null when none is left.</summary>
public record struct TargetSquad(Entity Value);

public record struct TargetPosition(Vector3 Value);

/// <summary>The unit stands and fights its target.</summary>
public record struct IsAttacking;

/// <summary>A countdown in seconds: the battle timer, a deck ability's cooldown, a unit's time to its next blow.</summary>
public record struct Countdown(float RemainingTime);

public record struct IsCountdownCompleted;

/// <summary>The time a temporary unit has left.</summary>
public record struct Lifetime(float RemainingTime);

/// <summary>The entity is dead or spent and is deleted at the end of the step or the next.</summary>
public record struct IsDestroyed;

/// <summary>A charge: extra speed while it lasts and the damage of its impact.</summary>
public record struct ChargeSkill(float Speed, int Damage);

/// <summary>The unit moves without avoidance, through other units.</summary>
public record struct IsGhosting;

/// <summary>The squad picks its target among the enemy's back line.</summary>
public record struct IgnoreFrontline;

public record struct IsProjectile;

/// <summary>What a projectile deals on impact; a <see cref="Range"/> of 0.01 or less hits the target alone.</summary>
public record struct ProjectileDamage(
    int MaxValue,
    int MinValue,
    float CriticalHitChance,
    int CriticalHitDamage,
    float Range
);

public record struct ProjectileSource(ProjectileSourceType Value, Ability Ability);

/// <summary>The launch angle of a projectile's arc, for its look.</summary>
public record struct Angle(float Value);

public record struct TargetReached;

/// <summary>An ability of the deck or one triggered by the player: the hash of its definition and its uses.</summary>
public record struct Ability(int Uid, int Usages)
{
    public static Ability None => default;
}

public record struct Obstacle;

/// <summary>The cells an obstacle covers, both corners included.</summary>
public record struct Bounds(Cell Min, Cell Max)
{
    /// <summary>Whether the square around the circle, snapped to whole cells, meets the covered cells.</summary>
    public readonly bool Intersects(Vector2 position, float radius)
    {
        var left = MathHelpers.RoundToCell(position.X - radius);
        var bottom = MathHelpers.RoundToCell(position.Y - radius);
        var right = MathHelpers.RoundToCell(position.X + radius);
        var top = MathHelpers.RoundToCell(position.Y + radius);
        return Min.X <= right && left <= Max.X && Min.Y <= top && bottom <= Max.Y;
    }
}

/// <summary>The living units of a side.</summary>
public record struct UnitCount(int Value);

/// <summary>Marks the battle timer and the two score entities.</summary>
public record struct Battle;
