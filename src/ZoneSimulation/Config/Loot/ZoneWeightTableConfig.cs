using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>A weighted random table.</summary>
public record struct ZoneWeightTableConfig
{
    [PrimaryKey]
    public string TableId { get; set; }

    public ZoneWeightTableItemConfig[] ItemsConfig { get; set; }

    /// <summary>Entries not yet unlocked are left out of the roll.</summary>
    public bool RemoveLockedItems { get; set; }
}
