/*
 * Builds the friends list: a row with a fixed number of cards, a line of explanation beneath it
 * and a close button. Overview makes the panel and the row, then calls Item once for each card.
 * Item stacks the card's layers and gives their references to a FriendshipOverviewItemView, using
 * Bar for both kinds of friendship bar. Cards start with empty names and bars, in the unselected
 * state. Where two parts share one spot, they are alternatives for the item view to choose from.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Friendship;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

// The friends list: a card for each villager with its friendship bar.
internal static partial class FriendshipTemplates
{
    private const float BuddyHintSize = 30;

    // From the cards' foot to the middle of the line under them, clear of Close below.
    private const float BuddyHintGap = 24;

    /// <summary>
    /// Creates the cards directly instead of leaving a template to copy, so the list holds exactly
    /// Items cards, named Friend0 upwards.
    /// </summary>
    public static SceneObject Overview(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<FriendshipOverviewScreen>("Friends");
        view.FriendshipDetailScreen = screens.TypeOf(FriendshipScreens.Detail);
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
        // The cards keep the size from their LayoutElement and stay centred, however much room the
        // row has left.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < Items; i++)
            Item(kit, row.SceneObject, i);
        // The cards' Buddy button says nothing of itself, so the list says what a buddy does.
        var hint = Text(
            body,
            "BuddyHint",
            SocialTexts.BuddyHint,
            new Vector2(PanelSize.X - 160, BuddyHintSize * 1.5f),
            BuddyHintSize
        );
        // Worked out from the row, which is 20 higher than the cards and so reaches 10 past their
        // foot. With cards 500 high, the row's foot is at 10 - 260 = -250 and the line's middle at
        // -274, 34 below the cards. The line's box is 45 high, so it starts just under the row.
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(
            0,
            row.AnchoredPosition.Y - row.SizeDelta.Y / 2 - BuddyHintGap
        );
        CloseButton(kit, body, screens.TypeOf(FriendshipScreens.Overview));
        return view.SceneObject;
    }

    /// <summary>
    /// Builds one card from back to front: selection frame, face, best friends' backing, then
    /// portrait, texts, bars and buttons. Later siblings draw over earlier ones, so the order of
    /// creation matters.
    /// </summary>
    private static void Item(UiKit kit, SceneObject row, int index)
    {
        var rect = UiObjects.CreateRect("Friend" + index, row, ItemSize);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ItemSize.X;
        element.PreferredHeight = ItemSize.Y;
        var item = rect.SceneObject.AddComponent<FriendshipOverviewItemView>();
        // At 16 larger than the card and created before it, the frame shows only as a rim 8 wide
        // around the face.
        var selected = UiObjects.CreateRect(
            "Selected",
            rect.SceneObject,
            ItemSize + new Vector2(16)
        );
        var frame = selected.SceneObject.AddComponent<Image>();
        // An alpha of 0x90 is 144 of 255, so the gold is a little over half opaque.
        frame.Color = Color.FromArgb(0x90, Theme.Theme.Gold);
        frame.RaycastTarget = false;
        item.SelectedFrame = selected.SceneObject;
        item.ReferenceComponent = rect.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        var card = UiObjects.CreateRect("Card", rect.SceneObject, ItemSize);
        var face = kit.Sliced(card.SceneObject, ThemeImages.Card);
        item.Background = face;
        // Read from the face after it has its card image, so the item can return to this sprite
        // after a highlight.
        item.DefaultBg = face.Sprite;
        item.HighlightBg = kit.Images[ThemeImages.GoldButton];
        var c = card.SceneObject;
        var button = c.AddComponent<Button>();
        button.TargetGraphic = face;
        c.AddComponent<PressFeedback>();
        item.Button = button;
        // Leaves 15 of the card's face visible on each side. It takes no pointer hits, so a press
        // still reaches the card's button.
        var best = UiObjects.CreateRect("BestFriends", c, ItemSize - new Vector2(30));
        kit.Sliced(best.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        item.MaxLevelBackground = best.SceneObject;
        item.Image = At(Icon(c, 170, "Portrait"), 0, 150);
        // The question mark has the same centre and size as the portrait, standing in its place
        // for a friend not yet known.
        item.QuestionMarkIcon = At(
            Plain(c, "Unknown", new Vector2(170, 170), 140),
            0,
            150
        ).SceneObject;
        item.QuestionMarkIcon.GetComponent<Label>()!.Text = "?";
        // The mark's centre is 50 in from the top and right edges, so at 60 across it stays 20
        // clear of both.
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
        // The number's box ends 20 inside the full bar's left edge. The bar beside it is 40
        // shorter and moved 25 right, so it starts 45 inside that edge, leaving 25 between them
        // whatever BarSize is.
        At(levelText, -BarSize.X / 2 - 10, 0);
        item.LevelText = levelText;
        At(Bar(level.SceneObject, BarSize - new Vector2(40, 0), out var fill), 25, 0);
        item.LevelProgress = fill;
        // Lies over Level in the same group, with a bar of full width because it has no number
        // beside it.
        var max = UiObjects.CreateRect("MaxLevel", group.SceneObject, group.SizeDelta);
        item.MaxLevel = max.SceneObject;
        At(Bar(max.SceneObject, BarSize, out var maxFill), 0, 0);
        item.MaxLevelProgress = maxFill;

        var buttons = UiObjects.CreateRect(
            "Buttons",
            c,
            new Vector2(ItemSize.X - 30, SmallButton.Y)
        );
        // Keeps the buttons' foot 24 above the card's foot, whatever the two heights are.
        buttons.AnchoredPosition = new Vector2(0, -ItemSize.Y / 2 + SmallButton.Y / 2 + 24);
        item.ButtonGroup = buttons.SceneObject;
        // Each button is moved out by half its width plus 8, which leaves 16 between the pair.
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
        // Relies on each button having a child named "Caption" with a Label; without one, building
        // the screen fails here with a null reference.
        foreach (var b in new[] { item.AdventureButton, item.DetailButton })
            b.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.FontSize = SmallText;
        // Comes last, when the frame, background and sprites are all set on the item.
        item.SetSelectedState(false);
    }

    // A sunken bar with a green fill from the left.
    private static RectTransform Bar(SceneObject parent, Vector2 size, out Image fill)
    {
        var bar = Track(parent, size);
        var inner = UiObjects.CreateRect("Fill", bar.SceneObject, Vector2.Zero);
        inner.Stretch();
        fill = inner.SceneObject.AddComponent<Image>();
        fill.Color = Theme.Theme.Green;
        // A filled image is cut off by FillAmount instead of being resized: 0.25 shows a quarter
        // of the width. It starts at 0, so the bar is empty until the item view sets it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return bar;
    }
}
