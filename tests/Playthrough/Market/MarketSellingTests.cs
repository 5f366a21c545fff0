/*
 * Drives the market's sell page by pointer, checking the amount offered, the tooltips and repeated
 * sales against the trader's stock. Each test opens the barn's goods, chooses one with Pick, and
 * changes the amount with the local Tap or by holding the plus. The amount starts at half the
 * stock, rounded up, and that rule gives the numbers expected throughout. In the last test every
 * sale lowers the stock the next one starts from, so its steps depend on their order.
 */
using Brindor.Game.Market;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Market.MarketVisit;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Market;

/// <summary>The market's sell page: the amount offered, plus and minus at its ends, the goods' tooltips, selling again.</summary>
public sealed class MarketSellingTests
{
    // A little over the second a held button waits before it repeats.
    private const int PastTheDelay = 36;
    /// <summary>
    /// Frames the pointer rests off the plus, in which a repeat still running would change the
    /// amount.
    /// </summary>
    private const int StillFrames = 30;

    [Fact]
    public void Half_the_stock_is_offered_and_plus_or_minus_past_either_end_goes_back_to_that_half()
    {
        using var player = Trader();
        var selling = OpenBarn(player);
        var (plus, minus) = (selling.PlusButton!, selling.MinusButton!);

        // The trader has 5 stone, so half is 2.5 and 3 is offered; two more taps on plus reach the
        // whole stock.
        Pick(player, selling, Key.Stone);
        Assert.Equal(3, selling.CurrentSellAmount);
        Assert.True(plus.IsActive && minus.IsActive);
        Tap(player, selling, "Plus", 2);
        Assert.Equal(5, selling.CurrentSellAmount);
        Assert.False(plus.IsActive);
        // The look of an end does not stop a click: past it, the amount goes back to half the stock.
        Tap(player, selling, "Plus", 1);
        Assert.Equal(3, selling.CurrentSellAmount);
        Tap(player, selling, "Minus", 2);
        Assert.Equal(1, selling.CurrentSellAmount);
        Assert.False(minus.IsActive);
        Tap(player, selling, "Minus", 1);
        Assert.Equal(3, selling.CurrentSellAmount);

        // With a single juice, 1 is both the least and the most that can be sold, so both buttons
        // look inactive.
        Pick(player, selling, Key.AppleJuice);
        Assert.Equal(1, selling.CurrentSellAmount);
        Assert.False(plus.IsActive || minus.IsActive);

        // Sliding off a held plus stops its repeat at once.
        Pick(player, selling, Key.Wood);
        var held = HeadlessPlayer.ScreenPointOf(player.Find("Plus", selling.SceneObject));
        player.PressAndHold(held, PastTheDelay);
        var stepped = selling.CurrentSellAmount;
        // Half of the 20 wood is 10, the amount before the press.
        Assert.True(stepped > 10, "the held plus repeats");
        var away = HeadlessPlayer.ScreenPointOf(player.Find("SellAmount", selling.SceneObject));
        // One frame lets the page notice that the pointer has left the button. The amount is read
        // only after it, and the pointer stays down until the comparison's frames are over, so it
        // is the sliding off and not a release that stops the repeat.
        player.Hold(away, 1);
        var left = selling.CurrentSellAmount;
        player.Hold(away, StillFrames);
        player.Release(away);
        Assert.Equal(left, selling.CurrentSellAmount);
        player.ThrowIfErrors();
    }

    [Theory]
    [InlineData(Key.Bread, false)]
    [InlineData(Key.SharpAxe, true)]
    [InlineData(Key.Wood, true)]
    public void A_barn_good_explains_its_recipe_unless_it_is_an_upgrade_or_gathered(
        Key good,
        bool resource
    )
    {
        using var player = Trader();
        var selling = OpenBarn(player);
        // Single also requires the good to be listed exactly once.
        var row = selling.ShownRows.Single(r => r.ZoneType == good);
        Assert.Same(
            resource ? selling.StorageResourceTooltip : selling.StorageRecipeTooltip,
            row.TooltipSource!.TooltipView
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void Put_away_or_closed_as_a_sale_goes_through_the_page_sells_again_when_it_is_back()
    {
        using var player = Trader();
        var zone = new ZoneReadings(player);
        var selling = OpenBarn(player);
        // The choice and close buttons are looked up under the whole market screen, not under the
        // sell page.
        var screen = selling.SceneObject.GetComponentInParent<MarketScreenView>()!;
        Pick(player, selling, Key.Wood);
        player.Tap(player.Find("SellButton", selling.SceneObject));
        player.WaitUntil(() => zone.Stored(Key.Wood) == 10, "half the wood to be sold");

        // Whole stock sold: nothing left to offer, nothing to gain, and the good leaves the list.
        Pick(player, selling, Key.Stone);
        // Raises the offer from 3 to all 5 stone.
        Tap(player, selling, "Plus", 2);
        // The button is not ready at once after the wood's sale, and a tap before then would not
        // sell.
        player.WaitUntil(() => selling.SellButton!.Interactable, "the sell button to be ready");
        player.Tap(player.Find("SellButton", selling.SceneObject));
        player.WaitUntil(() => zone.Stored(Key.Stone) == 0, "the stone to be sold");
        Assert.Equal(0, selling.CurrentSellAmount);
        Assert.Equal(0, selling.CurrentGain.Value);
        Assert.DoesNotContain(selling.ShownRows, row => row.ZoneType == Key.Stone);

        // Away before the bubble has shut, and back again.
        player.Tap(player.Find("Back", selling.SceneObject));
        // Back leads to the market's choice, so the sell page and the barn's tab have to be opened
        // again.
        player.Tap(player.Find("SellChoiceButton", screen.SceneObject));
        player.Tap(player.Find("ItemBarn", selling.SceneObject));
        Pick(player, selling, Key.Wood);
        player.WaitUntil(() => selling.SellButton!.Interactable, "the sell button to be ready");
        player.Tap(player.Find("SellButton", selling.SceneObject));
        // 10 wood were left, so half of them go and 5 stay.
        player.WaitUntil(() => zone.Stored(Key.Wood) == 5, "the wood to be sold again");

        // The market closed as soon as it sold, and opened again.
        player.Tap(player.Find("Close", screen.SceneObject));
        WaitClosed(player, "MarketScreen", "the market to close");
        // The page is taken afresh from the reopened market, and the steps below use that one.
        selling = OpenBarn(player);
        Pick(player, selling, Key.Wood);
        player.WaitUntil(() => selling.SellButton!.Interactable, "the sell button to be ready");
        player.Tap(player.Find("SellButton", selling.SceneObject));
        // Of 5 wood, 3 are offered by rounding up, which leaves 2.
        player.WaitUntil(() => zone.Stored(Key.Wood) == 2, "the wood to be sold once more");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Finds the good's row by its key's name and returns only once the page has selected it, so
    /// callers can read the offered amount straight away.
    /// </summary>
    private static void Pick(HeadlessPlayer player, MarketSellingView selling, Key good)
    {
        player.Tap(player.Find(good.ToString(), selling.SceneObject));
        player.WaitUntil(() => selling.SelectedItem == good, $"the {good} to be picked");
    }

    /// <summary>
    /// Looks the button up anew for each tap, and only under the sell page. It does not wait for a
    /// result, so callers check the amount themselves.
    /// </summary>
    private static void Tap(
        HeadlessPlayer player,
        MarketSellingView selling,
        string button,
        int times
    )
    {
        for (var i = 0; i < times; i++)
            player.Tap(player.Find(button, selling.SceneObject));
    }
}
