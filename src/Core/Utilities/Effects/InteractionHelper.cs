using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Finds the ground under a touch and filters touch input for world controllers.</summary>
public static class InteractionHelper
{
    public static Vector3 GetGroundPositionUnderFinger(Finger finger, Camera camera) =>
        GetGroundPositionAtScreenPosition(new Vector3(finger.ScreenPosition, 0), camera);

    /// <summary>The first collider hit under a device point; the zero vector on a miss.</summary>
    public static Vector3 GetGroundPositionAtScreenPosition(Vector3 screenPosition, Camera camera)
    {
        var ray = ScreenSpaceUtil.DeviceToWorldRay(
            new Vector2(screenPosition.X, screenPosition.Y),
            camera
        );
        return PhysicsWorld.Raycast(ray, out var hit) ? hit.Point : Vector3.Zero;
    }

    /// <summary>Whether a gesture is not meant for the world: the wrong number of fingers, or one began over the UI.</summary>
    public static bool ShouldIgnoreInput(IReadOnlyList<Finger> fingers, int numberOfFingers)
    {
        if (fingers.Count != numberOfFingers)
            return true;
        foreach (var finger in fingers)
        {
            if (finger.StartedOverGui)
                return true;
        }
        return false;
    }
}
