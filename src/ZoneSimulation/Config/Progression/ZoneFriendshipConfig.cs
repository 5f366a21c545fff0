/*
 * Holds four whole-number friendship settings as one value; a default instance has all four at
 * zero.
 */
namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>Friendship limits.</summary>
public record struct ZoneFriendshipConfig
{
    public int MaxLevel { get; set; }

    public int MaxOrder { get; set; }

    public int DailyOrderLimit { get; set; }

    public int OrderChance { get; set; }
}
