using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>How often an item occurs in market offers and what the market pays for it.</summary>
public record struct ZoneMarketPriceConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Below 1: never offered.</summary>
    public int MarketOccurence { get; set; }

    public int SellPrice { get; set; }

    /// <summary>Obsolete; read and ignored.</summary>
    public int BuyPrice { get; set; }

    /// <summary>Obsolete; read and ignored.</summary>
    public int MaxMarketSellGain { get; set; }

    /// <summary>Obsolete; read and ignored.</summary>
    public int MaxMarketBuyGain { get; set; }
}
