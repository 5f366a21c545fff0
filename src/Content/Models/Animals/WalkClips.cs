using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The farm animals' walks: each leg swings from its hip, planted while it sweeps back and lifted while it swings
/// forward, the legs taking turns by their phases. A planted foot sweeps back at a steady pace, so a walk played at
/// the speed the animal moves keeps its feet still on the ground.
/// </summary>
public static class WalkClips
{
    public const string WalkName = "Walk";

    // Keys a cycle: enough to hold the steady sweep and the lift's arc.
    private const int KeysPerCycle = 24;

    /// <summary>One leg of a walk.</summary>
    /// <param name="Path">Its joint.</param>
    /// <param name="Hip">Where the joint sits at rest.</param>
    /// <param name="Phase">The share of the cycle at which the foot is put down, from 0 to 1.</param>
    public sealed record Leg(string Path, Vector3 Hip, float Phase);

    /// <summary>How an animal walks.</summary>
    /// <param name="Seconds">One cycle: every leg steps once.</param>
    /// <param name="LegLength">Metres from the hip to the sole.</param>
    /// <param name="SwingDegrees">How far a leg swings either side of straight down.</param>
    /// <param name="LiftMetres">How high a foot rises while it swings forward.</param>
    public sealed record Gait(float Seconds, float LegLength, float SwingDegrees, float LiftMetres)
    {
        /// <summary>
        /// The ground speed at which the clip, played at its own pace, keeps planted feet still: each foot sweeps
        /// the chord of its swing in the half cycle it is planted.
        /// </summary>
        public float MetresPerSecond =>
            4 * LegLength * MathF.Sin(SwingDegrees * MathF.PI / 180) / Seconds;
    }

    /// <summary>
    /// The walk: the legs step, and the head, when given, nods twice a cycle by <paramref name="nodDegrees"/>.
    /// </summary>
    public static AnimationClip Walk(
        Gait gait,
        IReadOnlyList<Leg> legs,
        string? headPath = null,
        float nodDegrees = 0
    )
    {
        ArgumentNullException.ThrowIfNull(gait);
        ArgumentNullException.ThrowIfNull(legs);
        var clip = new AnimationClip(WalkName, gait.Seconds, ClipWrapMode.Loop);
        foreach (var leg in legs)
        {
            clip.Add(
                new TransformCurve(
                    leg.Path,
                    TransformChannel.Rotation,
                    X: Sampled(gait.Seconds, t => Swing(gait, Cycle(t, gait, leg.Phase)))
                )
            );
            clip.Add(
                new TransformCurve(
                    leg.Path,
                    TransformChannel.Position,
                    Constant(gait.Seconds, leg.Hip.X),
                    Sampled(gait.Seconds, t => leg.Hip.Y + Lift(gait, Cycle(t, gait, leg.Phase))),
                    Constant(gait.Seconds, leg.Hip.Z)
                )
            );
        }
        if (headPath is not null)
            clip.Add(
                new TransformCurve(
                    headPath,
                    TransformChannel.Rotation,
                    X: Characters.VillagerClips.Wave(
                        gait.Seconds / 2,
                        nodDegrees,
                        0,
                        0,
                        gait.Seconds
                    )
                )
            );
        return clip;
    }

    // Where in its own step a leg is at clip time t, from 0 (put down) to 1.
    private static float Cycle(float t, Gait gait, float phase)
    {
        var share = t / gait.Seconds - phase;
        return share - MathF.Floor(share);
    }

    // Planted for the first half, sweeping back from front to rear at a steady pace; then swung forward, eased.
    // A positive turn about x carries the foot forward, to -z.
    private static float Swing(Gait gait, float step)
    {
        var swing = gait.SwingDegrees;
        if (step < 0.5f)
            return swing - 4 * swing * step;
        var s = (step - 0.5f) * 2;
        var eased = s * s * (3 - 2 * s);
        return -swing + 2 * swing * eased;
    }

    private static float Lift(Gait gait, float step) =>
        step < 0.5f ? 0 : gait.LiftMetres * MathF.Sin((step - 0.5f) * 2 * MathF.PI);

    private static AnimationCurve Sampled(float seconds, Func<float, float> value)
    {
        var curve = new AnimationCurve();
        var step = seconds / KeysPerCycle;
        for (var i = 0; i <= KeysPerCycle; i++)
        {
            var t = i * step;
            // The slope across the neighbouring keys, so the curve runs smoothly through each.
            var slope = (value(t + step / 2) - value(t - step / 2)) / step;
            curve.AddKey(new Keyframe(t, value(t), slope, slope));
        }
        return curve;
    }

    private static AnimationCurve Constant(float seconds, float value) =>
        new(new Keyframe(0, value), new Keyframe(seconds, value));
}
