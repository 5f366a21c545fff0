using Brindor.Engine.Animation;
using static Brindor.Content.Models.Animals.IdleClips;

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
}
