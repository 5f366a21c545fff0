namespace Brindor.Battle.Simulation;

/// <summary>The two sides of a battle.</summary>
public enum BattleTeam
{
    /// <summary>The player's side, which advances towards +x.</summary>
    TeamA = 0,

    /// <summary>The enemy, which advances towards −x.</summary>
    TeamB = 1,
}

/// <summary>Who fired a projectile.</summary>
public enum ProjectileSourceType
{
    RangedUnit = 0,
    Ability = 1,
}

/// <summary>What a unit's view shows it doing.</summary>
public enum UnitAnimationState
{
    Attack00 = 0,
    Attack01 = 1,
    Attack02 = 2,
    Idle = 3,
    Run = 4,
    Cheer = 5,
    Death = 6,
    Taunt = 7,
}
