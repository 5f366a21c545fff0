using Brindor.Foundation.Build;
using Brindor.Game.Account.Servers;

namespace Brindor.Options;

/// <summary>What the player asked for on the command line, checked.</summary>
/// <param name="DataFolder">Full path of the folder that holds preferences and the local save.</param>
/// <param name="Port">Loopback port of the embedded backend.</param>
/// <param name="Server">A backend to use in place of the embedded one, or null.</param>
/// <param name="PortChosen">
/// Whether the player named the port: only then is a taken port an error; otherwise the backend takes a free one.
/// </param>
public sealed record LaunchOptions(
    string DataFolder,
    int Port,
    Uri? Server,
    bool PortChosen = false
)
{
    /// <summary>Tried first when no port is named.</summary>
    public static readonly int DefaultPort = new Uri(ServerAddresses.Localhost).Port;

    public const int LowestPort = 1;

    public const int HighestPort = 65535;

    /// <summary>
    /// Whether the game starts its own backend: without <c>--server</c>, and always in a build with the developer
    /// tools, whose server popup offers both.
    /// </summary>
    public bool RunsOwnBackend => Server is null || BuildDefines.AreDebugToolsEnabled;
}
