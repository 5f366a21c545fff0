namespace Brindor.Game.Support;

/// <summary>Where help goes when the game server cannot name the page, and what the page may fail to load.</summary>
public sealed class SupportSettings
{
    public const string SupportURL = "/core/api/account/support";
    public const string InlineUrlAppendix = "&inline=1";
    public const string LogoutKeyword = "logout";

    /// <summary>The widest the page is drawn, in pixels at a scale of one.</summary>
    public const int MaxWidthInPixels = 990;

    /// <summary>The help desk's landing page for this game.</summary>
    public string SupportFallbackURL { get; set; } = "https://help.brindor.invalid/landing/brindor";

    /// <summary>A mail link to the market's support mailbox; {0} is the market id.</summary>
    public string SupportFallbackEmail { get; set; } = "mailto:support-{0}@brindor.invalid";

    /// <summary>Script addresses whose load errors the view ignores.</summary>
    public string RegexToIgnoreErrors { get; set; } = @"^https?://[^\s]+\.js(\?.*)?$";
}
