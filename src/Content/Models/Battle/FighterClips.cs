/*
 * Builds the animation clips of a fighter as curves aimed at the villager's joint paths, so they
 * fit a figure whose joints carry those paths. Idle and Cheer borrow the villager's own clips, Run
 * is made of repeating waves, and Death and the strikes are made of hand-placed keys. Attack picks
 * a strike by its enum value and passes the duration on; the strike's keys are shares of that
 * duration, so the whole move stretches or shrinks with it. Death is keyed in plain seconds
 * instead. The class holds nothing but constants, so clips can be asked for in any order.
 */
using Brindor.Content.Models.Characters;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;

namespace Brindor.Content.Models.Battle;

/// <summary>How a fighter strikes: one loop of it lasts the unit's time between two blows.</summary>
public enum Strike
{
    /// <summary>A one-handed sword cut from over the shoulder, the shield held ahead.</summary>
    Slash,

    /// <summary>The bow raised and drawn, loosed, and lowered.</summary>
    Shoot,

    /// <summary>A two-handed club raised high and brought down with the whole body.</summary>
    Smash,
}

/// <summary>
/// The clips of the fighters on the villager's joints: a watchful idle, a run leaning into it, the strike, a
/// cheer with both fists up and a fall onto the back that stays down.
/// </summary>
public static class FighterClips
{
    /// <summary>
    /// Both the clip's length and the period of its waves. Waves at this period or half of it end
    /// where they began, which keeps the loop free of a jump.
    /// </summary>
    private const float RunStrideSeconds = 0.55f;
    private const float RunLegDegrees = 42;
    private const float RunArmDegrees = 38;
    private const float RunLeanDegrees = 12;
    /// <summary>
    /// Added to and taken from the hip height, not from zero.
    /// </summary>
    private const float RunBobMetres = 0.05f;

    /// <summary>
    /// The middle keys of Death are literal seconds up to 0.82, so a value below that would put the
    /// last key ahead of them.
    /// </summary>
    private const float DeathSeconds = 0.9f;
    private const float DeathFallDegrees = -88;

    // At rest the fighter holds its weapon a little ahead, ready.
    private const float ReadyArmDegrees = -25;

    /// <summary>Breathing and a look about, the arms hanging easy.</summary>
    public static AnimationClip Idle() => VillagerClips.Idle();

    /// <summary>
    /// A leg and the arm on the other side share a phase: left leg and right arm at 0, right leg
    /// and left arm at 0.5. That gives the crosswise swing of a run.
    /// </summary>
    public static AnimationClip Run()
    {
        var clip = new AnimationClip("Run", RunStrideSeconds, ClipWrapMode.Loop);
        Swing(clip, Villager.LeftLegPath, RunLegDegrees, 0, 0);
        Swing(clip, Villager.RightLegPath, RunLegDegrees, 0.5f, 0);
        Swing(clip, Villager.LeftArmPath, RunArmDegrees, 0.5f, -10);
        // Half the swing about the ready angle keeps the weapon arm ahead: 19 degrees either side
        // of -25, so from -44 to -6, while the left arm runs from -48 to 28.
        Swing(clip, Villager.RightArmPath, RunArmDegrees * 0.5f, 0, ReadyArmDegrees);
        // Half the stride as period gives two bobs a loop, one for each leg's step. The wave is
        // centred on the hip height because the curve sets the joint's position, not an offset
        // from it.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Position,
                Y: VillagerClips.Wave(
                    RunStrideSeconds / 2,
                    RunBobMetres,
                    0.25f,
                    Villager.HipHeight,
                    RunStrideSeconds
                )
            )
        );
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: AnimationCurve.Constant(RunLeanDegrees),
                Y: VillagerClips.Wave(RunStrideSeconds, 8, 0, 0, RunStrideSeconds)
            )
        );
        return clip;
    }

    /// <summary>
    /// A strike value outside the enum throws rather than falling back to some default move. With
    /// seconds at 2, a key at share 0.35 falls at 0.7 seconds.
    /// </summary>
    public static AnimationClip Attack(Strike strike, float seconds) =>
        strike switch
        {
            Strike.Slash => Slash(seconds),
            Strike.Shoot => Shoot(seconds),
            Strike.Smash => Smash(seconds),
            _ => throw new ArgumentOutOfRangeException(nameof(strike), strike, null),
        };

    public static AnimationClip Cheer()
    {
        var clip = VillagerClips.Cheer();
        // Changes the wrap mode on the clip that comes back and leaves its curves alone, so an
        // edit to the villager's cheer shows here too.
        clip.WrapMode = ClipWrapMode.Loop;
        return clip;
    }

    /// <summary>Knees give, the figure topples back and lies still.</summary>
    public static AnimationClip Death()
    {
        // ClampForever holds the final keys, so the values at DeathSeconds are the pose the body
        // keeps.
        var clip = new AnimationClip("Death", DeathSeconds, ClipWrapMode.ClampForever);
        // X tips 6 degrees the other way first, falls to -88 by 0.75 seconds, rebounds to -82 at
        // 0.82 and settles at -88 again.
        clip.Add(
            new TransformCurve(
                Villager.FigurePath,
                TransformChannel.Rotation,
                X: ClipKeys.Of(
                    (0, 0),
                    (0.2f, 6),
                    (0.75f, DeathFallDegrees),
                    (0.82f, DeathFallDegrees + 6),
                    (DeathSeconds, DeathFallDegrees)
                ),
                Y: AnimationCurve.Constant(180),
                Z: AnimationCurve.Constant(0)
            )
        );
        // The dip of 0.08 at 0.2 seconds meets the small tip before the fall; from 0.75 the height
        // stays at 0.1, through the rebound and after.
        clip.Add(
            new TransformCurve(
                Villager.FigurePath,
                TransformChannel.Position,
                X: AnimationCurve.Constant(0),
                Y: ClipKeys.Of((0, 0), (0.2f, -0.08f), (0.75f, 0.1f), (DeathSeconds, 0.1f)),
                Z: AnimationCurve.Constant(0)
            )
        );
        // The side sign mirrors the spread: the left arm ends at -30 about Z, the right at 30.
        foreach (
            var (arm, side) in (ReadOnlySpan<(string, float)>)
                [(Villager.LeftArmPath, -1), (Villager.RightArmPath, 1)]
        )
        {
            clip.Add(
                new TransformCurve(
                    arm,
                    TransformChannel.Rotation,
                    X: ClipKeys.Of((0, 0), (0.6f, -120), (DeathSeconds, -150)),
                    Z: ClipKeys.Of((0, 0), (DeathSeconds, side * 30))
                )
            );
        }
        clip.Add(
            new TransformCurve(
                Villager.HeadPath,
                TransformChannel.Rotation,
                X: ClipKeys.Of((0, 0), (0.7f, -25), (DeathSeconds, -15)),
                Z: ClipKeys.Of((0, 0), (DeathSeconds, 20))
            )
        );
        return clip;
    }

    private static AnimationClip Slash(float seconds)
    {
        var clip = new AnimationClip("Slash", seconds, ClipWrapMode.Loop);
        // The arm winds up to -160 over the first 35% of the clip, then cuts 120 degrees in the
        // next 15%. The slower return ends on the ready angle it started from, so the loop closes.
        clip.Add(
            new TransformCurve(
                Villager.RightArmPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(
                    seconds,
                    (0, ReadyArmDegrees),
                    (0.35f, -160),
                    (0.5f, -40),
                    (0.62f, -20),
                    (1, ReadyArmDegrees)
                ),
                Z: ClipKeys.Shares(seconds, (0, 0), (0.35f, 25), (0.55f, -15), (1, 0))
            )
        );
        clip.Add(
            new TransformCurve(
                Villager.LeftArmPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(seconds, (0, -40), (0.5f, -55), (1, -40)),
                Z: AnimationCurve.Constant(-15)
            )
        );
        // The body leans and twists against the blow during the wind-up, then swings through to
        // its far point at 0.52, just after the arm's fast cut ends at 0.5.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(seconds, (0, 0), (0.35f, -6), (0.52f, 16), (1, 0)),
                Y: ClipKeys.Shares(seconds, (0, 0), (0.35f, 20), (0.52f, -15), (1, 0))
            )
        );
        return clip;
    }

    private static AnimationClip Shoot(float seconds)
    {
        var clip = new AnimationClip("Shoot", seconds, ClipWrapMode.Loop);
        // The bow arm comes up to aim ahead and holds; the string hand draws back to the cheek and lets go.
        clip.Add(
            new TransformCurve(
                Villager.LeftArmPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(seconds, (0, -60), (0.25f, -92), (0.75f, -92), (1, -60)),
                Y: AnimationCurve.Constant(0),
                Z: ClipKeys.Shares(seconds, (0, 0), (0.25f, 12), (0.75f, 12), (1, 0))
            )
        );
        // The draw is held from 0.6 to 0.66, then both axes spring away by 0.72: X from -80 to
        // -100, Z from -65 to -30. Those close keys make the release look sudden.
        clip.Add(
            new TransformCurve(
                Villager.RightArmPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(
                    seconds,
                    (0, -40),
                    (0.25f, -95),
                    (0.6f, -80),
                    (0.66f, -80),
                    (0.72f, -100),
                    (1, -40)
                ),
                Z: ClipKeys.Shares(
                    seconds,
                    (0, 0),
                    (0.25f, -40),
                    (0.6f, -65),
                    (0.66f, -65),
                    (0.72f, -30),
                    (1, 0)
                )
            )
        );
        // The twist lasts until 0.72, when the string hand has let go, so the aim doesn't turn
        // during the shot.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                Y: ClipKeys.Shares(seconds, (0, 0), (0.25f, 25), (0.72f, 25), (1, 0))
            )
        );
        return clip;
    }

    private static AnimationClip Smash(float seconds)
    {
        var clip = new AnimationClip("Smash", seconds, ClipWrapMode.Loop);
        // The pair of equal keys at 0.4 and 0.55 holds the club overhead; the drop of 140 degrees
        // then takes 11% of the clip, 0.22 seconds of a 2-second one.
        var arm = ClipKeys.Shares(
            seconds,
            (0, ReadyArmDegrees),
            (0.4f, -175),
            (0.55f, -175),
            (0.66f, -35),
            (0.8f, -30),
            (1, ReadyArmDegrees)
        );
        clip.Add(new TransformCurve(Villager.RightArmPath, TransformChannel.Rotation, X: arm));
        // Shares the right arm's key times up to 0.66 so both hands rise, wait and fall together;
        // move them as a pair.
        clip.Add(
            new TransformCurve(
                Villager.LeftArmPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(
                    seconds,
                    (0, -10),
                    (0.4f, -165),
                    (0.55f, -165),
                    (0.66f, -40),
                    (1, -10)
                ),
                Z: ClipKeys.Shares(seconds, (0, 0), (0.4f, 20), (0.66f, 10), (1, 0))
            )
        );
        // The lean back deepens slightly during the hold, then reaches 24 at 0.66, the same moment
        // the arms come down.
        clip.Add(
            new TransformCurve(
                Villager.BodyPath,
                TransformChannel.Rotation,
                X: ClipKeys.Shares(
                    seconds,
                    (0, 0),
                    (0.4f, -12),
                    (0.55f, -14),
                    (0.66f, 24),
                    (0.8f, 22),
                    (1, 0)
                )
            )
        );
        return clip;
    }

    /// <summary>
    /// Serves Run alone, since period and length are both its stride. The limb turns by degrees
    /// either side of middle, and phase is a share of the stride.
    /// </summary>
    private static void Swing(
        AnimationClip clip,
        string path,
        float degrees,
        float phase,
        float middle
    ) =>
        clip.Add(
            new TransformCurve(
                path,
                TransformChannel.Rotation,
                X: VillagerClips.Wave(RunStrideSeconds, degrees, phase, middle, RunStrideSeconds)
            )
        );
}
