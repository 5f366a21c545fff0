/*
 * Builds one readable message from a failed delivery and keeps the thrown exception as
 * InnerException, so its own stack survives beside the publish stack passed in as text.
 */
using System.Globalization;
using System.Text;

namespace Brindor.Foundation.Messaging;

/// <summary>Wraps what a subscriber threw, with the call stack of the publish that reached it.</summary>
public class SubscriberException(string stackTrace, Type messageType, Exception innerException)
    : Exception(
        string.Format(
            CultureInfo.InvariantCulture,
            Pattern,
            messageType.FullName,
            innerException.GetType().FullName,
            stackTrace,
            innerException.Message
        ),
        innerException
    )
{
    /// <summary>
    /// Placeholders are filled by position, so their numbers must match the constructor's argument
    /// order.
    /// </summary>
    public const string MessagePattern =
        "Published message {0} has thrown an {1} exception.\n Publish call-stack: \n{2}\n\n Inner Exception Message: {3}\n";

    private static readonly CompositeFormat Pattern = CompositeFormat.Parse(MessagePattern);
}
