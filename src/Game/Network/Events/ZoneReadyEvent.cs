using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>A zone is ready to play.</summary>
public sealed class ZoneReadyEvent : IMessage
{
    public string ZoneId { get; set; } = string.Empty;
}
