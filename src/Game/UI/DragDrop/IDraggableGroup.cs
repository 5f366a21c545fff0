using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>A group of draggable items of which only one may be pressed at a time.</summary>
public interface IDraggableGroup
{
    void RegisterDraggableView(IGroupDraggable view);

    void UnregisterDraggableView(IGroupDraggable view);
}

/// <summary>A draggable item as its group sees it: its disabled flag, its presses and a way to drop its drag.</summary>
public interface IGroupDraggable
{
    /// <summary>A disabled item does not start drags.</summary>
    bool Disabled { get; set; }

    event Action<PointerEventData> PointerDown;

    event Action<PointerEventData> PointerUp;

    /// <summary>Puts the item back where its drag began.</summary>
    void ResetDrag();
}
