using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A resource factory and the item it has spawned.</summary>
public record struct ZoneResourceFactoryState
{
    [PrimaryKey]
    public EntityId ReferenceId { get; set; }

    [ForeignKey]
    public EntityId ResourceItemId { get; set; }
}
