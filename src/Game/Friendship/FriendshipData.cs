using Brindor.Core.UI.Presenters;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Friendship;

/// <summary>Which of the befriended characters the detail screen shows, and how to page to the others.</summary>
public sealed class FriendshipDetailData : IUiData
{
    public int Index { get; init; }

    public int NpcCount { get; init; }

    public required Func<int, ZoneTypeNames.Key> KeyFunc { get; init; }
}

/// <summary>What the level-up screen does once the player claimed.</summary>
public sealed class FriendshipLevelUpData : IUiData
{
    public Action? OnClose { get; init; }
}
