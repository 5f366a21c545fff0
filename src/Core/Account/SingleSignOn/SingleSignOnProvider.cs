namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The platform account services; the plugin sends and receives them as numbers.</summary>
public enum SingleSignOnProvider
{
    None = 0,
    GameCenter = 1,
    GooglePlayGames = 2,
    Google = 3,
    Apple = 4,
}
