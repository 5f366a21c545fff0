/*
 * Pins the exact bytes the messages are written to and read from, with expected arrays worked out
 * by hand. Each field starts with a key, its number times 8 plus its wire type: 10 is field 1 with
 * a length, 16 is field 2 as a varint and 18 is field 2 with a length. The cases cover defaults,
 * errors, unknown data, maps and repeated fields.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Protocol.Tests;

public sealed class WireFormatTests
{
    [Fact]
    public void An_empty_body_is_a_successful_envelope_without_content()
    {
        // Absent fields take their defaults and the enum's zero is None, so no bytes at all mean
        // success.
        var envelope = WrappedResponse.Parser.ParseFrom([]);

        Assert.Empty(envelope.Content);
        Assert.Equal(ErrorType.None, envelope.Error);
        Assert.Empty(new WrappedResponse().ToByteArray());
    }

    [Fact]
    public void An_error_envelope_is_the_key_byte_and_the_varint_of_its_code()
    {
        var envelope = new WrappedResponse { Error = ErrorType.StateTemplateNameAlreadyUsed };

        // 900 is 7 * 128 + 4. The low seven bits go first with the continuation bit set, 4 + 128 =
        // 132, and then 7.
        Assert.Equal(new byte[] { 16, 132, 7 }, envelope.ToByteArray());
    }

    [Fact]
    public void A_void_answer_packs_only_the_type_url_of_its_bare_name()
    {
        var envelope = new WrappedResponse { Content = { Any.Pack(new VoidResponse()) } };
        const string typeUrl = "type.googleapis.com/VoidResponse";
        // The packed message is empty, so Any omits its value field and only the URL remains. At
        // 32 characters its length fits one varint byte, as any length below 128 does.
        var any = new byte[] { 10, (byte)typeUrl.Length }
            .Concat(System.Text.Encoding.UTF8.GetBytes(typeUrl))
            .ToArray();

        // The envelope wraps those 34 bytes as field 1, so it starts with 10, 34.
        Assert.Equal(new byte[] { 10, (byte)any.Length }.Concat(any), envelope.ToByteArray());
    }

    [Fact]
    public void An_error_code_outside_the_table_is_kept_as_its_number()
    {
        // Proto3 enums are open: the parser keeps an undeclared number instead of failing or
        // falling back to None.
        var envelope = WrappedResponse.Parser.ParseFrom([16, 7]);

        Assert.Equal((ErrorType)7, envelope.Error);
        Assert.NotEqual(ErrorType.None, envelope.Error);
        Assert.Equal(new byte[] { 16, 7 }, envelope.ToByteArray());
    }

    [Fact]
    public void Default_values_are_not_written()
    {
        Assert.Empty(new DataZoneAction { Action = "" }.ToByteArray());
        Assert.Equal("", DataZoneAction.Parser.ParseFrom([]).Action);
        Assert.Empty(new RespGetInitialData { ServerMillisecondsSinceEpoch = 0 }.ToByteArray());

        // A negative number is extended to 64 bits, which takes ten varint bytes of seven bits
        // each; the key makes eleven.
        var negative = new RespGetInitialData { ServerMillisecondsSinceEpoch = -1 }.ToByteArray();
        Assert.Equal(11, negative.Length);
        Assert.Equal(16, negative[0]);
    }

    [Fact]
    public void Fields_unknown_to_this_schema_survive_parse_clone_and_writing_after_the_known_ones()
    {
        // Field 9 as a varint 5, then the known action field.
        byte[] newer = [72, 5, 10, 1, (byte)'a'];

        // The parser sets field 9 aside as unknown data, and Clone has to carry that along for the
        // bytes to reappear.
        var copy = DataZoneAction.Parser.ParseFrom(newer).Clone();

        Assert.Equal("a", copy.Action);
        Assert.Equal(new byte[] { 10, 1, (byte)'a', 72, 5 }, copy.ToByteArray());
    }

    [Fact]
    public void A_repeated_map_key_keeps_the_later_value()
    {
        var first = new RespGetInitialData { ContainerIdToJson = { ["character"] = "{}" } };
        var second = new RespGetInitialData { ContainerIdToJson = { ["character"] = "{\"a\":1}" } };
        // Joined bodies parse as one message, which puts two entries with the same key on the
        // wire.
        var body = first.ToByteArray().Concat(second.ToByteArray()).ToArray();

        var parsed = RespGetInitialData.Parser.ParseFrom(body);

        Assert.Equal("{\"a\":1}", Assert.Single(parsed.ContainerIdToJson).Value);
    }

    [Fact]
    public void An_upload_writes_each_action_and_container_id_with_its_own_key_byte()
    {
        var request = new ReqDoActions
        {
            Actions =
            {
                new DataZoneAction { Action = "x" },
                new DataZoneAction { Action = "y" },
            },
            NeededStateContainerIds = { "all" },
        };

        // Each action is 10, 3 around its own 10, 1 and letter. Messages and strings are never
        // packed together, so the key is repeated for every element.
        Assert.Equal(
            new byte[]
            {
                10,
                3,
                10,
                1,
                (byte)'x',
                10,
                3,
                10,
                1,
                (byte)'y',
                18,
                3,
                (byte)'a',
                (byte)'l',
                (byte)'l',
            },
            request.ToByteArray()
        );
    }
}
