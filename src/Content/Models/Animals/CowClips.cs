using Brindor.Engine.Animation;
using static Brindor.Content.Models.Animals.IdleClips;

namespace Brindor.Content.Models.Animals;

/// <summary>The cow's idles: standing with a lazy tail, grazing, swishing the tail, looking round, and noticing who comes up.</summary>
public static class CowClips
{
    public const string StandName = "Stand";
    public const string GrazeName = "Graze";
    public const string SwishName = "Swish";
    public const string LookName = "Look";
    public const string NoticeName = "Notice";

    private const float StandSeconds = 3;
    private const float LazyTailDegrees = 6;

    // The nose goes down to the grass, chews twice, and comes up.
    private static readonly Grazing Grazing = new(
        Seconds: 4,
        DownDegrees: -38,
        DownSeconds: 0.8f,
        NibbleDegrees: 4,
        StepSeconds: 0.7f,
        Nibbles: 2
    );

    private const float SwishSeconds = 1.6f;
    private const float SwishDegrees = 35;

    private const float LookSeconds = 3;
    private const float LookDegrees = 40;

    // A quicker turn of the head to the other side, at someone who came up.
    private const float NoticeSeconds = 2;
    private const float NoticeDegrees = -30;

    public static AnimationClip Stand() =>
        Sway(
            StandName,
            ClipWrapMode.Loop,
            CowFigure.TailPath,
            Axis.Z,
            StandSeconds,
            period: StandSeconds,
            LazyTailDegrees
        );

    public static AnimationClip Graze() => IdleClips.Graze(GrazeName, CowFigure.HeadPath, Grazing);

    public static AnimationClip Swish() =>
        Sway(
            SwishName,
            ClipWrapMode.Once,
            CowFigure.TailPath,
            Axis.Z,
            SwishSeconds,
            period: SwishSeconds / 2,
            SwishDegrees
        );

    public static AnimationClip Look() =>
        IdleClips.Look(LookName, CowFigure.HeadPath, LookSeconds, LookDegrees);

    /// <summary>The cow turns her head to someone who comes up to her.</summary>
    public static AnimationClip Notice() =>
        IdleClips.Look(NoticeName, CowFigure.HeadPath, NoticeSeconds, NoticeDegrees);
}
