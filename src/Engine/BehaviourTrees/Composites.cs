namespace Brindor.Engine.BehaviourTrees;

/// <summary>Children ticked left to right; what a child answers decides whether the next one runs.</summary>
public abstract class Composite(params Node[] children) : Node
{
    private int _current;

    public IReadOnlyList<Node> Children { get; } = children;

    /// <summary>The answer of a child that makes this composite stop and answer the same.</summary>
    protected abstract NodeStatus StopsOn { get; }

    /// <summary>Whether children before the running one are ticked again each tick, or the running one goes on.</summary>
    protected abstract bool ReevaluatesEarlierChildren { get; }

    public override NodeStatus Tick(TreeContext context)
    {
        // A reevaluating composite looks at earlier children again, so a change of mind reaches the running one.
        for (var i = 0; i < Children.Count; i++)
        {
            if (i < _current && !ReevaluatesEarlierChildren)
                continue;
            var status = Children[i].Tick(context);
            if (status == NodeStatus.Running)
            {
                AbortFrom(i + 1);
                _current = i;
                return NodeStatus.Running;
            }
            if (status == StopsOn)
            {
                AbortFrom(i + 1);
                _current = 0;
                return status;
            }
        }
        _current = 0;
        return StopsOn == NodeStatus.Success ? NodeStatus.Failure : NodeStatus.Success;
    }

    public override void Abort()
    {
        AbortFrom(0);
        _current = 0;
    }

    private void AbortFrom(int first)
    {
        for (var i = first; i < Children.Count; i++)
            Children[i].Abort();
    }
}

/// <summary>Succeeds when every child succeeds; stops at the first failure.</summary>
public sealed class Sequence(params Node[] children) : Composite(children)
{
    protected override NodeStatus StopsOn => NodeStatus.Failure;

    protected override bool ReevaluatesEarlierChildren => false;
}

/// <summary>
/// Succeeds at the first child that succeeds; fails when all fail. Earlier branches are tried again each tick, so
/// one of higher priority takes over from the running one as soon as it can.
/// </summary>
public sealed class Selector(params Node[] children) : Composite(children)
{
    protected override NodeStatus StopsOn => NodeStatus.Success;

    protected override bool ReevaluatesEarlierChildren => true;
}

/// <summary>Turns success into failure and back.</summary>
public sealed class Inverter(Node child) : Node
{
    public override NodeStatus Tick(TreeContext context) =>
        child.Tick(context) switch
        {
            NodeStatus.Success => NodeStatus.Failure,
            NodeStatus.Failure => NodeStatus.Success,
            _ => NodeStatus.Running,
        };

    public override void Abort() => child.Abort();
}

/// <summary>Runs its child again each time it ends, for ever.</summary>
public sealed class Repeat(Node child) : Node
{
    public override NodeStatus Tick(TreeContext context)
    {
        child.Tick(context);
        return NodeStatus.Running;
    }

    public override void Abort() => child.Abort();
}
