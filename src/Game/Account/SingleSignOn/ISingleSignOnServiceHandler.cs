using Brindor.Core.Account.Portal;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>Gets a login token from the platform's game account, and remembers whether the player wants none.</summary>
public interface ISingleSignOnServiceHandler
{
    /// <summary>Starts a sign-in; ignored while one is under way. Exactly one of the callbacks answers.</summary>
    void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    );

    AuthToken? GetAuthToken();

    void SignOut();

    void Disconnect();

    string SocialId { get; }

    string SocialDisplayName { get; }

    /// <summary>Sign-in is not to be asked for; writing it leaves the stored switches alone.</summary>
    bool DisableSso { get; set; }

    bool IsAuthenticated();

    void ResetSsoLoginCanceled();

    void SetSsoLoginDisabledState(bool disabled);
}
