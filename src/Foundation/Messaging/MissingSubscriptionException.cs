using System.Globalization;
using System.Text;

namespace Brindor.Foundation.Messaging;

/// <summary>A subscriber that was expected to hear a message type but does not.</summary>
public class MissingSubscriptionException(object subscriberInstance, Type eventType)
    : Exception(
        string.Format(
            CultureInfo.InvariantCulture,
            Pattern,
            subscriberInstance.GetType().Name,
            eventType.Name
        )
    )
{
    public const string MessagePattern = "Instance of {0} is not subscribed to {1}";

    private static readonly CompositeFormat Pattern = CompositeFormat.Parse(MessagePattern);
}
