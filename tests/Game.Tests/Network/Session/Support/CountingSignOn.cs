/*
 * Wraps a sign-in handler and passes each member straight through, adding only a count of token
 * requests. Tests read the count to see whether a retry asked for a token afresh or reused an
 * earlier result.
 */
using Brindor.Core.Account.Portal;
using Brindor.Game.Account.SingleSignOn;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>The real sign-in handler, counting how often the login asks it for a social token.</summary>
public sealed class CountingSignOn(ISingleSignOnServiceHandler handler)
    : ISingleSignOnServiceHandler
{
    public int TokenRequests { get; private set; }

    public string SocialId => handler.SocialId;

    public string SocialDisplayName => handler.SocialDisplayName;

    public bool DisableSso
    {
        get => handler.DisableSso;
        set => handler.DisableSso = value;
    }

    public void AuthenticateForSocialToken(
        Action<AuthToken>? tokenReceivedCallback,
        Action<string>? errorCallback,
        bool force
    )
    {
        // Counted before forwarding, so a request is included even if the handler throws or never
        // calls back. Forced and unforced requests count alike.
        TokenRequests++;
        handler.AuthenticateForSocialToken(tokenReceivedCallback, errorCallback, force);
    }

    public AuthToken? GetAuthToken() => handler.GetAuthToken();

    public void SignOut() => handler.SignOut();

    public void Disconnect() => handler.Disconnect();

    public bool IsAuthenticated() => handler.IsAuthenticated();

    public void ResetSsoLoginCanceled() => handler.ResetSsoLoginCanceled();

    public void SetSsoLoginDisabledState(bool disabled) =>
        handler.SetSsoLoginDisabledState(disabled);
}
