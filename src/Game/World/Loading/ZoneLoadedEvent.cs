using Brindor.Foundation.Messaging;

namespace Brindor.Game.World.Loading;

/// <summary>The zone's data and design are loaded and its world may be prepared.</summary>
public readonly record struct ZoneLoadedEvent : IMessage;
