using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>The purchase prices of a buyable type.</summary>
[RequiredForArchetype(ZoneArchetype.Animals)]
[RequiredForArchetype(ZoneArchetype.AutoProduction)]
[RequiredForArchetype(ZoneArchetype.Decoration)]
[RequiredForArchetype(ZoneArchetype.FarmPlotType)]
[RequiredForArchetype(ZoneArchetype.ProductionBuilding)]
[RequiredForArchetype(ZoneArchetype.ResourceFactoryType)]
public record struct ZonePricingConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>The price of each purchase in turn.</summary>
    public List<ZonePriceInfo> Prices { get; set; }

    /// <summary>Step of an incremental price.</summary>
    public int PriceIncrease { get; set; }

    public bool IsPriceIncremental { get; set; }
}
