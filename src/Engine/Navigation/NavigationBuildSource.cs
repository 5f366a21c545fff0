using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Navigation;

/// <summary>The kinds of shape a navigation surface is built from.</summary>
public enum NavigationSourceShape
{
    Mesh = 0,
    Box = 1,
    Sphere = 2,
    Capsule = 3,
}

/// <summary>
/// One shape a navigation surface is built from, as plain data, so the objects it came from may change or go
/// while a build runs. In the shape's local space: a box of <see cref="Size"/> around the origin; a sphere of
/// radius <see cref="Size"/>.X; a capsule along y of radius <see cref="Size"/>.X and height <see cref="Size"/>.Y;
/// a mesh's own triangles. <see cref="Transform"/> maps that space to the world. Area
/// <see cref="NavigationMesh.NotWalkableArea"/> blocks; any other area is ground to walk on.
/// </summary>
public readonly record struct NavigationBuildSource(
    NavigationSourceShape Shape,
    Matrix4x4 Transform,
    Vector3 Size,
    int Area,
    Component? Component = null,
    CollisionMesh? Mesh = null
);
