using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Loot;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>What a production building is doing at a time: running, queued and finished goods, and its slots.</summary>
public record struct ZoneProductionInfo
{
    /// <summary>The running production; <see cref="ProcessId.Invalid"/> when none runs.</summary>
    public ProcessId GoodInProduction;

    /// <summary>Zero ticks when none runs.</summary>
    public DateTime ProductionStartTime;

    public List<ZoneIntData> QueuedGoods;

    public List<ZoneLootInfo> FinishedProductions;

    public int SlotsUnlocked;

    public int UnlockSlotCost;
}
