namespace Brindor.Engine.BehaviourTrees;

/// <summary>What a node answers when it is ticked.</summary>
public enum NodeStatus
{
    Running = 0,
    Success = 1,
    Failure = 2,
}
