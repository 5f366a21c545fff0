using Brindor.Engine.Scenes;

namespace Brindor.Engine.BehaviourTrees;

/// <summary>
/// Runs one behaviour tree on its object, ticking it once per frame while enabled; a disabled owner keeps its place. A tree that ends is started
/// again when <see cref="RepeatTree"/> is set.
/// </summary>
public sealed class BehaviourTreeOwner : Component
{
    private Node? _root;
    private TreeContext? _context;

    public BehaviourTree? Tree { get; private set; }

    public Blackboard Blackboard { get; } = new();

    public bool RepeatTree { get; set; } = true;

    public bool IsRunning => _root is not null;

    /// <summary>What the last run of the tree ended with; running while it runs.</summary>
    public NodeStatus LastStatus { get; private set; } = NodeStatus.Running;

    /// <summary>Stops the running tree and starts <paramref name="tree"/>.</summary>
    public void SwitchBehaviour(BehaviourTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        StopBehaviour(success: true);
        Tree = tree;
        _context = new TreeContext(SceneObject, Blackboard);
        _root = tree.Build();
        LastStatus = NodeStatus.Running;
    }

    /// <summary>Stops the running tree, interrupting its running tasks.</summary>
    public void StopBehaviour(bool success = true)
    {
        if (_root is null)
            return;
        var root = _root;
        _root = null;
        root.Abort();
        LastStatus = success ? NodeStatus.Success : NodeStatus.Failure;
    }

    /// <summary>One step of the tree; the frame loop calls it, and hosts may call it themselves.</summary>
    public void Tick()
    {
        if (_root is null || _context is null)
            return;
        var status = _root.Tick(_context);
        if (status == NodeStatus.Running)
            return;
        LastStatus = status;
        if (!RepeatTree)
            _root = null;
    }

    protected internal override void Update() => Tick();
}
