using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using static Brindor.Content.Models.Animals.IdleClips;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The sheep's clips: standing with a wagging tail, grazing long and slow, looking round, shaking its head,
/// lifting its head to bleat, and its unhurried four-legged walk.
/// </summary>
public static class SheepClips
{
    public const string StandName = "Stand";
    public const string GrazeName = "Graze";
    public const string LookName = "Look";
    public const string ShakeName = "Shake";
    public const string CallName = "Bleat";

    /// <summary>When in the bleat its mouth opens: where its sound belongs.</summary>
    public const float BleatSeconds = 0.4f;

    private const float CallSeconds = 1.8f;
    private const float CallDegrees = 25;
    private const float CallTiltDegrees = 8;

    // Each leg in turn, a quarter cycle apart; the head nods gently with the steps.
    private static readonly WalkClips.Gait Gait = new(
        Seconds: 1,
        LegLength: SheepFigure.HipHeight,
        SwingDegrees: 12,
        LiftMetres: 0.05f
    );
    private const float NodDegrees = 3;

    /// <summary>The speed at which its walk plays at its own pace, metres a second.</summary>
    public static float WalkMetresPerSecond => Gait.MetresPerSecond;

    private const float StandSeconds = 3;
    private const float WagDegrees = 15;

    // The nose goes down into the grass and nibbles three times before it comes up.
    private static readonly Grazing Grazing = new(
        Seconds: 5,
        DownDegrees: -45,
        DownSeconds: 1,
        NibbleDegrees: 5,
        StepSeconds: 0.6f,
        Nibbles: 3
    );

    // It looks the other way from the cow.
    private const float LookSeconds = 3;
    private const float LookDegrees = -35;

    private const float ShakeSeconds = 1.2f;
    private const float ShakeDegrees = 18;
    private const float ShakePeriod = 0.3f;

    public static AnimationClip Stand() =>
        Sway(
            StandName,
            ClipWrapMode.Loop,
            SheepFigure.TailPath,
            Axis.Z,
            StandSeconds,
            period: StandSeconds / 3,
            WagDegrees
        );

    public static AnimationClip Graze() =>
        IdleClips.Graze(GrazeName, SheepFigure.HeadPath, Grazing);

    public static AnimationClip Look() =>
        IdleClips.Look(LookName, SheepFigure.HeadPath, LookSeconds, LookDegrees);

    public static AnimationClip Shake() =>
        Sway(
            ShakeName,
            ClipWrapMode.Once,
            SheepFigure.HeadPath,
            Axis.Z,
            ShakeSeconds,
            ShakePeriod,
            ShakeDegrees
        );

    public static AnimationClip Walk() =>
        WalkClips.Walk(Gait, SheepFigure.Legs, SheepFigure.HeadPath, NodDegrees);

    /// <summary>The head goes up with a tilt and holds while it bleats, then comes down.</summary>
    public static AnimationClip Call()
    {
        var clip = new AnimationClip(CallName, CallSeconds, ClipWrapMode.Once);
        var up = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(BleatSeconds, CallDegrees),
            new Keyframe(1.2f, CallDegrees),
            new Keyframe(CallSeconds, 0)
        );
        var tilt = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(BleatSeconds, CallTiltDegrees),
            new Keyframe(1.2f, CallTiltDegrees),
            new Keyframe(CallSeconds, 0)
        );
        clip.Add(
            new TransformCurve(SheepFigure.HeadPath, TransformChannel.Rotation, X: up, Z: tilt)
        );
        return clip;
    }
}
