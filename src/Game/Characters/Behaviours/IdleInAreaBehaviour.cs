/*
 * Keeps a character strolling inside a circle. OnStart moves the centre onto the navigation
 * surface and picks a first point; OnUpdate then requests the walk until the character is there,
 * lets the pause run out and picks the next point. ChooseNextPoint sets the point and its pause
 * together, so each stop has its own length.
 */
using System.Numerics;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Behaviours;

/// <summary>The character wanders between points around a centre, pausing at each; never completes by itself.</summary>
public sealed class IdleInAreaBehaviour : AbstractBehaviourLayerBehaviour
{
    private const float ArrivalDistance = 0.1f;
    private const float PointShareOfRadius = 0.5f;

    private Vector3 _nextPosition;
    private float _waitDelay;

    public Vector3 TargetPosition { get; set; }

    public float Radius { get; set; }

    public float MinIdleDuration { get; set; }

    public float MaxIdleDuration { get; set; }

    protected override void OnStart()
    {
        if (
            AiUtils.FindValidTargetPosition(
                TargetPosition,
                Data.NavigationAgent,
                Radius,
                out var centre,
                false
            )
        )
            TargetPosition = centre;
        else
            BehaviourStatus = BehaviourResult.Failed;
        _nextPosition = TargetPosition;
        ChooseNextPoint();
    }

    protected override void OnUpdate()
    {
        if (AiUtils.IsAtPosition(Data.Transform.Position, _nextPosition, ArrivalDistance))
        {
            // The pause runs only at the point, and its end is seen one tick later: 0.03 left with
            // ticks of 0.02 gives 0.01, then -0.01, and the tick after that chooses.
            if (_waitDelay < 0)
                ChooseNextPoint();
            _waitDelay -= EngineTime.DeltaTime;
            return;
        }
        Actions.RequestMoveToPosition(_nextPosition, Data.WalkingSpeed, false, null);
    }

    protected override void OnEnd() { }

    private void ChooseNextPoint()
    {
        var angle = Data.Range(0, 360) * MathF.PI / 180;
        var direction = Vector3.Transform(
            Vector3.UnitZ,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle)
        );
        // Candidates lie on a ring at half the radius, not anywhere in the circle: a radius of 10
        // puts them 5 from the centre, in a random direction around the vertical axis.
        var candidate = TargetPosition + direction * Radius * PointShareOfRadius;
        // An unreachable point falls back to the centre, which the start put on the surface.
        _nextPosition = AiUtils.FindValidTargetPosition(
            candidate,
            Data.NavigationAgent,
            Radius,
            out var point,
            false
        )
            ? point
            : TargetPosition;
        _waitDelay = Data.Range(MinIdleDuration, MaxIdleDuration);
    }
}
