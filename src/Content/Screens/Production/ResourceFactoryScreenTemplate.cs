/*
 * Builds the resource factory's screen: a dimmed backdrop, a titled panel with a close button, and
 * a centred row holding a single card. Build makes the frame and calls Card for that one card,
 * then gives the view both the row, as ContentContainer, and the card, as ItemTemplate. Card fills
 * in its own item view in the same way, so each label, icon and button that varies is reached
 * through a view field.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Production;
using Brindor.Game.Production.Factories;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>The resource factory's screen: its name over a row of cards, one for each resource it can make.</summary>
internal static class ResourceFactoryScreenTemplate
{
    private static readonly Vector2 PanelSize = new(1200, 720);
    private static readonly Vector2 CardSize = new(320, 440);
    private static readonly Vector2 BuyButtonSize = new(240, 90);

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<ResourceFactoryScreenView>("ResourceFactoryScreen");
        var root = view.SceneObject;
        var icons = IconsOf(kit);

        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        view.BuildingHeadline = kit.Title(panel, string.Empty);
        var body = panel.Body.SceneObject;
        var close = CloseButton(kit, body);
        view.CloseScreenButton = close;

        // The row is 1200 - 120 = 1080 wide; three cards of 320 take 960 and leave 120 for the
        // gaps between them.
        var row = UiObjects.CreateRect("Content", body, new Vector2(PanelSize.X - 120, CardSize.Y));
        row.AnchoredPosition = new Vector2(0, -50);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing * 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With expansion off in both directions, spare room stays around the cards instead of
        // being shared out among them.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        view.ContentContainer = row.SceneObject;
        view.ItemTemplate = Card(kit, row.SceneObject, icons);
        return root;
    }

    /// <summary>
    /// Positions are offsets from the card's middle, so with a height of 440 the content has to
    /// stay between -220 and 220.
    /// </summary>
    private static ResourceFactoryItemView Card(UiKit kit, SceneObject parent, ItemIcons icons)
    {
        var rect = UiObjects.CreateRect("Card", parent, CardSize);
        // States the card's size to the row's layout group, which works from preferred sizes and
        // not just from the rect.
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = CardSize.X;
        element.PreferredHeight = CardSize.Y;
        var face = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var card = rect.SceneObject.AddComponent<ResourceFactoryItemView>();
        card.IconOf = icons;
        card.CardButton = rect.SceneObject.AddComponent<Button>();
        // The face is the graphic that the card's own button acts on; the buy button further down
        // is a separate target inside it.
        card.CardButton.TargetGraphic = face;

        var header = kit.RichLabel(rect.SceneObject, string.Empty, 40, "Header");
        header.FontStyle = Theme.Theme.TitleFace;
        header.Alignment = TextAnchor.MiddleCenter;
        header.RaycastTarget = false;
        Place(header.SceneObject, new Vector2(CardSize.X - 30, 60), new Vector2(0, 170));
        card.Header = header;
        card.RawResourceIcon = Picture(rect.SceneObject, 130, new Vector2(-60, 60));
        var arrow = kit.RichLabel(rect.SceneObject, "\u2192", 48, "Arrow");
        arrow.Alignment = TextAnchor.MiddleCenter;
        arrow.RaycastTarget = false;
        Place(arrow.SceneObject, new Vector2(60, 60), new Vector2(30, 60));
        card.OutcomeIcon = Picture(rect.SceneObject, 80, new Vector2(95, 60));
        var time = kit.RichLabel(rect.SceneObject, string.Empty, 30, "Time");
        time.Alignment = TextAnchor.MiddleCenter;
        time.RaycastTarget = false;
        Place(time.SceneObject, new Vector2(CardSize.X - 30, 44), new Vector2(0, -45));
        card.ProductionTimeLabel = time;

        var buy = kit.Button(rect.SceneObject, "Buy", ButtonStyle.Green, () => { }, BuyButtonSize);
        // Drops the empty handler that kit.Button was given, so the button starts with no
        // listeners.
        buy.OnClick.RemoveAllListeners();
        buy.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -150);
        // The kit's caption is reused as the price label, which is why its text is cleared on the
        // next line.
        var price = buy.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        price.Text = string.Empty;
        card.CostPriceLabel = price;
        // Measured from the button's middle: -240 / 2 + 40 = -80, so the 60 wide icon runs from
        // -110 to -50 and stays 10 inside the left edge.
        card.CostTypeIcon = Picture(buy.SceneObject, 60, new Vector2(-BuyButtonSize.X / 2 + 40, 4));
        card.BuyButton = buy;
        return card;
    }
}
