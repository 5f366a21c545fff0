/*
 * Builds the farming action panel, the strip at the foot of the screen from which seeds, feeds and
 * the scythe are dragged into the world. Register hands a build function to the screen
 * definitions; ActionPanel then assembles the panel, its slide animation, one help line per mode,
 * the row of cards and the two info panels, and stores each on the view. Card makes the draggable
 * base, which RecipeCard extends with icon, count, price and lock, while the scythe only gets an
 * icon. Several parts start hidden or disabled and wait for the view to fill them.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Feeding;
using Brindor.Content.Theme;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Farming.Screens;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Farming;

/// <summary>Gives the farming screens their templates: the action panel with its seeds, feeds and scythe.</summary>
public sealed class FarmingScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        // Checked here because its members are read in the next statement; inject is checked by
        // the overload that receives it.
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>
    /// The help line of 100 and the cards of 150 take up 250 of the height, which leaves 80 for the
    /// panel's own border and the gap. Across the top, the help line's 760 and the Done button's
    /// 220 must also fit inside the body.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1100, 330);
    private static readonly Vector2 CardSize = new(150, 150);
    private static readonly Vector2 HelpSize = new(760, 100);
    private static readonly Vector2 DoneSize = new(220, 84);

    // Canvas units the hint starts right of the help's "?" button.
    private const float HintIndent = 104;

    // Canvas units the panel drops below its place while a card is dragged, out of the finger's way.
    private const float SlideDistance = 420;
    /// <summary>
    /// Length of the slide in seconds, the same for dropping and for rising.
    /// </summary>
    private const float SlideSeconds = 0.25f;

    // The panel's foot stands this far above the screen's bottom edge.
    private const float PanelLift = 16;

    // Canvas units an icon is smaller than its card.
    private const float IconInset = 44;

    /// <summary>
    /// The seed icon is 150 - 66 = 84 square. Lowered by 6, it runs from 39 to 123 below the card's
    /// top, while the price ends at 50 and the count starts at 98, so their corners overlap it only
    /// slightly.
    /// </summary>
    private const float SeedIconInset = 66;
    private const float SeedIconDrop = 6;

    // The price in the card's top left corner: a coin and the amount beside it.
    private const float PriceIcon = 38;
    /// <summary>
    /// Size of the amount alone; the price's box adds the coin's width to it, 38 + 60 = 98.
    /// </summary>
    private static readonly Vector2 PriceTextSize = new(60, 40);
    private const float PriceInset = 10;
    private const float PriceTextSizeFont = Theme.Theme.BodySize * 0.8f;

    // A locked card's lock in its top right corner and the level it opens at along its foot, over its shade.
    private const float LockSize = 44;
    /// <summary>
    /// Used on both axes, so the lock keeps the same distance from the card's top and right edges.
    /// </summary>
    private const float LockInset = 6;
    private static readonly Vector2 LevelSize = new(140, 36);
    private const float LevelLift = 6;

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // The screen's path is written out because plain FarmingScreens means this class here, and
        // ActionPanel its own method.
        ScreenTemplate.Register(
            Game.Farming.Screens.FarmingScreens.ActionPanel,
            inject,
            screens,
            () => ActionPanel(kit)
        );
    }

    // No backdrop: the world around the panel still takes the drags and the taps.
    private static SceneObject ActionPanel(UiKit kit)
    {
        var view = ScreenRoot<FarmingActionPanelView>("FarmingActionPanel");
        var root = view.SceneObject;

        var panel = kit.Panel(root, PanelSize, "ActionPanel");
        // Anchor and pivot both sit at bottom centre, so the panel keeps its place above the
        // screen's foot at any screen size, and its Y is simply the lift.
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0.5f, 0);
        panel.Rect.Pivot = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, PanelLift);
        view.ActionPanel = panel.Rect;
        // Must come after the position is set, since Slide reads the panel's resting height from
        // it.
        view.ActionPanelAnimator = Slide(panel.Rect);
        var body = panel.Body.SceneObject;

        // The three help lines occupy the same corner of the body, one for each mode.
        view.SeedingHelpPanelComponent = Help(
            kit,
            root,
            body,
            FarmingTexts.SeedingHelp,
            FarmingTexts.SeedingHelpPanel
        );
        view.HarvestingHelpPanelComponent = Help(
            kit,
            root,
            body,
            FarmingTexts.HarvestingHelp,
            FarmingTexts.HarvestingHelpPanel
        );
        view.FeedingHelpPanelComponent = Help(
            kit,
            root,
            body,
            FarmingTexts.FeedingHelp,
            FarmingTexts.FeedingHelpPanel
        );

        var done = Button(kit, body, "Done", FarmingTexts.Done, ButtonStyle.Gold, DoneSize);
        var place = done.SceneObject.GetRect();
        // With anchors and pivot all at the top right and no offset, the button sits flush in that
        // corner of the body.
        place.AnchorMin = place.AnchorMax = Vector2.One;
        place.Pivot = Vector2.One;
        place.AnchoredPosition = Vector2.Zero;
        view.CloseButton = done;

        // The width of 0 is added to anchors that span the whole body, so the row is always as
        // wide as the body; only the height is its own.
        var row = UiObjects.CreateRect("Cards", body, new Vector2(0, CardSize.Y));
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1, 0);
        row.Pivot = new Vector2(0.5f, 0);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the cards keep their preferred 150 x 150 and gather in the
        // middle, rather than being stretched across the row.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        view.PanelContent = row;

        // One recipe card is made as the pattern, and the row is given to the view as PanelContent
        // beside it. What a single seed needs must be reachable from the card's own view.
        view.CardTemplate = RecipeCard(kit, row.SceneObject, root);
        var harvest = Card(kit, row.SceneObject, "Scythe", root);
        kit.Icon(harvest.SceneObject, FarmIcons.Scythe, CardSize.X - IconInset);
        view.HarvestViewItem = harvest.SceneObject;
        view.HarvestViewDraggable = harvest;
        // The scythe stands for one fixed type, so its reference is set here; a recipe card
        // carries a dynamic reference instead, as its seed is not known yet.
        harvest.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = ZoneTypeNames
            .Key
            .UIHarvestTool;
        // 16 + 330 = 346 is the height of the action panel's top edge, passed on so that the info
        // panels follow when the lift or the panel's size changes.
        view.CropInfoPanel = FarmingInfoPanels.Crop(kit, root, PanelLift + PanelSize.Y);
        view.AnimalFeedInfoPanel = FarmingInfoPanels.Feed(kit, root, PanelLift + PanelSize.Y);
        return root;
    }

    // The mode's hint along the panel's top, after the "?" that opens the whole explanation.
    private static HelpPanelComponent Help(
        UiKit kit,
        SceneObject root,
        SceneObject body,
        string hintKey,
        string panelKey
    )
    {
        // The line is pinned to the body's top left corner. The hint begins 104 in and is narrowed
        // by the same amount, to 656, so it still ends at the line's right edge.
        var line = UiObjects.CreateRect("Help", body, HelpSize);
        line.AnchorMin = line.AnchorMax = new Vector2(0, 1);
        line.Pivot = new Vector2(0, 1);
        line.AnchoredPosition = Vector2.Zero;
        var hint = Text(line.SceneObject, "Hint", hintKey, HelpSize - new Vector2(HintIndent, 0));
        var rect = hint.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(HintIndent, 0);
        hint.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        var help = Production.ProductionParts.HelpPanel(
            kit,
            root,
            line.SceneObject,
            panelKey,
            line.SceneObject
        );
        // Hidden at first: lines of several modes shown together would be drawn over each other.
        line.SceneObject.SetActive(false);
        return help;
    }

    // Rises from below into its place when played forwards; played backwards it drops out of the finger's way.
    private static SimpleUiAnimation Slide(RectTransform panel)
    {
        var slide = panel.SceneObject.AddComponent<SimpleUiAnimation>();
        slide.Target = panel;
        // Only the vertical position is animated, so the panel's horizontal place is left alone.
        slide.Channels = SimpleUiAnimation.Support.PositionY;
        // With a lift of 16 the slide starts at 16 - 420 = -404 and ends at -404 + 420 = 16. At
        // the start the panel's top is at -404 + 330 = -74, fully below the screen. A taller panel
        // needs a longer distance to disappear.
        slide.StartPositionY = panel.AnchoredPosition.Y - SlideDistance;
        slide.DistanceY = SlideDistance;
        slide.NormalizedDistanceCurveY = AnimationCurve.EaseInOut(0, 0, 1, 1);
        slide.Duration = SlideSeconds;
        return slide;
    }

    /// <summary>
    /// Adds the parts in drawing order on top of a plain Card: icon, count, price, then the lock's
    /// shade. The view component gets a reference to each part that depends on the seed.
    /// </summary>
    private static FarmingRecipeCardView RecipeCard(UiKit kit, SceneObject row, SceneObject screen)
    {
        var draggable = Card(kit, row, "SeedCard", screen);
        var card = draggable.SceneObject.AddComponent<FarmingRecipeCardView>();
        card.Draggable = draggable;
        card.Reference = draggable.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        // Smaller than the scythe's, between the price above and the counts below.
        var icon = UiObjects.CreateRect(
            "Icon",
            draggable.SceneObject,
            CardSize - new Vector2(SeedIconInset)
        );
        icon.AnchoredPosition = new Vector2(0, -SeedIconDrop);
        var image = icon.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        card.Icon = icon.SceneObject.AddComponent<ZoneTypeImage>();
        card.Icon.Image = image;
        // It shows nothing until a card is given its seed.
        card.Icon.Enabled = false;

        var amount = UiObjects.CreateRect("Amount", draggable.SceneObject, new Vector2(90, 44));
        // Anchored to the bottom right corner with a matching pivot, so a longer count grows
        // leftwards and stays 12 from the edge.
        amount.AnchorMin = amount.AnchorMax = new Vector2(1, 0);
        amount.Pivot = new Vector2(1, 0);
        amount.AnchoredPosition = new Vector2(-12, 8);
        var label = amount.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.BodySize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.LowerRight;
        card.Amount = label;

        Price(card, draggable.SceneObject);

        // Added last so that the shade covers the icon, the count and the price. The lock and the
        // level are its children, so switching LockedMark shows or hides all three together. None
        // of them takes raycasts, which leaves the pointer to the card beneath.
        var locked = Backdrop(draggable.SceneObject, Theme.Theme.Shadow, "Locked");
        locked.RaycastTarget = false;
        card.LockedMark = locked.SceneObject;
        var padlock = kit.Icon(locked.SceneObject, SocialIcons.Lock, LockSize);
        padlock.RaycastTarget = false;
        var lockRect = padlock.SceneObject.GetRect();
        // Anchors and pivot share the top right corner, so negative offsets move the lock inwards.
        lockRect.AnchorMin = lockRect.AnchorMax = lockRect.Pivot = Vector2.One;
        lockRect.AnchoredPosition = new Vector2(-LockInset, -LockInset);
        var level = Text(locked.SceneObject, "UnlockLevel", FarmingTexts.CardLevel, LevelSize);
        var levelRect = level.SceneObject.GetRect();
        levelRect.AnchorMin = levelRect.AnchorMax = levelRect.Pivot = new Vector2(0.5f, 0);
        levelRect.AnchoredPosition = new Vector2(0, LevelLift);
        var levelLabel = level.SceneObject.GetComponent<Label>()!;
        levelLabel.FontSize = PriceTextSizeFont;
        levelLabel.FontStyle = Theme.Theme.ButtonFace;
        levelLabel.Color = Theme.Theme.OnGreen;
        levelLabel.RaycastTarget = false;
        card.UnlockLevel = level;
        return card;
    }

    /// <summary>
    /// Puts the coin and the amount into one box, handed over as card.Price, so that a single
    /// switch shows or hides both. The parts ignore raycasts, so a drag that begins on the price
    /// still reaches the card.
    /// </summary>
    private static void Price(FarmingRecipeCardView card, SceneObject parent)
    {
        var price = UiObjects.CreateRect(
            "Price",
            parent,
            new Vector2(PriceIcon + PriceTextSize.X, PriceTextSize.Y)
        );
        price.AnchorMin = price.AnchorMax = price.Pivot = new Vector2(0, 1);
        price.AnchoredPosition = new Vector2(PriceInset, -PriceInset);
        var icon = UiObjects.CreateRect("Icon", price.SceneObject, new Vector2(PriceIcon));
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(0, 0.5f);
        var image = icon.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        card.PriceIcon = icon.SceneObject.AddComponent<ZoneTypeImage>();
        card.PriceIcon.Image = image;
        // It shows nothing until a card is given its price.
        card.PriceIcon.Enabled = false;
        var amount = UiObjects.CreateRect("Amount", price.SceneObject, PriceTextSize);
        amount.AnchorMin = amount.AnchorMax = amount.Pivot = new Vector2(0, 0.5f);
        // The amount starts at 38 + 5 = 43, half an inset after the coin.
        amount.AnchoredPosition = new Vector2(PriceIcon + PriceInset / 2, 0);
        var label = amount.SceneObject.AddComponent<Label>();
        label.FontSize = PriceTextSizeFont;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        card.PriceText = label;
        card.Price = price.SceneObject;
        // Showing a price takes two steps: this object must be made active, and the coin's image,
        // disabled above, must be enabled once it has its type.
        price.SceneObject.SetActive(false);
    }

    // A card the finger drags out over the world; while dragged it floats over the whole screen.
    private static DraggableView Card(UiKit kit, SceneObject row, string name, SceneObject screen)
    {
        var rect = UiObjects.CreateRect(name, row, CardSize);
        // The row's layout does not stretch its children, so the card's size comes from these
        // preferred values.
        var size = rect.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = CardSize.X;
        size.PreferredHeight = CardSize.Y;
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var draggable = rect.SceneObject.AddComponent<DraggableView>();
        // The screen's root is the parent for the time of the drag, which takes the card out of
        // the row and its layout, and out of the panel that slides away.
        draggable.OptionalParent = screen.Transform;
        draggable.DragScaleTarget = rect.Transform;
        return draggable;
    }
}
