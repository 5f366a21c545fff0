using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;

namespace Brindor.Game.Account.SingleSignOn;

/// <summary>
/// One sign-in at a time with the platform's library, asking for a verification signature: its answers reach
/// the callbacks of whoever asked last. A silent sign-in that cannot be done is asked for again in the open.
/// </summary>
internal sealed class SocialSignIn(ISingleSignOnService service)
{
    private bool _inProgress;
    private Action<AuthToken>? _tokenReceived;
    private Action<string>? _failed;

    public string SocialId { get; private set; } = "";

    public string SocialDisplayName { get; private set; } = "";

    /// <summary>Asks the library to sign in, unless a sign-in is already under way.</summary>
    public void Start(
        SingleSignOnProvider provider,
        Action<AuthToken>? tokenReceived,
        Action<string>? failed,
        bool force
    )
    {
        if (_inProgress)
            return;
        _tokenReceived = tokenReceived;
        _failed = failed;
        _inProgress = true;
        Authenticate(provider, force);
    }

    /// <summary>Lets a new sign-in start.</summary>
    public void Stop() => _inProgress = false;

    public void ForgetPlayer()
    {
        SocialId = "";
        SocialDisplayName = "";
    }

    public void Authenticated(SingleSignOnProvider provider)
    {
        SocialId = service.GetPlayerId(provider) ?? "";
        SocialDisplayName = service.GetPlayerDisplayName(provider) ?? "";
        _inProgress = false;
    }

    /// <summary>Answers the error; <paramref name="cancelled"/> runs first when the player dismissed the sign-in.</summary>
    public void AuthenticationFailed(
        SingleSignOnProvider provider,
        SingleSignOnError error,
        Action cancelled
    )
    {
        ArgumentNullException.ThrowIfNull(error);
        switch (error.ErrorCode)
        {
            case SingleSignOnErrorCode.SilentSignInNotPossible:
                Authenticate(provider, force: true);
                return;
            case SingleSignOnErrorCode.Cancelled:
                cancelled();
                break;
        }
        Fail(error.Message);
    }

    /// <summary>Answers the signature turned into a token, or an error where there was none to turn.</summary>
    public void Signed(AuthToken? token)
    {
        if (token is null)
        {
            Fail(SingleSignOnServiceHandler.NoSignatureMessage);
            return;
        }
        _inProgress = false;
        _tokenReceived?.Invoke(token);
    }

    public void SignatureFailed(SingleSignOnError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Fail(error.Message);
    }

    private void Fail(string message)
    {
        _inProgress = false;
        _failed?.Invoke(message);
    }

    private void Authenticate(SingleSignOnProvider provider, bool force) =>
        service.Authenticate(
            new SingleSignOnConfig(provider, force, requestSignature: true, requestEmail: false)
        );
}
