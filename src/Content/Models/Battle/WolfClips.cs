/*
 * Builds keyframe curves aimed at the joint paths that WolfFigure declares, so a renamed joint
 * there must keep its path constant in step. Head and tail hang from the body and inherit its
 * motion, while the legs hang from the figure and do not. Repeating motion comes from waves, and
 * single gestures come from keys placed either as shares of the clip's length or in plain seconds.
 * Curves that loop begin and end on the same value, whereas the death clip holds its last pose.
 */
using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The battle wolf's clips: panting with a slow tail, a bounding run, a lunge and snap that lasts its time between
/// bites, a howl at the sky for a win, and a fall onto its side that stays down.
/// </summary>
public static class WolfClips
{
    /// <summary>
    /// The idle waves divide this length by 4, 1 and 2, so whole waves fit and the loop closes
    /// without a jump.
    /// </summary>
    private const float IdleSeconds = 1.6f;
    private const float DeathSeconds = 0.8f;
    private const float HowlSeconds = 2;

    /// <summary>
    /// Run reuses these seconds for its body and tail waves, which keeps them in step with the
    /// legs. The leg length is the figure's own hip-to-paw distance, 0.38 + 0.02 = 0.4 m.
    /// </summary>
    private static readonly WalkClips.Gait Gait = new(
        Seconds: 0.45f,
        LegLength: WolfFigure.HipHeight,
        SwingDegrees: 38,
        LiftMetres: 0.1f
    );

    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", IdleSeconds, ClipWrapMode.Loop);
        // Pants four times a loop, 0.4 s each, between about 0.97 and 1.03 of full height. Scaling
        // the body rather than the figure leaves the legs alone, so the paws stay planted.
        clip.Add(
            new TransformCurve(
                WolfFigure.BodyPath,
                TransformChannel.Scale,
                X: AnimationCurve.Constant(1),
                Y: VillagerClips.Wave(IdleSeconds / 4, 0.03f, 0, 1, IdleSeconds),
                Z: AnimationCurve.Constant(1)
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.HeadPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(IdleSeconds, 4, 0, -6, IdleSeconds),
                Y: VillagerClips.Wave(IdleSeconds, 10, 0.25f, 0, IdleSeconds)
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.TailPath,
                TransformChannel.Rotation,
                Y: VillagerClips.Wave(IdleSeconds / 2, 15, 0, 0, IdleSeconds)
            )
        );
        return clip;
    }

    public static AnimationClip Run()
    {
        // Walk is handed only the legs and the head path, so the body and tail curves are added
        // here.
        var clip = WalkClips.Walk(Gait, WolfFigure.Legs, WolfFigure.HeadPath, 6);
        // The back rocks with the bound and the tail streams out behind.
        clip.Add(
            new TransformCurve(
                WolfFigure.BodyPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(Gait.Seconds, 7, 0, 0, Gait.Seconds)
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.TailPath,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(Gait.Seconds, 10, 0.25f, 35, Gait.Seconds)
            )
        );
        return clip;
    }

    /// <summary>Crouches, lunges ahead with jaws snapping, and springs back.</summary>
    public static AnimationClip Attack(float seconds)
    {
        var clip = new AnimationClip("Bite", seconds, ClipWrapMode.Loop);
        // Moves the whole figure so the legs go along. The half turn makes +z ahead: it draws back
        // 0.08 m, reaches 0.25 m at half time, then returns to zero for the next loop.
        clip.Add(
            new TransformCurve(
                WolfFigure.FigurePath,
                TransformChannel.Position,
                X: AnimationCurve.Constant(0),
                Y: ClipKeys.Shares(
                    seconds,
                    (0, 0),
                    (0.3f, -0.06f),
                    (0.5f, 0.08f),
                    (0.7f, 0),
                    (1, 0)
                ),
                Z: ClipKeys.Shares(
                    seconds,
                    (0, 0),
                    (0.3f, -0.08f),
                    (0.5f, 0.25f),
                    (0.7f, 0.1f),
                    (1, 0)
                )
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.BodyPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(seconds, (0, 0), (0.3f, 8), (0.5f, -10), (1, 0))
            )
        );
        // Keys are shares of the bite's length, so a slower biter stretches the same motion: over
        // 2 s the snaps at 0.5, 0.58 and 0.66 fall at 1, 1.16 and 1.32 s.
        clip.Add(
            new TransformCurve(
                WolfFigure.HeadPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(
                    seconds,
                    (0, 0),
                    (0.3f, 15),
                    (0.5f, -20),
                    (0.58f, 10),
                    (0.66f, -15),
                    (1, 0)
                )
            )
        );
        return clip;
    }

    /// <summary>Sits back with the muzzle raised to the sky.</summary>
    public static AnimationClip Cheer()
    {
        var clip = new AnimationClip("Howl", HowlSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                WolfFigure.HeadPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(HowlSeconds, (0, 0), (0.2f, 55), (0.8f, 60), (1, 0))
            )
        );
        // This tilt adds to the head's own, since the head is the body's child: 18 + 55 = 73
        // degrees at 0.4 s, easing to 78 by 1.6 s.
        clip.Add(
            new TransformCurve(
                WolfFigure.BodyPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(HowlSeconds, (0, 0), (0.2f, 18), (0.8f, 18), (1, 0))
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.TailPath,
                TransformChannel.Rotation,
                Y: VillagerClips.Wave(HowlSeconds / 4, 25, 0, 0, HowlSeconds)
            )
        );
        return clip;
    }

    /// <summary>Rolls over onto its side and stays down.</summary>
    public static AnimationClip Death()
    {
        var clip = new AnimationClip("Death", DeathSeconds, ClipWrapMode.ClampForever);
        // The constant 180 about y repeats the half turn that Skeleton gives this joint; without
        // it the wolf would face backwards as it falls. The roll leans 8 degrees the other way
        // first, then lands at 88, rebounds to 82 and settles. These key times are seconds, so
        // DeathSeconds must stay above 0.7 to keep them in order.
        clip.Add(
            new TransformCurve(
                WolfFigure.FigurePath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(0),
                Y: AnimationCurve.Constant(180),
                Z: ClipKeys.Of((0, 0), (0.15f, -8), (0.6f, 88), (0.7f, 82), (DeathSeconds, 88))
            )
        );
        // The roll pivots at ground level, which would leave the body's centre line near the
        // ground and half its 0.4 m width below it. The lift, still 0.12 m at the end, makes up
        // part of that.
        clip.Add(
            new TransformCurve(
                WolfFigure.FigurePath,
                TransformChannel.Position,
                X: AnimationCurve.Constant(0),
                Y: ClipKeys.Of((0, 0), (0.6f, 0.15f), (DeathSeconds, 0.12f)),
                Z: AnimationCurve.Constant(0)
            )
        );
        clip.Add(
            new TransformCurve(
                WolfFigure.HeadPath,
                TransformChannel.Rotation,
                X: ClipKeys.Of((0, 0), (DeathSeconds, -20))
            )
        );
        return clip;
    }
}
