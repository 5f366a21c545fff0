/*
 * Starts a fade-out, counts its duration down over the updates, then moves the character in one
 * step; the fade back in begins when the action ends.
 */
using System.Numerics;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Actions;

/// <summary>Fades the character out, puts it at a point and fades it back in.</summary>
public sealed class WarpToPositionAction : AbstractActionLayerAction
{
    private float _delay;

    /// <summary>Seconds of the fade each way.</summary>
    public float Duration { get; set; }

    public Vector3 TargetPosition { get; set; }

    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    protected override void OnStart()
    {
        _delay = Duration;
        var movement = Data.Movement;
        movement.HasTargetLookDirection = true;
        movement.TargetLookDirection = CharacterMath.FlatDirection(
            TargetPosition - Data.Transform.Position
        );
        Data.CharacterFadeView?.FadeOpacityTo(0, Duration);
    }

    protected override void OnUpdate()
    {
        // With Duration 0.5 and frames of 0.2 s, the delay goes 0.3, 0.1, -0.1, so the third
        // update moves the character. A zero Duration moves it on the first.
        _delay -= EngineTime.DeltaTime;
        if (_delay > 0)
            return;
        Data.Transform.Rotation = TargetRotation;
        Data.NavigationAgent.Warp(TargetPosition);
        // Records the destination for a character whose location is remembered.
        Data.CharacterLocationService?.SetPosition(TargetPosition);
        ActionStatus = ActionResult.Succeeded;
    }

    protected override void OnEnd() => Data.CharacterFadeView?.FadeOpacityTo(1, Duration);
}
