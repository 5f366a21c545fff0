/*
 * Holds an entity target and a type target side by side; its members are fields, so code that
 * reflects over properties alone misses them.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active process-speed boost.</summary>
public record struct ZoneProcessSpeedBoostState
{
    [PrimaryKey]
    public EntityId EntityId;

    public EntityId EntityTarget;

    public ZoneTypeNames.Key ZoneTypeTarget;

    public int Percent;
}
