/*
 * Bundles an offer's goods, stacks and prices as three separate lists under one offer number.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.State;

/// <summary>A generated market offer.</summary>
public record struct ZoneOffersConfigState
{
    public int OfferID { get; set; }

    public List<ZoneTypeNames.Key> Goods { get; set; }

    public List<ZoneIntData> Stacks { get; set; }

    public List<ZoneIntData> Prices { get; set; }

    /// <summary>
    /// Stores the lists by reference, so copies of the struct share them; a default value bypasses
    /// this constructor and leaves them null.
    /// </summary>
    public ZoneOffersConfigState(
        List<ZoneTypeNames.Key> goods,
        List<ZoneIntData> stacks,
        List<ZoneIntData> prices,
        int offerId
    )
    {
        Goods = goods;
        Stacks = stacks;
        Prices = prices;
        OfferID = offerId;
    }
}
