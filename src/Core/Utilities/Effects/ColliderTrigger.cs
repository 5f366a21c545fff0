using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Reports when a collider whose object carries a chosen component type enters or leaves this trigger.</summary>
public sealed class ColliderTrigger : Component
{
    /// <summary>The component type that counts; the game sets it to its character view. None reacts to nothing.</summary>
    public Type? CollisionComponent { get; private set; }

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
        if (CollisionComponent is not { } type)
            return false;
        foreach (var component in other.Components)
        {
            if (type.IsInstanceOfType(component))
                return true;
        }
        return false;
    }
}
