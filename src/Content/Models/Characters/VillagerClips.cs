using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Characters;

/// <summary>The villager's clips: a looping walk that swings legs and arms against each other, and a calm idle.</summary>
public static class VillagerClips
{
    public const string WalkName = "Walk";
    public const string IdleName = "Idle";
    public const string ChopName = "Chop";
    public const string CheerName = "Cheer";

    /// <summary>Seconds of the cheer: arms flung up twice with a hop each time, then lowered.</summary>
    public const float CheerSeconds = 1.4f;

    private const float CheerRaisedDegrees = 155;
    private const float CheerPumpDegrees = 125;
    private const float CheerHopMetres = 0.1f;

    /// <summary>Seconds of one swing of a tool, from raised over the shoulder to the hit and back.</summary>
    public const float ChopSeconds = 1.1f;

    /// <summary>When the tool meets its object, in seconds from the start of the swing.</summary>
    public const float ChopHitSeconds = 0.55f;

    private const float ChopRaisedDegrees = -150;
    private const float ChopStruckDegrees = -20;
    private const float ChopLeanDegrees = 12;

    /// <summary>Seconds of one full stride, left and right.</summary>
    public const float StrideSeconds = 0.8f;

    public const float LegSwingDegrees = 32;
    public const float ArmSwingDegrees = 28;

    private const float IdleSeconds = 2.4f;

    // Keys per cycle of a wave; enough for the curve to stay round.
    private const int WaveKeys = 8;

    public static AnimationClip Walk()
    {
        var clip = new AnimationClip(WalkName, StrideSeconds, ClipWrapMode.Loop);
        Swing(clip, Villager.LeftLegPath, LegSwingDegrees, 0);
        Swing(clip, Villager.RightLegPath, LegSwingDegrees, 0.5f);
        Swing(clip, Villager.LeftArmPath, ArmSwingDegrees, 0.5f);
        Swing(clip, Villager.RightArmPath, ArmSwingDegrees, 0);
        // The body rises twice a stride, at each passing step, and sways with the hips.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Position,
                Y: Wave(StrideSeconds / 2, 0.035f, 0.25f, Villager.HipHeight, StrideSeconds)
            )
        );
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(4),
                Y: Wave(StrideSeconds, 6, 0, 0, StrideSeconds)
            )
        );
        return clip;
    }

    public static AnimationClip Idle()
    {
        var clip = new AnimationClip(IdleName, IdleSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Scale,
                X: AnimationCurve.Constant(1),
                Y: Wave(IdleSeconds, 0.015f, 0, 1, IdleSeconds),
                Z: AnimationCurve.Constant(1)
            )
        );
        clip.Add(
            new TransformCurve(
                Villager.HeadPath,
                TransformChannel.Rotation,
                Z: Wave(IdleSeconds, 4, 0.1f, 0, IdleSeconds)
            )
        );
        foreach (
            var (path, side) in (ReadOnlySpan<(string, float)>)
                [(Villager.LeftArmPath, -1), (Villager.RightArmPath, 1)]
        )
        {
            clip.Add(
                new TransformCurve(
                    path,
                    TransformChannel.Rotation,
                    X: Wave(IdleSeconds, 3, 0.5f, 0, IdleSeconds),
                    Z: AnimationCurve.Constant(side * 4)
                )
            );
        }
        return clip;
    }

    /// <summary>
    /// Both arms raise the tool over the head and bring it down, the body leaning into the blow;
    /// <paramref name="hit"/> is raised at the moment of the hit.
    /// </summary>
    public static AnimationClip Chop(AnimationEvent? hit = null)
    {
        var clip = new AnimationClip(ChopName, ChopSeconds);
        var arm = ClipKeys.Of(
            (0, 0),
            (ChopHitSeconds * 0.6f, ChopRaisedDegrees),
            (ChopHitSeconds, ChopStruckDegrees),
            (ChopSeconds, 0)
        );
        clip.Add(new TransformCurve(Villager.RightArmPath, TransformChannel.Rotation, X: arm));
        clip.Add(new TransformCurve(Villager.LeftArmPath, TransformChannel.Rotation, X: arm));
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: ClipKeys.Of(
                    (0, 0),
                    (ChopHitSeconds * 0.6f, -ChopLeanDegrees / 2),
                    (ChopHitSeconds, ChopLeanDegrees),
                    (ChopSeconds, 0)
                )
            )
        );
        if (hit is not null)
            clip.Add(hit with { Time = ChopHitSeconds });
        return clip;
    }

    /// <summary>Both arms flung up over the head, pumped twice, each pump with a little hop.</summary>
    public static AnimationClip Cheer()
    {
        var clip = new AnimationClip(CheerName, CheerSeconds);
        foreach (
            var (path, side) in (ReadOnlySpan<(string, float)>)
                [(Villager.LeftArmPath, -1), (Villager.RightArmPath, 1)]
        )
        {
            clip.Add(
                new TransformCurve(
                    path,
                    TransformChannel.Rotation,
                    Z: ClipKeys.Of(
                        (0, 0),
                        (0.25f, side * CheerRaisedDegrees),
                        (0.5f, side * CheerPumpDegrees),
                        (0.75f, side * CheerRaisedDegrees),
                        (1.0f, side * CheerPumpDegrees),
                        (CheerSeconds, 0)
                    )
                )
            );
        }
        // The whole figure hops, so the legs stay on the body.
        clip.Add(
            new TransformCurve(
                Villager.FigurePath,
                TransformChannel.Position,
                Y: ClipKeys.Of(
                    (0, 0),
                    (0.25f, CheerHopMetres),
                    (0.5f, 0),
                    (0.75f, CheerHopMetres),
                    (1.0f, 0),
                    (CheerSeconds, 0)
                )
            )
        );
        return clip;
    }

    /// <summary>A joint swinging forwards and back about x, starting <paramref name="phase"/> of a stride in.</summary>
    private static void Swing(AnimationClip clip, string path, float degrees, float phase) =>
        clip.Add(
            new TransformCurve(
                path,
                TransformChannel.Rotation,
                X: Wave(StrideSeconds, degrees, phase, 0, StrideSeconds)
            )
        );

    /// <summary>
    /// A sine of <paramref name="period"/> seconds around <paramref name="middle"/>, keyed over
    /// <paramref name="length"/> seconds with the slopes of the sine, so it loops without a kink.
    /// </summary>
    public static AnimationCurve Wave(
        float period,
        float amplitude,
        float phase,
        float middle,
        float length
    )
    {
        var keys = (int)MathF.Round(length / period * WaveKeys);
        var curve = new AnimationCurve();
        for (var i = 0; i <= keys; i++)
        {
            var time = length * i / keys;
            var angle = MathF.Tau * (time / period + phase);
            var slope = amplitude * MathF.Tau / period * MathF.Cos(angle);
            curve.AddKey(new Keyframe(time, middle + amplitude * MathF.Sin(angle), slope, slope));
        }
        return curve;
    }
}
