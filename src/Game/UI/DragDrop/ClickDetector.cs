using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>Turns clicks on its object into a callback.</summary>
public class ClickDetector : Component, IPointerClickHandler
{
    public Action? OnClickAction { get; set; }

    public void OnPointerClick(PointerEventData eventData) => OnClickAction?.Invoke();
}
