using System.Globalization;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Building;
using Brindor.Content.Screens.Market;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Shops;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Shop;

/// <summary>The shop: coin packages for gems across the top, the gem offers, which are not sold here, below.</summary>
internal static class CoinShopTemplate
{
    /// <summary>The number of coin packages the shop shows.</summary>
    public const int CardCount = 3;

    private static readonly Vector2 CardSize = new(380, 300);
    private static readonly Vector2 OfferSize = new(380, 150);
    private static readonly Vector2 BuyButton = new(240, 84);
    private const float CoinIcon = 100;
    private const float GemIcon = 56;
    private const float CardsTop = 160;
    private const float OffersTop = CardsTop + 380;

    // The gem packs the shop front shows, by offer name.
    private static readonly (string Name, int Gems)[] GemOffers =
    [
        ("gems_small", 50),
        ("gems_medium", 120),
        ("gems_large", 300),
    ];

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<CoinShopView>("CoinShop");
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, MarketTexts.ShopTitle);

        Heading(body, "CoinsHeading", MarketTexts.ShopCoins, CardsTop - 50);
        view.Cards = [.. Enumerable.Range(0, CardCount).Select(i => Card(kit, body, i))];

        var cash = Page(body, "Gems");
        var front = cash.AddComponent<CashShopView>();
        Heading(cash, "GemsHeading", MarketTexts.ShopGems, OffersTop - 50);
        front.OfferButtons =
        [
            .. Enumerable.Range(0, GemOffers.Length).Select(i => Offer(kit, cash, i)),
        ];
        front.NotSoldKey = MarketTexts.ShopGemsNotice;
        view.CashShop = front;

        view.CloseButton = Foot(kit, body, "Close", MarketTexts.ShopClose, ButtonStyle.Gold, 0.5f);
        return root;
    }

    private static void Heading(SceneObject parent, string name, string key, float below)
    {
        var heading = Caption(parent, name, key, new Vector2(600, 56), Theme.Theme.BodySize * 1.1f);
        Mid(heading.SceneObject.GetRect(), 0, below);
    }

    private static float Across(int index) => (index - 1) * (CardSize.X + Theme.Theme.Padding);

    private static CoinShopCard Card(UiKit kit, SceneObject body, int index)
    {
        var rect = UiObjects.CreateRect("Package" + index, body, CardSize);
        Mid(rect, Across(index), CardsTop + CardSize.Y / 2);
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var card = rect.SceneObject.AddComponent<CoinShopCard>();
        var coin = ZoneIcon(rect.SceneObject, "Coin", CoinIcon);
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
        Mid(card.BuyButton.SceneObject.GetRect(), 0, CardSize.Y - BuyButton.Y / 2 - 16);
        return card;
    }

    private static Button Offer(UiKit kit, SceneObject parent, int index)
    {
        var (name, gems) = GemOffers[index];
        var rect = UiObjects.CreateRect("Offer" + index, parent, OfferSize);
        Mid(rect, Across(index), OffersTop + OfferSize.Y / 2);
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var gem = kit.Icon(rect.SceneObject, HudIcons.Gem, GemIcon);
        gem.RaycastTarget = false;
        Mid(gem.SceneObject.GetRect(), -90, 14 + GemIcon / 2);
        var amount = Value(
            rect.SceneObject,
            "Gems",
            new Vector2(180, 70),
            Theme.Theme.TitleSize * 0.8f
        );
        amount.Text = "+" + gems.ToString(CultureInfo.InvariantCulture);
        Mid(amount.SceneObject.GetRect(), 60, 14 + GemIcon / 2);
        var buy = Button(
            kit,
            rect.SceneObject,
            "NotSold",
            MarketTexts.ShopGemsNotSold,
            ButtonStyle.Gold,
            new Vector2(OfferSize.X - 60, 64)
        );
        Mid(buy.SceneObject.GetRect(), 0, OfferSize.Y - 44);
        var emitter = rect.SceneObject.AddComponent<FakeShopTrackingEmitter>();
        emitter.OfferName = name;
        emitter.BuyButton = buy;
        return buy;
    }
}
