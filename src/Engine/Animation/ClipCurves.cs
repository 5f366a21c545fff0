using Brindor.Engine.Curves;

namespace Brindor.Engine.Animation;

/// <summary>
/// Curves of one transform channel of the object at <see cref="Path"/> below the animated object ("" is the
/// object itself, "Body/Arm" a grandchild). An axis without a curve keeps the value it had when bound.
/// </summary>
public sealed record TransformCurve(
    string Path,
    TransformChannel Channel,
    AnimationCurve? X = null,
    AnimationCurve? Y = null,
    AnimationCurve? Z = null
);

/// <summary>A curve of a named float property of the object at <see cref="Path"/>; see <see cref="IAnimatedProperties"/>.</summary>
public sealed record FloatCurve(string Path, string Property, AnimationCurve Curve);

/// <summary>A component that takes animated float properties, such as an opacity, from the clips that play on it.</summary>
public interface IAnimatedProperties
{
    /// <summary>Takes the value for <paramref name="property"/>; answers false for a property it does not have.</summary>
    bool SetAnimatedFloat(string property, float value);
}
