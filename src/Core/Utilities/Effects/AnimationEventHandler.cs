using Brindor.Engine.Scenes;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Turns an animation clip's event into callbacks that screens subscribe to.</summary>
public sealed class AnimationEventHandler : Component
{
    /// <summary>Starts with one callback that does nothing, so raising it never meets an empty list.</summary>
    public List<Action> OnAnimationEvent { get; } = [static () => { }];

    /// <summary>Clips name this method in their events; callbacks run in the order they were added.</summary>
    public void OnAnimationEventFired()
    {
        // A callback may add or remove others; those run from the next event on.
        foreach (var callback in OnAnimationEvent.ToArray())
            callback();
    }
}
