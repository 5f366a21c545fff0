using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The hen's clips: standing with a bobbing head, pecking at the ground, scratching with a foot, looking round,
/// lifting her head to cluck, and her quick-stepping walk with its nodding head.
/// </summary>
public static class HenClips
{
    public const string StandName = "Stand";
    public const string PeckName = "Peck";
    public const string ScratchName = "Scratch";
    public const string LookName = "Look";
    public const string CallName = "Cluck";

    /// <summary>When in the cluck her beak opens: where its sound belongs.</summary>
    public const float CluckSeconds = 0.3f;

    private const float CallSeconds = 1.2f;
    private const float CallDegrees = 20;
    private const float CallJerkDegrees = 8;

    // Short quick steps that carry her at a potter; the head nods with every step.
    private static readonly WalkClips.Gait Gait = new(
        Seconds: 0.6f,
        LegLength: HenFigure.HipHeight,
        SwingDegrees: 14,
        LiftMetres: 0.04f
    );
    private const float NodDegrees = 8;

    /// <summary>The speed at which her walk plays at its own pace, metres a second.</summary>
    public static float WalkMetresPerSecond => Gait.MetresPerSecond;

    private const float StandSeconds = 2;
    private const float BobDegrees = 5;

    // Three quick jabs of the beak at the ground.
    private const float PeckSeconds = 1.8f;
    private const float PeckDegrees = -60;
    private const int Pecks = 3;

    // One foot rakes back twice while the head looks down at what it turns up.
    private const float ScratchSeconds = 2;
    private const float RakeDegrees = 40;
    private const float WatchDegrees = -25;

    private const float LookSeconds = 1.6f;
    private const float LookDegrees = 50;

    public static AnimationClip Stand() =>
        IdleClips.Sway(
            StandName,
            ClipWrapMode.Loop,
            HenFigure.HeadPath,
            IdleClips.Axis.X,
            StandSeconds,
            period: StandSeconds / 2,
            BobDegrees
        );

    public static AnimationClip Peck()
    {
        var clip = new AnimationClip(PeckName, PeckSeconds, ClipWrapMode.Once);
        var jab = PeckSeconds / Pecks;
        var curve = new AnimationCurve(new Keyframe(0, 0));
        for (var i = 0; i < Pecks; i++)
        {
            curve.AddKey(new Keyframe(jab * i + jab * 0.35f, PeckDegrees));
            curve.AddKey(new Keyframe(jab * (i + 1), PeckDegrees * 0.3f));
        }
        curve.AddKey(new Keyframe(PeckSeconds, 0));
        clip.Add(new TransformCurve(HenFigure.HeadPath, TransformChannel.Rotation, X: curve));
        return clip;
    }

    public static AnimationClip Scratch()
    {
        var clip = new AnimationClip(ScratchName, ScratchSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                HenFigure.RightLegPath,
                TransformChannel.Rotation,
                X: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(0.3f, -RakeDegrees / 3),
                    new Keyframe(0.6f, RakeDegrees),
                    new Keyframe(0.9f, -RakeDegrees / 3),
                    new Keyframe(1.2f, RakeDegrees),
                    new Keyframe(1.5f, 0)
                )
            )
        );
        clip.Add(
            new TransformCurve(
                HenFigure.HeadPath,
                TransformChannel.Rotation,
                X: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(0.4f, WatchDegrees),
                    new Keyframe(1.6f, WatchDegrees),
                    new Keyframe(ScratchSeconds, 0)
                )
            )
        );
        return clip;
    }

    public static AnimationClip Look()
    {
        var clip = new AnimationClip(LookName, LookSeconds, ClipWrapMode.Once);
        // Hens look in jerks: one side, the other, and back.
        clip.Add(
            new TransformCurve(
                HenFigure.HeadPath,
                TransformChannel.Rotation,
                Y: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(0.15f, LookDegrees),
                    new Keyframe(0.7f, LookDegrees),
                    new Keyframe(0.85f, -LookDegrees),
                    new Keyframe(1.4f, -LookDegrees),
                    new Keyframe(LookSeconds, 0)
                )
            )
        );
        return clip;
    }

    public static AnimationClip Walk() =>
        WalkClips.Walk(Gait, HenFigure.Legs, HenFigure.HeadPath, NodDegrees);

    /// <summary>The head goes up, jerks twice as she clucks, and comes down.</summary>
    public static AnimationClip Call()
    {
        var clip = new AnimationClip(CallName, CallSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                HenFigure.HeadPath,
                TransformChannel.Rotation,
                X: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(0.2f, CallDegrees),
                    new Keyframe(CluckSeconds, CallDegrees + CallJerkDegrees),
                    new Keyframe(0.45f, CallDegrees),
                    new Keyframe(0.6f, CallDegrees + CallJerkDegrees),
                    new Keyframe(0.8f, CallDegrees),
                    new Keyframe(CallSeconds, 0)
                )
            )
        );
        return clip;
    }
}
