using Brindor.Protocol;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Backend.Game;

/// <summary>Writes game answers: every one is a wrapped list of packed messages, or an error with an empty list.</summary>
internal static class Envelope
{
    public const string ContentType = "application/x-protobuf";

    public static Task Send(HttpContext context, IMessage content) =>
        Write(context, new WrappedResponse { Content = { Any.Pack(content) } });

    // Every acknowledgement is the same bytes, so they are packed once.
    private static readonly byte[] Acknowledgement = new WrappedResponse
    {
        Content = { Any.Pack(new VoidResponse()) },
    }.ToByteArray();

    /// <summary>A call with no result still carries one message, or the client runs no callback.</summary>
    public static Task Acknowledge(HttpContext context) => Write(context, Acknowledgement);

    public static Task Fail(HttpContext context, ErrorType error, string message) =>
        Write(context, new WrappedResponse { Error = error, ErrorMessage = message });

    private static Task Write(HttpContext context, WrappedResponse response) =>
        Write(context, response.ToByteArray());

    private static async Task Write(HttpContext context, byte[] bytes)
    {
        context.Response.ContentType = ContentType;
        // Of known length, the answer leaves in one write; chunked, it would take a second to close it.
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted).ConfigureAwait(false);
    }
}
