using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The shapes the farm animals' idles share: a joint swaying to and fro, the head going down to graze and nibble,
/// and the head turning to look round and back. Each animal gives its own joints and numbers.
/// </summary>
public static class IdleClips
{
    /// <summary>The axis a joint turns about: X nods, Y looks sideways, Z tilts or swings a tail.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>How an animal grazes: down in <see cref="DownSeconds"/>, then a nibble every two steps.</summary>
    /// <param name="Seconds">The whole clip, back up at its end.</param>
    /// <param name="DownDegrees">How far the head goes down.</param>
    /// <param name="DownSeconds">When the nose reaches the grass.</param>
    /// <param name="NibbleDegrees">How far each nibble lifts the head.</param>
    /// <param name="StepSeconds">From down to a nibble, and from a nibble back down.</param>
    /// <param name="Nibbles">How many nibbles before it comes up.</param>
    public sealed record Grazing(
        float Seconds,
        float DownDegrees,
        float DownSeconds,
        float NibbleDegrees,
        float StepSeconds,
        int Nibbles
    );

    /// <summary>A joint swaying by <paramref name="degrees"/> either way, once every <paramref name="period"/>.</summary>
    public static AnimationClip Sway(
        string name,
        ClipWrapMode wrap,
        string path,
        Axis axis,
        float seconds,
        float period,
        float degrees
    ) => Clip(name, seconds, wrap, path, axis, VillagerClips.Wave(period, degrees, 0, 0, seconds));

    public static AnimationClip Graze(string name, string headPath, Grazing grazing)
    {
        ArgumentNullException.ThrowIfNull(grazing);
        var down = grazing.DownDegrees;
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(grazing.DownSeconds, down));
        for (var step = 1; step <= 2 * grazing.Nibbles; step++)
        {
            var lifted = step % 2 == 1 ? grazing.NibbleDegrees : 0;
            curve.AddKey(
                new Keyframe(grazing.DownSeconds + step * grazing.StepSeconds, down + lifted)
            );
        }
        curve.AddKey(new Keyframe(grazing.Seconds, 0));
        return Clip(name, grazing.Seconds, ClipWrapMode.Once, headPath, Axis.X, curve);
    }

    /// <summary>The head turns by <paramref name="degrees"/> in the first third, holds, and turns back in the last.</summary>
    public static AnimationClip Look(string name, string headPath, float seconds, float degrees) =>
        Clip(
            name,
            seconds,
            ClipWrapMode.Once,
            headPath,
            Axis.Y,
            new AnimationCurve(
                new Keyframe(0, 0),
                new Keyframe(seconds / 3, degrees),
                new Keyframe(seconds * 2 / 3, degrees),
                new Keyframe(seconds, 0)
            )
        );

    private static AnimationClip Clip(
        string name,
        float seconds,
        ClipWrapMode wrap,
        string path,
        Axis axis,
        AnimationCurve curve
    )
    {
        var clip = new AnimationClip(name, seconds, wrap);
        clip.Add(
            new TransformCurve(
                path,
                TransformChannel.Rotation,
                X: axis == Axis.X ? curve : null,
                Y: axis == Axis.Y ? curve : null,
                Z: axis == Axis.Z ? curve : null
            )
        );
        return clip;
    }
}
