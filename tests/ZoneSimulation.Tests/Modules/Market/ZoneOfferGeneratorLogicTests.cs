/*
 * Tests how offers are drawn from tickets, how stacks are sized and priced, and the shuffle
 * helpers that the draw can be checked against. Offer hands the generator a random source and asks
 * for a level 1 offer, while Source builds that source from a fixed seed so that each run repeats.
 * Where the outcome depends on the seed, the tests check ranges or membership instead of exact
 * values.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Market;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using static Brindor.ZoneSimulation.Tests.Modules.Market.MarketZone;

namespace Brindor.ZoneSimulation.Tests.Modules.Market;

public sealed class ZoneOfferGeneratorLogicTests
{
    public ZoneOfferGeneratorLogicTests() => LoadCatalogue();

    [Theory]
    [InlineData(11)]
    [InlineData(42)]
    [InlineData(977)]
    public void Each_run_through_the_tickets_draws_every_ticket_once_and_never_a_good_without_one(
        ulong seed
    )
    {
        var generator = new ZoneOfferGeneratorLogic(Create().Zone);

        var offer = Offer(generator, slotsAmount: 4, Source(seed));

        // Juice has two tickets and Coupon one, so three slots use up one run. Sorting removes the
        // drawn order, and the fourth slot starts a new run.
        Assert.Equal([Coupon, Juice, Juice], offer.Goods.Take(3).Order());
        Assert.Contains(offer.Goods[3], new[] { Juice, Coupon });
        Assert.DoesNotContain(Whistle, offer.Goods);
        Assert.Equal(0, offer.OfferID);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(42)]
    public void Stacks_divide_a_weight_of_the_level_below_by_the_item_weight_and_cost_the_sell_price(
        ulong seed
    )
    {
        var generator = new ZoneOfferGeneratorLogic(Create().Zone);

        var offer = Offer(generator, slotsAmount: 6, Source(seed));

        for (var slot = 0; slot < 6; slot++)
        {
            var stack = offer.Stacks[slot];
            Assert.Equal(offer.Goods[slot], stack.ZoneType);
            // Level 1 draws weights of 10 to 40 from the row of level 0: Juice (item weight 5) stacks 2 to 8.
            Assert.InRange(
                stack.Value,
                stack.ZoneType == Juice ? 2 : 1,
                stack.ZoneType == Juice ? 8 : 1
            );
            var sellPrice = stack.ZoneType == Juice ? 3 : 4;
            // A stack of 4 Juice, for example, costs 12.
            Assert.Equal(
                new ZoneIntData(stack.ZoneType, sellPrice * stack.Value),
                offer.Prices[slot]
            );
        }
    }

    [Fact]
    public void A_light_good_stacks_at_most_ten()
    {
        var generator = new ZoneOfferGeneratorLogic(
            Create([JuiceRecipe with { TotalItemWeight = 1 }]).Zone
        );

        var offer = Offer(generator, slotsAmount: 4, Source(7));

        // Weights of 10 to 40 over an item weight of 1 are cut to the largest stack.
        Assert.All(offer.Stacks, stack => Assert.Equal(new ZoneIntData(Juice, 10), stack));
    }

    [Fact]
    public void A_level_whose_goods_hold_no_ticket_offers_nothing()
    {
        var generator = new ZoneOfferGeneratorLogic(Create([WhistleRecipe]).Zone);

        // With no ticket to draw, all three lists stay empty although six slots are asked for.
        var offer = Offer(generator, slotsAmount: 6, Source(5));

        Assert.Empty(offer.Goods);
        Assert.Empty(offer.Stacks);
        Assert.Empty(offer.Prices);
    }

    [Fact]
    public void A_weighted_stack_holds_each_element_by_weight_in_the_reverse_of_its_shuffle()
    {
        // Two sources with the same seed let the expected shuffle be replayed separately.
        var random = Source(9);
        var again = Source(9);
        // The entry already in the list shows that the call replaces the contents instead of
        // adding to them.
        var list = new List<ZoneTypeNames.Key> { Whistle };

        ZoneSimulationUtils.CalculateWeightDistributionStack(
            [(Juice, 2), (Coupon, 1)],
            random,
            list
        );
        ZoneTypeNames.Key[] shuffled = [Juice, Juice, Coupon];
        ZoneSimulationUtils.Shuffle(shuffled, again);

        // Taking elements from the end of the list gives them in shuffled order.
        Assert.Equal(shuffled.Reverse(), list);
        // Equal states show that the call draws no more than the shuffle itself.
        Assert.Equal(again.GetInternalState(), random.GetInternalState());
        ZoneSimulationUtils.CalculateWeightDistributionStack([(Juice, 0)], random, list);
        Assert.Empty(list);
    }

    [Fact]
    public void A_shuffle_of_one_element_draws_nothing()
    {
        var random = Source(3);
        var before = random.GetInternalState();

        ZoneSimulationUtils.Shuffle(new[] { Juice }, random);

        Assert.Equal(before, random.GetInternalState());
    }

    private static ZoneOffersConfigState Offer(
        ZoneOfferGeneratorLogic generator,
        int slotsAmount,
        ZoneRandomLogic random
    )
    {
        // The source must be set before GetOffer, which draws from it.
        generator.ZoneRandomNumber = random;
        return generator.GetOffer(playerLevel: 1, slotsAmount);
    }

    private static ZoneRandomLogic Source(ulong seed) =>
        new(RngHelper.GetStateWithSeedFromCharacterId("player-" + seed));
}
