/*
 * Builds the skill tree screen and wires it to its view. Screen makes the titled panel and fills
 * its body in turn: the character's card, the scrolled tree, the story bubble over the tree and
 * the close button. The tree's content holds a hidden edge as a template, one skill node, and the
 * components that draw edges and run the tree. The helpers write into the one screen view passed
 * to them, and that view must be complete when Screen returns its root. Names, numbers and story
 * texts start empty.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Skills;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Social;

/// <summary>The skill tree screen: the character on a card at the left, its tree in a scrolled well at the right.</summary>
internal static class SkillTreeTemplate
{
    private static readonly Vector2 PanelSize = new(1600, 940);
    private static readonly Vector2 CardSize = new(420, 640);
    private static readonly Vector2 TreeSize = new(900, 640);
    /// <summary>
    /// The width also serves as the node diameter given to the edges, so resizing the node keeps
    /// the two in step. The marks on the node have fixed offsets and would need adjusting by hand.
    /// </summary>
    private static readonly Vector2 NodeSize = new(124, 124);
    private static readonly Vector2 PortraitSize = new(170, 190);
    private const float PortraitY = 180;
    private static readonly Vector2 NodeNameSize = new(300, 40);
    /// <summary>
    /// The bubble shares its middle with the tree's well of 900 by 640, so the well shows 40 at
    /// either side and 90 above and below it.
    /// </summary>
    private static readonly Vector2 BubbleSize = new(820, 460);
    private static readonly Vector2 RowSize = new(380, 56);
    private static readonly Color Connector = Color.FromArgb(0xFF, 0x9C, 0xDA, 0x66);
    private static readonly Color ConnectorLocked = Color.FromArgb(0xFF, 0xC9, 0xB0, 0x88);
    private const float CardX = -500;
    /// <summary>
    /// The card spans -710 to -290 and the well -250 to 650, which leaves 40 between them. Widening
    /// either means moving one of the two middles.
    /// </summary>
    private const float TreeX = 200;
    private const float ContentY = 10;

    public static SceneObject Screen(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<SkillTreeScreenView>("SkillTree");
        view.RewardScreenView = screens.TypeOf(RewardScreens.Reward);
        var body = TitledPanel(kit, view.SceneObject, PanelSize, SocialTexts.SkillsTitle, Dim);
        // The body lies inside the panel, so the panel itself is reached through the parent. This
        // depends on TitledPanel returning a direct child of the panel.
        view.Panel = body.Parent!.GetRect();
        NpcCard(kit, body, view);
        Tree(kit, body, view, screens);
        // Built after the tree because it covers the same place and has to lie above the nodes.
        Bubble(kit, body, view);
        CloseButton(kit, body, screens.TypeOf(SkillScreens.SkillTree));
        return view.SceneObject;
    }

    private static void NpcCard(UiKit kit, SceneObject body, SkillTreeScreenView view)
    {
        var card = UiObjects.CreateRect("Npc", body, CardSize);
        card.AnchoredPosition = new Vector2(CardX, ContentY);
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var c = card.SceneObject;
        // The portrait is 190 high with its middle at 180, so it ends at 85, just above the name,
        // whose box begins at 80. A taller portrait would run into the name.
        view.NpcVisualization = NpcFigure.Build(
            kit,
            c,
            "Portrait",
            PortraitSize,
            new Vector2(0, PortraitY)
        );
        view.NpcName = At(
            Text(c, "Name", string.Empty, new Vector2(420, 60), 40, Theme.Theme.TitleFace),
            0,
            50
        );
        view.NpcBuilding = At(
            Text(
                c,
                "Building",
                string.Empty,
                new Vector2(420, 44),
                SmallText,
                colour: Theme.Theme.InkSoft
            ),
            0,
            0
        );
        Fact(kit, c, SocialTexts.SkillsLearnt, SocialIcons.Leaf, -80, out var learnt);
        // Despite the field's name, this is the number beside the skills-learnt caption, so a
        // value written there is read by the player as that count.
        view.FriendshipLevelText = learnt;
        Fact(kit, c, SocialTexts.Fragments, "MemoryFragment", -150, out var fragments);
        view.MemoryFragmentsText = fragments;
        // Both arrows come without a listener, as IconButton removes the kit's; stepping between
        // characters is attached through these two fields.
        view.ButtonLeft = At(IconButton(kit, c, "Previous", SocialIcons.Left, 96), -120, -250);
        view.ButtonRight = At(IconButton(kit, c, "Next", SocialIcons.Right, 96), 120, -250);
    }

    // A caption with an icon at the left and its number at the right.
    private static void Fact(
        UiKit kit,
        SceneObject card,
        string key,
        string icon,
        float y,
        out Label value
    )
    {
        // The text key doubles as the object's name, so two facts on one card need different keys
        // to be told apart by name.
        var row = UiObjects.CreateRect(key, card, RowSize);
        row.AnchoredPosition = new Vector2(0, y);
        kit.Sliced(row.SceneObject, ThemeImages.Well);
        const float iconSize = 44;
        const float valueWidth = 56;
        const float inset = 12;
        At(Mark(kit, row.SceneObject, icon, iconSize), -RowSize.X / 2 + inset + iconSize / 2, 0);
        // The caption fills what the icon and the number leave.
        var captionWidth = RowSize.X - iconSize - valueWidth - 4 * inset;
        var caption = Text(row.SceneObject, "Caption", key, new Vector2(captionWidth, 44), 24);
        caption.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        // The width works out as 380 - 44 - 56 - 48 = 232. From the left the row is then 12, icon
        // 44, 12, caption 232, 12, number 56, 12, which adds up to 380, so nothing overlaps.
        At(caption, -RowSize.X / 2 + 2 * inset + iconSize + captionWidth / 2, 0);
        value = Plain(row.SceneObject, "Value", new Vector2(valueWidth, 44), 32);
        value.Alignment = TextAnchor.MiddleRight;
        At(value, RowSize.X / 2 - inset - valueWidth / 2, 0);
    }

    private static void Tree(
        UiKit kit,
        SceneObject body,
        SkillTreeScreenView view,
        UiDefinitions screens
    )
    {
        var viewport = UiObjects.CreateRect("Tree", body, TreeSize);
        viewport.AnchoredPosition = new Vector2(TreeX, ContentY);
        kit.Sliced(viewport.SceneObject, ThemeImages.Well);
        // Clips the content to the well. The nodes can lie far outside it, and without the mask
        // they would be drawn over the card and the panel's edge.
        viewport.SceneObject.AddComponent<RectMask>();
        // Has no size of its own at first; the view gets it as ContentTransform. Edges and nodes
        // are its children, so they scroll together.
        var content = UiObjects.CreateRect("Content", viewport.SceneObject, Vector2.Zero);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // The content is as large as its nodes; it is centred on a node rather than kept within bounds.
        scroll.MovementType = MovementType.Unrestricted;
        view.ScrollView = scroll;
        view.ContentTransform = content;

        var edges = content.SceneObject.AddComponent<SkillTreeEdgeCreator>();
        // The template has a thickness of 14 and a width of 0, as the length depends on the two
        // nodes an edge joins.
        var edge = UiObjects.CreateRect("Edge", content.SceneObject, new Vector2(0, 14));
        var line = edge.SceneObject.AddComponent<Image>();
        line.RaycastTarget = false;
        var connector = edge.SceneObject.AddComponent<SkillTreeEdge>();
        connector.Image = line;
        // Has to match the node's real width, since the edge is told about the node's size through
        // this number alone.
        connector.NodeIconDiameter = NodeSize.X;
        connector.UnlockedColour = Connector;
        connector.LockedColour = ConnectorLocked;
        // Switched off because it is a pattern and not a connection of its own. An edge made from
        // it has to be shown explicitly if the copy takes over this state.
        edge.SceneObject.SetActive(false);
        edges.EdgeTemplate = connector;

        // Created after the edge, so that lines lie under the nodes. The node is not stored in any
        // field of the views here; it can be reached as a child of the content.
        Node(kit, content.SceneObject, screens.TypeOf(SkillScreens.Tooltip));
        var tree = content.SceneObject.AddComponent<SkillTreeView>();
        tree.EdgeCreator = edges;
        // The same tooltip type as the node's hold source receives, so a tap and a hold lead to
        // one tooltip. Both have to be changed together.
        tree.SkillTooltip = screens.TypeOf(SkillScreens.Tooltip);
        view.SkillTreeView = tree;
    }

    private static void Node(UiKit kit, SceneObject content, UiViewType? tooltip)
    {
        var rect = UiObjects.CreateRect("Skill", content, NodeSize);
        var node = rect.SceneObject.AddComponent<SkillTreeNodeView>();
        var button = rect.SceneObject.AddComponent<Button>();
        // The faces and marks on the node do not take the pointer, so this see-through image over
        // the full square of 124 is what the button is pressed through.
        button.TargetGraphic = Catcher(rect.SceneObject);
        rect.SceneObject.AddComponent<PressFeedback>();
        node.Button = button;
        // A hold explains a skill as a tap does; the button beside it still takes the taps.
        var source = rect.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = tooltip;
        source.IsPersistent = true;
        node.TooltipSource = source;
        // The three faces fill the same square, and the view picks one by switching these objects.
        // The lock is a child of the locked face and goes with it, while the leaf, the check and
        // the star hang on the node and can be switched independently.
        node.Locked = Face(kit, rect.SceneObject, "Locked", ThemeImages.Well);
        At(Mark(kit, node.Locked, SocialIcons.Lock, 60), 0, 0);
        node.Unlocked = Face(kit, rect.SceneObject, "Unlocked", ThemeImages.GreenButton);
        node.Completed = Face(kit, rect.SceneObject, "Completed", ThemeImages.GoldButton);
        node.StoryIcon = At(Mark(kit, rect.SceneObject, SocialIcons.Leaf, 70), 0, 4).SceneObject;
        // With its middle at 48 and half its size being 25, the check reaches 73, 11 past the
        // node's edge at 62. It therefore reads as a badge on the corner and leaves the leaf
        // mostly free.
        node.DoneIcon = At(Mark(kit, rect.SceneObject, SocialIcons.Check, 50), 48, -44).SceneObject;
        node.Ping = At(Mark(kit, rect.SceneObject, HudIcons.Star, 50), 48, 48).SceneObject;
        var name = Text(
            rect.SceneObject,
            "Name",
            string.Empty,
            NodeNameSize,
            SmallText,
            Theme.Theme.TitleFace
        );
        // The middle is at -62 - 22 = -84, so the name begins 2 below the node. Its box is 300
        // wide against the node's 124, so the boxes of nodes in one line overlap if their middles
        // are closer than 300.
        At(name, 0, -NodeSize.Y / 2 - 22);
        node.NameText = name;
    }

    /// <summary>
    /// Created without a size and stretched, so a face follows the node's size. It ignores the
    /// pointer and leaves presses to the node itself.
    /// </summary>
    private static SceneObject Face(UiKit kit, SceneObject node, string name, string picture)
    {
        var face = UiObjects.CreateRect(name, node, Vector2.Zero);
        face.Stretch();
        kit.Sliced(face.SceneObject, picture).RaycastTarget = false;
        return face.SceneObject;
    }

    private static void Bubble(UiKit kit, SceneObject body, SkillTreeScreenView view)
    {
        var bubble = kit.Panel(body, BubbleSize, "Story");
        bubble.Rect.AnchoredPosition = new Vector2(TreeX, ContentY);
        var b = bubble.Body.SceneObject;
        view.SpeechBubbleHeadineText = At(
            Text(
                b,
                "Headline",
                string.Empty,
                new Vector2(BubbleSize.X - 100, 60),
                42,
                Theme.Theme.TitleFace
            ),
            0,
            140
        );
        // The text box is 200 high with its middle at 10, so its top is at 110, exactly where the
        // headline's box ends. Moving one means moving the other.
        view.SpeechBubbleText = At(
            Text(b, "Story", string.Empty, new Vector2(BubbleSize.X - 120, 200)),
            0,
            10
        );
        view.SpeechBubbleOkButton = Button(
            kit,
            b,
            "Ok",
            SocialTexts.Ok,
            ButtonStyle.Green,
            CloseSize
        );
        OnBottom(view.SpeechBubbleOkButton, 0);
        // The whole panel is stored, not its body, so that hiding it takes the frame away too. It
        // starts hidden, after its texts and button are wired, and the tree below is visible
        // first.
        view.SpeechBubble = bubble.Rect.SceneObject;
        view.SpeechBubble.SetActive(false);
    }
}
