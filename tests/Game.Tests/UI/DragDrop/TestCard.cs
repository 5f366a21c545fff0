/*
 * Moves a UI card by the pointer's deltas and counts how often its drag is reset. Beginning a drag
 * stores the anchored position and stops the image from catching raycasts; ending it restores the
 * raycasts but leaves the card where it was dropped, so going home takes a call to ResetDrag. The
 * scene object must carry both an Image and a RectTransform.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.DragDrop;

namespace Brindor.Game.Tests.UI.DragDrop;

/// <summary>A card that follows the pointer while dragged, lets hits through meanwhile and can belong to a group.</summary>
public sealed class TestCard
    : Component,
        IGroupDraggable,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>
    /// Stays (0, 0) until an enabled card begins a drag, so an earlier reset moves the card there.
    /// </summary>
    private Vector2 _home;

    public event Action<PointerEventData>? PointerDown;

    public event Action<PointerEventData>? PointerUp;

    public bool Disabled { get; set; }

    public int Resets { get; private set; }

    public void ResetDrag()
    {
        Resets++;
        Rect.AnchoredPosition = _home;
    }

    public void OnPointerDown(PointerEventData eventData) => PointerDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => PointerUp?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Disabled)
            return;
        _home = Rect.AnchoredPosition;
        SceneObject.GetComponent<Image>()!.RaycastTarget = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!Disabled)
            Rect.AnchoredPosition += eventData.Delta;
    }

    /// <summary>
    /// Ignores Disabled on purpose of state: a card disabled in mid-drag still gets its raycasts
    /// back.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) =>
        SceneObject.GetComponent<Image>()!.RaycastTarget = true;

    private RectTransform Rect => SceneObject.GetComponent<RectTransform>()!;
}
