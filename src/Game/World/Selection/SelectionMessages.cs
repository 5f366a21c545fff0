using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Selection;

/// <summary>An object became the selection; published after its highlight.</summary>
public readonly record struct WorldObjectSelectedEvent(EntityId EntityId) : IMessage;

/// <summary>The selected object stopped being the selection; published before its highlight goes.</summary>
public readonly record struct WorldObjectDeselectedEvent(EntityId EntityId) : IMessage;

/// <summary>An object's highlight was switched on.</summary>
public readonly record struct WorldObjectHighlightedEvent(EntityId HighlightedObject) : IMessage;

/// <summary>An object's highlight was switched off.</summary>
public readonly record struct WorldObjectHighlightRemovedEvent(EntityId HighlightedObject)
    : IMessage;

/// <summary>A cost bubble over a world object was tapped and confirmed.</summary>
public readonly record struct CostOverlayItemClickedEvent(EntityId EntityId) : IMessage;
