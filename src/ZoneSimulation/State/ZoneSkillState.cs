using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.State;

/// <summary>A skill of the skill tree and whether it is completed.</summary>
public record struct ZoneSkillState
{
    public ZoneTypeNames.Key ZoneType { get; set; }

    public bool Completed { get; set; }
}
