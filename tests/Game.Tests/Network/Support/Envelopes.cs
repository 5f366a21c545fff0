/*
 * Builds stub answers in the protobuf envelope the game client parses, or as plain text outside
 * it.
 */
using Brindor.Protocol;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Tests.Network.Support;

/// <summary>Answers as the backend writes them.</summary>
public static class Envelopes
{
    public static StubAnswer Ok(params IMessage[] contents)
    {
        var envelope = new WrappedResponse();
        foreach (var content in contents)
            envelope.Content.Add(Any.Pack(content));
        return new StubAnswer(200, envelope.ToByteArray());
    }

    /// <summary>
    /// The status stays 200: the refusal shows only in the envelope's Error, so a client must parse
    /// the body to notice it.
    /// </summary>
    public static StubAnswer Refusal(ErrorType error) =>
        new(200, new WrappedResponse { Error = error, ErrorMessage = "refused" }.ToByteArray());

    public static StubAnswer Raw(int status, string text) =>
        new(status, System.Text.Encoding.UTF8.GetBytes(text));
}
