using System.Collections.ObjectModel;
using System.Reflection;

namespace Brindor.Game.Network.Gateway;

/// <summary>The headers every game backend request starts from.</summary>
public static class BackendAPI
{
    public const string ProtobufContentType = "application/x-protobuf";
    public const string ClientVersionHeader = "X-ClientVersion";

    /// <summary>"Content-Type", "Accept" and "X-ClientVersion", in this order; the same for the whole process.</summary>
    public static IReadOnlyDictionary<string, string> HttpHeaderProtobuf { get; } =
        new ReadOnlyDictionary<string, string>(
            new Dictionary<string, string>
            {
                ["Content-Type"] = ProtobufContentType,
                ["Accept"] = ProtobufContentType,
                [ClientVersionHeader] = ClientVersion,
            }
        );

    /// <summary>The application's version, without the build metadata after a "+".</summary>
    public static string ClientVersion =>
        typeof(BackendAPI)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion.Split('+')[0]
        ?? typeof(BackendAPI).Assembly.GetName().Version?.ToString()
        ?? string.Empty;
}
