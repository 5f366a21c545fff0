using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation;

/// <summary>Delivers clip events to the components of the animated object by method name.</summary>
internal static class AnimationEvents
{
    /// <summary>
    /// Fires the events of <paramref name="clip"/> whose unwrapped time lies in (from, to], or in [from, to] for the
    /// first step of a playback, so an event at the start fires once and one at the very end fires as it is reached.
    /// </summary>
    public static void FireBetween(
        SceneObject target,
        AnimationClip clip,
        bool looping,
        double from,
        double to,
        bool includeFrom,
        Action<AnimationEvent>? relay
    )
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from || to == from && !includeFrom)
            return;
        var length = (double)clip.Length;
        looping = looping && length > 0;
        var lastLoop = looping ? Math.Floor(to / length) : 0;
        for (var loop = looping ? Math.Floor(from / length) : 0; loop <= lastLoop; loop++)
        {
            // Indexed rather than enumerated: the list is read every frame and must not allocate.
            for (var i = 0; i < events.Count; i++)
            {
                var time = loop * length + events[i].Time;
                var inside = (time > from || includeFrom && time == from) && time <= to;
                if (inside && !target.IsDestroyed)
                    Deliver(target, clip, events[i], relay);
            }
        }
    }

    private static void Deliver(
        SceneObject target,
        AnimationClip clip,
        AnimationEvent animationEvent,
        Action<AnimationEvent>? relay
    )
    {
        var received = relay is not null;
        if (relay is not null)
        {
            try
            {
                relay(animationEvent);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception, target);
            }
        }
        foreach (var component in target.Components.ToArray())
        {
            if (!component.IsDestroyed && Send(component, animationEvent))
                received = true;
        }
        if (!received)
            EngineLog.LogWarning(
                $"Event \"{animationEvent.FunctionName}\" of clip \"{clip.Name}\" reached no method on \"{target.Name}\"."
            );
    }

    // The method takes the event's object, its text or the event itself, whichever fits, or nothing.
    private static bool Send(Component component, AnimationEvent animationEvent)
    {
        var name = animationEvent.FunctionName;
        return animationEvent.ObjectParameter is { } argument
                && MessageDispatch.TrySend(component, name, argument)
            || MessageDispatch.TrySend(component, name, animationEvent.StringParameter)
            || MessageDispatch.TrySend(component, name, animationEvent);
    }
}
