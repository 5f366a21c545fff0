/*
 * Turns a list of points on the blackboard into a walk by the owner's MovementBehaviorActor.
 * OnExecute settles the cases with nothing to walk, then packs the values into path data with a
 * fresh id and hands it over. The task then stays running until the actor calls OnFinished, unless
 * InstantFinish ends it at once without a callback. Blackboard values are read only at the start,
 * so later changes do not reach a running walk.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Animation;

namespace Brindor.Game.Characters.Trees.Movement;

/// <summary>Walks the path on the blackboard and ends when the walk ends.</summary>
public sealed class MovementBehaviorTask : ActionTask, ISubParameterContainer
{
    private const float SamePointDistance = 0.01f;

    private MovementBehaviorActor? _behaviorActor;
    private AgentPathData _agentPathData;

    /// <summary>Succeeds as soon as the walk has started; the character walks on by itself.</summary>
    public bool InstantFinish { get; set; }

    /// <summary>
    /// The walk then stands until something calls Resume on the actor, as ResumeMovementTask does.
    /// </summary>
    public bool StartPaused { get; set; }

    public BlackboardParameter<AnimatorActivityDescription> AnimatorActivity { get; init; } = new();

    /// <summary>World units per second.</summary>
    public BlackboardParameter<float> MaxSpeed { get; init; } = 1f;

    public BlackboardParameter<List<Vector3>> Path { get; init; } = new();

    /// <summary>
    /// False still allows turning on the spot when the actor's configuration has AvoidTurnOnSpot
    /// off.
    /// </summary>
    public BlackboardParameter<bool> ForceTurnOnSpot { get; init; } = new();

    public override string DisplayText => "Move";

    public IReadOnlyList<IBlackboardParameter> GetSubParameters() => [ForceTurnOnSpot, Path];

    protected override string? OnInit()
    {
        _behaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    protected override void OnExecute()
    {
        var path = Path.Value;
        if (path is null || path.Count == 0 || _behaviorActor is null)
        {
            EndAction(false);
            return;
        }
        // Only the ends are compared: a gap of 0.005 counts as arrived, and so does a loop that
        // closes on its start.
        if (path.Count == 1 || Vector3.Distance(path[0], path[^1]) < SamePointDistance)
        {
            EndAction(true);
            return;
        }
        _agentPathData = new AgentPathData
        {
            AnimatorActivity = AnimatorActivity.Value,
            MaxSpeed = MaxSpeed.Value,
            Path = path,
            ForceTurnOnSpot = ForceTurnOnSpot.Value,
        };
        _agentPathData.InitId();
        if (InstantFinish)
        {
            _behaviorActor.WalkToDestination(_agentPathData);
            PauseIfAsked();
            EndAction(true);
            return;
        }
        // Set before the handover, because the actor calls back from the data it stored.
        _agentPathData.OnFinishCallback = OnFinished;
        _behaviorActor.WalkToDestination(_agentPathData);
        PauseIfAsked();
    }

    protected override void OnStop(bool interrupted)
    {
        // Cleared before the abort, so the callback of the braking walk no longer finds its id
        // here.
        _agentPathData = default;
        if (interrupted)
            _behaviorActor?.Abort(stopImmediately: false);
    }

    private void PauseIfAsked()
    {
        if (StartPaused)
            _behaviorActor!.Pause();
    }

    // A late callback of an earlier run carries another id and is ignored.
    private void OnFinished(AgentPathData walk, bool wasSuccessful)
    {
        if (walk.Id == _agentPathData.Id)
            EndAction(wasSuccessful);
    }
}
