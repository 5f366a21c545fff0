using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;

namespace Brindor.Game.World.Colliders;

/// <summary>Reports when a collider whose object carries a chosen component type enters or leaves this trigger.</summary>
public sealed class ColliderTrigger : Component
{
    /// <summary>The component type that counts: the characters' view unless a template chooses another.</summary>
    public Type CollisionComponent { get; private set; } = typeof(AiAgentView);

    public event Action? OnTriggerEntered;

    public event Action? OnTriggerExited;

    public void SetTriggerReactionType<T>() => CollisionComponent = typeof(T);

    protected override void OnTriggerEnter(SceneObject other)
    {
        if (Counts(other))
            OnTriggerEntered?.Invoke();
    }

    protected override void OnTriggerExit(SceneObject other)
    {
        if (Counts(other))
            OnTriggerExited?.Invoke();
    }

    private bool Counts(SceneObject other)
    {
        foreach (var component in other.Components)
        {
            if (CollisionComponent.IsInstanceOfType(component))
                return true;
        }
        return false;
    }
}
