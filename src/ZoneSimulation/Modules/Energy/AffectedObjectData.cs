using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>One world object hit by a blast.</summary>
public record struct AffectedObjectData
{
    public EntityId EntityId;

    /// <summary>Smallest squared distance in cells from the centre to the object's footprint.</summary>
    public int MinDistance;

    /// <summary>Footprint cells strictly inside the radius; also the most damage per pass.</summary>
    public int CellsInRange;

    public int DamageTaken;

    /// <summary>The object's remaining energy investment when the blast starts.</summary>
    public int MaxDamage;
}
