using Brindor.Engine.Scenes;
using Brindor.Game.WorldObjects.Services;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.Orders;

/// <summary>The order board's model: one note per order slot, set by the board's chart.</summary>
public sealed class OrderboardView : Component, IOrderboardView
{
    /// <summary>Index is the order slot.</summary>
    public OrderboardNoteView[] OrderboardNoteViews { get; set; } = [];

    public int NoteCount => OrderboardNoteViews.Length;

    public void UpdateWorldOrderboard(int index, NoteState state, OrderCategory category)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, OrderboardNoteViews.Length);
        OrderboardNoteViews[index].SetData(state, category);
    }
}
