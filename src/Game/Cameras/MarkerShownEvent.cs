using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Cameras;

/// <summary>
/// A marker came up over a highlighted object: it came into view, or the markers show again after a mode or screen
/// that hid them. To the player it is a new marker, whether or not the highlight itself is new.
/// </summary>
public readonly record struct MarkerShownEvent(EntityId EntityId) : IMessage;
