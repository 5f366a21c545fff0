using System.Numerics;
using Brindor.Engine.Physics;

namespace Brindor.Game.Cameras;

/// <summary>The casts the game camera aims with: the ground under a point of the screen.</summary>
public interface ICameraRayCasts
{
    int TerrainLayerMask { get; }

    /// <summary>Along the ray through a screen position in device pixels.</summary>
    bool RayCastNearestHit(Vector2 screenPosition, int layerMask, out RaycastHit hit);
}
