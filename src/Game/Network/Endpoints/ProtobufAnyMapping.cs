using System.Collections.Frozen;
using Brindor.Protocol;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Network.Endpoints;

/// <summary>
/// Turns the contents of a response envelope back into typed messages. Only the standard prefix, a slash and a
/// message's bare name count as its type URL; the comparison is exact.
/// </summary>
public static class ProtobufAnyMapping
{
    private const string TypeUrlPrefix = "type.googleapis.com";

    private static readonly FrozenDictionary<string, MessageDescriptor> Known = new[]
    {
        AbsolutionRequest.Descriptor,
        AbsolutionResponse.Descriptor,
        DataZoneAction.Descriptor,
        FeatureFlagsResponse.Descriptor,
        ReqDataTrackingEvent.Descriptor,
        ReqDoActions.Descriptor,
        ReqRemoveStateTemplate.Descriptor,
        ReqSaveStateTemplate.Descriptor,
        ReqUseStateTemplate.Descriptor,
        RespGetInitialData.Descriptor,
        RespListTemplates.Descriptor,
        ServerTimeDTO.Descriptor,
        SocketLoginResponse.Descriptor,
        StartupRequest.Descriptor,
        StartupResponse.Descriptor,
        TrackLocaleChangedRequest.Descriptor,
        TrackNetworkChangedRequest.Descriptor,
        TrackShopOpenedRequest.Descriptor,
        VoidResponse.Descriptor,
        WrappedResponse.Descriptor,
    }.ToFrozenDictionary(descriptor => TypeUrlOf(descriptor), StringComparer.Ordinal);

    /// <summary>The packed message, or none for a type URL this table does not know.</summary>
    /// <exception cref="InvalidProtocolBufferException">A known type whose bytes do not parse.</exception>
    public static IMessage? Unpack(Any any)
    {
        ArgumentNullException.ThrowIfNull(any);
        return Known.TryGetValue(any.TypeUrl, out var descriptor)
            ? descriptor.Parser.ParseFrom(any.Value)
            : null;
    }

    /// <summary>The message type of the type URL, or <see cref="void"/> when none is registered.</summary>
    public static System.Type resolve(string typeUrl) =>
        Known.TryGetValue(typeUrl, out var descriptor) ? descriptor.ClrType : typeof(void);

    /// <summary>The URL under which <see cref="Any.Pack(IMessage)"/> files a message.</summary>
    public static string TypeUrlOf(MessageDescriptor descriptor) =>
        TypeUrlPrefix + "/" + descriptor.FullName;
}
