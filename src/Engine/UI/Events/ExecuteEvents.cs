using System.Buffers;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Events;

/// <summary>Sends an event to the handlers of a type on an object, or on the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every live handler of <typeparamref name="T"/> on the object; answers whether there was one.</summary>
    /// <remarks>A handler that throws is logged; the others still run.</remarks>
    public static bool Execute<T>(
        SceneObject? target,
        PointerEventData data,
        Action<T, PointerEventData> call
    )
        where T : class, IEventHandler
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        // The handlers are listed first, since one may add or remove components; a handler may send an event
        // in turn, so each call lists into an array of its own, which goes back to the pool emptied.
        var components = target.Components;
        var handlers = ArrayPool<Component>.Shared.Rent(components.Count);
        var found = 0;
        try
        {
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is T && component.IsActiveAndEnabled)
                    handlers[found++] = component;
            }
            for (var i = 0; i < found; i++)
            {
                // A handler before may have disabled or destroyed this one.
                if (handlers[i] is not { IsActiveAndEnabled: true } component)
                    continue;
                try
                {
                    call((T)(object)component, data);
                }
                catch (Exception exception)
                {
                    EngineLog.LogException(exception);
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(handlers, clearArray: true);
        }
        return found > 0;
    }

    /// <summary>Sends the event to the nearest object, from the target up, that handles it; answers that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(
        SceneObject? target,
        PointerEventData data,
        Action<T, PointerEventData> call
    )
        where T : class, IEventHandler
    {
        var handler = GetEventHandler<T>(target);
        if (handler is not null)
            Execute(handler, data, call);
        return handler;
    }

    /// <summary>The nearest object, from the target up, with a live handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target)
        where T : class, IEventHandler
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (CanHandle<T>(current))
                return current;
        }
        return null;
    }

    public static bool CanHandle<T>(SceneObject sceneObject)
        where T : class, IEventHandler
    {
        if (sceneObject.IsDestroyed || !sceneObject.ActiveInHierarchy)
            return false;
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is T && component.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (
        h,
        d
    ) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) =>
        h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (
        h,
        d
    ) => h.OnPointerClick(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (
        h,
        d
    ) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (
        h,
        d
    ) => h.OnPointerExit(d);
    public static readonly Action<
        IInitializePotentialDragHandler,
        PointerEventData
    > InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) =>
        h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) =>
        h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) =>
        h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) =>
        h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) =>
        h.OnScroll(d);
}
