using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Game.Cameras;

namespace Brindor.Game.World.RayCasts;

/// <summary>Every physics cast of the game world: from a screen position through the game camera, or from a point.</summary>
public interface IRayCastService : ICameraRayCasts
{
    int ClickableLayerMask { get; }

    int BuildModeLayerMask { get; }

    int NavMeshLayerMask { get; }

    int GridLayerMask { get; }

    bool RayCastNearestHit(Vector3 start, Vector3 direction, int layerMask, out RaycastHit hit);

    int RayCast(Vector2 screenPosition, int layerMask, RaycastHit[] hits);

    int SphereCast(Vector2 screenPosition, float radius, int layerMask, RaycastHit[] hits);

    /// <summary>Reaches exactly from the start to the target.</summary>
    int SphereCast(Vector3 start, Vector3 target, float radius, int layerMask, RaycastHit[] hits);
}
