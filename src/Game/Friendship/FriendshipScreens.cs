using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.Friendship;

/// <summary>The friendships' screens.</summary>
public static class FriendshipScreens
{
    /// <summary>Every villager the player knows, opened from the HUD's friendship button; it leads on to one friend.</summary>
    public static readonly ScreenDeclaration Overview = new(
        "FriendshipOverviewScreenUi",
        LayerType.Screen,
        typeof(FriendshipOverviewScreen)
    )
    {
        Hud = new HudTransition("FriendshipOverviewScreen"),
        Slot = ScreenSlot.FriendshipOverview,
    };

    /// <summary>One friend, opened from the overview; it leads on to the friend's level-up and skill tree and back to the overview.</summary>
    public static readonly ScreenDeclaration Detail = new(
        "FriendshipDetailScreenUi",
        LayerType.Screen,
        typeof(FriendshipDetailScreen)
    )
    {
        Slot = ScreenSlot.FriendshipDetail,
    };

    /// <summary>A friendship's new level, queued by the hub or opened from the friend's screen.</summary>
    public static readonly ScreenDeclaration LevelUp = new(
        "FriendshipLevelUpScreenUi",
        LayerType.Screen,
        typeof(FriendshipLevelUpScreen)
    )
    {
        OpenBehaviour = OpenBehaviour.Queued,
        Slot = ScreenSlot.FriendshipLevelUp,
    };

    /// <summary>The HUD's friendships button.</summary>
    public static readonly ScreenDeclaration HudButton = new(
        "MainHudFriendshipUi",
        LayerType.Hud,
        typeof(FriendshipHUDButton)
    )
    {
        Slot = ScreenSlot.FriendshipHudButton,
    };

    /// <summary>A gift's worth to a friend, shown while it is held.</summary>
    public static readonly ScreenDeclaration GiftTooltip = new(
        "FriendshipGiftTooltipUi",
        LayerType.Tooltip,
        typeof(FriendshipGiftTooltipView)
    );
}
