/*
 * Builds tweens that read and write one property of a transform through a getter and setter, so
 * nothing moves until the tween update calls them. The public methods check their arguments, have
 * Tweening make and register the tween, then tag it with the transform through Targeting. That tag
 * is what KillTweens matches by reference, and it lets the update drop the tween once the
 * transform's scene object is destroyed. The start value is read when the tween starts, after its
 * delay, not when the method is called.
 */
using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Tweens;

/// <summary>Tweens of a transform's place and size; each has the transform as its target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(
        this Transform transform,
        Vector3 end,
        float duration
    ) =>
        Targeting(
            Checked(transform),
            Tweening.To(() => transform.Position, v => transform.Position = v, end, duration)
        );

    /// <summary>
    /// A duration of 0 still waits for a tween update, which then writes the end value and
    /// completes in one step; a negative or non-finite one throws before the tween is registered.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPosition(
        this Transform transform,
        Vector3 end,
        float duration
    ) =>
        Targeting(
            Checked(transform),
            Tweening.To(
                () => transform.LocalPosition,
                v => transform.LocalPosition = v,
                end,
                duration
            )
        );

    /// <summary>Moves one world axis (0 x, 1 y, 2 z) and leaves the others as they are at each step.</summary>
    public static Tweener<float> TweenPositionAxis(
        this Transform transform,
        int axis,
        float end,
        float duration
    )
    {
        // Runs first so that a bad axis throws at the caller; left to the getter, it would only
        // surface during a later update, which logs it and kills the tween.
        CheckAxis(axis);
        // Tweens of different axes can run side by side, but a whole-position tween running
        // alongside writes this axis too, and the later one in the playing list wins each frame.
        return Targeting(
            Checked(transform),
            Tweening.To(
                () => transform.Position[axis],
                v => transform.Position = WithAxis(transform.Position, axis, v),
                end,
                duration
            )
        );
    }

    /// <summary>Moves one local axis (0 x, 1 y, 2 z); with 1 this is the local height.</summary>
    public static Tweener<float> TweenLocalPositionAxis(
        this Transform transform,
        int axis,
        float end,
        float duration
    )
    {
        CheckAxis(axis);
        return Targeting(
            Checked(transform),
            Tweening.To(
                () => transform.LocalPosition[axis],
                v => transform.LocalPosition = WithAxis(transform.LocalPosition, axis, v),
                end,
                duration
            )
        );
    }

    /// <summary>
    /// A null transform is caught by the method this forwards to.
    /// </summary>
    public static Tweener<float> TweenLocalHeight(
        this Transform transform,
        float end,
        float duration
    ) => transform.TweenLocalPositionAxis(1, end, duration);

    public static Tweener<Vector3> TweenScale(
        this Transform transform,
        Vector3 end,
        float duration
    ) =>
        Targeting(
            Checked(transform),
            Tweening.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration)
        );

    /// <summary>
    /// The end is an absolute scale for all three axes, not a factor: 2 takes (1, 3, 1) to (2, 2,
    /// 2).
    /// </summary>
    public static Tweener<Vector3> TweenScale(
        this Transform transform,
        float end,
        float duration
    ) => transform.TweenScale(new Vector3(end), duration);

    /// <summary>Scales one local axis (0 x, 1 y, 2 z).</summary>
    public static Tweener<float> TweenScaleAxis(
        this Transform transform,
        int axis,
        float end,
        float duration
    )
    {
        CheckAxis(axis);
        return Targeting(
            Checked(transform),
            Tweening.To(
                () => transform.LocalScale[axis],
                v => transform.LocalScale = WithAxis(transform.LocalScale, axis, v),
                end,
                duration
            )
        );
    }

    /// <summary>
    /// Interpolates with Quaternion.Slerp, which takes the shorter way round: from no rotation, an
    /// end of 270 degrees about an axis turns 90 degrees the other way.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(
        this Transform transform,
        Quaternion end,
        float duration
    ) =>
        Targeting(
            Checked(transform),
            Tweening.To(
                () => transform.LocalRotation,
                v => transform.LocalRotation = v,
                end,
                duration
            )
        );

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it swing back.</summary>
    public static PunchTweener PunchScale(
        this Transform transform,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1
    ) =>
        Targeting(
            Checked(transform),
            Tweening.Punch(
                () => transform.LocalScale,
                v => transform.LocalScale = v,
                punch,
                duration,
                vibrato,
                elasticity
            )
        );

    /// <summary>Kills the tweens of this transform, completing them first when asked; answers how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Tweening.Kill(transform, complete);

    /// <summary>
    /// Generic so that callers get the concrete tween type back and can go on to chain calls such
    /// as From. A later SetTarget replaces the transform, after which KillTweens no longer finds
    /// the tween.
    /// </summary>
    private static T Targeting<T>(Transform transform, T tween)
        where T : Tween => tween.SetTarget(transform);

    // Checked before the tween is made, so a missing transform leaves no tween behind.
    private static Transform Checked(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform;
    }

    /// <summary>
    /// The cast folds both bounds into one comparison: -1 becomes 4294967295, which is above 2 and
    /// throws.
    /// </summary>
    private static void CheckAxis(int axis) =>
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)axis, 2u, nameof(axis));

    private static Vector3 WithAxis(Vector3 vector, int axis, float value)
    {
        // Changes only the by-value copy, so the caller must assign the returned vector back to
        // the property.
        vector[axis] = value;
        return vector;
    }
}
