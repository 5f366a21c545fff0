using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Foundation.Build;
using Brindor.Foundation.Logging;

namespace Brindor.Game.World.Colliders;

/// <summary>The kinds of shape a collider definition describes.</summary>
public enum ColliderType
{
    None = 0,
    Box = 1,
    Sphere = 2,
    Capsule = 3,
}

/// <summary>A collider shape as data, from which templates make their colliders at run time.</summary>
public record struct ColliderDefinition
{
    public ColliderType Type { get; set; }

    /// <summary>Full size of a box.</summary>
    public Vector3 BoxSize { get; set; }

    /// <summary>Local centre of the shape.</summary>
    public Vector3 Offset { get; set; }

    public float Radius { get; set; }

    public float Height { get; set; }

    /// <summary>
    /// Makes <paramref name="collider"/> hold a collider of this kind on <paramref name="carrier"/>, shaped as
    /// described; one of the right kind is reused, one of another kind destroyed.
    /// </summary>
    public readonly void ApplyConfigOnCollider(ref Collider? collider, SceneObject carrier)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        switch (Type)
        {
            case ColliderType.None:
                BrindorCoreLogger.Error("Collider Type is not defined");
                return;
            case ColliderType.Box:
                var box = CreateIfNeeded<BoxCollider>(ref collider, carrier);
                box.Center = Offset;
                box.Size = BoxSize;
                return;
            case ColliderType.Sphere:
                var sphere = CreateIfNeeded<SphereCollider>(ref collider, carrier);
                sphere.Center = Offset;
                sphere.Radius = Radius;
                return;
            case ColliderType.Capsule:
                var capsule = CreateIfNeeded<CapsuleCollider>(ref collider, carrier);
                capsule.Center = Offset;
                capsule.Radius = Radius;
                capsule.Height = Height;
                return;
            default:
                BrindorCoreLogger.Error("Unknown collider type");
                return;
        }
    }

    private static T CreateIfNeeded<T>(ref Collider? collider, SceneObject carrier)
        where T : Collider, new()
    {
        if (collider is T reusable && !reusable.IsDestroyed)
            return reusable;
        if (collider is not null)
            Destroy(collider);
        var created = carrier.AddComponent<T>();
        collider = created;
        return created;
    }

    private static void Destroy(Collider collider)
    {
        if (BuildDefines.IsEditorBuild && !EngineTime.IsPlaying)
            SceneObject.DestroyImmediate(collider);
        else
            SceneObject.Destroy(collider);
    }
}
