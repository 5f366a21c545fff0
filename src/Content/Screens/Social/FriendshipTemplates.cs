using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

/// <summary>The friends list, one friend's page with its gifts, and the HUD's friends button.</summary>
internal static partial class FriendshipTemplates
{
    private static readonly Vector2 PanelSize = new(1500, 900);
    private static readonly Vector2 ItemSize = new(400, 520);
    private static readonly Vector2 BarSize = new(320, 30);
    private static readonly Vector2 SmallButton = new(170, 84);
    private static readonly Vector2 CardSize = new(520, 640);
    private static readonly Vector2 StripSize = new(820, 200);
    private static readonly Vector2 GiftSize = new(150, 170);
    private static readonly Vector2 RewardSize = new(180, 64);

    // The player's figure and the friend's portrait, either side of the friendship mark.
    private static readonly Vector2 PortraitFigure = new(200, 250);
    private const float PortraitX = 230;
    private const float PortraitY = 50;
    private static readonly Color Faint = Color.FromArgb(0x50, 0x6A, 0x40, 0x22);
    private const int Items = 2;
    private const int RewardSlots = 3;
    private const int MilestoneRewards = 3;

    public static SceneObject HudButton(UiKit kit, UiViewType? screen)
    {
        var view = Hud.HudParts.PartRoot<FriendshipHUDButton>("HudFriends");
        view.TargetScreen = screen;
        var button = Hud.HudParts.IconButton(
            kit,
            view.SceneObject,
            "Friends",
            SocialIcons.Friends,
            SocialTexts.HudButton
        );
        // The first place of the bottom-right row, beside storage.
        Hud.HudParts.Corner(
            button.SceneObject.GetRect(),
            new Vector2(1, 0),
            new Vector2(-Hud.HudParts.Margin, Hud.HudParts.Margin)
        );
        view.Button = button;
        view.FriendshipButton = button.SceneObject;
        var icon = button.SceneObject.FindChild(SocialIcons.Friends)!;
        view.NoBuddyImage = icon;
        var buddy = UiObjects.CreateRect(
            "Buddy",
            button.SceneObject,
            new Vector2(Hud.HudParts.ButtonIcon)
        );
        buddy.AnchorMin = buddy.AnchorMax = new Vector2(0.5f, 1);
        buddy.Pivot = new Vector2(0.5f, 1);
        buddy.AnchoredPosition = new Vector2(0, -12);
        view.BuddyPanel = buddy.SceneObject;
        view.BuddyImage = Icon(buddy.SceneObject, Hud.HudParts.ButtonIcon - 12, "BuddyIcon");
        var bar = Bar(buddy.SceneObject, new Vector2(Hud.HudParts.ButtonIcon, 12), out var fill);
        At(bar, 0, -Hud.HudParts.ButtonIcon / 2 + 4);
        view.FriendshipProgress = fill;
        view.NewBadge = At(
            Mark(kit, button.SceneObject, HudIcons.Star, 52),
            Hud.HudParts.ButtonSize / 2 - 14,
            Hud.HudParts.ButtonSize / 2 - 14
        ).SceneObject;
        view.BuddyPanel.SetActive(false);
        return view.SceneObject;
    }

    public static SceneObject LevelUp(UiKit kit)
    {
        var view = ScreenRoot<FriendshipLevelUpScreen>("FriendshipLevelUp");
        var size = new Vector2(1100, 760);
        var body = TitledPanel(kit, view.SceneObject, size, SocialTexts.LevelUpTitle, Dim);
        view.TopHeadingText = At(Plain(body, "Heading", new Vector2(size.X - 120, 56), 38), 0, 200);
        // The heading carries the player's name.
        UserText.Fit(view.TopHeadingText, view.TopHeadingText.FontSize);
        view.PlayerPortrait = PlayerPreview.Build(
            kit,
            body,
            PortraitFigure,
            new Vector2(-PortraitX, PortraitY)
        );
        view.NpcPortrait = At(Icon(body, 160, "Npc"), PortraitX, PortraitY);
        At(Mark(kit, body, SocialIcons.Friends, 90), 0, 60);
        view.FriendshipLevel = At(Plain(body, "Level", new Vector2(80, 56), 44), 0, -50);
        view.FriendshipStatus = At(
            Text(body, "Status", string.Empty, new Vector2(600, 48), 34, Theme.Theme.TitleFace),
            0,
            -100
        );
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = RewardSlot(kit, body, "Reward" + i, RewardSize);
            view.Rewards.Add(At(slot, -200 + i * 200, -180));
        }
        view.ClaimRewardsButton = Button(
            kit,
            body,
            "Claim",
            SocialTexts.Claim,
            ButtonStyle.Green,
            CloseSize
        );
        OnBottom(view.ClaimRewardsButton, 0);
        return view.SceneObject;
    }
}
