using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>The items and amounts of one price.</summary>
public record struct ZonePriceInfo
{
    public List<ZoneIntData> Costs { get; set; }
}
