using System.Globalization;
using System.Text;

namespace Brindor.Foundation.Messaging;

/// <summary>A channel offered to a hub that already holds it.</summary>
public class ChannelAlreadyAddedException(string channelId)
    : Exception(string.Format(CultureInfo.InvariantCulture, Pattern, channelId))
{
    public const string MessagePattern = "Channel {0} is already added to the messageHub";

    private static readonly CompositeFormat Pattern = CompositeFormat.Parse(MessagePattern);
}
