namespace Brindor.Core.Network.Interfaces;

/// <summary>What came back for one request: the status (0 when nothing answered), the body text and the headers.</summary>
public sealed class HttpResponse(
    long statusCode,
    string? body,
    IReadOnlyDictionary<string, string>? headers
)
{
    /// <summary>The HTTP status, or 0 when no answer arrived.</summary>
    public long StatusCode { get; } = statusCode;

    /// <summary>The body as UTF-8 text; none when the answer had no body.</summary>
    public string? Body { get; } = body;

    /// <summary>The response headers, several values of one name joined by ", "; none without an answer.</summary>
    public IReadOnlyDictionary<string, string>? Headers { get; } = headers;
}
