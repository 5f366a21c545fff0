using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>Calls its listeners when clicked while interactable; a press that became a drag does not click.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.PointerButton.Left || !IsInteractable())
            return;
        OnClick.Invoke();
    }
}
