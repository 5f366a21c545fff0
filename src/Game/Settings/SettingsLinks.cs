namespace Brindor.Game.Settings;

/// <summary>The outside pages the settings link to; empty hides nothing but opens nothing.</summary>
public sealed record SettingsLinks
{
    public string SocialGroupPage { get; init; } = string.Empty;

    public string TermsAndConditionsPage { get; init; } = string.Empty;

    public string PrivacyPolicyPage { get; init; } = string.Empty;
}
