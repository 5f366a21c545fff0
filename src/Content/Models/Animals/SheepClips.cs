using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Animals;

/// <summary>The sheep's idles: standing with a wagging tail, grazing long and slow, looking round, shaking its head.</summary>
public static class SheepClips
{
    public const string StandName = "Stand";
    public const string GrazeName = "Graze";
    public const string LookName = "Look";
    public const string ShakeName = "Shake";

    private const float StandSeconds = 3;
    private const float WagDegrees = 15;

    // The nose goes down into the grass and nibbles three times before it comes up.
    private const float GrazeSeconds = 5;
    private const float GrazeDownDegrees = -45;
    private const float NibbleDegrees = 5;

    private const float LookSeconds = 3;
    private const float LookDegrees = 35;

    private const float ShakeSeconds = 1.2f;
    private const float ShakeDegrees = 18;
    private const float ShakePeriod = 0.3f;

    public static AnimationClip Stand()
    {
        var clip = new AnimationClip(StandName, StandSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                SheepFigure.TailPath,
                TransformChannel.Rotation,
                Z: VillagerClips.Wave(StandSeconds / 3, WagDegrees, 0, 0, StandSeconds)
            )
        );
        return clip;
    }

    public static AnimationClip Graze()
    {
        var clip = new AnimationClip(GrazeName, GrazeSeconds, ClipWrapMode.Once);
        var down = GrazeDownDegrees;
        clip.Add(
            new TransformCurve(
                SheepFigure.HeadPath,
                TransformChannel.Rotation,
                X: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(1, down),
                    new Keyframe(1.6f, down + NibbleDegrees),
                    new Keyframe(2.2f, down),
                    new Keyframe(2.8f, down + NibbleDegrees),
                    new Keyframe(3.4f, down),
                    new Keyframe(4, down + NibbleDegrees),
                    new Keyframe(GrazeSeconds, 0)
                )
            )
        );
        return clip;
    }

    public static AnimationClip Look()
    {
        var clip = new AnimationClip(LookName, LookSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                SheepFigure.HeadPath,
                TransformChannel.Rotation,
                Y: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(1, -LookDegrees),
                    new Keyframe(2, -LookDegrees),
                    new Keyframe(LookSeconds, 0)
                )
            )
        );
        return clip;
    }

    public static AnimationClip Shake()
    {
        var clip = new AnimationClip(ShakeName, ShakeSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                SheepFigure.HeadPath,
                TransformChannel.Rotation,
                Z: VillagerClips.Wave(ShakePeriod, ShakeDegrees, 0, 0, ShakeSeconds)
            )
        );
        return clip;
    }
}
