using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>What a trader has sold so far.</summary>
public record struct ZoneTraderState
{
    [PrimaryKey]
    public EntityId TraderId;

    public List<ZoneIntData> SoldItems;

    public bool IsSoldOut;

    public override readonly string ToString() =>
        $"[{nameof(ZoneTraderState)}] {TraderId}, SoldOut: {IsSoldOut}, SoldItems: "
        + string.Join(",", SoldItems ?? []);
}
