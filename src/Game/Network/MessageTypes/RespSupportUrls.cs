namespace Brindor.Game.Network.MessageTypes;

/// <summary>Where the privacy settings and the support tool are.</summary>
public sealed class RespSupportUrls
{
    public string? privacyManagementUrl { get; set; }
    public string? supportToolUrl { get; set; }
}
