namespace Brindor.Engine.BehaviourTrees;

/// <summary>A blackboard parameter of any type, so nested configurations can hand theirs to the tree.</summary>
public interface IBlackboardParameter
{
    internal void Attach(Blackboard blackboard);
}

/// <summary>A task whose parameters sit inside its configuration records; they are bound with the task.</summary>
public interface ISubParameterContainer
{
    IReadOnlyList<IBlackboardParameter> GetSubParameters();
}
