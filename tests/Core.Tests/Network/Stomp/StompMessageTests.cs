using System.Text;
using Brindor.Core.Network.Stomp;

namespace Brindor.Core.Tests.Network.Stomp;

/// <summary>What the broker never sends: odd line ends, doubled keys, colons in values, bodies without NUL.</summary>
public sealed class StompMessageTests
{
    [Fact]
    public void A_frame_reads_headers_to_the_first_colon_keeps_the_first_of_a_key_and_stops_the_body_at_its_nul()
    {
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
        Assert.Equal("open end\n", StompMessage.FromMessage("SEND\n\nopen end").Body);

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
        frame.SetHeader("receipt", "5");

        Assert.Equal("SEND\ndestination:/queue/b\nreceipt:5\n\ngrüße\0", frame.ToString());
        var back = new StompMessage(Encoding.UTF8.GetBytes(frame.ToString()));
        Assert.Equal((frame.Command, frame.Body), (back.Command, back.Body));
        Assert.Equal(frame.Headers, back.Headers);
        var copy = new StompMessage(frame);
        Assert.Equal((null, null), (copy.Command, copy.Body));
        Assert.True(copy.TryGetHeader("receipt", out var receipt));
        Assert.Equal("5", receipt);
    }
}
