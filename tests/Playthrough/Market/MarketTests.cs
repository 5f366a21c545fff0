using Brindor.Game.Market;
using Brindor.Game.Settings;
using Brindor.Game.UI.Widgets;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.Tooltips;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Market.MarketVisit;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Market;

/// <summary>A player buys an offer at the market, sells goods from the barn, and the backend keeps both.</summary>
public sealed class MarketTests
{
    [Fact]
    public void An_offer_bought_and_goods_sold_change_coins_and_stock_and_the_backend_agrees()
    {
        using var player = Trader();
        var zone = new ZoneReadings(player);
        var main = player.Game.Main;
        var market = main.ZoneInfoService.Stage!.Market;
        var screen = Open(player);

        player.Tap(player.Find("BuyChoiceButton", screen.SceneObject));
        player.WaitUntil(() => screen.Shown == MarketScreenView.MarketScreen.Buy, "the offers");
        var offers = market.GetMarketOffers(main.TimeService.GetDateTimeNow());
        var (good, stack, price) = (
            offers.Goods[0],
            offers.Stacks[0].Value,
            offers.Prices[0].Value
        );
        var (coins, held) = (zone.Coins, zone.Stored(good));
        player.Tap(player.Find("Offer0", screen.SceneObject));
        player.WaitUntil(() => zone.Stored(good) == held + stack, "the offer to be bought");
        Assert.Equal(coins - price, zone.Coins);
        // The bought slot shows as sold, in its place, until the market refreshes.
        var buying = screen.BuyingView!;
        player.WaitUntil(
            () => buying.ShownSlots.First().Name.StartsWith("Sold", StringComparison.Ordinal),
            "the sold marker in the first slot"
        );
        var second = player.Find("Offer1", screen.SceneObject);
        Assert.Equal(1, second.SceneObject.SiblingIndex);
        // Once the hour is out the slot offers anew, while the page stays open.
        player.Wait(
            TimeSpan.FromSeconds(
                market.GetNextRefreshSeconds(main.TimeService.GetDateTimeNow()) + 2
            )
        );
        player.WaitUntil(
            () => buying.ShownSlots.First().Name == "Offer0",
            "a fresh offer in the first slot"
        );

        player.Tap(player.Find("Back", buying.SceneObject));
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        var selling = screen.SellingView!;
        player.Tap(player.Find("ItemBarn", selling.SceneObject));
        player.WaitUntil(
            () => selling.SelectedTab == MarketSellingView.StorageCategory.Barn,
            "the barn's tab"
        );
        // What never sells is not offered, whatever is held.
        Assert.DoesNotContain(selling.ShownRows, row => row.ZoneType == Key.Coupon);
        player.Tap(player.Find(Key.Wood.ToString(), selling.SceneObject));
        player.WaitUntil(() => selling.SelectedItem == Key.Wood, "the wood to be picked");
        Assert.Equal(10, selling.CurrentSellAmount);
        player.Tap(player.Find("Plus", selling.SceneObject));
        Assert.Equal(11, selling.CurrentSellAmount);
        var gain = selling.CurrentGain.Value;
        Assert.Equal(11, gain);
        Assert.Equal("11", Holding.Text(selling, "Gain"));
        // What the sale brings stands in the prize bubble, open while the wood is offered.
        var bubble = player.Find("PrizeBubble", selling.SceneObject);
        Assert.NotNull(HeadlessPlayer.FindOnScreen("Gain", bubble.SceneObject));
        Assert.Equal("its fine", Holding.Text(selling, "StorageBarText"));
        // Holding the coins tells what the market pays for the amount chosen.
        var (paid, finger) = player.HoldFor<BoostedTooltipView>(
            HeadlessPlayer.Element(selling, "GainIcon")
        );
        var line = Assert.Single(paid.SceneObject.GetComponentsInChildren<TextIconPanel>());
        Assert.Equal(
            ("Market price:", "11"),
            (line.MainNameStyledText!.Text, line.NumberValue!.Text)
        );
        player.ReleaseUntilGone<BoostedTooltipView>(finger);
        coins = zone.Coins;
        player.Tap(player.Find("SellButton", selling.SceneObject));
        player.WaitUntil(() => zone.Stored(Key.Wood) == 9, "the wood to be sold");
        Assert.Equal(coins + gain, zone.Coins);
        // What is left is offered again at half, and the list shows the new stock.
        Assert.Equal(5, selling.CurrentSellAmount);
        Assert.Equal(9, selling.ShownRows.Single(row => row.ZoneType == Key.Wood).Amount);
        // The bubble closes as the wood sells, and the button waits until it has shut; then the bubble opens
        // again on the price of what is offered now.
        bubble = player.Find("PrizeBubble", selling.SceneObject);
        Assert.True(selling.PrizeBubbleClosed);
        Assert.False(selling.SellButton!.Interactable);
        player.WaitUntil(() => bubble.Transform.LocalScale.X == 0, "the prize bubble to shut");
        player.WaitUntil(
            () => selling.SellButton.Interactable && !selling.PrizeBubbleClosed,
            "the sell button to be ready again"
        );
        player.WaitUntil(
            () => bubble.Transform.LocalScale.X == 1,
            "the prize bubble to open again"
        );
        Assert.Equal("5", Holding.Text(selling, "Gain"));

        var client = (zone.Coins, zone.Stored(Key.Wood), zone.Stored(good));
        Assert.Equal(
            client,
            AfterReload(player, () => (zone.Coins, zone.Stored(Key.Wood), zone.Stored(good)))
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_whole_stack_sold_leaves_the_list_and_a_held_coupon_is_not_offered()
    {
        using var player = Trader(new ZoneIntData(Key.Coupon, 2));
        var zone = new ZoneReadings(player);
        var selling = OpenBarn(player);
        Assert.DoesNotContain(selling.ShownRows, row => row.ZoneType == Key.Coupon);
        var first = selling.ShownRows.First();
        var (good, held) = (first.ZoneType, first.Amount);
        player.Tap(player.Find(good.ToString(), selling.SceneObject));
        player.WaitUntil(() => selling.SelectedItem == good, "the first good to be picked");
        while (selling.CurrentSellAmount < held)
            player.Tap(player.Find("Plus", selling.SceneObject));

        // The rows below move up into its place.
        player.Tap(player.Find("SellButton", selling.SceneObject));
        player.WaitUntil(() => zone.Stored(good) == 0, "the whole stack to be sold");
        Assert.DoesNotContain(selling.ShownRows, row => row.ZoneType == good);
        player.Step(5);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_sell_list_scrolls_a_held_minus_repeats_and_the_market_opens_fresh_and_closes_by_escape()
    {
        using var player = Trader();
        var screen = Open(player);
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        var selling = screen.SellingView!;
        player.Tap(player.Find("ItemBarn", selling.SceneObject));
        player.Find(Key.Wood.ToString(), selling.SceneObject);
        var scroll = selling.ItemScrollRect!;
        var list = HeadlessPlayer.ScreenPointOf(scroll.Viewport!);

        player.Wheel(list, -3);
        player.Step(10);
        Assert.True(scroll.VerticalNormalizedPosition < 0.99f, "the wheel scrolls the goods");
        player.Wheel(list, 6);
        player.Step(30);
        Assert.True(scroll.VerticalNormalizedPosition > 0.99f, "the wheel scrolls back");
        // The finger pushes the goods up the screen, whose y grows upwards.
        player.Drag(
            list - new System.Numerics.Vector2(0, 150),
            list + new System.Numerics.Vector2(0, 150)
        );
        player.Step(30);
        Assert.True(scroll.VerticalNormalizedPosition < 0.99f, "a drag scrolls the goods");

        player.Wheel(list, 20);
        player.WaitUntil(
            () => scroll.VerticalNormalizedPosition > 0.99f,
            "the goods back at the top"
        );
        player.Tap(player.Find(Key.Wood.ToString(), selling.SceneObject));
        player.WaitUntil(() => selling.CurrentSellAmount == 10, "half the wood to be offered");
        var minus = HeadlessPlayer.ScreenPointOf(player.Find("Minus", selling.SceneObject));
        // Held for under a second nothing repeats; then it steps every fifth of a second down to one.
        player.PressAndHold(minus, 20);
        Assert.Equal(10, selling.CurrentSellAmount);
        player.PressAndHold(minus, 30);
        Assert.InRange(selling.CurrentSellAmount, 2, 9);
        player.PressAndHold(minus, 90);
        Assert.Equal(1, selling.CurrentSellAmount);
        Assert.False(selling.MinusButton!.IsActive);
        player.Release(minus);

        player.Tap(player.Find("Close", screen.SceneObject));
        WaitClosed(player, "MarketScreen", "the market to close");

        // Opened again it starts on its choice and shows the stock as it is now.
        screen = Open(player);
        Assert.Equal(MarketScreenView.MarketScreen.Choice, screen.Shown);
        player.Press(Engine.Desktop.Input.Key.Escape);
        WaitClosed(player, "MarketScreen", "Escape to close the market");
        player.ThrowIfErrors();
    }

    // One press of Escape puts away the top screen only, as the shop's own close button does.
    [Fact]
    public void The_shop_opened_from_the_market_leads_back_to_the_market_by_escape_and_by_its_close_button()
    {
        using var player = Trader();
        var screen = Open(player);

        player.Tap(player.Find("Shop", screen.SceneObject));
        player.Find("CoinShop");
        player.Press(Engine.Desktop.Input.Key.Escape);
        WaitClosed(player, "CoinShop", "Escape to close the shop");
        screen = player.Find("MarketScreen").SceneObject.GetComponent<MarketScreenView>()!;
        Assert.Equal(MarketScreenView.MarketScreen.Choice, screen.Shown);

        player.Tap(player.Find("Shop", screen.SceneObject));
        var shop = player.Find("CoinShop");
        player.Tap(player.Find("Close", shop.SceneObject));
        WaitClosed(player, "CoinShop", "the close button to close the shop");
        screen = player.Find("MarketScreen").SceneObject.GetComponent<MarketScreenView>()!;

        player.Press(Engine.Desktop.Input.Key.Escape);
        WaitClosed(player, "MarketScreen", "a second Escape to close the market");
        Assert.Null(HeadlessPlayer.Shown<ExitGameView>());
        player.ThrowIfErrors();
    }
}
