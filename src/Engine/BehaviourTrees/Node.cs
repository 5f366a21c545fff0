namespace Brindor.Engine.BehaviourTrees;

/// <summary>A node of a behaviour tree, ticked once per tree update while the tree reaches it.</summary>
public abstract class Node
{
    public abstract NodeStatus Tick(TreeContext context);

    /// <summary>The tree leaves this node while it runs: running tasks under it are stopped as interrupted.</summary>
    public abstract void Abort();

    public static implicit operator Node(ActionTask task) => new ActionNode(task);

    public static implicit operator Node(ConditionTask task) => new ConditionNode(task);
}

/// <summary>Runs an action task.</summary>
public sealed class ActionNode(ActionTask task) : Node
{
    public ActionTask Task { get; } = task ?? throw new ArgumentNullException(nameof(task));

    public override NodeStatus Tick(TreeContext context) => Task.Tick(context);

    public override void Abort() => Task.Interrupt();
}

/// <summary>Succeeds when its condition holds, fails otherwise.</summary>
public sealed class ConditionNode(ConditionTask task) : Node
{
    public ConditionTask Task { get; } = task ?? throw new ArgumentNullException(nameof(task));

    public override NodeStatus Tick(TreeContext context) =>
        Task.Check(context) ? NodeStatus.Success : NodeStatus.Failure;

    public override void Abort() { }
}
