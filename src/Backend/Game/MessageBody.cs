using Brindor.Backend.Hosting;
using Google.Protobuf;

namespace Brindor.Backend.Game;

/// <summary>Reads the protocol message a game call carries.</summary>
internal static class MessageBody
{
    /// <returns>The message, or null after answering a body that is too large, cut off or no such message.</returns>
    public static async Task<T?> ParseAsync<T>(HttpContext context, MessageParser<T> parser)
        where T : class, IMessage<T>
    {
        var body = await RequestBody.ReadAsync(context).ConfigureAwait(false);
        if (body is not { } bytes)
        {
            return null;
        }
        try
        {
            return parser.ParseFrom(bytes.Span);
        }
        catch (InvalidProtocolBufferException exception)
        {
            await RequestBody
                .Refuse(context, "The request body is no readable message: " + exception.Message)
                .ConfigureAwait(false);
            return null;
        }
    }
}
