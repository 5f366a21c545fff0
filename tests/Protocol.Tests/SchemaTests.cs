/*
 * Pins the names, files and numbers in the generated Protobuf descriptors, so a schema edit that
 * would break the agreement with the backend fails here. Most checks read descriptors by
 * reflection and need no message contents; the last one covers how a generated setter treats null.
 * A deliberate schema change has to be made in these expected values too.
 */
using Google.Protobuf.Reflection;

namespace Brindor.Protocol.Tests;

public sealed class SchemaTests
{
    /// <summary>
    /// Each row becomes one test case. A message missing from this table is not checked, so a new
    /// one needs its own row.
    /// </summary>
    public static TheoryData<MessageDescriptor, string> Files =>
        new()
        {
            { AbsolutionRequest.Descriptor, "modules/absolution.proto" },
            { AbsolutionResponse.Descriptor, "modules/absolution.proto" },
            { ReqDataTrackingEvent.Descriptor, "clienttracking.proto" },
            { WrappedResponse.Descriptor, "communication.proto" },
            { VoidResponse.Descriptor, "communication.proto" },
            { FeatureFlagsResponse.Descriptor, "modules/featureflags.proto" },
            { RespGetInitialData.Descriptor, "gamestate.proto" },
            { ReqSaveStateTemplate.Descriptor, "gamestatetemplate.proto" },
            { RespListTemplates.Descriptor, "gamestatetemplate.proto" },
            { ReqUseStateTemplate.Descriptor, "gamestatetemplate.proto" },
            { ReqRemoveStateTemplate.Descriptor, "gamestatetemplate.proto" },
            { ServerTimeDTO.Descriptor, "modules/servertime.proto" },
            { SocketLoginResponse.Descriptor, "modules/socketserver.proto" },
            { StartupRequest.Descriptor, "startup.proto" },
            { StartupResponse.Descriptor, "startup.proto" },
            { TrackLocaleChangedRequest.Descriptor, "modules/tracking.proto" },
            { TrackNetworkChangedRequest.Descriptor, "modules/tracking.proto" },
            { TrackShopOpenedRequest.Descriptor, "modules/tracking.proto" },
            { ReqDoActions.Descriptor, "validation.proto" },
            { DataZoneAction.Descriptor, "validation.proto" },
        };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_message_has_its_bare_name_in_its_shared_file(
        MessageDescriptor message,
        string file
    )
    {
        // FullName adds the package and any enclosing message, so the two are equal only for a
        // top-level message without a package. In a package "game", VoidResponse would become
        // "game.VoidResponse", and the type URL that Any writes would change with it.
        Assert.Equal(message.Name, message.FullName);
        Assert.Equal(file, message.File.Name);
        Assert.Equal("", message.File.Package);
    }

    [Fact]
    public void The_error_codes_keep_their_backend_numbers()
    {
        // The index counts the file's top-level enums in declaration order, so an enum declared
        // ahead of this one would be read instead. The names are the schema's spellings, not the
        // C# ones.
        var numbers = CommunicationReflection
            .Descriptor.EnumTypes[0]
            .Values.ToDictionary(value => value.Name, value => value.Number);

        // The comparison ignores order but fails on a missing, extra or renumbered entry, so a new
        // code must be added here as well.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["NONE"] = 0,
                ["UNKNOWN"] = 1,
                ["INVALID_SERVER_STATE"] = 2,
                ["CLIENT_OUT_OF_DATE"] = 3,
                ["NOT_ALLOWED"] = 10,
                ["NOT_FOUND"] = 11,
                ["NOT_FINISHED"] = 12,
                ["NOT_ENOUGH_RESOURCES"] = 104,
                ["NOT_ENOUGH_STORAGE"] = 105,
                ["PREMIUM_MISMATCH"] = 106,
                ["REQUIREMENT_NOT_MET"] = 200,
                ["STATE_TEMPLATE_NAME_ALREADY_USED"] = 900,
            },
            numbers
        );
    }

    [Fact]
    public void Field_names_and_numbers_are_those_the_backend_reads()
    {
        // Sorting by number makes the text independent of the order in which the schema declares
        // its fields. Names keep the schema's spelling, as in "error_message=3".
        string Fields(MessageDescriptor message) =>
            string.Join(
                ",",
                message
                    .Fields.InFieldNumberOrder()
                    .Select(field => $"{field.Name}={field.FieldNumber}")
            );

        Assert.Equal("content=1,error=2,error_message=3", Fields(WrappedResponse.Descriptor));
        Assert.Equal(
            "containerIdToJson=1,serverMillisecondsSinceEpoch=2",
            Fields(RespGetInitialData.Descriptor)
        );
        Assert.Equal("actions=1,neededStateContainerIds=2", Fields(ReqDoActions.Descriptor));
        Assert.Equal(
            "eventName=1,eventType=2,eventScope=3,payload=4,context=5",
            Fields(ReqDataTrackingEvent.Descriptor)
        );
        Assert.Equal("current_time=1", Fields(ServerTimeDTO.Descriptor));
        Assert.Equal("url=1,token=2", Fields(SocketLoginResponse.Descriptor));
        // FindFieldByName takes the schema's name and gives null for an unknown one, so a renamed
        // field fails here too.
        Assert.True(AbsolutionResponse.Descriptor.FindFieldByName("ab_tests").IsMap);
        Assert.True(FeatureFlagsResponse.Descriptor.FindFieldByName("features").IsMap);
    }

    [Fact]
    public void A_string_field_refuses_an_absent_value()
    {
        // Proto3 strings have no null: an unset one reads as empty, and the generated setter
        // throws at the assignment instead of later, while writing.
        var error = Assert.Throws<ArgumentNullException>(() =>
            new DataZoneAction { Action = null! }
        );
        Assert.Equal("value", error.ParamName);
    }
}
