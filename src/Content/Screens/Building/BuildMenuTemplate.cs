/*
 * Builds the scene tree of the build menu and hands its parts to a MarketScreenView. Build makes
 * two pages in one panel body: Selection, with a tile per category, and CategoryPanel, with a back
 * button and a sideways scrolling row, which starts hidden. CategoryPanel puts one Card into the
 * view's Items; that card carries overlays for its active, free, maximum and locked states, made
 * by State and hidden at first. Badges and overlays are created inactive, so whatever fills the
 * view must also switch on what should show.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Content.Screens.Building;

/// <summary>The build menu: a wooden board along the bottom with the five categories, then one category's cards.</summary>
internal static class BuildMenuTemplate
{
    /// <summary>
    /// Sizes and offsets are in the canvas's units. The card's vertical offsets are tuned to each
    /// other, so a change to CardSize, PriceIcon or the residents' numbers means checking the
    /// card's bands again.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1700, 660);
    private static readonly Vector2 CategorySize = new(290, 330);
    private static readonly Vector2 CardSize = new(270, 410);
    private static readonly Vector2 RowSize = new(1580, 440);
    private static readonly Vector2 SmallButton = new(220, 84);
    /// <summary>
    /// The panel's pivot is its bottom edge, so this is the gap between that edge and the foot of
    /// the screen.
    /// </summary>
    private const float PanelLift = 24;
    /// <summary>
    /// Taken off the whole width and height, so the viewport stands in by half of it, 8, on each
    /// side.
    /// </summary>
    private const float ViewportInset = 16;
    private const float BadgeSize = 64;

    // A price has at most a currency and one material.
    private const int PriceEntries = 2;
    private const float PriceIcon = 44;
    private const float ResidentsHeight = 40;
    /// <summary>
    /// Measured from the card's foot to the middle of the residents' line: 104 less half of 40 puts
    /// its lower edge at 84, clear of the price icons, which end at 56 + 22 = 78.
    /// </summary>
    private const float ResidentsLift = 104;
    private const float ResidentsWidth = 80;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<MarketScreenView>("BuildMenu");
        var root = view.SceneObject;
        // An alpha of 0x40 is about a quarter opaque, so the scene stays visible behind the menu.
        // It is created before the panel so that the panel lies over it.
        Backdrop(root, System.Drawing.Color.FromArgb(0x40, 0x2A, 0x18, 0x08));
        var panel = kit.Panel(root, PanelSize);
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0.5f, 0);
        panel.Rect.Pivot = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, PanelLift);
        var body = panel.Body.SceneObject;
        // The view wires it once loaded: a listener added while building is not kept.
        view.CloseButton = CloseButton(kit, body);

        // Both pages fill the same body, so they would overlap if shown together; hiding the
        // second makes the menu begin with the categories.
        view.MainMenuSelection = Selection(kit, view, body);
        view.Panel = CategoryPanel(kit, view, body);
        view.Panel.SetActive(false);
        return root;
    }

    private static SceneObject Selection(UiKit kit, MarketScreenView view, SceneObject body)
    {
        var selection = Engine.UI.UiObjects.CreateRect("Categories", body, Vector2.Zero);
        // Stretching replaces the zero size, so the page's children can be anchored to the edges
        // of the whole body.
        selection.Stretch();
        var title = Styled(
            selection.SceneObject,
            "Title",
            BuildingTexts.MenuTitle,
            new Vector2(800, 90),
            Theme.Theme.TitleSize,
            Theme.Theme.TitleFace
        );
        Place(title.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -50));
        var row = Engine.UI.UiObjects.CreateRect(
            "Row",
            selection.SceneObject,
            new Vector2(1580, 360)
        );
        // The row sits 40 below the middle to leave room for the title above it.
        Place(row, new Vector2(0.5f, 0.5f), new Vector2(0, -40));
        // Five tiles of 290 take 1450 of the row's 1580, which leaves 130 for the four gaps
        // between them; a sixth tile would not fit at this size.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Each category's picture is what a player thinks of first.
        var categories = row.SceneObject;
        (view.BuildingsButton, view.BuildingsNewBadge, view.BuildingsNewBadgeText) = Category(
            kit,
            categories,
            Tab.ProductionBuildings,
            Key.Bakery
        );
        (view.FarmsButton, view.FarmNewBadge, view.FarmNewBadgeText) = Category(
            kit,
            categories,
            Tab.Farms,
            Key.FarmPlot
        );
        (view.DecorationsButton, view.DecorationNewBadge, view.DecorationNewBadgeText) = Category(
            kit,
            categories,
            Tab.Decorations,
            Key.Bench
        );
        (view.AnimalsButton, view.AnimalsNewBadge, view.AnimalsNewBadgeText) = Category(
            kit,
            categories,
            Tab.Animals,
            Key.Cow
        );
        (view.ResidencesButton, view.ResidencesNewBadge, view.ResidencesNewBadgeText) = Category(
            kit,
            categories,
            Tab.WorkerBuilding,
            Key.Apartment
        );
        return selection.SceneObject;
    }

    /// <summary>
    /// Returns the button, the badge and the badge's count in the order the callers unpack them
    /// into the view. The tab gives both the tile's name and its caption, while the picture is
    /// chosen separately.
    /// </summary>
    private static (Button, SceneObject, Label) Category(
        UiKit kit,
        SceneObject row,
        Tab tab,
        Key picture
    )
    {
        // The tile's object is named after the enum member, so renaming a tab also renames its
        // object.
        var (card, button) = Tile(kit, row, tab.ToString(), CategorySize);
        var icon = Icon(card.SceneObject, 170, "Picture");
        icon.SetZoneTypeAndCategory(picture, Game.Assets.Database.AssetCategory.Icon);
        // Offsets run from the anchor to the middle of the part: the picture, 170 high, covers 35
        // to 205 below the tile's top, and the caption covers 235 to 305.
        Place(icon.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -120));
        // The caption's key is looked up by tab, so each tab passed in needs an entry in
        // MenuModeKeys.
        var caption = Styled(
            card.SceneObject,
            "Caption",
            MarketScreenView.MenuModeKeys[tab].TitleKey,
            new Vector2(CategorySize.X - 20, 70),
            Theme.Theme.BodySize,
            FontStyle.Bold
        );
        Place(caption.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(0, 60));
        var (badge, count) = Badge(kit, card.SceneObject);
        return (button, badge, count);
    }

    /// <summary>
    /// Shared by category tiles, where the label is returned for the view to fill with a count, and
    /// by cards, which give it a fixed mark.
    /// </summary>
    private static (SceneObject, Label) Badge(UiKit kit, SceneObject parent)
    {
        var badge = Engine.UI.UiObjects.CreateRect("NewBadge", parent, new Vector2(BadgeSize));
        // The badge's middle is 16 in from the top right corner and half its size is 32, so it
        // sticks out 16 past both edges.
        Place(badge, Vector2.One, new Vector2(-16, -16));
        // The badge covers part of the tile, so its image lets presses through to the button
        // below.
        kit.Sliced(badge.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        var count = Plain(badge.SceneObject, "Count", new Vector2(BadgeSize), SmallText);
        badge.SceneObject.SetActive(false);
        return (badge.SceneObject, count);
    }

    private static SceneObject CategoryPanel(UiKit kit, MarketScreenView view, SceneObject body)
    {
        var panel = Engine.UI.UiObjects.CreateRect("Category", body, Vector2.Zero);
        panel.Stretch();
        var title = Styled(
            panel.SceneObject,
            "Title",
            string.Empty,
            new Vector2(800, 90),
            Theme.Theme.TitleSize,
            Theme.Theme.TitleFace
        );
        Place(title.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -50));
        // Created with an empty key, because the one page serves every category and the view has
        // to name the one on show.
        view.BuildModeCategoryText = title;
        // Half the button's size as the offset puts it flush in the page's top left corner.
        view.BackButton = Labelled(
            kit,
            panel.SceneObject,
            "Back",
            BuildingTexts.Back,
            ButtonStyle.Gold,
            SmallButton,
            new Vector2(0, 1),
            new Vector2(SmallButton.X / 2, -SmallButton.Y / 2)
        );

        var well = Engine.UI.UiObjects.CreateRect("Row", panel.SceneObject, RowSize);
        // Raised by half its own height, the well rests on the page's bottom edge.
        Place(well, new Vector2(0.5f, 0), new Vector2(0, RowSize.Y / 2));
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        var viewport = Engine.UI.UiObjects.CreateRect(
            "Viewport",
            well.SceneObject,
            new Vector2(-ViewportInset)
        );
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        // With the anchors spread to the corners, the size is counted relative to the well: -16
        // gives 1580 - 16 = 1564 wide and 440 - 16 = 424 high.
        viewport.SizeDelta = new Vector2(-ViewportInset);
        viewport.SceneObject.AddComponent<RectMask>();
        // A clear image draws nothing but gives the viewport a surface, so a drag that begins
        // between cards can still scroll.
        viewport.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        var content = Engine.UI.UiObjects.CreateRect("Content", viewport.SceneObject, Vector2.Zero);
        // Anchored along the left edge at full height, with its pivot there too, the content grows
        // to the right as cards are added.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.Padding = new Padding(12);
        // A category of few cards centres them on the board; more scroll from the left.
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // The least width equals the viewport's 1564, which is what gives a few cards a full board
        // to be centred in. Six cards need at least 6 × 270 plus 24 of padding, 1644, so the
        // content then outgrows the viewport and scrolls.
        content.SceneObject.AddComponent<LayoutElement>().MinWidth = RowSize.X - ViewportInset;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        view.Scroller = scroll;
        // The card sits in the scrolling content and is the one entry added to Items here.
        view.Items.Add(Card(kit, content.SceneObject));
        return panel.SceneObject;
    }

    private static BuildingMenuItemView Card(UiKit kit, SceneObject content)
    {
        var (rect, button) = Tile(kit, content, "Card", CardSize);
        var card = rect.SceneObject.AddComponent<BuildingMenuItemView>();
        var reference = rect.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        card.UiReferenceComponent = reference;
        card.ItemButton = button;
        var picture = Icon(rect.SceneObject, 170, "Picture");
        // The picture covers 40 to 210 below the card's top, and the name, 90 high and centred 50
        // below the middle, follows directly from 210 to 300.
        Place(picture.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -125));
        card.Icons.Add(picture);
        card.BuildingName = Styled(
            rect.SceneObject,
            "Name",
            string.Empty,
            new Vector2(CardSize.X - 24, 90),
            SmallText,
            FontStyle.Bold
        );
        Place(
            card.BuildingName.SceneObject.GetRect(),
            new Vector2(0.5f, 0.5f),
            new Vector2(0, -50)
        );
        var amount = Plain(rect.SceneObject, "Amount", new Vector2(120, 44), SmallText);
        Place(amount.SceneObject.GetRect(), new Vector2(0, 1), new Vector2(74, -34));
        card.AmountAvailableText.Add(amount);
        var (badge, badgeText) = Badge(kit, rect.SceneObject);
        // Only the badge object goes to the card's view, so the mark stays as set here.
        badgeText.Text = "!";
        card.NewBadge = badge;

        var foot = new Vector2(0.5f, 0);
        var footSize = new Vector2(CardSize.X - 30, 80);
        // The four states are laid over the same card and use the same strip at its foot, so two
        // shown at once would print over each other.
        card.ActiveState = State(rect.SceneObject, "Active");
        // Nested in the active state and hidden by itself, so the residents' line shows only when
        // both are switched on.
        var workers = State(card.ActiveState, "Workers");
        card.WorkersLabel = workers;
        // A worker's face says what the "+n" counts.
        var face = kit.Icon(workers, Key.BakeryNPC.ToString(), ResidentsHeight);
        // The face ends at the card's centre line and the number begins there, aligned left, so
        // the two read as one.
        Place(face.SceneObject.GetRect(), foot, new Vector2(-ResidentsHeight / 2, ResidentsLift));
        card.WorkersText = Plain(
            workers,
            "Residents",
            new Vector2(ResidentsWidth, ResidentsHeight),
            SmallText
        );
        card.WorkersText.Alignment = TextAnchor.MiddleLeft;
        Place(
            card.WorkersText.SceneObject.GetRect(),
            foot,
            new Vector2(ResidentsWidth / 2, ResidentsLift)
        );
        PriceRow(card, card.ActiveState, footSize);

        card.FreeState = State(rect.SceneObject, "FreeState");
        var free = Styled(
            card.FreeState,
            "Free",
            BuildingTexts.Free,
            footSize,
            SmallText,
            FontStyle.Bold,
            Theme.Theme.GreenDark
        );
        // The word moves left of the centre to make room for the stock count on the right.
        Place(free.SceneObject.GetRect(), foot, new Vector2(-40, 56));
        card.InventoryAmountText = Plain(
            card.FreeState,
            "Stock",
            new Vector2(80, 60),
            Theme.Theme.BodySize
        );
        Place(card.InventoryAmountText.SceneObject.GetRect(), foot, new Vector2(80, 56));

        card.MaxState = State(rect.SceneObject, "MaxState");
        card.NextUnlockedText = Styled(
            card.MaxState,
            "NextLevel",
            string.Empty,
            footSize,
            SmallText
        );
        // This text and the next share one place and both start empty, so only one of them should
        // hold text at a time.
        Place(card.NextUnlockedText.SceneObject.GetRect(), foot, new Vector2(0, 56));
        card.MaxText = Styled(
            card.MaxState,
            "Max",
            string.Empty,
            footSize,
            SmallText,
            FontStyle.Bold
        );
        Place(card.MaxText.SceneObject.GetRect(), foot, new Vector2(0, 56));

        card.LockedState = State(rect.SceneObject, "LockedState");
        // Created after the picture and name, the veil lies over them and dims them; the
        // requirement is created after the veil and so stays clear on top. Its alpha, 0x70, is
        // about 44 percent.
        var veil = Backdrop(
            card.LockedState,
            System.Drawing.Color.FromArgb(0x70, 0xEE, 0xDB, 0xB2),
            "Veil"
        );
        // The veil covers the whole card, so without this it would take the presses meant for the
        // card's button.
        veil.RaycastTarget = false;
        card.LevelRequiredText = Styled(
            card.LockedState,
            "Requirement",
            string.Empty,
            footSize,
            SmallText,
            FontStyle.Bold
        );
        Place(card.LevelRequiredText.SceneObject.GetRect(), foot, new Vector2(0, 56));
        return card;
    }

    // The price's items side by side at the card's foot, each an icon and its amount.
    private static void PriceRow(BuildingMenuItemView card, SceneObject parent, Vector2 size)
    {
        var row = Engine.UI.UiObjects.CreateRect("Price", parent, size);
        Place(row, new Vector2(0.5f, 0), new Vector2(0, 56));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing / 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // One gap is subtracted, which is right for two entries; a row of n entries has n - 1
        // gaps. The width passed in is 270 - 30 = 240.
        var entry = new Vector2((size.X - layout.Spacing) / PriceEntries, PriceIcon);
        for (var i = 0; i < PriceEntries; i++)
        {
            var holder = Engine.UI.UiObjects.CreateRect($"Cost{i}", row.SceneObject, entry);
            var element = holder.SceneObject.AddComponent<LayoutElement>();
            element.PreferredWidth = entry.X;
            element.PreferredHeight = entry.Y;
            var icon = Icon(holder.SceneObject, PriceIcon, "Icon");
            Place(icon.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(PriceIcon / 2, 0));
            var amount = Plain(
                holder.SceneObject,
                "Amount",
                new Vector2(entry.X - PriceIcon - 4, PriceIcon),
                SmallText
            );
            amount.Alignment = TextAnchor.MiddleLeft;
            // The amount starts 4 past the icon and fills the rest. In an entry 110 wide it is 62
            // wide and centred at 44 + 4 + 31 = 79, so it spans 48 to 110.
            Place(
                amount.SceneObject.GetRect(),
                new Vector2(0, 0.5f),
                new Vector2(PriceIcon + 4 + (entry.X - PriceIcon - 4) / 2, 0)
            );
            // Both lists grow together, so an icon and its amount share the same index.
            card.PriceIcons.Add(icon);
            card.PriceAmounts.Add(amount);
        }
    }

    /// <summary>
    /// Makes an overlay as large as its parent, so that parts inside it can be placed from the
    /// card's own edges, and leaves it hidden.
    /// </summary>
    private static SceneObject State(SceneObject parent, string name)
    {
        var state = Engine.UI.UiObjects.CreateRect(name, parent, Vector2.Zero);
        state.Stretch();
        state.SceneObject.SetActive(false);
        return state.SceneObject;
    }
}
