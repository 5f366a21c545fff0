using Brindor.Foundation.Build;

namespace Brindor.Options;

/// <summary>What the player asked for on the command line, checked.</summary>
/// <param name="DataFolder">Full path of the folder that holds preferences and the local save.</param>
/// <param name="Port">Loopback port of the embedded backend.</param>
/// <param name="Server">A backend to use in place of the embedded one, or null.</param>
public sealed record LaunchOptions(string DataFolder, int Port, Uri? Server)
{
    /// <summary>Fixed, so that settings keyed by the backend's address survive between runs.</summary>
    public const int DefaultPort = 47810;

    public const int LowestPort = 1;

    public const int HighestPort = 65535;

    /// <summary>
    /// Whether the game starts its own backend: without <c>--server</c>, and always in a build with the developer
    /// tools, whose server popup offers both.
    /// </summary>
    public bool RunsOwnBackend => Server is null || BuildDefines.AreDebugToolsEnabled;
}
