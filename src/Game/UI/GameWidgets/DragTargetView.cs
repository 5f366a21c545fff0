using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>A drop target: tells which draggable item was dropped on it.</summary>
public class DragTargetView : Component, IDropHandler
{
    public Action<DraggableView>? OnDraggableDrop { get; set; }

    public virtual void OnDrop(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerDrag?.GetComponent<DraggableView>() is { } dropped)
            OnDraggableDrop?.Invoke(dropped);
    }
}
