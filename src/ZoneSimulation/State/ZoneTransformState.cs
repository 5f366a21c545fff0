using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Position, rotation and scale of a world object.</summary>
public record struct ZoneTransformState
{
    public EntityId ReferenceId;

    public ZoneVector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    public ZoneVector3 Rotation;

    public ZoneVector3 Scale;
}
