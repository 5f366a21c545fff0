using System.Numerics;

namespace Brindor.Engine.Animation;

/// <summary>The local place, turn and size an animation gives one transform.</summary>
public readonly record struct TransformPose(
    Vector3 LocalPosition,
    Quaternion LocalRotation,
    Vector3 LocalScale
);
