using System.Text;

namespace Brindor.Core.Network.Stomp;

/// <summary>
/// One frame: a command, headers in the order they were set, and a text body. Its text is the wire form, with no
/// escaping and no length header.
/// </summary>
public sealed class StompMessage : IStompMessage
{
    private const char LineFeed = '\n';
    private const char Null = '\0';
    private const char Colon = ':';

    /// <summary>The encoding of every frame.</summary>
    public static readonly Encoding Encoding = new UTF8Encoding(false);

    public StompMessage(string? command, IEnumerable<KeyValuePair<string, string>>? headers)
        : this(command, null, headers) { }

    public StompMessage(
        string? command,
        string? body,
        IEnumerable<KeyValuePair<string, string>>? headers
    )
    {
        Command = command;
        Body = body;
        foreach (var (key, value) in headers ?? [])
            Headers[key] = value;
    }

    /// <summary>Reads a received frame from its UTF-8 bytes.</summary>
    public StompMessage(byte[] frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Parse(Encoding.GetString(frame));
    }

    /// <summary>Copies only the headers of <paramref name="other"/>.</summary>
    public StompMessage(StompMessage other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (key, value) in other.Headers)
            Headers[key] = value;
    }

    private StompMessage() { }

    public string? Command { get; private set; }

    public OrderedDictionary<string, string> Headers { get; } = [];

    public string? Body { get; private set; }

    public string? this[string key] => Headers.GetValueOrDefault(key);

    /// <summary>Reads the text of one received socket message.</summary>
    public static StompMessage FromMessage(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var message = new StompMessage();
        message.Parse(text);
        return message;
    }

    public bool HasHeader(string headerName) => Headers.ContainsKey(headerName);

    public void SetHeader(string key, string value) => Headers[key] = value;

    public bool TryGetHeader(string key, out string? value)
    {
        var found = Headers.TryGetValue(key, out var stored);
        value = stored;
        return found;
    }

    public override string ToString()
    {
        var text = new StringBuilder(Command).Append(LineFeed);
        foreach (var (key, value) in Headers)
            text.Append(key).Append(Colon).Append(value).Append(LineFeed);
        return text.Append(LineFeed).Append(Body).Append(Null).ToString();
    }

    private void Parse(string text)
    {
        if (text.Length == 0)
            return;
        using var reader = new StringReader(text);
        Command = reader.ReadLine();
        string? line;
        while ((line = reader.ReadLine()) is { Length: > 0 })
        {
            var colon = line.IndexOf(Colon, StringComparison.Ordinal);
            if (colon >= 0)
                Headers.TryAdd(line[..colon], line[(colon + 1)..]);
        }
        var body = new StringBuilder();
        while ((line = reader.ReadLine()) is not null)
        {
            if (line.EndsWith(Null))
            {
                body.Append(line.AsSpan(0, line.Length - 1));
                break;
            }
            body.Append(line).Append(LineFeed);
        }
        Body = body.ToString();
    }
}
