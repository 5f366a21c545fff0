using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Service;

/// <summary>Where a reference transform was when an effect was asked for, for when it goes.</summary>
public readonly record struct TransformFallback(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 LocalScale,
    Matrix4x4 LocalToWorld
)
{
    public static TransformFallback Identity { get; } =
        new(Vector3.Zero, Quaternion.Identity, Vector3.One, Matrix4x4.Identity);

    public static TransformFallback Of(Transform? transform) =>
        transform is null
            ? Identity
            : new(
                transform.Position,
                transform.Rotation,
                transform.LocalScale,
                transform.LocalToWorldMatrix
            );
}
