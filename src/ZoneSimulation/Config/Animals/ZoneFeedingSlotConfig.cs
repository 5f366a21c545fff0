using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Animals;

/// <summary>A feeding slot entity and its index.</summary>
public record struct ZoneFeedingSlotConfig
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public int SlotIndex { get; set; }
}
