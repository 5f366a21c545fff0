using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>How a shortfall of an item converts into hard currency.</summary>
public record struct ZoneHardCurrencyConversionConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Hard currency per batch; -1: cannot be converted.</summary>
    public int ResourceConversionRate { get; set; }

    /// <summary>The same for quest conversions.</summary>
    public int ResourceQuestsConversionRate { get; set; }

    /// <summary>Items per batch.</summary>
    public int BatchSize { get; set; }
}
