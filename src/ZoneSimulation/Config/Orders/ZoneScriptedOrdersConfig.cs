using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Scripted orders, their dependencies and the prices of order slots.</summary>
public record struct ZoneScriptedOrdersConfig
{
    /// <summary>For each scripted order, the orders it depends on.</summary>
    public OrderDependencyDataCollection OrderDependencies { get; set; }

    /// <summary>Premium price of each order slot bought in turn; its length is the number of slots for sale.</summary>
    public List<int> SlotPurchasePrice { get; set; }

    public List<ZoneOrderConfigData> OrderConfigs { get; set; }
}
