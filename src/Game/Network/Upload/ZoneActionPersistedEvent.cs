using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Network.Upload;

/// <summary>The backend acknowledged the batch.</summary>
public readonly record struct ZoneActionPersistedEvent(List<IZoneAction> ZoneActions) : IMessage;
