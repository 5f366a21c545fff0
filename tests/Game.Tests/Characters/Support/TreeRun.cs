using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Tests.Characters.Support;

/// <summary>Runs one node as a tree of its own on a character, for one step, not again once it ends.</summary>
public static class TreeRun
{
    public static BehaviourTreeOwner Once(SceneObject agent, Node node, BehaviourTree? tree = null)
    {
        var owner = agent.AddComponent<BehaviourTreeOwner>();
        owner.RepeatTree = false;
        owner.SwitchBehaviour(tree ?? new BehaviourTree("Task", () => new Sequence(node)));
        owner.Tick();
        return owner;
    }
}
