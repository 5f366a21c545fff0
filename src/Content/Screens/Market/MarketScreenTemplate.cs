/*
 * Builds the market's framed window and three pages in it: the choice, the sell page and the buy
 * page. Build makes the root with its MarketScreenView first, then hangs each page under the same
 * body and stores the page's view and buttons on that screen view. The sell and buy pages are
 * filled by templates of their own. Choice and Friendship lay out the remaining parts with the
 * placing helpers of MarketParts, which measure down from the parent's top edge. Nothing here
 * reacts to a press; the views receive the controls and the screen types they lead to.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Market;
using Brindor.Game.Shops;
using Brindor.Game.Skills;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Market;

/// <summary>
/// The trading market: a choice of selling or buying, then the sell page or the offers; the keeper's friendship
/// at the top, close at the foot.
/// </summary>
internal static class MarketScreenTemplate
{
    /// <summary>
    /// Both cards share this size, and the offsets in Choice and ChoiceCardOf are worked out from
    /// it, so a new size moves the cards and their buttons along.
    /// </summary>
    private static readonly Vector2 ChoiceCard = new(520, 440);
    private const float ChoiceIcon = 150;

    public static SceneObject Build(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<MarketScreenView>("MarketScreen");
        view.SkillTreeScreenType = screens.TypeOf(SkillScreens.SkillTree);
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, MarketTexts.Title);

        view.ChoiceView = Choice(kit, screens, view, body);
        view.SellingView = MarketSellingTemplate.Build(kit, screens, Page(body, "Selling"));
        view.BuyingView = MarketBuyingTemplate.Build(kit, Page(body, "Buying"));
        // Each Back button is a child of its own page, so it shows and hides with that page. The
        // two views must therefore be built before this step.
        view.BackButtons =
        [
            Foot(kit, view.SellingView.SceneObject, "Back", MarketTexts.Back, ButtonStyle.Gold, 0),
            Foot(kit, view.BuyingView.SceneObject, "Back", MarketTexts.Back, ButtonStyle.Gold, 0),
        ];
        view.ShopScreenType = screens.TypeOf(ShopScreens.HardCurrency);
        (view.NPCFriendshipLevelOffer, view.SkillTreeButtonOffer) = Friendship(
            kit,
            view.BuyingView.SceneObject
        );

        // Close hangs on the body and not on a page, so it stays while the pages change. It takes
        // the middle of the foot because Back uses the left edge and Shop the right.
        view.CloseButton = Foot(kit, body, "Close", MarketTexts.Close, ButtonStyle.Gold, 0.5f);
        return root;
    }

    /// <summary>
    /// Fills fields on two views: the page's own view gets the two choice buttons, while the
    /// friendship label, skill button and shop button go to the screen view.
    /// </summary>
    private static MarketChoiceView Choice(
        UiKit kit,
        UiDefinitions screens,
        MarketScreenView screen,
        SceneObject body
    )
    {
        var page = Page(body, "Choice");
        var choice = page.AddComponent<MarketChoiceView>();
        // Half a card plus the padding to the left of the middle; the buy card mirrors it, which
        // leaves twice the padding between the two.
        choice.SellButton = ChoiceCardOf(
            kit,
            page,
            "SellChoice",
            ZoneTypeNames.Key.SoftCurrency,
            MarketTexts.SellHint,
            MarketTexts.Sell,
            -ChoiceCard.X / 2 - Theme.Theme.Padding
        );
        choice.BuyButton = ChoiceCardOf(
            kit,
            page,
            "BuyChoice",
            ZoneTypeNames.Key.Wheat,
            MarketTexts.BuyHint,
            MarketTexts.Buy,
            ChoiceCard.X / 2 + Theme.Theme.Padding
        );
        (screen.NPCFriendshipLevel, screen.SkillTreeButton) = Friendship(kit, page);
        var shop = Foot(kit, page, "Shop", MarketTexts.Shop, ButtonStyle.Gold, 1);
        var gem = kit.Icon(shop.SceneObject, HudIcons.Gem, Theme.Theme.IconSize * 0.7f);
        // The gem lies on top of the button, so it must not catch the press meant for the button.
        gem.RaycastTarget = false;
        // Anchored to the middle of the button's left edge, so the offset below counts from there
        // and the gem stays beside the caption.
        gem.SceneObject.GetRect().AnchorMin = gem.SceneObject.GetRect().AnchorMax = new Vector2(
            0,
            0.5f
        );
        gem.SceneObject.GetRect().AnchoredPosition = new Vector2(Theme.Theme.IconSize * 0.55f, 4);
        screen.ShopButton = shop;
        return choice;
    }

    private static Button ChoiceCardOf(
        UiKit kit,
        SceneObject page,
        string name,
        ZoneTypeNames.Key icon,
        string hint,
        string caption,
        float across
    )
    {
        var card = UiObjects.CreateRect(name, page, ChoiceCard);
        // Mid places centres, so half the height is added: 110 + 220 puts the centre at 330 and
        // the card's top edge at 110, clear of the friendship row.
        Mid(card, across, 110 + ChoiceCard.Y / 2);
        kit.Sliced(card.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var picture = ZoneIcon(card.SceneObject, "Icon", ChoiceIcon);
        picture.SetEntityIdOrZoneType(default, icon);
        Mid(picture.SceneObject.GetRect(), 0, 40 + ChoiceIcon / 2);
        var text = Caption(card.SceneObject, "Hint", hint, new Vector2(ChoiceCard.X - 40, 100));
        text.FontStyle = Theme.Theme.BodyFace;
        // The icon spans 40 to 190 below the card's top. The hint's centre at 60 + 150 + 60 = 270
        // with a height of 100 makes it span 220 to 320.
        Mid(text.SceneObject.GetRect(), 0, 60 + ChoiceIcon + 60);
        var button = Button(
            kit,
            card.SceneObject,
            name + "Button",
            caption,
            ButtonStyle.Green,
            new Vector2(300, Theme.Theme.ButtonHeight)
        );
        // Counted back from the card's height, so the button's lower edge stays 30 above the
        // card's foot whatever the button height is.
        Mid(button.SceneObject.GetRect(), 0, ChoiceCard.Y - Theme.Theme.ButtonHeight / 2 - 30);
        return button;
    }

    // The keeper's friendship in the top left corner, and the way to their skills beside it.
    private static (Label Level, Button SkillTree) Friendship(UiKit kit, SceneObject page)
    {
        var caption = Caption(
            page,
            "Friendship",
            MarketTexts.Friendship,
            new Vector2(220, 50),
            Theme.Theme.BodySize * 0.8f
        );
        caption.Alignment = TextAnchor.MiddleLeft;
        // Each sum in this row is a left edge plus half a width, as At places centres: the caption
        // spans 20 to 240, the level 250 to 330 and the button 350 to 550.
        At(caption.SceneObject.GetRect(), 20 + 110, 40);
        var level = Value(page, "FriendshipLevel", new Vector2(80, 50));
        At(level.SceneObject.GetRect(), 250 + 40, 40);
        var skills = Button(
            kit,
            page,
            "SkillTree",
            MarketTexts.SkillTree,
            ButtonStyle.Gold,
            new Vector2(200, 70)
        );
        At(skills.SceneObject.GetRect(), 350 + 100, 40);
        return (level, skills);
    }
}
