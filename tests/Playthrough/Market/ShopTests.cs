/*
 * Plays the coin shop through the headless player's taps and checks the result against zone
 * readings, hub events and a reload. One player runs through the whole test: the shop is opened,
 * closed and reopened from the market, the gem offers are tried, then one coin package is bought.
 * The helpers at the end only navigate, while the steps shared with other market playthroughs come
 * from MarketVisit.
 */
using Brindor.Game.Market;
using Brindor.Game.Shops;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using static Brindor.Playthrough.Market.MarketVisit;

namespace Brindor.Playthrough.Market;

/// <summary>A player buys coins for gems in the shop, and finds that gems are not sold for money.</summary>
public sealed class ShopTests
{
    [Fact]
    public void A_coin_package_bought_once_for_gems_brings_its_coins_and_the_gem_offers_sell_nothing()
    {
        using var player = Trader();
        var zone = new ZoneReadings(player);
        var hub = player.Game.Main.MessageHub;
        var packages = player.Game.Main.ZoneInfoService.Stage!.CoinShop.GetPackages();
        var bought = new List<int>();
        // Records each purchase action by index, so a tap that paid twice would leave [1, 1] and
        // fail the check for [1] below.
        hub.Subscribe<ZoneBuyCoinShopPackageAction>(a => bought.Add(a.PackageIndex), this);

        // Opened twice, the shop's cards still take one payment a tap; closed, it goes back to the market.
        OpenShop(player);
        player.Tap(player.Find("Close", player.Find("CoinShop").SceneObject));
        WaitClosed(player, "CoinShop", "the shop to close");
        // OpenShop returns only the shop's view, so the market's is looked up here for the second
        // opening.
        var market = player.Find("MarketScreen").SceneObject.GetComponent<MarketScreenView>()!;
        player.Find("Choice", market.SceneObject);
        var shop = ShopFrom(player, market);
        var card = player.Find("Package1", shop.SceneObject);
        Assert.Equal(
            "+" + packages.StackSize[1],
            card.SceneObject.GetComponent<CoinShopCard>()!.CoinText!.Text
        );

        // The gem offers open over the shop: a buy tap says in the offer's place why none are sold.
        var gems = zone.Gems;
        // One list takes all four events, so the comparison below checks their order and count as
        // well as their names.
        var front = new List<string>();
        hub.Subscribe<CashShopOpenedEvent>(_ => front.Add("opened"), this);
        hub.Subscribe<CashShopClosedEvent>(_ => front.Add("closed"), this);
        hub.Subscribe<CashShopBuyAttemptEvent>(e => front.Add("buy " + e.OfferName), this);
        hub.Subscribe<CashShopBuyConfirmEvent>(e => front.Add("confirm " + e.OfferName), this);
        player.Tap(player.Find("Gems", shop.SceneObject));
        var cash = player.Await(() => HeadlessPlayer.Shown<CashShopView>(), "the gem offers");
        var offer = player.Find("Offer1", cash.SceneObject).SceneObject;
        player.Tap(player.Find("Buy", offer));
        player.Find("Why", offer);
        player.Tap(player.Find("Confirm", offer));
        player.WaitUntil(
            () => HeadlessPlayer.FindOnScreen("Why", offer) is null,
            "the notice to go"
        );
        player.Tap(player.Find("Close", cash.SceneObject));
        player.WaitUntil(() => HeadlessPlayer.Shown<CashShopView>() is null, "the offers to close");
        Assert.Equal(["opened", "buy gems_medium", "confirm gems_medium", "closed"], front);
        Assert.Equal(gems, zone.Gems);

        // Coins are read just before buying; the earlier gem reading still serves, as it was just
        // shown unchanged.
        var coins = zone.Coins;
        player.Tap(player.Find("Buy", card.SceneObject));
        Confirm(player);
        player.WaitUntil(() => zone.Coins == coins + packages.StackSize[1], "the coins to arrive");
        Assert.Equal(gems - packages.HcCost[1], zone.Gems);
        Assert.Equal([1], bought);
        WaitClosed(player, "CoinShop", "the shop to close once paid");

        // Taken before the reload, while the lambda reads again after it. AfterReload waits for
        // TimesPlayable to be exactly 2, so it suits a player's first reload only.
        var client = (zone.Coins, zone.Gems);
        Assert.Equal(client, AfterReload(player, () => (zone.Coins, zone.Gems)));
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Needs the HUD in reach, since Open starts from its trade button; with the market already
    /// open, use ShopFrom.
    /// </summary>
    private static CoinShopView OpenShop(HeadlessPlayer player) => ShopFrom(player, Open(player));

    // The market's shop button leads there.
    private static CoinShopView ShopFrom(HeadlessPlayer player, MarketScreenView market)
    {
        player.Tap(player.Find("Shop", market.SceneObject));
        return player.Find("CoinShop").SceneObject.GetComponent<CoinShopView>()!;
    }
}
