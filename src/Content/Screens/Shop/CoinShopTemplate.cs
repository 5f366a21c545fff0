/*
 * Builds the coin shop and the gem panel that opens over it, as scene trees whose views receive
 * the cards and buttons to drive. Build leaves coin amounts for the view to fill in, while
 * CashShop takes its names and amounts from the fixed GemOffers table. Both lay out a row of three
 * cards with the same sizes and the same Across spacing. Each gem card carries a hidden notice,
 * and CashShop collects those notices from the finished offers, so the offers must be built first.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Building;
using Brindor.Content.Screens.Market;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Shops;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Shop;

/// <summary>The shop: coin packages for gems, a way to the gem offers, and those offers, which are not sold here.</summary>
internal static class CoinShopTemplate
{
    /// <summary>The number of coin packages the shop shows.</summary>
    public const int CardCount = 3;

    /// <summary>
    /// Cards of both screens use this size, and the contents are placed down from the card's top
    /// edge by fixed offsets, so a change of height needs those checked again.
    /// </summary>
    private static readonly Vector2 CardSize = new(380, 300);
    private static readonly Vector2 OfferSize = new(380, 150);
    private static readonly Vector2 BuyButton = new(240, 84);
    /// <summary>
    /// Also the size of the gem picture on the offer cards; GemIcon is only for the button that
    /// leads to them.
    /// </summary>
    private const float CoinIcon = 100;
    private const float GemIcon = 56;
    private const float CardsTop = 160;
    /// <summary>
    /// The middle of the gems button, not its top: at 580 with a height of 96 it starts at 532,
    /// which is 72 below the cards' foot at 460.
    /// </summary>
    private const float OffersTop = CardsTop + 420;
    private static readonly Vector2 GemsButton = new(360, 96);
    private static readonly Vector2 NoticeText = new(340, 150);
    private static readonly Color Dim = Color.FromArgb(0x88, 0x2A, 0x18, 0x08);

    // The gem packs the shop front shows, by offer name.
    private static readonly (string Name, int Gems)[] GemOffers =
    [
        ("gems_small", 50),
        ("gems_medium", 120),
        ("gems_large", 300),
    ];

    public static SceneObject Build(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<CoinShopView>("CoinShop");
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, MarketTexts.ShopTitle);

        Heading(body, "CoinsHeading", MarketTexts.ShopCoins, CardsTop - 50);
        // The spread into a collection builds each card once, in index order from left to right.
        view.Cards = [.. Enumerable.Range(0, CardCount).Select(i => Card(kit, body, i))];

        // The button itself is given no action here; the view gets both the button and the screen
        // type that belongs to it. The lookup may give null.
        view.CashShopScreen = screens.TypeOf(ShopScreens.Cash);
        view.GemsButton = Button(
            kit,
            body,
            "Gems",
            MarketTexts.ShopGems,
            ButtonStyle.Green,
            GemsButton
        );
        Mid(view.GemsButton.SceneObject.GetRect(), 0, OffersTop);
        var gem = kit.Icon(view.GemsButton.SceneObject, HudIcons.Gem, GemIcon);
        gem.RaycastTarget = false;
        // Puts the icon's middle at -180 + 56 = -124, which leaves half an icon, 28 units, free at
        // the button's left edge.
        gem.SceneObject.GetRect().AnchoredPosition = new Vector2(-GemsButton.X / 2 + GemIcon, 0);

        view.CloseButton = Foot(kit, body, "Close", MarketTexts.ShopClose, ButtonStyle.Gold, 0.5f);
        return root;
    }

    private static void Heading(SceneObject parent, string name, string key, float below)
    {
        var heading = Caption(parent, name, key, new Vector2(600, 56), Theme.Theme.BodySize * 1.1f);
        Mid(heading.SceneObject.GetRect(), 0, below);
    }

    /// <summary>
    /// Index 1 is the middle, so 0 and 2 fall one card width plus the padding to either side. The
    /// row is centred only for exactly three cards; a change to CardCount or GemOffers needs this
    /// changed as well.
    /// </summary>
    private static float Across(int index) => (index - 1) * (CardSize.X + Theme.Theme.Padding);

    private static CoinShopCard Card(UiKit kit, SceneObject body, int index)
    {
        var rect = UiObjects.CreateRect("Package" + index, body, CardSize);
        // Mid takes the distance of the rect's middle from the top, hence the half height: 160 +
        // 150 = 310.
        Mid(rect, Across(index), CardsTop + CardSize.Y / 2);
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var card = rect.SceneObject.AddComponent<CoinShopCard>();
        var coin = ZoneIcon(rect.SceneObject, "Coin", CoinIcon);
        // The icon is fixed by zone type with a default entity id, so only the amount differs
        // between cards.
        coin.SetEntityIdOrZoneType(default, ZoneTypeNames.Key.SoftCurrency);
        Mid(coin.SceneObject.GetRect(), 0, 30 + CoinIcon / 2);
        card.CoinText = Value(
            rect.SceneObject,
            "Coins",
            new Vector2(CardSize.X - 40, 76),
            Theme.Theme.TitleSize
        );
        Mid(card.CoinText.SceneObject.GetRect(), 0, 26 + CoinIcon + 32);
        card.CoinLayoutTransform = card.CoinText.SceneObject.GetRect();
        card.BuyButton = BuildParts.Premium(kit, rect.SceneObject, "Buy", BuyButton);
        // Leaves 16 below the button: its middle is at 300 - 42 - 16 = 242, so it spans 200 to
        // 284, just under the amount, which ends at 196.
        Mid(card.BuyButton.SceneObject.GetRect(), 0, CardSize.Y - BuyButton.Y / 2 - 16);
        return card;
    }

    /// <summary>The gem offers over the shop: each names its gems, and its buy button says in its place why none are sold.</summary>
    public static SceneObject CashShop(UiKit kit)
    {
        var view = ScreenRoot<CashShopView>("CashShop");
        var root = view.SceneObject;
        // As large as the shop it opens over, so none of the shop shows cut at its edges.
        var body = TitledPanel(kit, root, PanelSize, MarketTexts.ShopGems, Dim);
        view.Offers = [.. Enumerable.Range(0, GemOffers.Length).Select(i => Offer(kit, body, i))];
        // Lists each offer's notice, reached as the direct parent of its confirm button. Putting
        // the button in a further container would list that container instead and leave the notice
        // out.
        view.ObjectsToHideOnOpen =
        [
            .. view.Offers.Select(offer => offer.ConfirmButton!.SceneObject.Parent!),
        ];
        view.CloseButton = Foot(kit, body, "Close", MarketTexts.ShopClose, ButtonStyle.Gold, 0.5f);
        return root;
    }

    private static FakeShopTrackingEmitter Offer(UiKit kit, SceneObject parent, int index)
    {
        // The index picks both the table entry and the place in the row, so it must lie within
        // GemOffers.
        var (name, gems) = GemOffers[index];
        var rect = UiObjects.CreateRect("Offer" + index, parent, CardSize);
        Mid(rect, Across(index), CardsTop + CardSize.Y / 2);
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var gem = kit.Icon(rect.SceneObject, HudIcons.Gem, CoinIcon);
        gem.RaycastTarget = false;
        Mid(gem.SceneObject.GetRect(), 0, 30 + CoinIcon / 2);
        var amount = Value(
            rect.SceneObject,
            "Gems",
            new Vector2(CardSize.X - 40, 76),
            Theme.Theme.TitleSize
        );
        // Shown as a gain, such as "+50" for the first offer.
        amount.Text = "+" + gems.ToString(CultureInfo.InvariantCulture);
        Mid(amount.SceneObject.GetRect(), 0, 26 + CoinIcon + 32);
        var emitter = rect.SceneObject.AddComponent<FakeShopTrackingEmitter>();
        emitter.OfferName = name;
        emitter.BuyButton = Button(
            kit,
            rect.SceneObject,
            "Buy",
            MarketTexts.ShopGemsBuy,
            ButtonStyle.Green,
            BuyButton
        );
        Mid(emitter.BuyButton.SceneObject.GetRect(), 0, CardSize.Y - BuyButton.Y / 2 - 16);

        // Over the whole card: why it is not sold, and the button that puts the notice away.
        var notice = UiObjects.CreateRect("Notice", rect.SceneObject, Vector2.Zero);
        // Created with no size and then stretched, so the notice follows the card's size.
        notice.Stretch();
        kit.Sliced(notice.SceneObject, ThemeImages.Card);
        var why = Text(notice.SceneObject, "Why", MarketTexts.ShopGemsNotice, NoticeText, 26);
        Mid(why.SceneObject.GetRect(), 0, 20 + NoticeText.Y / 2);
        emitter.ConfirmButton = Button(
            kit,
            notice.SceneObject,
            "Confirm",
            MarketTexts.ShopGemsNotSold,
            ButtonStyle.Gold,
            BuyButton
        );
        // The same place and size as the buy button, so the notice's button lies exactly over it.
        Mid(emitter.ConfirmButton.SceneObject.GetRect(), 0, CardSize.Y - BuyButton.Y / 2 - 16);
        // Starts hidden, so that the card with its amount and buy button shows first.
        notice.SceneObject.SetActive(false);
        return emitter;
    }
}
