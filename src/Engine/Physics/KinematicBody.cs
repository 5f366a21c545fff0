using Brindor.Engine.Scenes;

namespace Brindor.Engine.Physics;

/// <summary>
/// Marks a moving object, such as a character, whose colliders (on it and its children) enter and leave triggers.
/// At every fixed step the body and each trigger it entered or left are told, on both objects. Contact is judged
/// by world bounds.
/// </summary>
public sealed class KinematicBody : Component
{
    private readonly List<Collider> _own = [];
    private readonly List<Collider> _found = [];
    private readonly HashSet<Collider> _inside = [];
    private readonly List<Collider> _left = [];

    /// <summary>The triggers the body is in, as of the last step.</summary>
    public IReadOnlyCollection<Collider> Triggers => _inside;

    protected internal override void FixedUpdate() => Step();

    protected internal override void OnDisable()
    {
        foreach (var trigger in _inside.ToArray())
            Leave(trigger);
        _inside.Clear();
    }

    /// <summary>Compares the triggers touched now with those of the last step and reports the changes.</summary>
    internal void Step()
    {
        _own.Clear();
        Gather(SceneObject, _own);
        _found.Clear();
        var any = false;
        var reach = default(Bounds);
        foreach (var collider in _own)
        {
            if (collider.WorldIndex < 0 || collider.IsTrigger)
                continue;
            var bounds = collider.Bounds;
            if (any)
                reach.Encapsulate(bounds);
            else
                reach = bounds;
            any = true;
        }
        if (any)
            ColliderRegistry.Overlap(reach, _found);
        _left.Clear();
        foreach (var trigger in _inside)
        {
            if (!_found.Contains(trigger) || !Touches(trigger))
                _left.Add(trigger);
        }
        foreach (var trigger in _left)
            Leave(trigger);
        foreach (var trigger in _found)
        {
            if (
                !trigger.IsTrigger
                || _own.Contains(trigger)
                || !Touches(trigger)
                || !_inside.Add(trigger)
            )
                continue;
            trigger.SceneObject.NotifyTriggerEnter(SceneObject);
            if (!SceneObject.IsDestroyed)
                SceneObject.NotifyTriggerEnter(trigger.SceneObject);
        }
    }

    private static void Gather(SceneObject sceneObject, List<Collider> into)
    {
        sceneObject.GetComponents(into);
        foreach (var child in sceneObject.Children)
            Gather(child, into);
    }

    private bool Touches(Collider trigger)
    {
        if (trigger.WorldIndex < 0)
            return false;
        foreach (var collider in _own)
        {
            if (
                collider.WorldIndex >= 0
                && !collider.IsTrigger
                && collider.WorldBounds.Intersects(trigger.WorldBounds)
            )
                return true;
        }
        return false;
    }

    private void Leave(Collider trigger)
    {
        _inside.Remove(trigger);
        if (!trigger.IsDestroyed && !trigger.SceneObject.IsDestroyed)
            trigger.SceneObject.NotifyTriggerExit(SceneObject);
        if (!SceneObject.IsDestroyed)
            SceneObject.NotifyTriggerExit(trigger.SceneObject);
    }
}
