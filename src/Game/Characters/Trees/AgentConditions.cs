/*
 * Behaviour tree tasks that let a character's tree ask about its own walking and about other
 * characters nearby: two conditions and one action. Each looks up its component once in OnInit and
 * keeps it for later checks or runs. A missing component does not stop the tree: the conditions
 * answer false, and the action writes nothing yet still succeeds.
 */
using System.Globalization;
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Game.Characters.Trees.Movement;

namespace Brindor.Game.Characters.Trees;

/// <summary>True when the tree's character is not walking.</summary>
public sealed class AgentFinishedMovementCondition : ConditionTask
{
    private MovementBehaviorActor? _movementBehaviorActor;

    public override string DisplayText => "Finished Movement";

    protected override string? OnInit()
    {
        // Looked up on the context's owner agent, whereas the sensor tasks below search on Agent.
        _movementBehaviorActor = Context.OwnerAgent.GetComponent<MovementBehaviorActor>();
        return null;
    }

    /// <summary>
    /// Without a movement actor the answer is false, the same as for a character still walking.
    /// </summary>
    protected override bool OnCheck() => _movementBehaviorActor is { } actor && !actor.IsMoving();
}

/// <summary>True when the observer sees the character in the given state.</summary>
public sealed class AgentStateCondition : ConditionTask
{
    private AgentRangeSensor? _agentRangeSensor;

    public AgentObserverService.AgentStatus AgentStatus { get; set; }

    public override string DisplayText =>
        string.Format(CultureInfo.InvariantCulture, "Is Agent {0}", AgentStatus);

    protected override string? OnInit()
    {
        _agentRangeSensor = Agent.GetComponent<AgentRangeSensor>();
        return null;
    }

    /// <summary>
    /// A missing sensor yields null, which equals no status, so the check fails whichever status is
    /// set.
    /// </summary>
    protected override bool OnCheck() => _agentRangeSensor?.GetStatus() == AgentStatus;
}

/// <summary>Writes where the nearest other character is into the blackboard, each value only when asked for.</summary>
public sealed class UpdateAgentDataInBlackboard : ActionTask
{
    private AgentRangeSensor? _agentRangeSensor;

    public bool ReadDirection { get; set; }

    /// <summary>
    /// Has an effect only together with ReadDirection; the angle has its own pair of switches.
    /// </summary>
    public bool InverseDirection { get; set; }

    public BlackboardParameter<Vector3> AgentDirection { get; init; } = new();

    public bool ReadDirectionAngle { get; set; }

    public bool InverseDirectionAngle { get; set; }

    public BlackboardParameter<float> AgentDirectionAngle { get; init; } = new();

    public bool ReadPosition { get; set; }

    public BlackboardParameter<Vector3> AgentPosition { get; init; } = new();

    public bool ReadDistance { get; set; }

    public BlackboardParameter<float> AgentDistance { get; init; } = new();

    public override string DisplayText => "Update Agent Data";

    protected override string? OnInit()
    {
        _agentRangeSensor = Agent.GetComponent<AgentRangeSensor>();
        return null;
    }

    protected override void OnExecute()
    {
        // Without a sensor, or with a switch off, the blackboard keeps its earlier value.
        if (_agentRangeSensor is { } sensor)
        {
            if (ReadDirection)
                AgentDirection.Value = sensor.GetDirection(InverseDirection);
            if (ReadDirectionAngle)
                AgentDirectionAngle.Value = sensor.GetDirectionAngle(InverseDirectionAngle);
            if (ReadPosition)
                AgentPosition.Value = sensor.GetPosition();
            if (ReadDistance)
                AgentDistance.Value = sensor.GetDistance();
        }
        // Reports success in the same call even when nothing was written, so later nodes cannot
        // tell from the result whether the values are new.
        EndAction(true);
    }
}
