/*
 * Steers a navigation agent along the requested path. Start hands the path over, and each Update
 * sets acceleration, speed and rotation from the direction to the next steering point, then
 * reports the motion to the animator. Finished clears the agent's path and the request.
 */
using System.Numerics;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Navigation;

namespace Brindor.Game.Characters.Movement;

/// <summary>The character follows <see cref="MovementLayerData.TargetPath"/> on its navigation agent and turns along it.</summary>
public sealed class RunningState : State<MovementLayerData>
{
    /// <summary>Metres per second at which the animator's "Forward" is 1.</summary>
    public const float AnimationRunningSpeed = 7.5f;

    /// <summary>
    /// Both the turning rate at zero speed, in degrees per second, and the scale of the
    /// acceleration boost.
    /// </summary>
    public const float ResponsiveDirectionChangeFactor = 900;

    private const float MinimumAcceleration = 30;
    private const float ReversalAccelerationShare = -0.5f;
    private const float MaxTurnAmountStep = 0.1f;

    // A refused path is offered again from this little step aside, off a cell edge.
    private static readonly Vector3 Nudge = new(0.01f, 0, 0.01f);

    private bool _pathSuccess;
    private float _lastTurnAmount;

    public override void Start()
    {
        Data.SetAnimatorInteger(MovementLayerData.ActivityHash, Data.DefaultAnimatorActivityIndex);
        var agent = Data.NavigationAgent;
        _pathSuccess = Data.TargetPath is { } path && agent.SetPath(path);
        if (!_pathSuccess && Data.TargetPath is { } again)
        {
            Data.Transform.Position += Nudge;
            _pathSuccess = agent.SetPath(again);
        }
        // The path has just been handed over, so the first Update need not set it again.
        Data.IsNewPath = false;
        _lastTurnAmount = 0;
        WriteForward();
    }

    public override bool Update()
    {
        if (Data.TargetPath is null || !_pathSuccess)
            return false;
        var agent = Data.NavigationAgent;
        // A path replaced during the run is taken over without leaving the state. If the agent
        // refuses it, the next Update returns false.
        if (Data.IsNewPath)
        {
            _pathSuccess = agent.SetPath(Data.TargetPath);
            Data.IsNewPath = false;
        }
        var transform = Data.Transform;
        var position = transform.Position;
        var turnDirection = agent.HasPath
            ? CharacterMath.FlatDirection(agent.SteeringTarget - position)
            : transform.Forward;
        var turn = CharacterMath.TurnAmount(transform, turnDirection);
        // Only the animator gets this eased value, which moves at most 0.1 a frame; the speed
        // below uses the raw turn.
        _lastTurnAmount = CharacterMath.MoveTowards(_lastTurnAmount, turn, MaxTurnAmountStep);

        var toTarget = Data.TargetPosition - position;
        // Compares the direction to the target with last frame's: 1 when unchanged, -1 when
        // reversed. A reversal gives -1 * 900 * -0.5 = 450 as acceleration; an unchanged direction
        // gives -450, so the minimum of 30 applies.
        var change = Vector3.Dot(
            CharacterMath.SafeNormalize(toTarget),
            CharacterMath.SafeNormalize(Data.LastInputVector)
        );
        Data.LastInputVector = toTarget;
        agent.Acceleration = MathF.Max(
            MinimumAcceleration,
            change * ResponsiveDirectionChangeFactor * ReversalAccelerationShare
        );
        // Slows down for bends. At a target speed of 9, a turn of 0 gives 9, a turn of pi/4 gives
        // 4.5, and from pi/2 on the minimum speed holds.
        var speed = MathF.Max(
            Data.MinimumSpeed,
            (1 - MathF.Abs(turn) / (MathF.PI / 2)) * Data.TargetSpeed
        );
        // The angular speed falls as this rises: 3 leaves 900 - 360 = 540 degrees per second, 7.5
        // or more leaves 0.
        agent.Speed = speed;
        // Faster than the running animation the formula would turn backwards; a standstill turn is the floor.
        agent.AngularSpeed = MathF.Max(
            0,
            ResponsiveDirectionChangeFactor
                - speed * ResponsiveDirectionChangeFactor / AnimationRunningSpeed
        );
        if (turnDirection.LengthSquared() > 0)
        {
            transform.Rotation = CharacterMath.RotateTowards(
                transform.Rotation,
                CharacterMath.LookRotation(turnDirection),
                agent.AngularSpeed * EngineTime.DeltaTime
            );
        }
        Data.SetAnimatorFloat(MovementLayerData.TurnHash, _lastTurnAmount);
        WriteForward();
        return agent.HasPath;
    }

    public override void Finished()
    {
        Data.SetAnimatorFloat(MovementLayerData.ForwardHash, 0);
        Data.SetAnimatorFloat(MovementLayerData.TurnHash, 0);
        var agent = Data.NavigationAgent;
        if (agent.IsOnNavMesh)
            agent.ResetPath();
        // Standing would otherwise see the path and start running again.
        Data.TargetPath = null;
    }

    /// <summary>
    /// Uses the distance really covered since the last call, not the speed asked for: 0.125 m in
    /// 1/60 s is 7.5 m/s and gives 1.
    /// </summary>
    private void WriteForward()
    {
        var position = Data.Transform.Position;
        var deltaTime = EngineTime.DeltaTime;
        // A paused frame has no speed to show.
        var forward =
            deltaTime > 0
                ? Vector3.Distance(position, Data.LastPosition) / deltaTime / AnimationRunningSpeed
                : 0;
        Data.SetAnimatorFloat(MovementLayerData.ForwardHash, forward);
        Data.LastPosition = position;
    }
}
