using Brindor.Engine.Assets;

namespace Brindor.Game.Attribution;

/// <summary>
/// The attribution service's tokens and environment, as a build registers them under <see cref="ResourcePath"/>.
/// None are built in: without them the game reports no marketing milestones at all.
/// </summary>
public sealed class AttributionSettings : DataAsset
{
    public const string ResourcePath = "Attribution/AttributionSettings";

    /// <summary>The app's token at the attribution service; empty reports nothing.</summary>
    public string AppToken { get; set; } = "";

    /// <summary>Whether events count as the live game's; a test set-up reports to the sandbox.</summary>
    public bool IsProduction { get; set; }

    public string GameId { get; set; } = "marrowen";

    public string TokenGuestSuccess { get; set; } = "";

    public string TokenTutorial { get; set; } = "";

    public string TokenPurchase { get; set; } = "";

    /// <summary>Every reported revenue is multiplied by this, so the service never sees the true amount.</summary>
    public double RevenueObfuscationFactor { get; set; } = 0.7;

    /// <summary>The token of each player level that is reported; other levels are not.</summary>
    public Dictionary<int, string> LevelupTrackingTokens { get; set; } = [];

    /// <summary>The registered settings, or none.</summary>
    public static AttributionSettings? Load() => Resources.Load<AttributionSettings>(ResourcePath);
}
