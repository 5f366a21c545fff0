using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Views.Collectables;

namespace Brindor.Content.Models;

/// <summary>
/// How a cleared object goes once the character's tool has struck it: a tree topples, a rock crumbles into the
/// ground, a bush is pulled down, a chest springs open and vanishes. Each moves the visual's body and ends hidden.
/// A young tree also grows in when it comes out of the woodlot.
/// </summary>
public static class CollectClips
{
    /// <summary>The child of a collectable visual that carries its model and that the clips move.</summary>
    public const string BodyPath = "Body";

    private const float FellSeconds = 1.2f;
    private const float FellTiltDegrees = 88;
    private const float CrumbleSeconds = 0.8f;
    private const float PullSeconds = 0.7f;
    private const float SpringSeconds = 0.8f;
    private const float ShakeDegrees = 6;

    // Every clip ends with the body shrunk to nothing, so the object is gone before its shell lets it go.
    private const float Gone = 0;

    /// <summary>Tips over sideways, slowly then fast, bounces once on the ground and sinks away.</summary>
    public static AnimationClip Fell { get; } =
        Clip(
            FellSeconds,
            rotation: ClipKeys.Of(
                (0, 0),
                (0.15f, -ShakeDegrees),
                (0.7f, FellTiltDegrees),
                (0.8f, FellTiltDegrees - 8),
                (0.9f, FellTiltDegrees)
            ),
            scale: ClipKeys.Of((0, 1), (0.85f, 1), (FellSeconds, Gone))
        );

    /// <summary>Shudders, squats and sinks into the ground.</summary>
    public static AnimationClip Crumble { get; } =
        Clip(
            CrumbleSeconds,
            rotation: ClipKeys.Of((0, 0), (0.1f, ShakeDegrees), (0.2f, -ShakeDegrees), (0.3f, 0)),
            scale: ClipKeys.Of((0, 1), (0.3f, 1.08f), (CrumbleSeconds, Gone))
        );

    /// <summary>Leans toward the character and shrinks away.</summary>
    public static AnimationClip Pull { get; } =
        Clip(
            PullSeconds,
            rotation: ClipKeys.Of((0, 0), (0.25f, -ShakeDegrees * 2), (PullSeconds, ShakeDegrees)),
            scale: ClipKeys.Of((0, 1), (0.2f, 1.1f), (PullSeconds, Gone))
        );

    /// <summary>Hops up with a little swell, then shrinks away.</summary>
    public static AnimationClip Spring { get; } =
        Clip(
            SpringSeconds,
            rotation: ClipKeys.Of((0, 0), (0.2f, ShakeDegrees), (0.4f, -ShakeDegrees), (0.5f, 0)),
            scale: ClipKeys.Of((0, 1), (0.35f, 1.2f), (SpringSeconds, Gone))
        );

    private const float AppearSeconds = 1.4f;
    private const float Seedling = 0.15f;
    private const float AppearOvershoot = 1.08f;

    /// <summary>A young tree grows in from a seedling, swaying, swells a little past its size and settles.</summary>
    public static AnimationClip Appear { get; } =
        Clip(
            AppearSeconds,
            rotation: ClipKeys.Of(
                (0, 0),
                (0.5f, ShakeDegrees),
                (1f, -ShakeDegrees / 2),
                (AppearSeconds, 0)
            ),
            scale: ClipKeys.Of((0, Seedling), (1.1f, AppearOvershoot), (AppearSeconds, 1)),
            SaplingView.AppearClipName
        );

    private static AnimationClip Clip(
        float seconds,
        AnimationCurve rotation,
        AnimationCurve scale,
        string name = CollectableView.CollectClipName
    )
    {
        var clip = new AnimationClip(name, seconds);
        clip.Add(
            new TransformCurve(
                BodyPath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(0),
                Y: AnimationCurve.Constant(0),
                Z: rotation
            )
        );
        clip.Add(
            new TransformCurve(BodyPath, TransformChannel.Scale, X: scale, Y: scale, Z: scale)
        );
        return clip;
    }
}
