/*
 * Builds the object trees of two pop-ups, one listing the resources a payment lacks and one
 * pointing from a missing resource to a building. Each public method creates the root with its
 * view component, lays the backdrop and then the panel, and hands the parts to the view's fields
 * before returning the root. Nothing here fills in amounts, prices or icons of resources, or adds
 * click listeners; that is left to whoever drives the views. Positions are worked out by hand from
 * the size constants, so a changed size moves its neighbours only where a formula uses it.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Building;

/// <summary>The two pop-ups that interrupt a payment storage cannot cover.</summary>
internal static class MissingTemplates
{
    /// <summary>
    /// Both pop-ups use this size, so a change made for one reshapes the other.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900, 600);
    private static readonly Vector2 ButtonSize = new(340, Theme.Theme.ButtonHeight);
    private static readonly Vector2 ItemSize = new(150, 170);
    private static readonly Vector2 BuySize = new(420, Theme.Theme.ButtonHeight);
    private static readonly Vector2 CloseSize = new(260, Theme.Theme.ButtonHeight);
    /// <summary>
    /// The verb, the gem and the price are laid out one after another from this width, so widening
    /// it narrows the price by the same amount.
    /// </summary>
    private const float BuyVerbWidth = 190;
    /// <summary>
    /// Must equal the size Premium gives its gem icon. If only one of them changes, the price
    /// drifts away from the gem or runs into it.
    /// </summary>
    private const float GemSize = Theme.Theme.IconSize * 0.8f;

    public static SceneObject Resources(UiKit kit)
    {
        var view = ScreenRoot<MissingResourcesPopUp>("MissingResources");
        var root = view.SceneObject;
        // Made before the panel so that it lies behind it. Unlike the plain backdrop of the other
        // pop-up it is a button, which gives this one a second way out.
        view.BackgroundCloseButton = Background(root, Dim);
        var (panel, _) = Titled(kit, root, PanelSize, BuildingTexts.MissingTitle);
        var body = panel.Body.SceneObject;
        // Both choices sit along the foot, so nothing crowds the title.
        view.CloseButton = Labelled(
            kit,
            body,
            "Close",
            BuildingTexts.Close,
            ButtonStyle.Gold,
            CloseSize,
            new Vector2(0.5f, 0),
            new Vector2(-(BuySize.X + Theme.Theme.Spacing) / 2, Theme.Theme.ButtonHeight / 2)
        );
        var note = Styled(body, "Body", BuildingTexts.MissingBody, new Vector2(700, 70));
        Place(note.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -150));

        // The row is as high as one card. Cards keep their own width and gather in the middle, so
        // two of them take 300 plus one spacing out of the 760 rather than stretching across it.
        var content = Engine.UI.UiObjects.CreateRect("Items", body, new Vector2(760, ItemSize.Y));
        Place(content, new Vector2(0.5f, 0.5f), new Vector2(0, -10));
        var layout = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        view.ContentAnchor = content;
        // The template card is created inside the row itself, so it is laid out there like any
        // other child for as long as it is active.
        view.ItemTemplate = Item(kit, content.SceneObject);

        view.BuyPremiumButton = BuyButton(kit, body);
        return root;
    }

    // "Buy for", then the gem and its price, so the button says what it does and what it takes.
    private static PremiumButtonView BuyButton(UiKit kit, SceneObject body)
    {
        var view = Premium(kit, body, "Buy", BuySize);
        var rect = view.SceneObject.GetRect();
        // Each foot button is shifted by half the other's width plus half the spacing. Close ends
        // at -80 - Spacing / 2 and this one starts at -80 + Spacing / 2, which leaves exactly one
        // spacing between them and centres the pair.
        Place(
            rect,
            new Vector2(0.5f, 0),
            new Vector2((CloseSize.X + Theme.Theme.Spacing) / 2, Theme.Theme.ButtonHeight / 2)
        );
        var button = view.SceneObject;
        var verb = Styled(
            button,
            "Verb",
            BuildingTexts.BuyFor,
            new Vector2(BuyVerbWidth, BuySize.Y),
            Theme.Theme.ButtonTextSize,
            FontStyle.Bold,
            Theme.Theme.OnGreen
        );
        Place(
            verb.SceneObject.GetRect(),
            new Vector2(0, 0.5f),
            new Vector2(BuyVerbWidth / 2 + 20, 2)
        );
        // Finds the icon by the name Premium gave it; renaming it there makes this lookup fail.
        // From the left edge the verb covers 20 to 210 and the gem starts at 210.
        var gem = button.FindChild("Gem")!.GetRect();
        Place(gem, new Vector2(0, 0.5f), new Vector2(BuyVerbWidth + 20 + GemSize / 2, 4));
        var price = view.PremiumPriceText!.SceneObject.GetRect();
        // Premium leaves the caption sized relative to the button. Bringing both anchors to one
        // point makes SizeDelta the real size, so this has to come before the width is set.
        price.AnchorMin = price.AnchorMax = new Vector2(0, 0.5f);
        var left = BuyVerbWidth + 20 + GemSize + 8;
        // The price starts at 218 + GemSize and stops 20 short of the button's right edge, leaving
        // it 182 - GemSize. The next line reads this width to find the centre, so the order
        // matters.
        price.SizeDelta = new Vector2(BuySize.X - left - 20, BuySize.Y);
        price.AnchoredPosition = new Vector2(left + price.SizeDelta.X / 2, 2);
        view.PremiumPriceText.Alignment = TextAnchor.MiddleLeft;
        return view;
    }

    private static MissingResourcesPopUpItem Item(UiKit kit, SceneObject parent)
    {
        var rect = Engine.UI.UiObjects.CreateRect("Item", parent, ItemSize);
        // Tells the row's layout group how much room a card wants, since the group does not
        // stretch its children.
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ItemSize.X;
        element.PreferredHeight = ItemSize.Y;
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var item = rect.SceneObject.AddComponent<MissingResourcesPopUpItem>();
        item.Image = Icon(rect.SceneObject, 88, "Icon");
        Place(item.Image.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -64));
        item.Amount = Plain(rect.SceneObject, "Amount", new Vector2(ItemSize.X - 20, 56));
        item.Amount.Color = Missing;
        Place(item.Amount.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(0, 40));
        return item;
    }

    /// <summary>
    /// Reads from right to left: the building stands at 90, the arrow at -70 points left, and the
    /// resource stands at -200. The backdrop here is no button, so the template offers the corner
    /// button and ShowMe as the only things to press.
    /// </summary>
    public static SceneObject Building(UiKit kit)
    {
        var view = ScreenRoot<MissingBuildingPopUp>("MissingBuilding");
        var root = view.SceneObject;
        Backdrop(root, Dim);
        var (panel, _) = Titled(kit, root, PanelSize, BuildingTexts.MissingBuildingTitle);
        var body = panel.Body.SceneObject;
        view.CloseButton = CloseButton(kit, body);
        var note = Styled(body, "Body", BuildingTexts.MissingBuildingBody, new Vector2(700, 70));
        Place(note.SceneObject.GetRect(), new Vector2(0.5f, 1), new Vector2(0, -150));
        var middle = new Vector2(0.5f, 0.5f);
        view.ResourceImage = Icon(body, 110, "Resource");
        Place(view.ResourceImage.SceneObject.GetRect(), middle, new Vector2(-200, -10));
        var arrow = Plain(body, "Arrow", new Vector2(90, 90), Theme.Theme.TitleSize);
        arrow.Text = "\u2190";
        Place(arrow.SceneObject.GetRect(), middle, new Vector2(-70, -10));
        view.BuildingImage = Icon(body, 150, "Building");
        Place(view.BuildingImage.SceneObject.GetRect(), middle, new Vector2(90, 0));
        // Starts without a key because the name depends on the building; the view's field is the
        // way to set it.
        view.BuildingName = Styled(
            body,
            "Name",
            string.Empty,
            new Vector2(300, 60),
            SmallText,
            FontStyle.Bold
        );
        Place(view.BuildingName.SceneObject.GetRect(), middle, new Vector2(90, -100));
        view.ShowMeButton = Button(
            kit,
            body,
            "ShowMe",
            BuildingTexts.ShowMe,
            ButtonStyle.Green,
            ButtonSize
        );
        FromBottom(view.ShowMeButton.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        return root;
    }
}
