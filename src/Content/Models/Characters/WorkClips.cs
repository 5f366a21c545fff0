/*
 * Builds three looping animation clips for a villager, each from rotation curves aimed at body
 * parts by the paths that Villager defines. Each method makes a new clip on every call, adds its
 * curves and returns it, and no state is shared between them. Moving parts take their curve from
 * VillagerClips.Wave, and held parts take a constant one. Every wave is given its clip's own
 * length as the last argument, so changing a duration constant retimes the clip and its curves
 * together.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Characters;

/// <summary>A villager's trades and greeting: kneading dough, sawing a log, waving to the player.</summary>
public static class WorkClips
{
    public const string KneadName = "Knead";
    public const string SawName = "Saw";
    public const string WaveName = "Wave";

    // One push of the dough with both hands, pressed down and forward.
    private const float KneadSeconds = 0.9f;
    /// <summary>
    /// Angles are in degrees about X for the arms and body; the arm angle is the middle of the
    /// swing and the push is how far it strays.
    /// </summary>
    private const float KneadArmDegrees = -55;
    private const float KneadPushDegrees = 22;
    private const float KneadLeanDegrees = 14;

    // One stroke of the saw, out and back.
    private const float SawSeconds = 1;
    private const float SawArmDegrees = -70;
    private const float SawStrokeDegrees = 25;
    private const float SawRockDegrees = 5;

    // The right arm raised high, the hand waving from side to side.
    private const float WaveSeconds = 0.8f;
    private const float WaveRaisedDegrees = -165;
    private const float WaveSwayDegrees = 18;

    public static AnimationClip Knead()
    {
        var clip = new AnimationClip(KneadName, KneadSeconds, ClipWrapMode.Loop);
        // Both arms share one curve shape but get phases 0 and 0.5, so they work out of step
        // instead of moving as one.
        foreach (
            var (path, phase) in (ReadOnlySpan<(string, float)>)
                [(Villager.LeftArmPath, 0), (Villager.RightArmPath, 0.5f)]
        )
        {
            clip.Add(
                new TransformCurve(
                    path,
                    TransformChannel.Rotation,
                    X: VillagerClips.Wave(
                        KneadSeconds,
                        KneadPushDegrees,
                        phase,
                        KneadArmDegrees,
                        KneadSeconds
                    )
                )
            );
        }
        // The body runs on half the clip's length, 0.45 of 0.9 seconds, so it dips twice per loop,
        // once for each arm, and still meets its start when the clip repeats.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(
                    KneadSeconds / 2,
                    KneadLeanDegrees / 3,
                    0,
                    KneadLeanDegrees,
                    KneadSeconds
                )
            )
        );
        return clip;
    }

    public static AnimationClip Saw()
    {
        var clip = new AnimationClip(SawName, SawSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                Villager.RightArmPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(SawSeconds, SawStrokeDegrees, 0, SawArmDegrees, SawSeconds)
            )
        );
        // The left arm holds still at half the sawing arm's angle, -35 degrees, while the right
        // one strokes.
        clip.Add(
            new TransformCurve(
                Villager.LeftArmPath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(SawArmDegrees / 2)
            )
        );
        // Swing and middle are both 5 degrees, so the body rocks between upright and 10 degrees,
        // in time with the saw arm.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(SawSeconds, SawRockDegrees, 0, SawRockDegrees, SawSeconds)
            )
        );
        return clip;
    }

    public static AnimationClip Wave()
    {
        var clip = new AnimationClip(WaveName, WaveSeconds, ClipWrapMode.Loop);
        // X holds the arm up at -165 degrees while only Z sways, centred on 0.
        clip.Add(
            new TransformCurve(
                Villager.RightArmPath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(WaveRaisedDegrees),
                Z: VillagerClips.Wave(WaveSeconds, WaveSwayDegrees, 0, 0, WaveSeconds)
            )
        );
        // The head tilts by a smaller 6 degrees, its phase shifted by 0.25 so that it doesn't move
        // in lockstep with the arm.
        clip.Add(
            new TransformCurve(
                Villager.HeadPath,
                TransformChannel.Rotation,
                Z: VillagerClips.Wave(WaveSeconds, 6, 0.25f, 0, WaveSeconds)
            )
        );
        return clip;
    }
}
