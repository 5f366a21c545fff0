/*
 * Drives the market's offers page by taps and compares what it draws with what the zone's market
 * reports. Each test starts its own trader, opens the page through OpenOffers, then taps and waits
 * until the market or the page has caught up. Prices and gem counts are read before a purchase,
 * since the gems spent are judged against them. Questions about time go through Now, so the market
 * is asked with the game's clock.
 */
using Brindor.Game.Market;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Market.MarketVisit;

namespace Brindor.Playthrough.Market;

/// <summary>The market's offers page: more slots and fresh offers bought with gems, and the time to the next offers.</summary>
public sealed class MarketBuyingTests
{
    private const int NearTheEnd = 30;

    [Fact]
    public void Each_slot_unlocked_for_gems_shows_at_the_end_of_the_row_at_its_own_price_until_the_last()
    {
        using var player = Trader();
        var zone = new ZoneReadings(player);
        var market = player.Game.Main.ZoneInfoService.Stage!.Market;
        var max = player.Game.Main.ZoneInfoService.GameDesign!.MarketConfig.MaxSlotsHC;
        var buying = OpenOffers(player);
        var add = buying.AddSlotButton!;

        // Each pass buys one slot, so the trader needs gems for all of them up to the configured
        // maximum.
        for (var slots = market.GetTotalUnlockedSlotsAmount(); slots < max; slots++)
        {
            Assert.Equal(slots, buying.ShownSlots.Count());
            Assert.True(add.SceneObject.ActiveSelf);
            var cost = market.GetUnlockSlotCost();
            Assert.Equal(cost, add.PremiumPrice);
            // The button moves along as the row grows: with 3 slots shown it must have sibling
            // index 4, with 4 slots index 5.
            Assert.Equal(slots + 1, add.SceneObject.SiblingIndex);
            var gems = zone.Gems;
            player.Tap(player.Find("AddSlot", buying.SceneObject));
            Confirm(player);
            player.WaitUntil(
                () => market.GetTotalUnlockedSlotsAmount() == slots + 1,
                "one more slot"
            );
            Assert.Equal(gems - cost, zone.Gems);
            player.WaitUntil(() => buying.ShownSlots.Count() == slots + 1, "the new slot shown");
        }
        Assert.False(add.SceneObject.ActiveSelf);

        // Put away, the page no longer counts down.
        var left = buying.RefreshTimeLeft!.Text;
        player.Tap(player.Find("Back", buying.SceneObject));
        // Three seconds span several of the page's once-a-second redraws, so a countdown still
        // running would show in the text.
        player.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(left, buying.RefreshTimeLeft.Text);
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_bar_and_the_refresh_price_follow_the_time_and_refreshing_for_gems_offers_a_bought_slot_anew()
    {
        using var player = Trader();
        var zone = new ZoneReadings(player);
        var main = player.Game.Main;
        var market = main.ZoneInfoService.Stage!.Market;
        var period = main.ZoneInfoService.GameDesign!.MarketConfig.MarketRefreshTime;
        var buying = OpenOffers(player);
        var bar = buying.RefreshProgressBar!;
        var full = buying.FullProgressBarWidth;
        var refresh = buying.ForceRefreshButton!;

        // Bought, the first slot shows as sold; the second, tapped past it, is bought by its own index.
        player.Tap(player.Find("Offer0", buying.SceneObject));
        player.WaitUntil(() => !market.IsSlotAvailable(0, Now(player)), "the first offer bought");
        player.Tap(player.Find("Offer1", buying.SceneObject));
        player.WaitUntil(() => !market.IsSlotAvailable(1, Now(player)), "the second offer bought");
        Assert.All(
            buying.ShownSlots,
            slot => Assert.StartsWith("Sold", slot.Name, StringComparison.Ordinal)
        );

        // Early in the period, half way and just before its end.
        foreach (var target in new[] { period, period / 2, NearTheEnd })
        {
            // Waits until the target number of seconds is left. The first target is the whole
            // period, which gives zero or less, so the wait is at least a second. With a period of
            // 3600 and 3590 left, the waits are 1, 1789 and 1770 seconds.
            var until = market.GetNextRefreshSeconds(Now(player)) - target;
            player.Wait(TimeSpan.FromSeconds(Math.Max(1, until)));
            // The bar grows with the time gone by: 1800 seconds left of 3600 is half its full
            // width.
            var left = market.GetNextRefreshSeconds(Now(player));
            // The page redraws once a second, so it may be a second behind the clock.
            Assert.Contains(
                bar.SizeDelta.X,
                new[] { left, left + 1 }.Select(s => (period - s) / (float)period * full)
            );
            // The price depends on the moment it is asked for, so the one drawn a second ago is
            // accepted too.
            var now = Now(player);
            Assert.Contains(
                refresh.PremiumPrice,
                new[] { now, now.AddSeconds(-1) }.Select(market.GetForceRefreshCost)
            );
        }
        // With 30 seconds left this needs a period of more than 600 seconds, as 30 of 600 is the
        // last twentieth.
        Assert.True(bar.SizeDelta.X > full * 0.95f, "nearly full before the refresh");

        var gems = zone.Gems;
        // The clock runs on between this reading and the purchase, so the charge may be one gem
        // lower.
        var price = market.GetForceRefreshCost(Now(player));
        player.Tap(player.Find("RefreshNow", buying.SceneObject));
        Confirm(player);
        player.WaitUntil(() => market.IsSlotAvailable(0, Now(player)), "the offers renewed");
        Assert.InRange(gems - zone.Gems, price - 1, price);
        player.WaitUntil(
            () => buying.ShownSlots.First().Name == "Offer0",
            "a fresh offer in the first slot"
        );
        // Gives the page time to redraw the bar for the new period.
        player.Wait(TimeSpan.FromSeconds(1));
        Assert.True(bar.SizeDelta.X < full * 0.01f, "empty as the new period begins");
        player.ThrowIfErrors();
    }

    private static MarketBuyingView OpenOffers(HeadlessPlayer player)
    {
        var screen = Open(player);
        player.Tap(player.Find("BuyChoiceButton", screen.SceneObject));
        player.WaitUntil(() => screen.Shown == MarketScreenView.MarketScreen.Buy, "the offers");
        return screen.BuyingView!;
    }

    private static DateTime Now(HeadlessPlayer player) =>
        player.Game.Main.TimeService.GetDateTimeNow();
}
