namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Reads the player's level and experience.</summary>
public interface IZoneCharacterLevelXpDataProvider
{
    int Level { get; }

    /// <summary>Experience gathered inside the current level.</summary>
    int Xp { get; }

    int XpToNextLevel { get; }

    /// <summary>The player state's own list of level-ups not yet confirmed.</summary>
    List<int> UnconfirmedLevelUps { get; }

    ZoneLevelUpRewardsInfo GetRewardsForLevel(int level);

    /// <summary>-1 means the current level.</summary>
    int GetCompleteXpToNextLevel(int level);

    /// <summary>-1 means the current level.</summary>
    int GetXpToNextLevel(int level);

    /// <summary>Experience gathered since level 1.</summary>
    int GetCompleteXp();
}

/// <summary>Gives the player experience, handling every level reached, and confirms level-ups.</summary>
public interface IZoneCharacterLevelXpLogic : IZoneCharacterLevelXpDataProvider
{
    void IncreaseXp(int gainedXp);

    void ConfirmLevelUp(int level);
}
