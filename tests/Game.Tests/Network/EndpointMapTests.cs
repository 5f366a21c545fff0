/*
 * Pins the client's side of the backend contract. A table of factory calls drives one theory that
 * checks identifier, path, HTTP method and answer type; a further test shows that descriptors
 * share no state. The last two cover the lookup from protobuf type URLs to messages and to .NET
 * types. A changed route or answer has to be changed in the table as well.
 */
using Brindor.Game.Network.Calls;
using Brindor.Game.Network.Endpoints;
using Brindor.Protocol;
using Google.Protobuf;
using static Brindor.Game.Network.Endpoints.RequestMapping;
using Any = Google.Protobuf.WellKnownTypes.Any;

namespace Brindor.Game.Tests.Network;

public sealed class EndpointMapTests
{
    /// <summary>
    /// Each row holds a call, then its expected identifier, path, method and answer type; null in
    /// the last place means that no typed answer is expected. Trailing slashes belong to the paths:
    /// "/game/absolution/" has one and "/game/getInitialData" has none, and the comparison is
    /// exact.
    /// </summary>
    public static TheoryData<NetworkCall, Call, string, Method, System.Type?> Calls =>
        new()
        {
            {
                Absolution(new AbsolutionRequest()),
                Call.Absolution,
                "/game/absolution/",
                Method.POST,
                typeof(AbsolutionResponse)
            },
            { Error(), Call.Error, "/error", Method.GET, typeof(WrappedResponse) },
            {
                Featureflags(),
                Call.Featureflags,
                "/game/featureflags/",
                Method.GET,
                typeof(FeatureFlagsResponse)
            },
            {
                GetInitialData(),
                Call.GetInitialData,
                "/game/getInitialData",
                Method.GET,
                typeof(RespGetInitialData)
            },
            {
                SateTemplatesList(),
                Call.SateTemplatesList,
                "/game/sate-templates/list",
                Method.GET,
                typeof(RespListTemplates)
            },
            {
                SateTemplatesRemove(new ReqRemoveStateTemplate()),
                Call.SateTemplatesRemove,
                "/game/sate-templates/remove",
                Method.POST,
                null
            },
            {
                SateTemplatesSave(new ReqSaveStateTemplate()),
                Call.SateTemplatesSave,
                "/game/sate-templates/save",
                Method.POST,
                null
            },
            {
                SateTemplatesUse(new ReqUseStateTemplate()),
                Call.SateTemplatesUse,
                "/game/sate-templates/use",
                Method.POST,
                null
            },
            {
                Socketserver(),
                Call.Socketserver,
                "/game/socketserver/",
                Method.GET,
                typeof(SocketLoginResponse)
            },
            {
                SystemTime(),
                Call.SystemTime,
                "/game/system/time",
                Method.GET,
                typeof(ServerTimeDTO)
            },
            {
                RequestMapping.Tracking(new ReqDataTrackingEvent()),
                Call.Tracking,
                "/game/tracking",
                Method.POST,
                null
            },
            {
                TrackingCoreReadyToPlay(),
                Call.TrackingCoreReadyToPlay,
                "/game/tracking/core/ready-to-play",
                Method.POST,
                null
            },
            {
                TrackingCoreShopClose(),
                Call.TrackingCoreShopClose,
                "/game/tracking/core/shop-close",
                Method.POST,
                null
            },
            {
                TrackingCoreShopOpen(new TrackShopOpenedRequest()),
                Call.TrackingCoreShopOpen,
                "/game/tracking/core/shop-open",
                Method.POST,
                null
            },
            {
                TrackingCoreUpdateLocale(new TrackLocaleChangedRequest()),
                Call.TrackingCoreUpdateLocale,
                "/game/tracking/core/update-locale",
                Method.POST,
                null
            },
            {
                TrackingCoreUpdateNetwork(new TrackNetworkChangedRequest()),
                Call.TrackingCoreUpdateNetwork,
                "/game/tracking/core/update-network",
                Method.POST,
                null
            },
            {
                ZoneAction(new ReqDoActions()),
                Call.ZoneAction,
                "/game/zone/action",
                Method.POST,
                null
            },
        };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Every_call_keeps_the_backend_s_path_method_and_answer(
        NetworkCall call,
        Call identifier,
        string path,
        Method method,
        System.Type? answer
    )
    {
        Assert.Equal((identifier, path, method), (call.Identifier, call.Destination, call.Method));
        // Both branches demand the exact runtime type, so a subclass would fail. With
        // typeof(ServerTimeDTO) as the answer, the call must be a NetworkRequest<ServerTimeDTO>;
        // the generic type is closed at run time because the answer is known just as a row value.
        if (answer is null)
            Assert.IsType<NetworkAction>(call);
        else
            Assert.Equal(typeof(NetworkRequest<>).MakeGenericType(answer), call.GetType());
    }

    /// <summary>
    /// Descriptors are mutable, so a shared or cached one would carry one caller's changes into the
    /// next call.
    /// </summary>
    [Fact]
    public void Each_factory_call_makes_a_descriptor_of_its_own()
    {
        var first = ZoneAction(new ReqDoActions());
        var second = ZoneAction(new ReqDoActions());

        // Changes both the descriptor and its body, then checks that the second call still has its
        // own path and an empty list.
        first.Destination = "/elsewhere";
        ((ReqDoActions)first.Body!).NeededStateContainerIds.Add("all");

        Assert.Equal("/game/zone/action", second.Destination);
        Assert.Empty(((ReqDoActions)second.Body!).NeededStateContainerIds);
        // A factory without parameters leaves the body null, even though this call is a POST.
        Assert.Null(TrackingCoreReadyToPlay().Body);
    }

    [Fact]
    public void Unpack_knows_the_twenty_messages_by_their_exact_type_url_only()
    {
        var data = new RespGetInitialData { ServerMillisecondsSinceEpoch = 5 };
        // Pack writes the default prefix "type.googleapis.com/" followed by the message's full
        // name, which here is the bare name.
        var packed = Any.Pack(data);

        Assert.Equal("type.googleapis.com/RespGetInitialData", packed.TypeUrl);
        // Protobuf messages compare by field values, so this holds for a newly parsed instance.
        Assert.Equal(data, ProtobufAnyMapping.Unpack(packed));
        // The bytes are valid and the name after the slash is right, yet another prefix gives
        // null. The whole URL is the key, unlike protobuf's own Any.Is, which looks at the part
        // after the last slash.
        Assert.Null(
            ProtobufAnyMapping.Unpack(
                new Any { TypeUrl = "example.com/RespGetInitialData", Value = packed.Value }
            )
        );
        // Letter case counts too: the lowered name is unknown and gives null.
        Assert.Null(
            ProtobufAnyMapping.Unpack(
                new Any { TypeUrl = "type.googleapis.com/respgetinitialdata", Value = packed.Value }
            )
        );
        // An Any without a value holds zero bytes, which parse as a message with its fields at
        // their defaults.
        Assert.Equal(
            new VoidResponse(),
            ProtobufAnyMapping.Unpack(new Any { TypeUrl = "type.googleapis.com/VoidResponse" })
        );
        // 0xFF has the varint continuation bit set and no byte follows, so parsing breaks off. A
        // known URL with broken bytes therefore throws, while an unknown URL returns null.
        Assert.Throws<InvalidProtocolBufferException>(() =>
            ProtobufAnyMapping.Unpack(
                new Any { TypeUrl = packed.TypeUrl, Value = ByteString.CopyFrom(0xFF) }
            )
        );
    }

    [Fact]
    public void Resolve_answers_the_registered_type_or_void()
    {
        Assert.Equal(
            typeof(WrappedResponse),
            ProtobufAnyMapping.resolve("type.googleapis.com/WrappedResponse")
        );
        Assert.Equal(
            typeof(StartupResponse),
            ProtobufAnyMapping.resolve("type.googleapis.com/StartupResponse")
        );
        // An unregistered URL resolves to typeof(void) and not to null, so callers have to compare
        // with void to notice a miss.
        Assert.Equal(typeof(void), ProtobufAnyMapping.resolve("type.googleapis.com/Empty"));
    }
}
