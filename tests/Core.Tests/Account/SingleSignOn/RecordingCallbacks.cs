using Brindor.Core.Account.SingleSignOn;

namespace Brindor.Core.Tests.Account.SingleSignOn;

/// <summary>Writes down every answer of the sign-in library as one line.</summary>
public sealed class RecordingCallbacks : ISingleSignOnGameCallbacks
{
    public List<string> Calls { get; } = [];

    public List<SingleSignOnError> Errors { get; } = [];

    public void OnAuthenticationSuccess(SingleSignOnProvider provider) =>
        Calls.Add($"success {provider}");

    public void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error)
    {
        Calls.Add($"failed {provider} {error.ErrorCode}");
        Errors.Add(error);
    }

    public void OnVerificationSignatureSuccess(SingleSignOnProvider provider) =>
        Calls.Add($"signature {provider}");

    public void OnVerificationSignatureFailed(
        SingleSignOnProvider provider,
        SingleSignOnError error
    )
    {
        Calls.Add($"signature failed {provider} {error.ErrorCode}");
        Errors.Add(error);
    }

    public void OnSignedOut(SingleSignOnProvider provider) => Calls.Add($"signed out {provider}");
}
