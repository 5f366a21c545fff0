/*
 * Forwards pointer callbacks to UiEvent properties, so listeners can subscribe from outside.
 * ExecuteEvents finds the component through its handler interfaces and calls the matching method,
 * which invokes the event with the same data. Since the interfaces are there with or without
 * listeners, an enabled trigger ends the upward search for a press, click, drag, drop or scroll at
 * its own object, and ancestors do not receive it.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Events;

/// <summary>Lets code listen to an object's pointer events without a component of its own for each.</summary>
public sealed class EventTrigger
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IDropHandler,
        IScrollHandler
{
    public UiEvent<PointerEventData> PointerDown { get; } = new();
    public UiEvent<PointerEventData> PointerUp { get; } = new();
    public UiEvent<PointerEventData> PointerClick { get; } = new();
    public UiEvent<PointerEventData> PointerEnter { get; } = new();
    public UiEvent<PointerEventData> PointerExit { get; } = new();
    public UiEvent<PointerEventData> BeginDrag { get; } = new();
    public UiEvent<PointerEventData> Drag { get; } = new();
    public UiEvent<PointerEventData> EndDrag { get; } = new();
    public UiEvent<PointerEventData> Drop { get; } = new();
    public UiEvent<PointerEventData> Scroll { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData);

    /// <summary>
    /// Hover is sent along the whole parent chain, so a trigger on a parent also hears the pointer
    /// enter a child.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);

    /// <summary>
    /// Reaches the object under the pointer at release, before the dragged object gets OnEndDrag.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Drop.Invoke(eventData);

    public void OnScroll(PointerEventData eventData) => Scroll.Invoke(eventData);
}
