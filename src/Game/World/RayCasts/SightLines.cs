using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.RayCasts;

/// <summary>
/// Whether a box set down in the world would be seen and tapped by the player: nothing tappable stands between it
/// and the camera, and it stands before nothing tappable. Boxes of colliders stand for their shapes.
/// </summary>
public sealed class SightLines
{
    private readonly List<Collider> _around = [];
    private readonly List<Bounds> _standing = [];
    private Vector3 _towardsEye;

    /// <summary>
    /// Takes in what can be tapped within <paramref name="reach"/> of the centre, leaving out what is part of
    /// <paramref name="own"/>; false without a camera's look to judge by.
    /// </summary>
    public bool Look(
        Vector3? cameraForward,
        Vector3 centre,
        float reach,
        int layerMask,
        SceneObject? own
    )
    {
        _around.Clear();
        _standing.Clear();
        if (cameraForward is not { } forward || forward == Vector3.Zero)
            return false;
        _towardsEye = Vector3.Normalize(-forward);
        PhysicsWorld.OverlapBounds(new Bounds(centre, new Vector3(2 * reach)), _around, layerMask);
        if (own is not null)
            _around.RemoveAll(collider => IsOf(collider.SceneObject, own));
        return true;
    }

    /// <summary>Also keeps the box clear of something that takes no taps but hides what stands behind it.</summary>
    public void AlsoAround(Bounds box) => _standing.Add(box);

    public bool IsClear(Bounds body)
    {
        foreach (var box in _standing)
        {
            if (Blocks(box, body))
                return false;
        }
        foreach (var other in _around)
        {
            if (Blocks(other.Bounds, body))
                return false;
        }
        return true;
    }

    private bool Blocks(Bounds bounds, Bounds body) =>
        bounds.IntersectRay(new Ray(body.Center, _towardsEye), out _)
        || body.IntersectRay(new Ray(bounds.Center, _towardsEye), out _);

    private static bool IsOf(SceneObject part, SceneObject own)
    {
        for (var at = part; at is not null; at = at.Parent)
        {
            if (at == own)
                return true;
        }
        return false;
    }
}
