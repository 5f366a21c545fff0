/*
 * Computes the pose for each moment of a playback whose timing the base class runs. The base calls
 * OnInitAnimate once to capture start values, OnStartAnimate when the delay has passed, and
 * OnAnimate with a time from 0 to 1. Channels selects which properties and effects take part. Each
 * animated value is worked out from its start and the curve, not from the previous frame, so the
 * same code serves forward, backward and rewound poses.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Audio;
using Brindor.Engine.Curves;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Animation;

/// <summary>
/// Moves, turns, scales and fades its target along keyframed curves of the normalized time, and can start a sound,
/// an animator trigger and a particle system when it starts forwards.
/// </summary>
public class SimpleUiAnimation : SimpleUiAnimationBase
{
    public const string MissingAlphaTarget =
        "Alpha animation either needs an image or CanvasGroup assigned";

    /// <summary>
    /// Groups for asking whether any channel of a kind is on; Has needs just one shared bit.
    /// </summary>
    private const Support PositionChannels =
        Support.Position | Support.PositionX | Support.PositionY;
    private const Support ScaleChannels = Support.Scale | Support.ScaleX | Support.ScaleY;

    private CanvasScaler? _canvasScaler;
    private Vector3 _startRotation;
    /// <summary>
    /// On a scale of 0 to 1, whether read from the canvas group or the image.
    /// </summary>
    private float _startAlpha;

    /// <summary>The channels a node animates and the effects it starts.</summary>
    [Flags]
    public enum Support
    {
        None = 0,
        Position = 1,
        RotationZ = 2,
        Scale = 4,
        Alpha = 8,
        PositionX = 16,
        PositionY = 32,
        ScaleX = 64,
        ScaleY = 128,
        Audio = 256,
        Animator = 512,
        Particles = 1024,
    }

    public Support Channels { get; set; }

    /// <summary>When set, the start position is the one given here; otherwise the target's at init.</summary>
    public bool DistanceAbsolute { get; set; } = true;

    public float StartPositionX { get; set; }

    public float StartPositionY { get; set; }

    /// <summary>
    /// The offset reached where the curve gives 1. With a start of 10, a distance of 40 and a curve
    /// value of 0.5, x is 30 before any canvas scaling.
    /// </summary>
    public float DistanceX { get; set; }

    public float DistanceY { get; set; }

    /// <summary>Scales the distances by the canvas scaler's scale factor setting.</summary>
    public bool ScaleDistanceByCanvasScaler { get; set; }

    public AnimationCurve NormalizedDistanceCurveX { get; set; } =
        AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve NormalizedDistanceCurveY { get; set; } =
        AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>
    /// When set, the angle is the curve value times RotationZ; otherwise the z angle found at init
    /// is added.
    /// </summary>
    public bool RotationAbsolute { get; set; } = true;

    /// <summary>Degrees.</summary>
    public float RotationZ { get; set; }

    public AnimationCurve NormalizedRotationCurveZ { get; set; } =
        AnimationCurve.Linear(0, 0, 1, 1);

    public bool ScaleAbsolute { get; set; } = true;

    /// <summary>The y scale follows the x scale.</summary>
    public bool ScaleLocked { get; set; }

    public float StartScaleX { get; set; } = 1;

    public float StartScaleY { get; set; } = 1;

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public AnimationCurve NormalizedScaleCurveX { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve NormalizedScaleCurveY { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);

    public bool AlphaAbsolute { get; set; } = true;

    /// <summary>
    /// Takes precedence over Image, both when the start alpha is read and when alpha is written.
    /// </summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public Image? Image { get; set; }

    public AnimationCurve RelAlphaCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);

    public float AlphaMultiplier { get; set; } = 1;

    public AudioSource? AudioSource { get; set; }

    public Animator? Animator { get; set; }

    public string Trigger { get; set; } = "";

    public ParticleSystem? ParticleSystem { get; set; }

    /// <summary>
    /// With no channel the base's update returns before counting time, so the node neither advances
    /// nor reports an end.
    /// </summary>
    protected override bool AnimationValid() => Channels != Support.None;

    /// <summary>
    /// The base runs this once, before the first pose, because a pose already applied would be
    /// captured as the start. Relative modes overwrite the configured start values here, and later
    /// moves of the target are not picked up.
    /// </summary>
    protected override void OnInitAnimate()
    {
        if (Target is not { } target)
            return;
        if (Has(PositionChannels) && !DistanceAbsolute)
            (StartPositionX, StartPositionY) = (
                target.AnchoredPosition.X,
                target.AnchoredPosition.Y
            );
        if (Has(Support.RotationZ) && !RotationAbsolute)
            _startRotation = target.Transform.EulerAngles;
        if (Has(ScaleChannels) && !ScaleAbsolute)
            (StartScaleX, StartScaleY) = (
                target.Transform.LocalScale.X,
                target.Transform.LocalScale.Y
            );
        if (Has(Support.Alpha) && !AlphaAbsolute)
        {
            if (CanvasGroup is not null)
                _startAlpha = CanvasGroup.Alpha;
            else if (Image is not null)
                _startAlpha = Image.Color.A / 255f;
            else
                EngineLog.LogError(MissingAlphaTarget, this);
        }
    }

    protected override void OnStartAnimate()
    {
        // Effects belong to forward playback only. When repeating, the base calls this again in
        // each round, so they start anew each time.
        if (Backwards)
            return;
        if (AudioSource is not null && Has(Support.Audio))
            AudioSource.Play();
        if (Animator is not null && Trigger.Length > 0 && Has(Support.Animator))
            Animator.SetTrigger(Trigger);
        if (ParticleSystem is not null && Has(Support.Particles))
            ParticleSystem.Play(withChildren: true);
    }

    protected override void OnAnimate(float normalizedTime)
    {
        if (Target is not { } target)
            return;
        var t = normalizedTime;
        if (Has(PositionChannels))
            AnimatePosition(target, t);
        if (Has(Support.RotationZ))
        {
            // Read back first so that the x and y angles are kept.
            var angles = target.Transform.EulerAngles;
            angles.Z =
                NormalizedRotationCurveZ.Evaluate(t) * RotationZ
                + (RotationAbsolute ? 0 : _startRotation.Z);
            target.Transform.EulerAngles = angles;
        }
        if (Has(ScaleChannels))
            AnimateScale(target, t);
        if (Has(Support.Alpha))
            AnimateAlpha(t);
    }

    private bool Has(Support channels) => (Channels & channels) != 0;

    private void AnimatePosition(RectTransform target, float t)
    {
        var ratio = 1f;
        if (ScaleDistanceByCanvasScaler)
        {
            // Cached once found; with no scaler among the parents the ratio stays 1.
            _canvasScaler ??= SceneObject.GetComponentInParent<CanvasScaler>(includeInactive: true);
            ratio = _canvasScaler?.ConstantScaleFactor ?? 1;
        }
        // An axis without a channel keeps its current value, so another node can animate it.
        var current = target.AnchoredPosition;
        var x = Has(Support.Position | Support.PositionX)
            ? (StartPositionX + NormalizedDistanceCurveX.Evaluate(t) * DistanceX) * ratio
            : current.X;
        var y = Has(Support.Position | Support.PositionY)
            ? (StartPositionY + NormalizedDistanceCurveY.Evaluate(t) * DistanceY) * ratio
            : current.Y;
        target.AnchoredPosition = new Vector2(x, y);
    }

    // Absolute scaling runs from the start scale to the target scale; relative scaling adds the targets to the start.
    private void AnimateScale(RectTransform target, float t)
    {
        var scale = target.Transform.LocalScale;
        // From a start of 1 to a ScaleX of 1.5, a curve value of 0.5 gives 1.25 when absolute and
        // 1.75 when relative. Locking computes x even if only the y channel is on, since y is
        // copied from it.
        if (Has(Support.Scale | Support.ScaleX) || ScaleLocked)
            scale.X =
                StartScaleX
                + (ScaleX - (ScaleAbsolute ? StartScaleX : 0)) * NormalizedScaleCurveX.Evaluate(t);
        if (ScaleLocked)
            scale.Y = scale.X;
        else if (Has(Support.Scale | Support.ScaleY))
            scale.Y =
                StartScaleY
                + (ScaleY - (ScaleAbsolute ? StartScaleY : 0)) * NormalizedScaleCurveY.Evaluate(t);
        target.Transform.LocalScale = scale;
    }

    private void AnimateAlpha(float t)
    {
        // With a curve value of 0.5, a multiplier of 0.6 and a start alpha of 0.2, the relative
        // result is 0.5 and the absolute one 0.3.
        var alpha = RelAlphaCurve.Evaluate(t) * AlphaMultiplier + (AlphaAbsolute ? 0 : _startAlpha);
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = alpha;
        }
        else if (Image is not null)
        {
            var color = Image.Color;
            // Curves may overshoot, and FromArgb throws outside 0 to 255, hence the clamp: 1.2 is
            // written as 255. The color's other components are kept.
            Image.Color = System.Drawing.Color.FromArgb(
                (int)MathF.Round(Math.Clamp(alpha, 0, 1) * 255),
                color.R,
                color.G,
                color.B
            );
        }
        else
        {
            EngineLog.LogError(MissingAlphaTarget, this);
        }
    }
}
