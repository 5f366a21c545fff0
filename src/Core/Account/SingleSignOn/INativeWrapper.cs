/*
 * SingleSignOnService holds one implementation of this contract and forwards its calls to it,
 * after handing over the listener in its constructor. Queries answer at once by return value,
 * while Authenticate and SignOut return nothing and are answered by messages to that listener.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The outgoing calls to the platform's sign-in plugin; its answers arrive at the listener's receiver.</summary>
public interface INativeWrapper
{
    void SetListener(SceneObject listener);

    string? GetPlayerId(SingleSignOnProvider provider);

    string? GetPlayerDisplayName(SingleSignOnProvider provider);

    string? GetPlayerEmail(SingleSignOnProvider provider);

    T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature;

    bool IsAuthenticated(SingleSignOnProvider provider);

    void Authenticate(SingleSignOnConfig config);

    void SignOut(SingleSignOnProvider provider);

    bool IsProviderAvailable(SingleSignOnProvider provider);

    bool IsTokenValid(SingleSignOnProvider provider);
}
