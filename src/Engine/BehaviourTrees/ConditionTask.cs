namespace Brindor.Engine.BehaviourTrees;

/// <summary>A leaf that answers a question at once, every time the tree evaluates it.</summary>
public abstract class ConditionTask : TaskBase
{
    protected abstract bool OnCheck();

    internal bool Check(TreeContext context) => EnsureInitialized(context) && OnCheck();
}
