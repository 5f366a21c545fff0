namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>Friendship limits.</summary>
public record struct ZoneFriendshipConfig
{
    public int MaxLevel;

    public int MaxOrder;

    public int DailyOrderLimit;

    public int OrderChance;
}
