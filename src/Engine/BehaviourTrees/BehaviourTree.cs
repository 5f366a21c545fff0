using Brindor.Engine.Assets;

namespace Brindor.Engine.BehaviourTrees;

/// <summary>A tree asset: a builder that makes a fresh set of nodes for each owner that runs it.</summary>
public sealed class BehaviourTree : DataAsset
{
    private readonly Func<Node> _build;

    public BehaviourTree(string name, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public Node Build() => _build();
}
