using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Animals;

/// <summary>The cow's idles: standing with a lazy tail, grazing, swishing the tail, looking round.</summary>
public static class CowClips
{
    public const string StandName = "Stand";
    public const string GrazeName = "Graze";
    public const string SwishName = "Swish";
    public const string LookName = "Look";

    private const float StandSeconds = 3;
    private const float LazyTailDegrees = 6;

    // The nose goes down to the grass, chews twice, and comes up.
    private const float GrazeSeconds = 4;
    private const float GrazeDownDegrees = -38;
    private const float ChewDegrees = 4;

    private const float SwishSeconds = 1.6f;
    private const float SwishDegrees = 35;

    private const float LookSeconds = 3;
    private const float LookDegrees = 40;

    public static AnimationClip Stand()
    {
        var clip = new AnimationClip(StandName, StandSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                CowFigure.TailPath,
                TransformChannel.Rotation,
                Z: VillagerClips.Wave(StandSeconds, LazyTailDegrees, 0, 0, StandSeconds)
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
                CowFigure.HeadPath,
                TransformChannel.Rotation,
                X: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(0.8f, down),
                    new Keyframe(1.5f, down + ChewDegrees),
                    new Keyframe(2.2f, down),
                    new Keyframe(2.9f, down + ChewDegrees),
                    new Keyframe(3.3f, down),
                    new Keyframe(GrazeSeconds, 0)
                )
            )
        );
        return clip;
    }

    public static AnimationClip Swish()
    {
        var clip = new AnimationClip(SwishName, SwishSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                CowFigure.TailPath,
                TransformChannel.Rotation,
                Z: VillagerClips.Wave(SwishSeconds / 2, SwishDegrees, 0, 0, SwishSeconds)
            )
        );
        return clip;
    }

    public static AnimationClip Look()
    {
        var clip = new AnimationClip(LookName, LookSeconds, ClipWrapMode.Once);
        clip.Add(
            new TransformCurve(
                CowFigure.HeadPath,
                TransformChannel.Rotation,
                Y: new AnimationCurve(
                    new Keyframe(0, 0),
                    new Keyframe(1, LookDegrees),
                    new Keyframe(2, LookDegrees),
                    new Keyframe(LookSeconds, 0)
                )
            )
        );
        return clip;
    }
}
