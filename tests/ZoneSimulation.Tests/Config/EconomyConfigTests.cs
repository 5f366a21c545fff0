/*
 * Exercises the economy and progression records: the price lookup of a special offer, the ordering
 * of gifts, and the equality, hashing and text of traders. Most trader tests start from the Trader
 * helper, which builds equal content in fresh lists on each call. That lets them tell comparison
 * by content from comparison by reference, and change one trader without touching another.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Tests.Config;

public sealed class EconomyConfigTests
{
    [Theory]
    [InlineData(10, true, 5)]
    [InlineData(100, false, int.MaxValue)]
    [InlineData(50, false, int.MaxValue)]
    [InlineData(20, true, 7)]
    public void A_special_offer_prices_the_first_position_of_a_stack_size(
        int stackSize,
        bool found,
        int price
    )
    {
        // Prices pair with stack sizes by position, and HcCost is shorter on purpose. Size 10 is
        // at position 0 and costs 5; size 20 is first at position 1 and costs 7, its repeat at
        // position 3 being ignored. Size 100 is at position 2, which has no price, and 50 is not
        // listed, so both give false and int.MaxValue.
        var offer = new ZoneSpecialOfferShopConfig
        {
            ZoneType = ZoneTypeNames.Key.Energy,
            StackSize = [10, 20, 100, 20],
            HcCost = [5, 7],
        };

        Assert.Equal(
            found,
            ZoneSpecialOfferShopConfig.TryGetPriceForItemAndStackSize(
                offer,
                stackSize,
                out var answer
            )
        );
        Assert.Equal(price, answer);
    }

    [Fact]
    public void An_offer_without_lists_has_no_price()
    {
        // A default offer has null lists, which must count as no match instead of throwing.
        Assert.False(
            ZoneSpecialOfferShopConfig.TryGetPriceForItemAndStackSize(default, 10, out var price)
        );
        Assert.Equal(int.MaxValue, price);
    }

    [Fact]
    public void Gifts_order_by_their_friendship_points_alone()
    {
        var small = new ZoneGiftConfig
        {
            GiftType = ZoneTypeNames.Key.AppleJuice,
            FriendshipPoint = 2,
        };
        var sameAsSmall = new ZoneGiftConfig
        {
            GiftType = ZoneTypeNames.Key.Coupon,
            FriendshipPoint = 2,
        };
        var large = new ZoneGiftConfig
        {
            GiftType = ZoneTypeNames.Key.Whistle,
            FriendshipPoint = 9,
        };
        List<ZoneGiftConfig> gifts = [large, small];

        // Sort uses the gift's own CompareTo, so 2 points come before 9.
        gifts.Sort();

        Assert.Equal([small, large], gifts);
        // Zero means equal rank only: the two gifts have different types but the same points.
        Assert.Equal(0, small.CompareTo(sameAsSmall));
        Assert.True(small < large);
    }

    [Fact]
    public void Traders_of_equal_content_in_distinct_lists_are_equal_and_hash_alike()
    {
        // The two traders share no list instance, so equality that compared lists by reference, as
        // records do by default, would fail here.
        var trader = Trader();
        var copy = Trader();

        Assert.Equal(trader, copy);
        Assert.Equal(trader.GetHashCode(), copy.GetHashCode());
        Assert.Equal(trader.Requests[0], copy.Requests[0]);
        Assert.Equal(trader.Requests[0].GetHashCode(), copy.Requests[0].GetHashCode());
        // The set finds the copy only if its hash and its equality both agree with the stored
        // trader.
        Assert.Contains(copy, new HashSet<ZoneTraderConfig> { trader });
    }

    [Fact]
    public void Traders_differ_by_any_element_in_order_or_by_an_absent_list()
    {
        var trader = Trader();
        var otherReward = Trader();
        // Only the reward amount deep inside the first request changes, from 3 to 4, so equality
        // has to reach nested lists.
        otherReward.Requests[0].RewardsPerItem[0] = new(ZoneTypeNames.Key.SoftCurrency, 4);
        var reordered = Trader();
        // Same rewards in another order, which must count as a different trader.
        reordered.CompletionRewards.Reverse();

        Assert.NotEqual(trader, otherReward);
        Assert.NotEqual(trader, reordered);
        // The with copy shares the Requests list, leaving the absent rewards as the only
        // difference.
        Assert.NotEqual(trader, trader with { CompletionRewards = null! });
        // Two absent lists are equal, so comparing and hashing must both cope with null.
        Assert.Equal(
            trader with
            {
                CompletionRewards = null!,
            },
            Trader() with
            {
                CompletionRewards = null!,
            }
        );
    }

    [Fact]
    public void Traders_and_requests_write_their_texts()
    {
        // The text labels the requests "Offers", puts the amount before the type and joins rewards
        // with a comma and no space.
        Assert.Equal(
            "[ZoneTraderConfig] Wolves Offers: [[TraderRequest] RequestedItem: [ZoneIntData] 2 AppleJuice RewardsPerItem: [ZoneIntData] 3 SoftCurrency] "
                + "CompletionRewards: [[ZoneIntData] 5 Coupon,[ZoneIntData] 1 Whistle]",
            Trader().ToString()
        );
    }

    private static ZoneTraderConfig Trader() =>
        new()
        {
            TraderName = ZoneTypeNames.Key.Wolves,
            Requests =
            [
                new TraderRequest
                {
                    RequestedItem = new ZoneIntData(ZoneTypeNames.Key.AppleJuice, 2),
                    RewardsPerItem = [new(ZoneTypeNames.Key.SoftCurrency, 3)],
                },
            ],
            CompletionRewards =
            [
                new(ZoneTypeNames.Key.Coupon, 5),
                new(ZoneTypeNames.Key.Whistle, 1),
            ],
        };
}
