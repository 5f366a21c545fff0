/*
 * Tracks which registered item was pressed first and blocks the others while it is held. A press
 * claims _firstPointerDownItem if it is free and otherwise disables the pressed item; the release
 * of the claiming item restores them all and frees the claim.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.DragDrop;

/// <summary>Lets only one draggable item of a group be pressed at a time: a second press disables its item until the first is released.</summary>
public class DraggableGroup : Component, IDraggableGroup
{
    private readonly Dictionary<IGroupDraggable, Handlers> _draggableElementsDisabledState = [];
    private IGroupDraggable? _firstPointerDownItem;

    public IGroupDraggable? FirstPointerDownItem => _firstPointerDownItem;

    public void RegisterDraggableView(IGroupDraggable view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_draggableElementsDisabledState.ContainsKey(view))
            return;
        // The two lambdas capture the view and are kept, because unregistering must remove these
        // same delegate instances.
        var handlers = new Handlers(_ => OnPointerDown(view), _ => OnPointerUp(view))
        {
            WasDisabled = view.Disabled,
        };
        _draggableElementsDisabledState.Add(view, handlers);
        view.PointerDown += handlers.Down;
        view.PointerUp += handlers.Up;
    }

    public void UnregisterDraggableView(IGroupDraggable view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!_draggableElementsDisabledState.Remove(view, out var handlers))
            return;
        view.PointerDown -= handlers.Down;
        view.PointerUp -= handlers.Up;
        // The departing item's release is no longer heard, so its claim is dropped here to let
        // another press take it.
        if (ReferenceEquals(_firstPointerDownItem, view))
            _firstPointerDownItem = null;
    }

    private void OnPointerDown(IGroupDraggable view)
    {
        // Saved before Disabled is overwritten below. Press A, then B: B saves false and becomes
        // disabled; releasing A sets B back to false.
        _draggableElementsDisabledState[view].WasDisabled = view.Disabled;
        if (_firstPointerDownItem is not null)
            view.Disabled = true;
        else
            _firstPointerDownItem = view;
    }

    private void OnPointerUp(IGroupDraggable view)
    {
        // Releasing B while A is held changes nothing, so B stays disabled until A is released.
        if (!ReferenceEquals(view, _firstPointerDownItem))
            return;
        foreach (var (item, handlers) in _draggableElementsDisabledState)
        {
            item.Disabled = handlers.WasDisabled;
            item.ResetDrag();
        }
        _firstPointerDownItem = null;
    }

    private sealed class Handlers(Action<PointerEventData> down, Action<PointerEventData> up)
    {
        public Action<PointerEventData> Down { get; } = down;

        public Action<PointerEventData> Up { get; } = up;

        public bool WasDisabled { get; set; }
    }
}
