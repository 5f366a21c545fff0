/*
 * Pins the exact message text of the messaging exceptions, and the inner exception and base type
 * that callers can rely on. Each row of Messages pairs a built exception with its full expected
 * text, and the theory compares the two for equality, so any change of wording, spacing or line
 * break fails.
 */
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Tests.MessageHub;

public sealed class HubExceptionTests
{
    /// <summary>
    /// Type names differ by exception: the missing subscription uses short names, so a
    /// List&lt;int&gt; shows as List`1, while the subscriber exception uses names with their
    /// namespaces.
    /// </summary>
    public static TheoryData<Exception, string> Messages =>
        new()
        {
            {
                new ChannelAlreadyAddedException("4"),
                "Channel 4 is already added to the messageHub"
            },
            {
                new ChannelDoesNotExistsException(7),
                "Channel: 7 is not registered yet. Call RegisterChannel(\"7\") first!"
            },
            {
                new MissingSubscriptionException(new List<int>(), typeof(Ping)),
                "Instance of List`1 is not subscribed to Ping"
            },
            {
                new SubscriberException(
                    "at Somewhere()",
                    typeof(Ping),
                    new ArgumentException("bad")
                ),
                "Published message Brindor.Core.Tests.MessageHub.Ping has thrown an System.ArgumentException exception.\n"
                    + " Publish call-stack: \nat Somewhere()\n\n Inner Exception Message: bad\n"
            },
        };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_exception_words_its_message_by_its_pattern(
        Exception exception,
        string message
    ) => Assert.Equal(message, exception.Message);

    [Fact]
    public void A_subscriber_exception_keeps_what_the_subscriber_threw()
    {
        var inner = new ArgumentException("bad");

        Assert.Same(inner, new SubscriberException("", typeof(Ping), inner).InnerException);
        // A handler that catches SystemException therefore also catches an unknown channel id.
        Assert.IsAssignableFrom<SystemException>(new ChannelDoesNotExistsException(1));
    }
}
