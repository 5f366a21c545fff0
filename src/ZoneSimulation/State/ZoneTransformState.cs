using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Position, rotation and scale of a world object.</summary>
public record struct ZoneTransformState
{
    public EntityId ReferenceId { get; set; }

    public ZoneVector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public ZoneVector3 Rotation { get; set; }

    public ZoneVector3 Scale { get; set; }
}
