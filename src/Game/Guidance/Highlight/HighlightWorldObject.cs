using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>A world object's marker is asked for (<see cref="Active"/>) or dropped.</summary>
public sealed class HighlightWorldObject : IMessage
{
    public EntityId EntityId { get; init; } = EntityId.Invalid;

    public ZoneVector3 Offset { get; init; }

    public bool Active { get; init; }

    public bool ShowHiddenMarker { get; init; }

    public bool ShowDirectionMarker { get; init; }
}
