using Brindor.Engine.Assets;

namespace Brindor.Game.Network.Config;

/// <summary>What the build pipeline records about a build; only <see cref="AuthToken"/> is read.</summary>
public sealed class BuildConfig : DataAsset
{
    public string BuiltCommitHash { get; set; } = string.Empty;

    public string BuiltBranch { get; set; } = string.Empty;

    public string CiBuildNumber { get; set; } = string.Empty;

    public string CiBuildUser { get; set; } = string.Empty;

    public long BuildTime { get; set; }

    /// <summary>The backend's basic access token; none in a build without one (an empty text counts as one).</summary>
    public string? AuthToken { get; set; }
}
