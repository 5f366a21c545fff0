/*
 * Records sign-in and sign-out requests and answers none of them by itself. A test takes the
 * callbacks captured by Init and raises success or failure on them, which lets it stop between any
 * two steps of the flow.
 */
using Brindor.Core.Account.SingleSignOn;

namespace Brindor.Game.Tests.Account.SingleSignOn;

/// <summary>A sign-in library whose answers the test gives through the callbacks it was handed.</summary>
public sealed class ScriptedSignOn : ISingleSignOnService
{
    public ISingleSignOnGameCallbacks? Callbacks { get; private set; }

    public List<SingleSignOnConfig> Requests { get; } = [];

    public List<SingleSignOnProvider> SignOuts { get; } = [];

    public string? Signature { get; set; } = "play-games-signature";

    public void Init(ISingleSignOnGameCallbacks gameCallbacks) => Callbacks = gameCallbacks;

    public void Authenticate(SingleSignOnConfig config) => Requests.Add(config);

    /// <summary>
    /// Turns true with the first request and stays so after SignOut, which removes nothing from
    /// Requests.
    /// </summary>
    public bool IsAuthenticated(SingleSignOnProvider provider) => Requests.Count > 0;

    public string? GetPlayerId(SingleSignOnProvider provider) => "player-7";

    public string? GetPlayerDisplayName(SingleSignOnProvider provider) => "Ada";

    public string? GetPlayerEmail(SingleSignOnProvider provider) => null;

    public void SignOut(SingleSignOnProvider provider) => SignOuts.Add(provider);

    /// <summary>
    /// A null Signature gives null, as a success without a usable signature; so does a T that the
    /// parsed Play Games type does not match.
    /// </summary>
    public T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature =>
        Signature is null
            ? null
            : SingleSignOnVerificationSignaturePlayGames.ParseSignature(Signature) as T;

    public bool IsProviderAvailable(SingleSignOnProvider provider) => true;

    public bool IsTokenValid(SingleSignOnProvider provider) => true;

    public static SingleSignOnError Error(SingleSignOnErrorCode code) =>
        new() { ErrorCode = code, Message = code.ToString() };
}
