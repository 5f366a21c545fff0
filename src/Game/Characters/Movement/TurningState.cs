/*
 * Rotates the character a step per frame until it faces the requested direction, then lets the
 * machine return to standing. Finished clears the request, without which standing would start the
 * turn again. With ConstantlyFacesTarget set, the state stays current after arriving and turns
 * again once the direction drifts past the threshold.
 */
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Movement;

/// <summary>The character turns on the spot towards <see cref="MovementLayerData.TargetLookDirection"/>.</summary>
public sealed class TurningState : State<MovementLayerData>
{
    private const float MaxTurnAmountStep = 0.1f;

    private bool _reachedTarget;
    private float _lastTurnAmount;

    public override void Start()
    {
        Data.SetAnimatorFloat(MovementLayerData.ForwardHash, 0);
        // Raised in the shared data too: a threshold of 0 becomes 0.1, which rounding errors
        // cannot keep out of reach.
        Data.AngleThreshold = MathF.Max(
            MovementLayerData.MinimumFloatPrecisionDegree,
            Data.AngleThreshold
        );
        _lastTurnAmount = 0;
        // Update resets this when the angle is too large, so a direction already faced ends
        // without a turn.
        _reachedTarget = true;
    }

    public override bool Update()
    {
        var look = Data.TargetLookDirection;
        if (look.LengthSquared() == 0)
        {
            _reachedTarget = true;
            return Data.ConstantlyFacesTarget;
        }
        var transform = Data.Transform;
        var target = CharacterMath.LookRotation(look);
        var angle = CharacterMath.Angle(transform.Rotation, target);
        if (Data.HasTargetLookDirection && angle > Data.AngleThreshold)
            _reachedTarget = false;
        if (_reachedTarget)
            return Data.ConstantlyFacesTarget;
        transform.Rotation = CharacterMath.RotateTowards(
            transform.Rotation,
            target,
            Data.TurnSpeed * EngineTime.DeltaTime
        );
        var turn = CharacterMath.TurnAmount(transform, CharacterMath.FlatDirection(look));
        _lastTurnAmount = CharacterMath.MoveTowards(_lastTurnAmount, turn, MaxTurnAmountStep);
        Data.SetAnimatorFloat(MovementLayerData.TurnHash, _lastTurnAmount);
        // Tests the angle from before this frame's step. At 10 degrees a frame, a 25 degree turn
        // steps to 15, 5 and 0, is marked reached in the fourth frame and ends in the fifth.
        if (angle <= Data.AngleThreshold)
            _reachedTarget = true;
        return true;
    }

    public override void Finished()
    {
        Data.HasTargetLookDirection = false;
        Data.TargetLookDirection = default;
        Data.SetAnimatorFloat(MovementLayerData.TurnHash, 0);
        Data.SetAnimatorFloat(MovementLayerData.ForwardHash, 0);
    }
}
