using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Composition;
using Brindor.Game.Friendship;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

/// <summary>The friends list, one friend's page with its gifts, and the HUD's friends button.</summary>
internal static class FriendshipTemplates
{
    private static readonly Vector2 PanelSize = new(1500, 900);
    private static readonly Vector2 ItemSize = new(400, 520);
    private static readonly Vector2 BarSize = new(320, 30);
    private static readonly Vector2 SmallButton = new(170, 84);
    private static readonly Vector2 CardSize = new(520, 640);
    private static readonly Vector2 StripSize = new(820, 200);
    private static readonly Vector2 GiftSize = new(150, 170);
    private static readonly Vector2 RewardSize = new(180, 64);
    private static readonly Color Faint = Color.FromArgb(0x50, 0x6A, 0x40, 0x22);
    private const int Items = 2;
    private const int RewardSlots = 3;
    private const int MilestoneRewards = 3;

    public static SceneObject HudButton(UiKit kit, MainInstaller main, UiViewType? screen)
    {
        var view = Hud.HudParts.PartRoot<FriendshipHUDButton>("HudFriends");
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        view.TickProvider = main.TickProvider;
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
        view.BuddyImage = Icon(buddy.SceneObject, main, Hud.HudParts.ButtonIcon - 12, "BuddyIcon");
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

    public static SceneObject Overview(UiKit kit, MainInstaller main, UiDefinitions screens)
    {
        var view = ScreenRoot<FriendshipOverviewScreen>("Friends");
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        view.FriendshipDetailScreen = screens.FriendshipDetailScreenUi;
        var body = TitledPanel(kit, view.SceneObject, PanelSize, SocialTexts.FriendsTitle, Dim);
        var row = UiObjects.CreateRect(
            "List",
            body,
            new Vector2(PanelSize.X - 120, ItemSize.Y + 20)
        );
        row.AnchoredPosition = new Vector2(0, 10);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing * 3;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < Items; i++)
            Item(kit, main, row.SceneObject, i);
        CloseButton(kit, main, body, screens.FriendshipOverviewScreenUi);
        return view.SceneObject;
    }

    private static void Item(UiKit kit, MainInstaller main, SceneObject row, int index)
    {
        var rect = UiObjects.CreateRect("Friend" + index, row, ItemSize);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ItemSize.X;
        element.PreferredHeight = ItemSize.Y;
        var item = rect.SceneObject.AddComponent<FriendshipOverviewItemView>();
        item.InfoService = main.ZoneInfoService;
        var selected = UiObjects.CreateRect(
            "Selected",
            rect.SceneObject,
            ItemSize + new Vector2(16)
        );
        var frame = selected.SceneObject.AddComponent<Image>();
        frame.Color = Color.FromArgb(0x90, Theme.Theme.Gold);
        frame.RaycastTarget = false;
        item.SelectedFrame = selected.SceneObject;
        var card = UiObjects.CreateRect("Card", rect.SceneObject, ItemSize);
        var face = kit.Sliced(card.SceneObject, ThemeImages.Card);
        var c = card.SceneObject;
        var button = c.AddComponent<Button>();
        button.TargetGraphic = face;
        c.AddComponent<PressFeedback>();
        item.Button = button;
        var best = UiObjects.CreateRect("BestFriends", c, ItemSize - new Vector2(30));
        kit.Sliced(best.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        item.MaxLevelBackground = best.SceneObject;
        item.Image = At(Icon(c, main, 170, "Portrait"), 0, 150);
        item.QuestionMarkIcon = At(
            Plain(c, "Unknown", new Vector2(170, 170), 140),
            0,
            150
        ).SceneObject;
        item.QuestionMarkIcon.GetComponent<Label>()!.Text = "?";
        item.AdventureIcon = At(
            Mark(kit, c, SocialIcons.Friends, 60),
            ItemSize.X / 2 - 50,
            ItemSize.Y / 2 - 50
        ).SceneObject;
        item.NameText = At(
            Text(
                c,
                "Name",
                string.Empty,
                new Vector2(ItemSize.X - 40, 56),
                36,
                Theme.Theme.TitleFace
            ),
            0,
            30
        );
        item.FriendshipStatus = At(
            Text(
                c,
                "Status",
                string.Empty,
                new Vector2(ItemSize.X - 40, 44),
                SmallText,
                colour: Theme.Theme.InkSoft
            ),
            0,
            -20
        );

        var group = UiObjects.CreateRect("LevelGroup", c, new Vector2(ItemSize.X - 40, 60));
        group.AnchoredPosition = new Vector2(0, -80);
        item.LevelGroup = group.SceneObject;
        var level = UiObjects.CreateRect("Level", group.SceneObject, group.SizeDelta);
        item.Level = level.SceneObject;
        var levelText = Plain(level.SceneObject, "Number", new Vector2(60, 50), 34);
        At(levelText, -BarSize.X / 2 - 10, 0);
        item.LevelText = levelText;
        At(Bar(level.SceneObject, BarSize - new Vector2(40, 0), out var fill), 25, 0);
        item.LevelProgress = fill;
        var max = UiObjects.CreateRect("MaxLevel", group.SceneObject, group.SizeDelta);
        item.MaxLevel = max.SceneObject;
        At(Bar(max.SceneObject, BarSize, out var maxFill), 0, 0);
        item.MaxLevelProgress = maxFill;

        var buttons = UiObjects.CreateRect(
            "Buttons",
            c,
            new Vector2(ItemSize.X - 30, SmallButton.Y)
        );
        buttons.AnchoredPosition = new Vector2(0, -ItemSize.Y / 2 + SmallButton.Y / 2 + 24);
        item.ButtonGroup = buttons.SceneObject;
        item.AdventureButton = At(
            Button(
                kit,
                buttons.SceneObject,
                "Buddy",
                SocialTexts.Buddy,
                ButtonStyle.Gold,
                SmallButton
            ),
            -SmallButton.X / 2 - 8,
            0
        );
        item.DetailButton = At(
            Button(
                kit,
                buttons.SceneObject,
                "Visit",
                SocialTexts.Details,
                ButtonStyle.Green,
                SmallButton
            ),
            SmallButton.X / 2 + 8,
            0
        );
        foreach (var b in new[] { item.AdventureButton, item.DetailButton })
            b.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = SmallText;
        item.SetSelectedState(false);
    }

    // A sunken bar with a green fill from the left.
    private static RectTransform Bar(SceneObject parent, Vector2 size, out Image fill)
    {
        var bar = UiObjects.CreateRect("Progress", parent, size);
        var back = bar.SceneObject.AddComponent<Image>();
        back.Color = Theme.Theme.CreamShade;
        back.RaycastTarget = false;
        var inner = UiObjects.CreateRect("Fill", bar.SceneObject, Vector2.Zero);
        inner.Stretch();
        fill = inner.SceneObject.AddComponent<Image>();
        fill.Color = Theme.Theme.Green;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return bar;
    }

    public static SceneObject Detail(UiKit kit, MainInstaller main, UiDefinitions screens)
    {
        var view = ScreenRoot<FriendshipDetailScreen>("Friend");
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        view.FriendshipDetailViewType = screens.FriendshipDetailScreenUi;
        view.FriendshipLevelUpViewType = screens.FriendshipLevelUpScreenUi;
        view.SkillTreeViewType = screens.SkillTreeScreenUi;
        view.GiftTooltip = screens.FriendshipGiftTooltipUi;
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, SocialTexts.FriendsTitle, Dim);

        var card = UiObjects.CreateRect("Npc", body, CardSize);
        card.AnchoredPosition = new Vector2(-430, 10);
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var c = card.SceneObject;
        var drop = UiObjects.CreateRect("GiftDropTarget", c, new Vector2(300, 300));
        drop.AnchoredPosition = new Vector2(0, 150);
        kit.Sliced(drop.SceneObject, ThemeImages.Well).RaycastTarget = false;
        view.GiftDropTarget = drop;
        view.NpcPortrait = At(Icon(drop.SceneObject, main, 240, "Portrait"), 0, 0);
        view.NameText = At(
            Text(
                c,
                "Name",
                string.Empty,
                new Vector2(CardSize.X - 40, 56),
                40,
                Theme.Theme.TitleFace
            ),
            0,
            -40
        );
        view.DescriptionText = At(
            Text(
                c,
                "Home",
                string.Empty,
                new Vector2(CardSize.X - 40, 40),
                SmallText,
                colour: Theme.Theme.InkSoft
            ),
            0,
            -84
        );
        var group = UiObjects.CreateRect("Level", c, new Vector2(CardSize.X - 40, 60));
        group.AnchoredPosition = new Vector2(0, -150);
        view.LevelProgressGroup = group.SceneObject;
        view.LevelText = At(Plain(group.SceneObject, "Number", new Vector2(60, 50), 38), -200, 0);
        At(Bar(group.SceneObject, new Vector2(340, 40), out var fill), 30, 0);
        view.LevelProgressFill = fill;
        view.LevelProgressText = At(
            Plain(group.SceneObject, "Points", new Vector2(300, 40), 26),
            30,
            0
        );
        view.MaxLevelProgressGroup = At(
            Text(
                c,
                "BestFriends",
                SocialTexts.MaxLevel,
                new Vector2(CardSize.X - 40, 56),
                36,
                Theme.Theme.TitleFace,
                Theme.Theme.GoldDark
            ),
            0,
            -150
        ).SceneObject;
        view.PreviousButton = At(IconButton(kit, c, "Previous", SocialIcons.Left, 90), -150, -250);
        view.NextButton = At(IconButton(kit, c, "Next", SocialIcons.Right, 90), 150, -250);
        view.SkillsButton = At(
            Button(kit, c, "Skills", SocialTexts.Skills, ButtonStyle.Gold, SmallButton),
            0,
            -250
        );

        var right = UiObjects.CreateRect("Side", body, new Vector2(820, 640));
        right.AnchoredPosition = new Vector2(300, 10);
        var r = right.SceneObject;
        At(Text(r, "NextLevel", SocialTexts.NextLevel, new Vector2(400, 44), SmallText), -200, 280);
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = RewardSlot(kit, main, r, "Reward" + i, RewardSize);
            view.LevelRewards.Add(At(slot, -200 + i * (RewardSize.X + 16), 220));
        }
        At(
            Text(r, "Milestones", SocialTexts.Milestones, new Vector2(400, 44), SmallText),
            -200,
            140
        );
        var milestones = UiObjects.CreateRect("MilestoneList", r, new Vector2(780, 130));
        milestones.AnchoredPosition = new Vector2(0, 70);
        var mLayout = milestones.SceneObject.AddComponent<HorizontalLayoutGroup>();
        mLayout.Spacing = Theme.Theme.Spacing;
        mLayout.ChildAlignment = TextAnchor.MiddleLeft;
        mLayout.ChildForceExpandWidth = false;
        mLayout.ChildForceExpandHeight = false;
        view.MilestonesContent = milestones.SceneObject;
        view.MilestoneItemTemplate = Milestone(kit, main, milestones.SceneObject);

        At(Text(r, "Gifts", SocialTexts.Gifts, new Vector2(780, 44), SmallText), 0, -40);
        var strip = UiObjects.CreateRect("Gifts", r, StripSize);
        strip.AnchoredPosition = new Vector2(0, -160);
        kit.Sliced(strip.SceneObject, ThemeImages.Well);
        var gLayout = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        gLayout.Spacing = Theme.Theme.Spacing;
        gLayout.Padding = new Padding(14);
        gLayout.ChildAlignment = TextAnchor.MiddleLeft;
        gLayout.ChildForceExpandWidth = false;
        gLayout.ChildForceExpandHeight = false;
        view.ItemContainer = strip.SceneObject;
        view.GiftItemTemplate = Gift(kit, main, strip.SceneObject, root);
        At(
            Text(
                r,
                "GiftHint",
                SocialTexts.GiftHint,
                new Vector2(780, 40),
                24,
                colour: Theme.Theme.InkSoft
            ),
            0,
            -285
        );
        CloseButton(kit, main, body, screens.FriendshipDetailScreenUi);
        return root;
    }

    private static FriendshipGiftView Gift(
        UiKit kit,
        MainInstaller main,
        SceneObject strip,
        SceneObject root
    )
    {
        var rect = UiObjects.CreateRect("Gift", strip, GiftSize);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = GiftSize.X;
        element.PreferredHeight = GiftSize.Y;
        var gift = rect.SceneObject.AddComponent<FriendshipGiftView>();
        var face = UiObjects.CreateRect("Face", rect.SceneObject, GiftSize);
        kit.Sliced(face.SceneObject, ThemeImages.Card);
        var draggable = face.SceneObject.AddComponent<DraggableView>();
        draggable.DragScaleTarget = face.Transform;
        draggable.DragScale = 1.1f;
        draggable.OptionalParent = root.Transform;
        gift.Draggable = draggable;
        gift.Recipe = At(Icon(face.SceneObject, main, 100, "Icon"), 0, 18);
        var amount = Plain(face.SceneObject, "Amount", new Vector2(120, 40), 30);
        amount.Alignment = TextAnchor.MiddleRight;
        amount.RaycastTarget = false;
        At(amount, 0, -GiftSize.Y / 2 + 28);
        gift.StorageAmount = amount;
        return gift;
    }

    private static FriendshipMilestoneItemView Milestone(
        UiKit kit,
        MainInstaller main,
        SceneObject list
    )
    {
        var size = new Vector2(250, 124);
        var rect = UiObjects.CreateRect("Milestone", list, size);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var item = rect.SceneObject.AddComponent<FriendshipMilestoneItemView>();
        item.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        item.FriendshipLevelText = At(
            Plain(rect.SceneObject, "Level", new Vector2(60, 44), 34),
            -90,
            26
        );
        item.FriendshipStatusText = At(
            Text(rect.SceneObject, "Status", string.Empty, new Vector2(170, 40), 22),
            25,
            26
        );
        for (var i = 0; i < MilestoneRewards; i++)
            item.Rewards.Add(At(Icon(rect.SceneObject, main, 48, "Reward" + i), -60 + i * 60, -26));
        return item;
    }

    public static SceneObject LevelUp(UiKit kit, MainInstaller main)
    {
        var view = ScreenRoot<FriendshipLevelUpScreen>("FriendshipLevelUp");
        view.MessageHub = main.MessageHub;
        view.InfoService = main.ZoneInfoService;
        var size = new Vector2(1100, 760);
        var body = TitledPanel(kit, view.SceneObject, size, SocialTexts.LevelUpTitle, Dim);
        view.TopHeadingText = At(Plain(body, "Heading", new Vector2(size.X - 120, 56), 38), 0, 200);
        // The heading carries the player's name.
        UserText.Fit(view.TopHeadingText, view.TopHeadingText.FontSize);
        view.PlayerPortrait = At(Icon(body, main, 160, "Player"), -200, 60);
        view.NpcPortrait = At(Icon(body, main, 160, "Npc"), 200, 60);
        At(Mark(kit, body, SocialIcons.Friends, 90), 0, 60);
        view.FriendshipLevel = At(Plain(body, "Level", new Vector2(80, 56), 44), 0, -50);
        view.FriendshipStatus = At(
            Text(body, "Status", string.Empty, new Vector2(600, 48), 34, Theme.Theme.TitleFace),
            0,
            -100
        );
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = RewardSlot(kit, main, body, "Reward" + i, RewardSize);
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
