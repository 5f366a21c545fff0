using Brindor.Engine.Assets;
using Brindor.Foundation.Build;

namespace Brindor.Game.Attribution;

/// <summary>
/// The attribution service's tokens and environment. The game's own are the defaults; a build may register others
/// under <see cref="ResourcePath"/>, and a token left empty reports nothing.
/// </summary>
public sealed class AttributionSettings : DataAsset
{
    public const string ResourcePath = "Attribution/AttributionSettings";

    /// <summary>The app's token at the attribution service; empty reports nothing.</summary>
    public string AppToken { get; set; } = AttributionConfigCreator.AttributionAppToken;

    /// <summary>Whether events count as the live game's; a test set-up reports to the sandbox.</summary>
    public bool IsProduction { get; set; } = BuildDefines.IsAttributionProduction;

    public string GameId { get; set; } = AttributionSdkManager.GameId;

    public string TokenGuestSuccess { get; set; } =
        AttributionSdkManager.AttributionTokenGuestSuccess;

    public string TokenTutorial { get; set; } = AttributionSdkManager.AttributionTokenTutorial;

    public string TokenPurchase { get; set; } = AttributionSdkManager.AttributionTokenPurchase;

    /// <summary>Every reported revenue is multiplied by this, so the service never sees the true amount.</summary>
    public double RevenueObfuscationFactor { get; set; } =
        AttributionSdkManager.RevenueObfuscationFactor;

    /// <summary>The token of each player level that is reported; other levels are not.</summary>
    public Dictionary<int, string> LevelupTrackingTokens { get; set; } =
        new(AttributionSdkManager.LevelupTrackingTokens);

    /// <summary>The registered settings, or the game's own when a build registers none.</summary>
    public static AttributionSettings Load() =>
        Resources.Load<AttributionSettings>(ResourcePath) ?? new AttributionSettings();
}
