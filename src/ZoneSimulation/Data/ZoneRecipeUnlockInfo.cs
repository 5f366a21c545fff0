using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Data;

/// <summary>Where a recipe stands on the way to being unlocked.</summary>
public enum UnlockState
{
    Unlocked = 0,
    UnlockedNext = 1,
    Locked = 2,
}

/// <summary>A recipe of a menu with the level that unlocks it and how many the player holds.</summary>
public struct ZoneRecipeUnlockInfo
{
    public ZoneTypeNames.Key Recipe { get; set; }

    public int Amount { get; set; }

    public int UnlockLevel { get; set; }

    public UnlockState UnlockState { get; set; }
}
