using Brindor.Foundation.Messaging;
using Brindor.Game.Network.BackendDataTypes;

namespace Brindor.Game.Network.Events;

/// <summary>The backend named the zones that are active.</summary>
public readonly record struct ActiveZonesResponseReceivedEvent(IReadOnlyList<ZoneId> ActiveZones)
    : IMessage;
