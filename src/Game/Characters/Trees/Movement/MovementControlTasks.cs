/*
 * Steers the motion of a character from a behaviour tree: pausing, resuming, turning and braking,
 * each through the MovementBehaviorActor on the owner agent. The tasks keep no motion state of
 * their own. A turn reports its end through a callback, while an abort polls the actor until the
 * walk is gone. The float condition and the interpolation helper at the end work on plain numbers
 * and do not touch the actor.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Pauses the walk; holds the pause while running unless it ends at once.</summary>
public sealed class PauseMovementTask : ActionTask
{
    private MovementBehaviorActor? _behaviorActor;

    public bool InstantFinish { get; set; }

    /// <summary>
    /// When false, the pause outlasts the task and something else has to call Resume.
    /// </summary>
    public bool ResumeOnExit { get; set; }

    public override string DisplayText => "Pause Movement";

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        _behaviorActor?.Pause();
        // Without InstantFinish the task never ends itself; it keeps running until it is stopped
        // from outside.
        if (InstantFinish)
            EndAction(true);
    }

    protected override void OnStop(bool interrupted)
    {
        // Does not look at the interrupted flag, so the walk resumes however the task came to
        // stop.
        if (ResumeOnExit)
            _behaviorActor?.Resume();
    }
}

/// <summary>Lets a paused walk go on.</summary>
public sealed class ResumeMovementTask : ActionTask
{
    private MovementBehaviorActor? _behaviorActor;

    public override string DisplayText => "Resume Movement";

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        _behaviorActor?.Resume();
        // Succeeds even when there is no actor or nothing was paused.
        EndAction(true);
    }
}

/// <summary>Turns the character on the spot and ends when the turn ends.</summary>
public sealed class TurnBehaviorTask : ActionTask, ISubParameterContainer
{
    /// <summary>
    /// Made once and reused by each run. The actor's turn callback carries no result, so the end of
    /// a turn is reported as success.
    /// </summary>
    private readonly Action _onTurned;
    private MovementBehaviorActor? _behaviorActor;

    public TurnBehaviorTask() => _onTurned = () => EndAction(true);

    public AgentTurnData.TurnReferenceMode TurnReferenceMode { get; set; }

    public BlackboardParameter<Vector3> VectorValue { get; init; } = new();

    /// <summary>Degrees.</summary>
    public BlackboardParameter<float> AngleValue { get; init; } = new();

    /// <summary>Degrees per second.</summary>
    public BlackboardParameter<float> AngularSpeed { get; init; } = 50f;

    /// <summary>
    /// The actor scales this by the fixed time step, as it does the speed: with a step of 0.02 s, 1
    /// becomes 0.02 and a speed of 50 becomes 1 degree a step.
    /// </summary>
    public BlackboardParameter<float> AngularAcceleration { get; init; } = 1f;

    public BlackboardParameter<float> AngularDeceleration { get; init; } = 1f;

    public BlackboardParameter<AnimatorActivityDescription> AnimatorActivity { get; init; } = new();

    public override string DisplayText => "Turn";

    public IReadOnlyList<IBlackboardParameter> GetSubParameters() =>
        [
            AngleValue,
            AngularAcceleration,
            AngularDeceleration,
            AngularSpeed,
            VectorValue,
            AnimatorActivity,
        ];

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        if (_behaviorActor is null)
        {
            EndAction(false);
            return;
        }
        // TurnOnSpot first ends any motion in progress, calling its callback, and only then stores
        // this turn. The look angle is asked for again in each fixed step, from the current
        // position and the rotation the turn started with.
        _behaviorActor.TurnOnSpot(
            new AgentTurnData
            {
                ReferenceMode = TurnReferenceMode,
                VectorValue = VectorValue.Value,
                AngleValue = AngleValue.Value,
                AngularSpeed = AngularSpeed.Value,
                AngularAcceleration = AngularAcceleration.Value,
                AngularDeceleration = AngularDeceleration.Value,
                AnimatorActivity = AnimatorActivity.Value,
                OnFinishCallback = _onTurned,
            }
        );
    }

    protected override void OnStop(bool interrupted)
    {
        // Only marks the motion as aborting; the turn is still stepped until it reports that it is
        // finished.
        if (interrupted)
            _behaviorActor?.Abort(stopImmediately: false);
    }
}

/// <summary>Brakes the walk to a halt; ends at once or once the character stands.</summary>
public sealed class AbortMovementTask : ActionTask
{
    private MovementBehaviorActor? _behaviorActor;

    public bool InstantFinish { get; set; }

    /// <summary>
    /// The result given in both endings, at once or after braking; it does not tell whether
    /// anything was moving.
    /// </summary>
    public bool ReturnSuccess { get; set; }

    public override string DisplayText => "Abort Movement";

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        _behaviorActor?.Abort(stopImmediately: false);
        // A missing actor has to end the task here, because OnUpdate uses the actor without a null
        // check.
        if (InstantFinish || _behaviorActor is null)
            EndAction(ReturnSuccess);
    }

    protected override void OnUpdate()
    {
        // Polled because the actor reports the end only to the walk's own callback. IsMoving looks
        // at walks alone, so a turn being aborted is not waited for.
        if (!_behaviorActor!.IsMoving())
            EndAction(ReturnSuccess);
    }
}

/// <summary>Compares the absolute value of one float with another.</summary>
public sealed class CheckFloatAbsolute : ConditionTask
{
    public BlackboardParameter<float> ValueA { get; init; } = new();

    public CompareMethod CheckType { get; set; }

    public BlackboardParameter<float> ValueB { get; init; } = new();

    /// <summary>Tolerance of the equal comparison.</summary>
    public float DifferenceThreshold { get; set; } = 0.05f;

    public override string DisplayText =>
        string.Format(
            CultureInfo.InvariantCulture,
            "abs({0}) {1} {2}",
            ValueA.Name ?? ValueA.Value.ToString(CultureInfo.InvariantCulture),
            CheckType.Text(),
            ValueB.Name ?? ValueB.Value.ToString(CultureInfo.InvariantCulture)
        );

    protected override bool OnCheck()
    {
        // Only ValueA loses its sign: -3 against 2 with GreaterThan compares 3 > 2 and holds,
        // while a negative ValueB is always below the result.
        var a = MathF.Abs(ValueA.Value);
        var b = ValueB.Value;
        return CheckType switch
        {
            CompareMethod.GreaterThan => a > b,
            CompareMethod.LessThan => a < b,
            CompareMethod.GreaterOrEqualTo => a >= b,
            CompareMethod.LessOrEqualTo => a <= b,
            _ => MathF.Abs(a - b) <= DifferenceThreshold,
        };
    }
}

/// <summary>Exponential approach to a target value.</summary>
public static class InterpolationUtil
{
    private const float RelativeTolerance = 1e-6f;

    /// <summary>One step towards the target by a share of the gap; lands on the target once next to it.</summary>
    public static float Converge(float currentValue, float targetValue, float convergenceSpeed)
    {
        // With a share of 0.25, 0 moves towards 10 as 2.5, then 4.375. The share should lie
        // between 0 and 1: 0 stands still, 1 lands at once, more overshoots. Time is not
        // considered, so the caller has to scale the share by it.
        var next = currentValue + (targetValue - currentValue) * convergenceSpeed;
        // The tolerance grows with the values, about 0.00001 near 10, because float rounding could
        // otherwise stall the approach just short of the target. The tiny floor serves a target of
        // 0, where the relative part is always smaller than the gap.
        var tolerance = MathF.Max(
            RelativeTolerance * MathF.Max(MathF.Abs(next), MathF.Abs(targetValue)),
            float.Epsilon * 8
        );
        return MathF.Abs(next - targetValue) < tolerance ? targetValue : next;
    }
}
