/*
 * Keeps a trader's sold items beside a sold-out flag that is stored, not computed from the list.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>What a trader has sold so far.</summary>
public record struct ZoneTraderState
{
    [PrimaryKey]
    public EntityId TraderId { get; set; }

    public List<ZoneIntData> SoldItems { get; set; }

    public bool IsSoldOut { get; set; }

    /// <summary>
    /// A null list, as in a default value, prints as empty; Join would throw on null.
    /// </summary>
    public override readonly string ToString() =>
        $"[{nameof(ZoneTraderState)}] {TraderId}, SoldOut: {IsSoldOut}, SoldItems: "
        + string.Join(",", SoldItems ?? []);
}
