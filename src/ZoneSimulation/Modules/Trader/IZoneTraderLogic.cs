using Brindor.ZoneSimulation.Config.Economy;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Trader;

/// <summary>Reads what a travelling trader still asks for.</summary>
public interface IZoneTraderDataProvider
{
    /// <summary>The trader's design with the requests reduced by what was sold.</summary>
    ZoneTraderConfig GetRemainingRequests(EntityId traderId);

    bool CanCollectCompletionRewards(EntityId traderId);
}

/// <summary>Sells goods to a trader and pays its completion reward.</summary>
public interface IZoneTraderLogic : IZoneTraderDataProvider
{
    void Sell(EntityId traderId, ZoneIntData itemAmount);

    void Complete(EntityId traderId);
}
