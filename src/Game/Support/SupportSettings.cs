namespace Brindor.Game.Support;

/// <summary>Where help goes when the game server cannot name the page, and what the page may fail to load.</summary>
public sealed class SupportSettings
{
    public const string SupportURL = "/core/api/account/support";
    public const string InlineUrlAppendix = "&inline=1";
    public const string LogoutKeyword = "logout";

    /// <summary>The widest the page is drawn, in pixels at a scale of one.</summary>
    public const int MaxWidthInPixels = 990;

    /// <summary>Where the game's server keeps the help desk's landing page for this game.</summary>
    public const string SupportFallbackPath = "/landing/brindor";

    /// <summary>
    /// The help desk's landing page for this game; empty means the one the game's server serves, at
    /// <see cref="SupportFallbackPath"/>.
    /// </summary>
    public string SupportFallbackURL { get; set; } = string.Empty;

    /// <summary>
    /// A mail link to the market's support mailbox, {0} the market id; empty, as the game has no mailbox, sends
    /// every player to the landing page.
    /// </summary>
    public string SupportFallbackEmail { get; set; } = string.Empty;

    /// <summary>Script addresses whose load errors the view ignores.</summary>
    public string RegexToIgnoreErrors { get; set; } = @"^https?://[^\s]+\.js(\?.*)?$";
}
