using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Modules.Economy;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Market;

/// <summary>
/// Draws the market's offer: per slot a good among the recipes unlocked at the player's level, each entering the
/// draw as often as its market occurrence says, a stack from a random weight divided by the good's item weight,
/// and a price of the good's selling price times the stack.
/// </summary>
/// <remarks>Keeps nothing between calls; the draws, their bounds and their order are part of the replay.</remarks>
public sealed class ZoneOfferGeneratorLogic(IZoneLocator locator) : IZoneOfferGeneratorDataProvider
{
    /// <summary>The lower bound of a slot's stack weight.</summary>
    public const int MinSlotStack = 10;

    public const int MinStackNumber = 1;

    public const int MaxStackNumber = 10;

    private readonly IZoneLocator _locator = locator;

    /// <summary>
    /// The source of the draws. The market sets one seeded by its period before each offer, so the zone's own random
    /// state is never drawn from by a screen's read.
    /// </summary>
    public IZoneRandomLogic? ZoneRandomNumber { get; set; }

    public ZoneOffersConfigState GetOffer(int playerLevel, int slotsAmount)
    {
        var random =
            ZoneRandomNumber
            ?? throw new InvalidOperationException(
                "The offer generator was given no random source"
            );
        var goods = GetUnlockedGoods(playerLevel);
        var weights = GetSlotStackWeights(slotsAmount, playerLevel, random);
        var tickets = GetGoodsOccurrences(goods);
        if (tickets.Count == 0)
        {
            // Nothing can be offered: every slot stays empty.
            return new ZoneOffersConfigState([], [], [], 0);
        }
        var slotGoods = GetSlotGoods(slotsAmount, tickets, random);
        var stacks = GetGoodsStackNumber(goods, slotGoods, weights);
        var prices = GetGoodsPrices(slotGoods, stacks);
        return new ZoneOffersConfigState(slotGoods, stacks, prices, 0);
    }

    private List<ZoneRecipeConfig> GetUnlockedGoods(int playerLevel)
    {
        var recipes = _locator.UnlockLogic.GetNewUnlockedRecipesAtLevel(playerLevel);
        return recipes.FindAll(recipe => MarketOccurence(recipe.ProducedGood) >= 1);
    }

    private List<int> GetSlotStackWeights(int slotsAmount, int playerLevel, IZoneRandomLogic random)
    {
        // The weights of a level are bounded by the row of the level below.
        var maxWeight = _locator.GameDesign.PlayerLevels.Get(playerLevel - 1).MaxStackWeight;
        if (slotsAmount > 0 && maxWeight < MinSlotStack)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "MaxStackWeight of player level {0} is {1}, below the least stack weight {2}",
                    playerLevel - 1,
                    maxWeight,
                    MinSlotStack
                )
            );
        }
        var weights = new List<int>(Math.Max(slotsAmount, 0));
        for (var slot = 0; slot < slotsAmount; slot++)
        {
            weights.Add(unchecked((int)random.Roll(MinSlotStack, (ulong)maxWeight + 1)));
        }
        return weights;
    }

    private List<ZoneTypeNames.Key> GetGoodsOccurrences(List<ZoneRecipeConfig> goods)
    {
        var tickets = new List<ZoneTypeNames.Key>();
        foreach (var recipe in goods)
        {
            for (var i = MarketOccurence(recipe.ProducedGood); i > 0; i--)
            {
                tickets.Add(recipe.ProducedGood);
            }
        }
        return tickets;
    }

    /// <summary>Draws without replacement, refilling the pool whenever it runs empty.</summary>
    private static List<ZoneTypeNames.Key> GetSlotGoods(
        int slotsAmount,
        List<ZoneTypeNames.Key> tickets,
        IZoneRandomLogic random
    )
    {
        var pool = new List<ZoneTypeNames.Key>(tickets);
        var slotGoods = new List<ZoneTypeNames.Key>(Math.Max(slotsAmount, 0));
        for (var slot = 0; slot < slotsAmount; slot++)
        {
            // The scaled draw reaches its upper bound when the output rounds up; that is the last ticket.
            var index = (int)Math.Min(random.Roll(0UL, (ulong)pool.Count), (ulong)pool.Count - 1);
            slotGoods.Add(pool[index]);
            pool.RemoveAt(index);
            if (pool.Count == 0)
            {
                pool.AddRange(tickets);
            }
        }
        return slotGoods;
    }

    private static List<ZoneIntData> GetGoodsStackNumber(
        List<ZoneRecipeConfig> goods,
        List<ZoneTypeNames.Key> slotGoods,
        List<int> weights
    )
    {
        var stacks = new List<ZoneIntData>(slotGoods.Count);
        for (var i = 0; i < slotGoods.Count; i++)
        {
            var good = slotGoods[i];
            var itemWeight = goods.Find(recipe => recipe.ProducedGood == good).TotalItemWeight;
            var stack =
                itemWeight == 0
                    ? 1
                    : Math.Clamp(weights[i] / itemWeight, MinStackNumber, MaxStackNumber);
            stacks.Add(new ZoneIntData(good, stack));
        }
        return stacks;
    }

    private List<ZoneIntData> GetGoodsPrices(
        List<ZoneTypeNames.Key> slotGoods,
        List<ZoneIntData> stacks
    )
    {
        var prices = new List<ZoneIntData>(slotGoods.Count);
        for (var i = 0; i < slotGoods.Count; i++)
        {
            var sellPrice = _locator.GameDesign.MarketPriceConfig.Get(slotGoods[i]).SellPrice;
            prices.Add(
                new ZoneIntData(
                    slotGoods[i],
                    EconomyAmounts.Product(sellPrice, stacks[i].Value, slotGoods[i])
                )
            );
        }
        return prices;
    }

    private int MarketOccurence(ZoneTypeNames.Key good) =>
        _locator.GameDesign.MarketPriceConfig.Get(good).MarketOccurence;
}
