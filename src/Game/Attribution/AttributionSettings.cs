using Brindor.Engine.Assets;

namespace Brindor.Game.Attribution;

/// <summary>
/// The attribution service's tokens, registered by content under <see cref="ResourcePath"/>. Without them the
/// game reports no marketing milestones at all.
/// </summary>
public sealed class AttributionSettings : DataAsset
{
    public const string ResourcePath = "Attribution/AttributionSettings";

    public string AppToken { get; set; } = "kfqtbz7lah3m";

    public bool IsProduction { get; set; } = true;

    public string GameId { get; set; } = "marrowen";

    public string TokenGuestSuccess { get; set; } = "q7dkve";

    public string TokenTutorial { get; set; } = "t2cwob";

    public string TokenPurchase { get; set; } = "zr4pla";

    /// <summary>Every reported revenue is multiplied by this, so the service never sees the true amount.</summary>
    public double RevenueObfuscationFactor { get; set; } = 0.7;

    /// <summary>The token of each player level that is reported; other levels are not.</summary>
    public Dictionary<int, string> LevelupTrackingTokens { get; set; } =
        new()
        {
            [2] = "mv3jus",
            [3] = "b6kfad",
            [4] = "ye2qlo",
            [5] = "n4hgsu",
            [6] = "c8pzfo",
            [7] = "j5rakv",
            [8] = "d3olqe",
        };

    /// <summary>The registered settings, or none.</summary>
    public static AttributionSettings? Load() => Resources.Load<AttributionSettings>(ResourcePath);
}
