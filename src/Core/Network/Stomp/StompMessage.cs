using System.Text;

namespace Brindor.Core.Network.Stomp;

/// <summary>
/// One frame: a command, headers in the order they were set, and a text body. Its text is the wire form, without
/// a length header. Header names and values are escaped on the wire (a backslash, line feed, carriage return and
/// colon as "\\", "\n", "\r" and "\c"), except in CONNECT and CONNECTED frames, which the protocol leaves
/// unescaped; so no value can add a header or end the frame.
/// </summary>
public sealed class StompMessage : IStompMessage
{
    private const char LineFeed = '\n';
    private const char Null = '\0';
    private const char Colon = ':';
    private const char Backslash = '\\';
    private const char CarriageReturn = '\r';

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
    /// <exception cref="FormatException">A header holds an escape the protocol does not define.</exception>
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
    /// <exception cref="FormatException">A header holds an escape the protocol does not define.</exception>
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

    /// <exception cref="FormatException">A header holds what no frame can carry: a NUL, or in a CONNECT frame a
    /// line break (or a colon in a name).</exception>
    public override string ToString()
    {
        var escaped = IsEscaped(Command);
        var text = new StringBuilder(Command).Append(LineFeed);
        foreach (var (key, value) in Headers)
        {
            Write(text, key, key, escaped, isName: true);
            text.Append(Colon);
            Write(text, value, key, escaped, isName: false);
            text.Append(LineFeed);
        }
        return text.Append(LineFeed).Append(Body).Append(Null).ToString();
    }

    // The frames that open a connection are read by peers that may not know escapes.
    private static bool IsEscaped(string? command) =>
        command is not (StompConstants.CommandConnect or StompConstants.CommandConnected);

    // Values, a passcode among them, stay out of the messages: the header is named by its key.
    private static void Write(
        StringBuilder text,
        string part,
        string key,
        bool escaped,
        bool isName
    )
    {
        foreach (var character in part)
        {
            switch (character)
            {
                case Null:
                    throw new FormatException(
                        $"The header \"{key}\" holds a NUL, which ends a frame."
                    );
                case Backslash when escaped:
                    text.Append(Backslash).Append(Backslash);
                    break;
                case LineFeed when escaped:
                    text.Append(Backslash).Append('n');
                    break;
                case CarriageReturn when escaped:
                    text.Append(Backslash).Append('r');
                    break;
                case Colon when escaped:
                    text.Append(Backslash).Append('c');
                    break;
                case LineFeed or CarriageReturn:
                case Colon when isName:
                    throw new FormatException(
                        $"The header \"{key}\" holds a line break or colon, which a connection frame cannot escape."
                    );
                default:
                    text.Append(character);
                    break;
            }
        }
    }

    /// <exception cref="FormatException">The part holds an escape the protocol does not define.</exception>
    private static string Unescape(string part, string key)
    {
        if (!part.Contains(Backslash, StringComparison.Ordinal))
            return part;
        var text = new StringBuilder(part.Length);
        for (var index = 0; index < part.Length; index++)
        {
            if (part[index] != Backslash)
            {
                text.Append(part[index]);
                continue;
            }
            var escape = ++index < part.Length ? part[index] : Null;
            text.Append(
                escape switch
                {
                    Backslash => Backslash,
                    'n' => LineFeed,
                    'r' => CarriageReturn,
                    'c' => Colon,
                    _ => throw new FormatException(
                        $"The header \"{key}\" holds an escape the protocol does not know."
                    ),
                }
            );
        }
        return text.ToString();
    }

    private void Parse(string text)
    {
        if (text.Length == 0)
            return;
        using var reader = new StringReader(text);
        Command = reader.ReadLine();
        var escaped = IsEscaped(Command);
        string? line;
        while ((line = reader.ReadLine()) is { Length: > 0 })
        {
            var colon = line.IndexOf(Colon, StringComparison.Ordinal);
            if (colon < 0)
                continue;
            var (key, value) = (line[..colon], line[(colon + 1)..]);
            if (escaped)
                (key, value) = (Unescape(key, key), Unescape(value, key));
            Headers.TryAdd(key, value);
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
