using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>Seconds spent preloading screens.</summary>
public readonly record struct StaticAssetsLoadedEvent(double DurationInSec) : IMessage;

/// <summary>Seconds spent fetching the player's zone data.</summary>
public readonly record struct DynamicDataLoadedEvent(double DurationInSec) : IMessage;
