namespace Brindor.Game.Characters.Behaviours;

/// <summary>The character stands still until the next request.</summary>
public sealed class PassiveBehaviour : AbstractBehaviourLayerBehaviour
{
    protected override void OnEnd() { }
}
