namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The messages that the sign-in plugin calls by name, each with one text.</summary>
public interface INativeReceiver
{
    void SetGameCallbacks(ISingleSignOnGameCallbacks? gameCallbacks);

    void SSO_Engine_AuthenticationSuccess(string? message);

    void SSO_Engine_AuthenticationFailed(string? message);

    void SSO_Engine_SignatureSuccess(string? message);

    void SSO_Engine_SignatureFailed(string? message);

    void SSO_Engine_SignedOut(string? message);
}
