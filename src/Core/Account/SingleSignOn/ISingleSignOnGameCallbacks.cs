/*
 * NativeReceiver turns a well-formed plugin message into one call here, on the object last given
 * to SetGameCallbacks. The failure calls carry an error that the receiver has made non-null.
 */
namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The one receiver of the sign-in plugin's answers.</summary>
public interface ISingleSignOnGameCallbacks
{
    void OnAuthenticationSuccess(SingleSignOnProvider provider);

    void OnAuthenticationFailed(SingleSignOnProvider provider, SingleSignOnError error);

    void OnVerificationSignatureSuccess(SingleSignOnProvider provider);

    void OnVerificationSignatureFailed(SingleSignOnProvider provider, SingleSignOnError error);

    void OnSignedOut(SingleSignOnProvider provider);
}
