using Brindor.Engine.Scenes;

namespace Brindor.Engine.BehaviourTrees;

/// <summary>What a running tree gives its tasks: the object acted on, the owner's object and the blackboard.</summary>
public sealed class TreeContext(SceneObject ownerAgent, Blackboard blackboard)
{
    /// <summary>The object the tree owner sits on.</summary>
    public SceneObject OwnerAgent { get; } = ownerAgent;

    public Blackboard Blackboard { get; } = blackboard;
}
