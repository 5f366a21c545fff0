/*
 * Hands each drag callback's event data, unchanged and at once, to whoever subscribed, so other
 * code can follow the drags without being a handler on the object itself; with no subscriber the
 * callback does nothing.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.Scrolling;

/// <summary>Republishes the drag events of its object as plain events.</summary>
public class ScrollRectEventsPublisher : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? OnBeginDragEvent;

    public event Action<PointerEventData>? OnEndDragEvent;

    public event Action<PointerEventData>? OnDragEvent;

    public void OnBeginDrag(PointerEventData eventData) => OnBeginDragEvent?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => OnDragEvent?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnEndDragEvent?.Invoke(eventData);
}
