/*
 * Drives the object's local scale from pointer presses: a press starts a shrink tween, a release
 * sets a flag, and Update then plays the wobble curve frame by frame. StopWiggle is the shared
 * reset to scale 1, used on enable, on disable, before a new press and at the wobble's end.
 */
using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.Progress;

/// <summary>Shrinks an object while it is pressed and lets it wobble back when released.</summary>
public class WiggleSceneObject : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _isWiggling;
    private float _wigglingPosition;
    private Tween? _tweenSequence;

    /// <summary>Seconds of the shrink.</summary>
    public float ScaleDuration { get; set; } = 0.1f;

    /// <summary>The scale while pressed.</summary>
    public Vector3 ScaleFactors { get; set; } = new(0.9f, 0.9f, 1);

    /// <summary>Scale factor over the wobble's progress from 0 to 1.</summary>
    public AnimationCurve WiggleCurve { get; set; } = AnimationCurve.Constant(1);

    /// <summary>Wobble progress per second.</summary>
    public float WigglingSpeed { get; set; } = 2;

    public bool IsWiggling => _isWiggling;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Ends a running wobble first, as Update would otherwise keep overwriting the scale the
        // tween sets.
        StopWiggle();
        _tweenSequence = Tweening
            .Sequence()
            .Append(Transform.TweenScale(ScaleFactors, ScaleDuration));
        _tweenSequence.Play();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _isWiggling = true;
        _wigglingPosition = 0;
    }

    protected override void OnEnable() => StopWiggle();

    protected override void OnDisable() => StopWiggle();

    protected override void Update()
    {
        if (!_isWiggling)
            return;
        // At speed 2 the wobble lasts half a second: with frames of 0.125 s, progress goes 0.25,
        // 0.5, 0.75, and at 1 the reset replaces the curve.
        _wigglingPosition += WigglingSpeed * EngineTime.DeltaTime;
        if (_wigglingPosition >= 1)
            StopWiggle();
        else
            Transform.LocalScale = Vector3.One * WiggleCurve.Evaluate(_wigglingPosition);
    }

    private void StopWiggle()
    {
        if (_tweenSequence is { IsActive: true })
            _tweenSequence.Kill();
        _tweenSequence = null;
        _wigglingPosition = 0;
        _isWiggling = false;
        Transform.LocalScale = Vector3.One;
    }
}
