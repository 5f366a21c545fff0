namespace Brindor.Core.Account.Portal;

/// <summary>The login networks of the account server; on the wire always the member name.</summary>
public enum AuthNetwork
{
    FACEBOOK = 0,
    GOOGLE_SIGNIN = 1,
    GAME_CENTER = 2,
    GOOGLE_PLAY = 3,
    MASTER_TOKEN = 4,
    CORVANTA_PORTAL = 5,
    TEST_TOKEN = 6,
    ADMIN_TOKEN = 7,

    /// <summary>The key of the process that runs the game's own backend: it logs in to the account last played there.</summary>
    LOCAL_OWNER = 8,
}
