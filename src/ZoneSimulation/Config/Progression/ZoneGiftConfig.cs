using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A gift and the friendship it brings; gifts order by their friendship points, ascending.</summary>
public record struct ZoneGiftConfig : IComparable<ZoneGiftConfig>
{
    [PrimaryKey]
    public ZoneTypeNames.Key GiftType { get; set; }

    /// <summary>The character who receives it; None for a gift any character takes.</summary>
    public ZoneTypeNames.Key NpcType { get; set; }

    public int FriendshipPoint { get; set; }

    public readonly int CompareTo(ZoneGiftConfig other) =>
        FriendshipPoint.CompareTo(other.FriendshipPoint);

    public static bool operator <(ZoneGiftConfig left, ZoneGiftConfig right) =>
        left.CompareTo(right) < 0;

    public static bool operator >(ZoneGiftConfig left, ZoneGiftConfig right) =>
        left.CompareTo(right) > 0;

    public static bool operator <=(ZoneGiftConfig left, ZoneGiftConfig right) =>
        left.CompareTo(right) <= 0;

    public static bool operator >=(ZoneGiftConfig left, ZoneGiftConfig right) =>
        left.CompareTo(right) >= 0;
}
