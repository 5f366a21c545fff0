namespace Brindor.Core.Account.SingleSignOn;

/// <summary>Signs the player in with a platform account and fetches a signature the account server can check.</summary>
public interface ISingleSignOnService
{
    void Init(ISingleSignOnGameCallbacks gameCallbacks);

    /// <summary>Answers later through the callbacks, always, if only with a failure.</summary>
    void Authenticate(SingleSignOnConfig config);

    bool IsAuthenticated(SingleSignOnProvider provider);

    string? GetPlayerId(SingleSignOnProvider provider);

    string? GetPlayerDisplayName(SingleSignOnProvider provider);

    string? GetPlayerEmail(SingleSignOnProvider provider);

    void SignOut(SingleSignOnProvider provider);

    /// <summary>The provider's signature; none where the provider gives none.</summary>
    T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature;

    bool IsProviderAvailable(SingleSignOnProvider provider);

    bool IsTokenValid(SingleSignOnProvider provider);
}
