/*
 * Checks how StompMessage turns text or bytes into a frame and a frame back into its wire form,
 * without a broker or socket. Reading goes through FromMessage or the byte constructor, writing
 * through ToString. Several tests chain the two, so a mistake in either direction shows up as a
 * frame that differs from the one written.
 */
using System.Text;
using Brindor.Core.Network.Stomp;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>
/// What the broker never sends: odd line ends, doubled keys, colons in values, bodies without NUL; and headers
/// that would end a frame or add one of their own, were they not escaped.
/// </summary>
public sealed class StompMessageTests
{
    [Fact]
    public void A_frame_reads_headers_to_the_first_colon_keeps_the_first_of_a_key_and_stops_the_body_at_its_nul()
    {
        // The header line splits at its first colon, so "time:12:30" gives "time" and "12:30". The
        // line without a colon is skipped and the second "time" is dropped. CRLF in the body
        // becomes a plain line feed, and what follows the NUL is ignored.
        var frame = StompMessage.FromMessage(
            "MESSAGE\r\ntime:12:30\nno colon here\r\ntime:13:00\ndestination:/queue/a\n\nfirst\r\nsecond\0\nignored"
        );

        Assert.Equal("MESSAGE", frame.Command);
        Assert.Equal([new("time", "12:30"), new("destination", "/queue/a")], frame.Headers);
        Assert.Equal("first\nsecond", frame.Body);
        Assert.Null(frame["absent"]);
    }

    [Fact]
    public void A_body_without_its_nul_keeps_a_line_break_and_empty_input_is_an_empty_frame()
    {
        // The expected body ends in a line break the input lacks: with no NUL to close it, the
        // last line still gets one.
        Assert.Equal("open end\n", StompMessage.FromMessage("SEND\n\nopen end").Body);

        // Command and body are null for no bytes, but the header list is empty rather than null,
        // so it can be walked without a check.
        var empty = new StompMessage(Array.Empty<byte>());
        Assert.Null(empty.Command);
        Assert.Null(empty.Body);
        Assert.Empty(empty.Headers);
    }

    [Fact]
    public void The_wire_form_reads_back_as_the_same_frame_and_a_copy_takes_only_the_headers()
    {
        var frame = new StompMessage(
            StompConstants.CommandSend,
            "grüße",
            [new("destination", "/queue/b"), new("receipt", "4")]
        );
        // Replaces the value in place: the header keeps its position and no second "receipt" is
        // added.
        frame.SetHeader("receipt", "5");

        Assert.Equal("SEND\ndestination:/queue/b\nreceipt:5\n\ngrüße\0", frame.ToString());
        // Reading from bytes matters here, because "ü" and "ß" take two bytes each in UTF-8 and
        // would come back garbled under a one-byte decoding.
        var back = new StompMessage(Encoding.UTF8.GetBytes(frame.ToString()));
        Assert.Equal((frame.Command, frame.Body), (back.Command, back.Body));
        Assert.Equal(frame.Headers, back.Headers);
        var copy = new StompMessage(frame);
        Assert.Equal((null, null), (copy.Command, copy.Body));
        Assert.True(copy.TryGetHeader("receipt", out var receipt));
        Assert.Equal("5", receipt);
    }

    /// <summary>
    /// Each row holds a command, a value and its wire form. "a", a line feed, then "plugin:chat"
    /// must go out as one line with \n and \c in it; sent raw, it would add a header named
    /// "plugin".
    /// </summary>
    public static TheoryData<string, string, string> Escapes =>
        new()
        {
            { StompConstants.CommandSend, "a\nplugin:chat", "a\\nplugin\\cchat" },
            { StompConstants.CommandSend, "back\\slash\rreturn", "back\\\\slash\\rreturn" },
            { StompConstants.CommandSubscribe, "12:30", "12\\c30" },
            // The frames that open a connection are never escaped.
            { StompConstants.CommandConnect, "pass:word\\x", "pass:word\\x" },
        };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Header_values_are_escaped_on_the_wire_and_read_back_as_they_were(
        string command,
        string value,
        string wire
    )
    {
        // The second header shows that the escaped value ends where it should and leaves its
        // neighbour intact.
        var frame = new StompMessage(command, [new("note", value), new("after", "1")]);

        var text = frame.ToString();

        Assert.Equal($"{command}\nnote:{wire}\nafter:1\n\n\0", text);
        Assert.Equal(frame.Headers, StompMessage.FromMessage(text).Headers);
    }

    /// <summary>
    /// A NUL is refused even where escaping applies. CONNECT values are not escaped, so a line feed
    /// or carriage return in them would break the header line and is refused too.
    /// </summary>
    [Theory]
    [InlineData(StompConstants.CommandSend, "ends\0here")]
    [InlineData(StompConstants.CommandConnect, "two\nlines")]
    [InlineData(StompConstants.CommandConnect, "two\rlines")]
    public void A_header_no_frame_can_carry_is_refused_and_named_without_its_value(
        string command,
        string value
    )
    {
        // Building the frame succeeds; the refusal comes only when the wire form is asked for.
        var frame = new StompMessage(command, [new("passcode", value)]);

        var refused = Assert.Throws<FormatException>(frame.ToString);

        Assert.Contains("\"passcode\"", refused.Message, StringComparison.Ordinal);
        // The message may end up in a log, and the value can be a passcode, so only the key is
        // named.
        Assert.DoesNotContain(value, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_escape_the_protocol_does_not_know_is_refused_on_reading()
    {
        // The first value holds an unknown escape, \t; the second ends in a lone backslash with
        // nothing left to escape.
        Assert.Throws<FormatException>(() => StompMessage.FromMessage("MESSAGE\nnote:a\\tb\n\n\0"));
        Assert.Throws<FormatException>(() => StompMessage.FromMessage("MESSAGE\nnote:a\\\n\n\0"));
    }
}
