using System.Text;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>The executed actions still to upload, as batches in execution order.</summary>
public sealed class ZoneActionQueue
{
    private readonly List<ZoneActionQueueItem> _zoneActions = [];

    public bool IsEmpty => _zoneActions.Count == 0;

    /// <summary>The batches in the order they are to be sent.</summary>
    public IReadOnlyList<ZoneActionQueueItem> Items => _zoneActions;

    /// <summary>Appends the list itself as one batch, with a fresh idempotency key.</summary>
    public void Add(List<IZoneAction> actions) =>
        _zoneActions.Add(new ZoneActionQueueItem(actions, Guid.NewGuid().ToString("N")));

    public void Add(IZoneAction action) => Add([action]);

    /// <summary>The head batch's list, which stays queued; a new empty list when nothing is queued.</summary>
    public List<IZoneAction> Next() => IsEmpty ? [] : _zoneActions[0].Actions;

    /// <summary>The head batch with its key; the default item when nothing is queued.</summary>
    public ZoneActionQueueItem NextItem() => IsEmpty ? default : _zoneActions[0];

    /// <summary>Removes the batch holding this very list; a list with equal actions is another batch.</summary>
    public void Remove(List<IZoneAction> actions)
    {
        var index = _zoneActions.FindIndex(item => ReferenceEquals(item.Actions, actions));
        if (index >= 0)
            _zoneActions.RemoveAt(index);
    }

    public void Clear() => _zoneActions.Clear();

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("Count: ").Append(_zoneActions.Count).Append(", Items: ");
        foreach (var item in _zoneActions)
        {
            text.Append('[');
            foreach (var action in item.Actions)
                text.Append(action.GetType().Name).Append(", ");
            text.Append("]; ");
        }
        return text.ToString();
    }
}
