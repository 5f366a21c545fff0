using System.Globalization;
using System.Text;

namespace Brindor.Foundation.Messaging;

/// <summary>A channel looked up by an id that no channel was registered under.</summary>
public class ChannelDoesNotExistsException(int channelId)
    : SystemException(string.Format(CultureInfo.InvariantCulture, Pattern, channelId))
{
    public const string MessagePattern =
        "Channel: {0} is not registered yet. Call RegisterChannel(\"{0}\") first!";

    private static readonly CompositeFormat Pattern = CompositeFormat.Parse(MessagePattern);
}
