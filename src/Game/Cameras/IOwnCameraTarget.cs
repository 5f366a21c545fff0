using System.Numerics;

namespace Brindor.Game.Cameras;

/// <summary>
/// A world object seen through a camera of its own scene rather than the island's, such as a squad on the
/// battlefield; what points at it on screen asks it which camera that is.
/// </summary>
public interface IOwnCameraTarget
{
    /// <summary>The camera its scene is seen through; none while the scene has none.</summary>
    Engine.Cameras.Camera? SeenThrough { get; }

    /// <summary>From the object's position to the point to aim at.</summary>
    Vector3 AimOffset { get; }
}
