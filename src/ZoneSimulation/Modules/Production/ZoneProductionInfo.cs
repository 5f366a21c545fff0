using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>What a production building is doing at a time: running, queued and finished goods, and its slots.</summary>
public record struct ZoneProductionInfo
{
    /// <summary>The running production; <see cref="ProcessId.Invalid"/> when none runs.</summary>
    public ProcessId GoodInProduction { get; set; }

    /// <summary>Zero ticks when none runs.</summary>
    public DateTime ProductionStartTime { get; set; }

    public List<ZoneIntData> QueuedGoods { get; set; }

    public List<ZoneLootInfo> FinishedProductions { get; set; }

    public int SlotsUnlocked { get; set; }

    public int UnlockSlotCost { get; set; }
}
