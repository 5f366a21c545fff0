/*
 * Links child to parent with the child as key, so a child has one parent while several children
 * can share it.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The parent of a child entity.</summary>
public record struct ZoneParentState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public EntityId ParentId { get; set; }
}
