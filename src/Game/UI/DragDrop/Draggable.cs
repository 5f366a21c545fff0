using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>
/// Lets a user-interface element be dragged by showing a copy of it under the pointer, on top of its canvas and
/// transparent to presses; subclasses hear the drag begin, move and end.
/// </summary>
public abstract class Draggable : UiRectBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int InactivePointerId = -4;
    public const string DragHelperName = "draggableHelper";

    public bool Interactable { get; set; } = true;

    /// <summary>The canvas the drag image is drawn on; the root canvas above the element when not set.</summary>
    public Canvas? ParentCanvas { get; set; }

    /// <summary>How much larger than the element its drag image is drawn.</summary>
    public float DragScaleFactor { get; set; } = 1;

    /// <summary>Where the drag image stands from the pointer, in screen pixels.</summary>
    public Vector2 DragPositionOffset { get; set; }

    public int CurrentPointerId { get; private set; } = InactivePointerId;

    /// <summary>The drag image of the drag in progress.</summary>
    protected Transform? DragHelperTransform { get; private set; }

    protected CanvasGroup? DragHelperCanvasGroup { get; private set; }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (CurrentPointerId != InactivePointerId || !Interactable)
            return;
        ParentCanvas ??= Canvas.FindRoot(SceneObject);
        if (ParentCanvas is not { } canvas)
            return;
        var helper = SceneObject.Instantiate(SceneObject, canvas.SceneObject);
        helper.Name = DragHelperName;
        helper.GetRect().SizeDelta = RectTransform.Size;
        helper.Transform.LocalScale *= DragScaleFactor;
        SceneObject.DestroyImmediate(helper.GetComponent<Draggable>());
        DragHelperCanvasGroup = helper.Ensure<CanvasGroup>();
        DragHelperCanvasGroup.BlocksRaycasts = false;
        helper.SiblingIndex = canvas.Transform.ChildCount - 1;
        DragHelperTransform = helper.Transform;
        CurrentPointerId = eventData.PointerId;
        MoveHelper(eventData);
        OnDragStarted();
        OnDrag(DragHelperTransform.Position, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId != CurrentPointerId || DragHelperTransform is null)
            return;
        MoveHelper(eventData);
        OnDrag(DragHelperTransform.Position, eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId == CurrentPointerId)
            EndDrag();
    }

    /// <summary>Drops the drag image and ends the drag, also when there was no image.</summary>
    protected void EndDrag()
    {
        if (DragHelperTransform is { } helper)
            SceneObject.Destroy(helper.SceneObject);
        DragHelperTransform = null;
        DragHelperCanvasGroup = null;
        OnDragEnded();
        CurrentPointerId = InactivePointerId;
    }

    protected virtual void OnDragStarted() { }

    protected virtual void OnDrag(Vector3 dragHelperPosition, PointerEventData eventData) { }

    protected virtual void OnDragEnded() { }

    private void MoveHelper(PointerEventData eventData) =>
        DragHelperTransform!.Position = new Vector3(
            eventData.Position + DragPositionOffset,
            DragHelperTransform.Position.Z
        );
}
