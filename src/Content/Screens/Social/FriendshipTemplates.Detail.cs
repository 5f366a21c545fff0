/*
 * Builds the page of a single friend and fills in the references of its FriendshipDetailScreen.
 * Detail lays out two columns in a titled panel: a card with portrait, level and buttons on the
 * left, and on the right the next rewards, the milestones and the gifts. Both scrolling rows come
 * from SidewaysScroll, and their entries are meant to be copied from the hidden templates that
 * Gift and Milestone make. Positions are offsets from the parent's centre unless anchors are set,
 * so moving a block means checking its neighbours' numbers.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Friendship;
using Brindor.Game.Skills;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Scrolling;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

// One friend's page: the gifts to give and the milestones ahead.
internal static partial class FriendshipTemplates
{
    /// <summary>
    /// Used both as the gift row's padding and in the count of visible gifts, so the two cannot
    /// drift apart.
    /// </summary>
    private const float GiftPadding = 14;

    /// <summary>
    /// Creates everything in one pass and returns the root object. The friend's name, home and
    /// level are left empty here, for the view to fill through the references set below.
    /// </summary>
    public static SceneObject Detail(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<FriendshipDetailScreen>("Friend");
        view.FriendshipDetailViewType = screens.TypeOf(FriendshipScreens.Detail);
        view.FriendshipLevelUpViewType = screens.TypeOf(FriendshipScreens.LevelUp);
        view.SkillTreeViewType = screens.TypeOf(SkillScreens.SkillTree);
        view.GiftTooltip = screens.TypeOf(Game.Friendship.FriendshipScreens.GiftTooltip);
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, SocialTexts.FriendsTitle, Dim);

        var card = UiObjects.CreateRect("Npc", body, CardSize);
        card.AnchoredPosition = new Vector2(-430, 10);
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var c = card.SceneObject;
        var drop = UiObjects.CreateRect("GiftDropTarget", c, new Vector2(300, 300));
        drop.AnchoredPosition = new Vector2(0, 150);
        // The well ignores pointer hits, and the view gets its rectangle as the place where a gift
        // can be dropped.
        kit.Sliced(drop.SceneObject, ThemeImages.Well).RaycastTarget = false;
        view.GiftDropTarget = drop;
        view.NpcPortrait = NpcFigure.Build(
            kit,
            drop.SceneObject,
            "Portrait",
            drop.SizeDelta,
            Vector2.Zero,
            framed: false
        );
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
        // This group and MaxLevel below share the same centre at -150, so they would cover each
        // other if both were shown. Neither is hidden here; the view receives both objects.
        var group = UiObjects.CreateRect("Level", c, new Vector2(CardSize.X - 40, 60));
        group.AnchoredPosition = new Vector2(0, -150);
        view.LevelProgressGroup = group.SceneObject;
        // The hearts a gift gives fly to this bar, not to the coins.
        Hud.HudParts.Target(
            group.SceneObject,
            ZoneSimulation.Catalogue.ZoneTypeNames.Group.UserResources,
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.FriendshipPoints
        );
        // The number's box spans -230 to -170 and the 340 wide bar, centred at 30, spans -140 to
        // 200, which leaves 30 between them.
        view.LevelText = At(Plain(group.SceneObject, "Number", new Vector2(60, 50), 38), -200, 0);
        var progress = At(CountingSlider(group.SceneObject, new Vector2(340, 40)), 30, 0);
        // The points are centred on the bar itself, and being created after it they lie on top.
        progress.Text = At(Plain(group.SceneObject, "Points", new Vector2(300, 40), 26), 30, 0);
        progress.IncludeMaxAmountInText = true;
        view.LevelProgressDrop = progress;
        // At the top level the bar stays, full, under the best friends' title.
        var best = UiObjects.CreateRect("MaxLevel", c, new Vector2(CardSize.X - 40, 90));
        best.AnchoredPosition = new Vector2(0, -150);
        view.MaxLevelProgressGroup = best.SceneObject;
        At(
            Text(
                best.SceneObject,
                "BestFriends",
                SocialTexts.MaxLevel,
                new Vector2(CardSize.X - 40, 44),
                32,
                Theme.Theme.TitleFace,
                Theme.Theme.GoldDark
            ),
            0,
            22
        );
        // The bar, 32 high and centred at -24, spans -40 to -8. The title above spans 0 to 44, so
        // both fit in the group's height of 90.
        var full = At(CountingBar(best.SceneObject, new Vector2(340, 32)), 0, -24);
        full.Text = At(Plain(best.SceneObject, "MaxPoints", new Vector2(300, 32), 22), 0, -24);
        full.IncludeMaxAmountInText = true;
        view.MaxLevelProgressDrop = full;
        // The arrows, 90 across and centred at 150 either side, leave 210 between their inner
        // edges. The Skills button stands in that space, so SmallButton must stay narrower than
        // this.
        view.PreviousButton = At(IconButton(kit, c, "Previous", SocialIcons.Left, 90), -150, -250);
        view.NextButton = At(IconButton(kit, c, "Next", SocialIcons.Right, 90), 150, -250);
        view.SkillsButton = At(
            Button(kit, c, "Skills", SocialTexts.Skills, ButtonStyle.Gold, SmallButton),
            0,
            -250
        );

        var right = UiObjects.CreateRect("Side", body, new Vector2(820, 640));
        // At 820 wide and centred on 300, this column spans -110 to 710 in the body. A wider card
        // on the left would run into it.
        right.AnchoredPosition = new Vector2(300, 10);
        var r = right.SceneObject;
        At(Text(r, "NextLevel", SocialTexts.NextLevel, new Vector2(400, 44), SmallText), -200, 280);
        for (var i = 0; i < RewardSlots; i++)
        {
            // Slots run to the right from the heading's centre with 16 between them. If a slot
            // were 100 wide, the first three would be centred at -200, -84 and 32.
            var slot = At(
                RewardSlot(kit, r, "Reward" + i, RewardSize),
                -200 + i * (RewardSize.X + 16),
                220
            );
            var explained = slot.SceneObject.AddComponent<TooltipSource>();
            explained.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
            var item =
                slot.SceneObject.AddComponent<FriendshipDetailScreen.FriendshipRewardItemView>();
            item.Reource = slot;
            item.TooltipSource = explained;
            // Added from left to right, so an entry's index in the list is also its place on
            // screen.
            view.LevelRewards.Add(item);
        }
        // The view keeps the heading as a scene object, not as a label, so it can be shown or
        // hidden as a whole.
        view.MilestonesTitle = At(
            Text(r, "Milestones", SocialTexts.Milestones, new Vector2(400, 44), SmallText),
            -200,
            140
        ).SceneObject;
        // Only 6 higher than the 124 high milestone cards, which is why the row below gets no
        // padding.
        var milestones = UiObjects.CreateRect("MilestoneList", r, new Vector2(780, 130));
        milestones.AnchoredPosition = new Vector2(0, 70);
        // The row is not needed here, as the scroll holds it as its Content.
        var (milestoneScroll, _) = SidewaysScroll(milestones, new Padding(0));
        view.MilestonesScrollRect = milestoneScroll;
        // Copied into the row; the template itself stands beside it, hidden.
        view.MilestoneItemTemplate = Milestone(kit, milestones.SceneObject, screens);
        view.MilestoneItemTemplate.SceneObject.SetActive(false);

        At(Text(r, "Gifts", SocialTexts.Gifts, new Vector2(780, 44), SmallText), 0, -40);
        var strip = UiObjects.CreateRect("Gifts", r, StripSize);
        strip.AnchoredPosition = new Vector2(0, -160);
        kit.Sliced(strip.SceneObject, ThemeImages.Well);
        var (giftScroll, giftRow) = SidewaysScroll(strip, new Padding(GiftPadding));
        var snap = giftScroll.SceneObject.AddComponent<ScrollRectSnap>();
        snap.ScrollRect = giftScroll;
        snap.ItemContainer = giftRow.SceneObject;
        // A number of items n takes n widths and n - 1 gaps, so one gap is added to the inner
        // width before dividing by width plus gap. With 700 inside, items of 160 and gaps of 20,
        // 720 / 180 gives 4, while 700 / 180 would be cut to 3. The cast drops a part item, so
        // only whole gifts count.
        snap.VisibleItems = (int)(
            (StripSize.X - 2 * GiftPadding + Theme.Theme.Spacing)
            / (GiftSize.X + Theme.Theme.Spacing)
        );
        view.ScrollRectSnap = snap;
        view.RecipePanel = strip;
        // The screen's root goes along as the parent for a gift while it is dragged.
        view.GiftItemTemplate = Gift(kit, strip.SceneObject, root);
        view.GiftItemTemplate.SceneObject.SetActive(false);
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
        CloseButton(kit, body, screens.TypeOf(FriendshipScreens.Detail));
        return root;
    }

    // A row that scrolls sideways inside its well: a clipping viewport over a row as wide as its items.
    private static (ScrollRect Scroll, RectTransform Row) SidewaysScroll(
        RectTransform well,
        Padding padding
    )
    {
        // With anchors at opposite corners and a size of zero, the viewport takes exactly the
        // well's size and follows it.
        var viewport = UiObjects.CreateRect("Viewport", well.SceneObject, Vector2.Zero);
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.SceneObject.AddComponent<RectMask>();
        // A clear image catches drags between the items.
        viewport.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        var row = UiObjects.CreateRect("Items", viewport.SceneObject, Vector2.Zero);
        // Anchored along the well's left edge at full height, with the pivot on that edge, so the
        // row grows only to the right as items are added.
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(0, 1);
        row.Pivot = new Vector2(0, 0.5f);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.Padding = padding;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // Without forced expansion the items keep their preferred sizes instead of sharing out
        // spare room.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // The row's width comes from its items' preferred widths. That is why Gift and Milestone
        // each carry a LayoutElement; without it an item would give the row no such width to add
        // up.
        row.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = row;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        return (scroll, row);
    }

    /// <summary>
    /// Makes the gift template in two layers. The outer object holds the place in the row through
    /// its LayoutElement, and the Face inside it is what is dragged, so the row need not close up
    /// while a gift is in the air.
    /// </summary>
    private static FriendshipGiftView Gift(UiKit kit, SceneObject strip, SceneObject root)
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
        // The root lies outside the viewport's mask, so a gift moved under it is not clipped at
        // the edge of the strip.
        draggable.OptionalParent = root.Transform;
        gift.Draggable = draggable;
        gift.Recipe = At(Icon(face.SceneObject, 100, "Icon"), 0, 18);
        var amount = Plain(face.SceneObject, "Amount", new Vector2(120, 40), 30);
        amount.Alignment = TextAnchor.MiddleRight;
        amount.RaycastTarget = false;
        // Puts the label's centre 28 above the gift's foot. At 40 high it ends 8 short of the
        // edge.
        At(amount, 0, -GiftSize.Y / 2 + 28);
        gift.StorageAmount = amount;
        return gift;
    }

    /// <summary>
    /// Makes a milestone card with level, status and reward icons. The CanvasGroup lets the view
    /// fade the card as one.
    /// </summary>
    private static FriendshipMilestoneItemView Milestone(
        UiKit kit,
        SceneObject list,
        UiDefinitions screens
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
        {
            // Each reward gets two icons on the same spot, one plain and one tinted as locked.
            // Both objects go into the MilestoneRewardItem, so the view can switch between them
            // without recolouring.
            var (unlocked, unlockedTooltip) = MilestoneReward(rect.SceneObject, i, screens);
            var (locked, lockedTooltip) = MilestoneReward(rect.SceneObject, i, screens);
            locked.Color = LockedReward;
            item.Rewards.Add(
                new MilestoneRewardItem
                {
                    UnlockedItem = unlocked.SceneObject,
                    UnlockedIcon = unlocked,
                    UnlockedTooltip = unlockedTooltip,
                    LockedItem = locked.SceneObject,
                    LockedIcon = locked,
                    LockedTooltip = lockedTooltip,
                }
            );
        }
        return item;
    }

    // A milestone's reward icon, which a press and hold explains.
    private static (ZoneTypeImage, TooltipSource) MilestoneReward(
        SceneObject milestone,
        int index,
        UiDefinitions screens
    )
    {
        // Icons of 48 sit 60 apart, at -60, 0 and 60 for indexes 0 to 2. A fourth would be centred
        // at 120 and reach 144, past the card's half width of 125.
        var icon = At(Icon(milestone, 48, "Reward" + index), -60 + index * 60, -26);
        // The icon must take pointer hits, or a press would never reach its tooltip.
        icon.RaycastTarget = true;
        var tooltip = icon.SceneObject.AddComponent<TooltipSource>();
        tooltip.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
        return (icon, tooltip);
    }
}
