using System.Numerics;

namespace Brindor.Engine.Physics;

/// <summary>Where a cast met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }

    /// <summary>Unit normal of the surface hit, facing the cast.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Metres travelled along the cast before the hit.</summary>
    public float Distance { get; set; }

    /// <summary>The triangle hit on a mesh or terrain, else -1.</summary>
    public int TriangleIndex { get; set; }

    /// <summary>Texture coordinate at the hit: the mesh's own, or a terrain's normalised position.</summary>
    public Vector2 TextureCoord { get; set; }

    public Collider? Collider { get; set; }

    public readonly Scenes.Transform? Transform => Collider?.Transform;
}
