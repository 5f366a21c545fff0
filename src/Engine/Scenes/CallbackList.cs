/*
 * Runs one kind of per-frame callback on its components. Each component stores its own index here
 * as a slot, so Remove finds its entry without a search; slot and entry have to agree. Invoke
 * compacts, walks the entries through Call, then compacts again. Entries shift only in Compact, so
 * indices hold still while callbacks run.
 */
using Brindor.Engine.Diagnostics;

namespace Brindor.Engine.Scenes;

/// <summary>
/// The components that take one per-frame callback, in the order they joined. Removal leaves a hole that the
/// next walk closes, so mass removals stay linear; a component that joins during a walk is first called in the next.
/// </summary>
internal sealed class CallbackList(CallbackKind kind)
{
    private readonly List<Component?> _items = [];
    /// <summary>
    /// Number of null entries in _items, kept so that Count needs no scan.
    /// </summary>
    private int _holes;

    public CallbackKind Kind { get; } = kind;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        component.SetSlot(Kind, _items.Count);
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = component.GetSlot(Kind);
        // A slot of -1 means not listed, so a repeated removal cannot count its hole twice.
        if (slot < 0)
            return;
        _items[slot] = null;
        component.SetSlot(Kind, -1);
        _holes++;
    }

    public void Invoke()
    {
        Compact();
        try
        {
            // Fixed before the walk: additions land at or past this index, and a component removed
            // before its turn reads as null.
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null)
                    Call(component);
            }
        }
        finally
        {
            Compact();
        }
    }

    public void Clear()
    {
        // Resetting slots makes a later Remove return early instead of indexing the emptied list.
        foreach (var component in _items)
            component?.SetSlot(Kind, -1);
        _items.Clear();
        _holes = 0;
    }

    private void Call(Component component)
    {
        try
        {
            switch (Kind)
            {
                case CallbackKind.FixedUpdate:
                    component.FixedUpdate();
                    break;
                case CallbackKind.Update:
                    component.Update();
                    break;
                case CallbackKind.LateUpdate:
                    component.LateUpdate();
                    break;
                case CallbackKind.LateUpdateAfterCamera:
                    component.LateUpdateAfterCamera();
                    break;
                case CallbackKind.LateUpdateEndOfFrame:
                    component.LateUpdateEndOfFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            // Caught per component, so one failure does not end the walk.
            EngineLog.LogException(exception, component);
        }
    }

    private void Compact()
    {
        if (_holes == 0)
            return;
        // With [A, null, B], A stays, B moves to index 1 with slot 1, and RemoveRange(2, 1) drops
        // the tail.
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component is null)
                continue;
            if (write != read)
            {
                _items[write] = component;
                component.SetSlot(Kind, write);
            }
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
