using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;

namespace Brindor.Game.Characters.Control;

/// <summary>The control layer's links: the behaviour layer below and the character's transform.</summary>
public sealed class ControlLayerData
{
    public BehaviourLayer BehaviourLayer { get; set; } = null!;

    public Transform? Transform { get; set; }
}
