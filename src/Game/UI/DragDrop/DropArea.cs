/*
 * Turns pointer enter, exit and drop events into events about the dragged component.
 * SetDraggableType chooses the type to look for, and DraggedItem searches the dragged object's
 * components for it; when none fits, neither OnItemDraggedIn nor OnItemDropped is raised.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>Reports items of one component type that are dragged over it, dropped on it or dragged away.</summary>
public class DropArea : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    /// <summary>
    /// Until SetDraggableType is called, this matches whichever component comes first on the
    /// dragged object.
    /// </summary>
    private Type _draggableType = typeof(Component);

    /// <summary>
    /// The empty handler keeps the event non-null, so it can be raised without a null check.
    /// </summary>
    public event Action<Component> OnItemDraggedIn = static _ => { };

    public event Action<Component> OnItemDropped = static _ => { };

    public event Action OnItemDraggedOut = static () => { };

    /// <summary>The graphic that catches the pointer.</summary>
    public Image? AreaGraphic { get; set; }

    public Type DraggableType => _draggableType;

    public void SetDraggableType<T>()
        where T : Component => _draggableType = typeof(T);

    /// <summary>Whether the area catches the pointer at all.</summary>
    public void EnableDrop(bool enable)
    {
        if (AreaGraphic is not null)
            AreaGraphic.RaycastTarget = enable;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Dragging && DraggedItem(eventData) is { } item)
            OnItemDraggedIn(item);
    }

    /// <summary>
    /// Raised at each pointer exit, even with no drag or no matching item, so handlers must cope
    /// without an earlier OnItemDraggedIn.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData) => OnItemDraggedOut();

    public void OnDrop(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (DraggedItem(eventData) is { } item)
            OnItemDropped(item);
    }

    private Component? DraggedItem(PointerEventData eventData)
    {
        if (eventData.PointerDrag is not { } dragged)
            return null;
        foreach (var component in dragged.Components)
        {
            // Subclasses of the chosen type match too, and the first match in component order
            // wins.
            if (_draggableType.IsInstanceOfType(component))
                return component;
        }
        return null;
    }
}
