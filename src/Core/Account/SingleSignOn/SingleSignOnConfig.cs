namespace Brindor.Core.Account.SingleSignOn;

/// <summary>One sign-in request: the provider, whether to show the sign-in screen, and what to ask for.</summary>
public readonly record struct SingleSignOnConfig
{
    /// <summary>Note the order: the signature comes before the e-mail here, unlike the fields.</summary>
    public SingleSignOnConfig(
        SingleSignOnProvider provider,
        bool force,
        bool requestSignature,
        bool requestEmail
    )
    {
        Provider = provider;
        Force = force;
        RequestEmail = requestEmail;
        RequestSignature = requestSignature;
    }

    public SingleSignOnProvider Provider { get; }

    public bool Force { get; }

    public bool RequestEmail { get; }

    public bool RequestSignature { get; }
}
