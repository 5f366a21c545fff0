namespace Brindor.Game.Support;

/// <summary>Which page of the help desk to show.</summary>
#pragma warning disable CA1707 // the member names are the kinds' names in the settings and on the wire
public enum SupportLinks
{
    support_link = 0,
    data_privacy_management_link = 1,
}
#pragma warning restore CA1707

/// <summary>What the game tells the help desk about itself when it asks for the page's link.</summary>
public sealed class SupportUrlRequestModel
{
    public string? clientVersion { get; set; }
    public string? locale { get; set; }
    public string? operatingSystemName { get; set; }
}

/// <summary>The game server's answer: the two links, or an error text.</summary>
public sealed class SupportUrlResponseModel
{
    public string? error { get; set; }
    public string? link { get; set; }
#pragma warning disable CA1707 // the member's name on the wire
    public string? privacy_management { get; set; }
#pragma warning restore CA1707

    /// <summary>The link of that kind; none for another kind.</summary>
    public string? GetLink(SupportLinks supportLink) =>
        supportLink switch
        {
            SupportLinks.support_link => link,
            SupportLinks.data_privacy_management_link => privacy_management,
            _ => null,
        };
}
