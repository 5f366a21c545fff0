/*
 * Builds the scene objects of a pop-up with a title, a hint, two offer cards and two foot buttons,
 * and hands the parts that change or get pressed to an AnimalFeederFillView. Build lays the
 * backdrop and panel first, then calls Offer twice with mirrored offsets and stores each returned
 * picture, amount label and buy button in the view's one-portion and full-feed fields. Fixed
 * wording goes in as text keys. Amounts, prices and click handlers are not set here, so the cards
 * come out blank and inert until the view's fields are put to use.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Farming;

/// <summary>The pop-up for a player out of feed: one trough's worth or every empty trough's, each for gems.</summary>
internal sealed class FeederFillTemplate : ScreenTemplate
{
    private static readonly Color Dim = Color.FromArgb(0x99, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(960, 720);
    private static readonly Vector2 HintSize = new(820, 100);
    /// <summary>
    /// At 380 wide and 210 either side of the middle, the cards span 20 to 400 on their own side,
    /// which leaves 40 units between them. Widening a card means raising OfferAcross by half as
    /// much to keep that gap.
    /// </summary>
    private static readonly Vector2 OfferSize = new(380, 300);
    private static readonly Vector2 PriceSize = new(260, Theme.Theme.ButtonHeight);
    private static readonly Vector2 CloseSize = new(220, 84);
    private static readonly Vector2 GuideSize = new(380, 84);

    // "Done" and the way to the feed stand this far either side of the middle.
    private const float FootAcross = 150;

    // The two offers stand this far either side of the middle, this far below it.
    private const float OfferAcross = 210;
    private const float OfferDrop = 20;

    // The hint stands this far above the middle, under the title.
    private const float HintRise = 190;

    // "Done" stands this far above the body's bottom edge, under the offers.
    private const float CloseLift = 16;

    public override ScreenDeclaration Screen => AnimalFeedingScreens.FeederFill;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var kit = templateKit.Kit;
        var view = ScreenRoot<AnimalFeederFillView>("AnimalFeederFill");
        var root = view.SceneObject;
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        // The title is created empty because its wording comes from the LocalizedPlainText added
        // next, which is given a key rather than finished text.
        var title = kit.Title(panel, string.Empty);
        title.SceneObject.AddComponent<LocalizedPlainText>().Key = AnimalFeederFillView.HeadlineKey;
        var body = panel.Body.SceneObject;
        var hint = Text(body, "Hint", AnimalFeederFillView.HintKey, HintSize);
        // The hint, 100 high, covers 140 to 240 above the middle, while the cards reach up to 130
        // (half of 300, less the drop of 20). Only 10 units separate them, so a taller hint or
        // card needs a new rise or drop.
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, HintRise);

        (view.OnePortionImage, view.OnePortionText, view.BuyOnePortionButton) = Offer(
            kit,
            body,
            FarmingTexts.FeederOne,
            -OfferAcross
        );
        (view.FullFeedImage, view.FullFeedText, view.BuyFullFeedButton) = Offer(
            kit,
            body,
            FarmingTexts.FeederAll,
            OfferAcross
        );

        view.CloseButton = Button(
            kit,
            body,
            "Close",
            FarmingTexts.Done,
            ButtonStyle.Gold,
            CloseSize
        );
        var close = view.CloseButton.SceneObject.GetRect();
        // Anchor and pivot both go to the bottom centre, so the position set next measures from
        // the body's bottom edge to the button's own bottom edge, whatever the body's height.
        close.AnchorMin = close.AnchorMax = close.Pivot = new Vector2(0.5f, 0);
        close.AnchoredPosition = new Vector2(-FootAcross, CloseLift);
        view.GuidanceButton = Button(
            kit,
            body,
            "Guide",
            FarmingTexts.FeederGuide,
            ButtonStyle.Green,
            GuideSize
        );
        var guide = view.GuidanceButton.SceneObject.GetRect();
        guide.AnchorMin = guide.AnchorMax = guide.Pivot = new Vector2(0.5f, 0);
        // The guide button is wider than "Done", so half the difference is added to keep the inner
        // edges even: 150 + (380 - 220) / 2 = 230. "Done" then spans -260 to -40 and the guide 40
        // to 420, each 40 units from the middle.
        guide.AnchoredPosition = new Vector2(
            FootAcross + (GuideSize.X - CloseSize.X) / 2,
            CloseLift
        );
        return root;
    }

    /// <summary>
    /// Makes one card and returns its parts in the order Build unpacks them: picture, amount label,
    /// buy button. A negative offset puts the card left of the middle. The caption is a text key
    /// that also serves as the card object's name, so the two cards are named apart.
    /// </summary>
    private static (ZoneTypeImage, Label, PremiumButtonView) Offer(
        UiKit kit,
        SceneObject body,
        string caption,
        float across
    )
    {
        var card = UiObjects.CreateRect(caption, body, OfferSize);
        card.AnchoredPosition = new Vector2(across, -OfferDrop);
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var name = Text(card.SceneObject, "Caption", caption, new Vector2(OfferSize.X - 40, 60));
        name.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 105);

        var icon = UiObjects.CreateRect(
            "Icon",
            card.SceneObject,
            new Vector2(Theme.Theme.IconSize)
        );
        icon.AnchoredPosition = new Vector2(-40, 25);
        var image = icon.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // The ZoneTypeImage drives the plain Image on the same object, so it must be given that
        // image. It is left disabled here, with no feed chosen yet.
        var feed = icon.SceneObject.AddComponent<ZoneTypeImage>();
        feed.Image = image;
        feed.Enabled = false;

        var amount = UiObjects.CreateRect("Amount", card.SceneObject, new Vector2(120, 60));
        // Picture and amount share the height 25. The amount's box is 120 wide around 60, so it
        // starts at the card's middle and its left-aligned digits grow away from the picture.
        amount.AnchoredPosition = new Vector2(60, 25);
        var label = amount.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.ButtonTextSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleLeft;

        var button = kit.Button(card.SceneObject, "Buy", ButtonStyle.Green, () => { }, PriceSize);
        // The empty handler only satisfies the kit's Button call. Clearing the listeners hands the
        // button over with none attached.
        button.OnClick.RemoveAllListeners();
        button.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -85);
        // The price reuses the label the kit puts in its button's "Caption" child. The lookup
        // starts at the button, so it does not meet the card's own "Caption". Both null checks are
        // waived, so renaming that child in the kit would fail here.
        var price = button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        price.Alignment = TextAnchor.MiddleLeft;
        var gem = kit.Icon(button.SceneObject, HudIcons.Gem, 56).SceneObject.GetRect();
        gem.AnchoredPosition = new Vector2(80, 4);
        // "Free" stands in the price's place when a purchase costs nothing.
        var freeRect = UiObjects.CreateRect("Free", button.SceneObject, PriceSize);
        var freeLabel = freeRect.SceneObject.AddComponent<Label>();
        freeLabel.FontSize = Theme.Theme.ButtonTextSize;
        freeLabel.FontStyle = Theme.Theme.ButtonFace;
        freeLabel.Color = Theme.Theme.OnGreen;
        freeLabel.Alignment = TextAnchor.MiddleCenter;
        var free = freeRect.SceneObject.AddComponent<LocalizedStyledText>();
        // Both the free text and its label start disabled, so the price and gem show alone at
        // first. Showing "Free" takes enabling them and hiding the price, as the two occupy the
        // same button.
        free.Enabled = false;
        freeLabel.Enabled = false;
        var premium = button.SceneObject.AddComponent<PremiumButtonView>();
        premium.PremiumButton = button;
        premium.PremiumPriceText = price;
        premium.PremiumTextName = free;
        return (feed, label, premium);
    }
}
