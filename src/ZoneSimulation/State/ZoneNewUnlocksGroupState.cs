using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.State;

/// <summary>How many new, unseen unlocks a group holds.</summary>
public record struct ZoneNewUnlocksGroupState
{
    [PrimaryKey]
    public ZoneTypeNames.Group Group { get; set; }

    public int Amount { get; set; }
}
