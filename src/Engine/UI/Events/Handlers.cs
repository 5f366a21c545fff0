namespace Brindor.Engine.UI.Events;

/// <summary>Marks a component that takes user-interface events.</summary>
public interface IEventHandler;

/// <summary>The pointer went down on it.</summary>
public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The pointer that went down on it came up, wherever it is now.</summary>
public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>The pointer went down and came up on it, without a drag between.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>A press that may become a drag began on it; sent after the down event.</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>The pointer moved past the drag threshold with the button held.</summary>
public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The drag ended; sent after the up and drop events.</summary>
public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>A drag ended over it.</summary>
public interface IDropHandler : IEventHandler
{
    void OnDrop(PointerEventData eventData);
}

/// <summary>The wheel turned over it.</summary>
public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData eventData);
}

/// <summary>It became the selected object, which receives the keyboard.</summary>
public interface ISelectHandler : IEventHandler
{
    void OnSelect(PointerEventData? eventData);
}

public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(PointerEventData? eventData);
}

/// <summary>Called every frame while selected, to read keys.</summary>
public interface IUpdateSelectedHandler : IEventHandler
{
    void OnUpdateSelected();
}
