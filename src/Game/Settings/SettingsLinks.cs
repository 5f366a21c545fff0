namespace Brindor.Game.Settings;

/// <summary>
/// The outside pages the settings link to; empty hides nothing but opens nothing. An address that is a path is a
/// page of the game's server.
/// </summary>
public sealed record SettingsLinks
{
    public string SocialGroupPage { get; init; } = string.Empty;

    public string TermsAndConditionsPage { get; init; } = string.Empty;

    public string PrivacyPolicyPage { get; init; } = string.Empty;

    /// <summary>The help desk, opened in the browser where the game shows no page of its own.</summary>
    public string SupportPage { get; init; } = string.Empty;

    /// <summary>Where the player manages what is kept about them.</summary>
    public string DataPrivacyPage { get; init; } = string.Empty;
}
