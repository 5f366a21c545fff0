using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>Turns drags on its object into a callback with the pointer's data.</summary>
public class DragDetector : Component, IDragHandler
{
    public Action<PointerEventData>? OnDragAction { get; set; }

    public void OnDrag(PointerEventData eventData) => OnDragAction?.Invoke(eventData);
}
