/*
 * Starts a headless game with a stock chosen to meet one trade request, fall short on another and
 * miss a third, then travels to the woods, opens the trader's panel and reads its label colours.
 */
using Brindor.Content.Theme;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Rules;

/// <summary>The peddler's wanted counts are green only for what the player holds in full.</summary>
public sealed class PeddlerCountsTests
{
    [Fact]
    public void A_count_held_in_full_is_green_one_held_in_part_is_gold_and_one_not_held_is_faint()
    {
        // The peddler wants 3 loaves, 2 planks and 4 sheaves.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                3,
                100,
                10,
                new ZoneIntData(ZoneKey.Bread, 4),
                new ZoneIntData(ZoneKey.Planks, 1)
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var panel = Boat.TraderTests.OpenPanel(player);

        var counts = panel.TradeRequests.Select(offer => offer.AmountText!.Color).ToArray();
        // Compared by position, so the offers must come in the order loaves, planks, sheaves, and
        // be exactly three: 4 held of 3 is green, 1 of 2 gold, 0 of 4 faint.
        Assert.Equal([Theme.GreenDark, Theme.GoldDark, Theme.InkSoft], counts);
        player.ThrowIfErrors();
    }
}
