using Brindor.Foundation.Messaging;

namespace Brindor.Core.MessageHub;

/// <summary>The channel a hub is built around; made without a hub, since the hub registers it itself.</summary>
public sealed class CoreMessageHubMainChannel : CoreDefaultChannel, IMessageHubMainChannel
{
    public CoreMessageHubMainChannel()
        : base(null) { }
}
