using Brindor.Foundation.Messaging;

namespace Brindor.Game.World.Streaming;

/// <summary>A streamed batch of world objects starts while no queued entity was waiting.</summary>
public readonly record struct AssetBatchLoadingStartedEvent : IMessage;

/// <summary>The streaming queues have become empty.</summary>
public readonly record struct AssetBatchLoadingCompleteEvent : IMessage;
