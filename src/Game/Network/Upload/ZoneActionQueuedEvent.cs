using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>A new batch waits for upload; <see cref="Actions"/> is a copy of it.</summary>
public readonly record struct ZoneActionQueuedEvent(List<IZoneAction> Actions) : IMessage;
