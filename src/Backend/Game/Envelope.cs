using Brindor.Protocol;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Microsoft.AspNetCore.Http;

namespace Brindor.Backend.Game;

/// <summary>Writes game answers: every one is a wrapped list of packed messages, or an error with an empty list.</summary>
internal static class Envelope
{
    public const string ContentType = "application/x-protobuf";

    public static Task Send(HttpContext context, IMessage content) =>
        Write(context, new WrappedResponse { Content = { Any.Pack(content) } });

    /// <summary>A call with no result still carries one message, or the client runs no callback.</summary>
    public static Task Acknowledge(HttpContext context) => Send(context, new VoidResponse());

    public static Task Fail(HttpContext context, ErrorType error, string message) =>
        Write(context, new WrappedResponse { Error = error, ErrorMessage = message });

    private static async Task Write(HttpContext context, WrappedResponse response)
    {
        context.Response.ContentType = ContentType;
        await context
            .Response.Body.WriteAsync(response.ToByteArray(), context.RequestAborted)
            .ConfigureAwait(false);
    }
}
