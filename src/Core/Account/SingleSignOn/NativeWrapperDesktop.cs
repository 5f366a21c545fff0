/*
 * Authenticate and SignOut build the text that NativeReceiver parses, a JSON failure or a provider
 * number, and pass it to Answer with the name of the receiver's method. Answer starts a routine on
 * the listener's NativeReceiver, which waits a frame and then sends the message. SetListener must
 * come first, and the listener must carry a NativeReceiver by then, or both calls throw. The
 * queries need no listener and return null or false at once.
 */
using System.Collections;
using System.Globalization;
using Brindor.Core.Account.Json;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>
/// The desktop's sign-in bridge: there is no platform account service, so every sign-in fails with
/// <see cref="SingleSignOnErrorCode.ServiceIsMissing"/> and nobody is ever signed in. Answers arrive as the
/// plugin's messages in the next frame, as a real plugin's do, never inside the asking call.
/// </summary>
public sealed class NativeWrapperDesktop : INativeWrapper
{
    public const string NoProviderMessage = "No sign-in provider on the desktop";

    private SceneObject? _listener;

    public void SetListener(SceneObject listener) =>
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));

    public void Authenticate(SingleSignOnConfig config)
    {
        var failure = new SingleSignOnErrorNative
        {
            Provider = config.Provider,
            Error = new SingleSignOnError
            {
                ErrorCode = SingleSignOnErrorCode.ServiceIsMissing,
                Message = NoProviderMessage + " for " + config.Provider,
            },
        };
        Answer(nameof(INativeReceiver.SSO_Engine_AuthenticationFailed), RecordJson.ToJson(failure));
    }

    /// <summary>
    /// The provider goes as invariant digits, Apple as "4", which is the form
    /// NativeReceiver.ReadProvider parses.
    /// </summary>
    public void SignOut(SingleSignOnProvider provider) =>
        Answer(
            nameof(INativeReceiver.SSO_Engine_SignedOut),
            ((int)provider).ToString(CultureInfo.InvariantCulture)
        );

    public string? GetPlayerId(SingleSignOnProvider provider) => null;

    public string? GetPlayerDisplayName(SingleSignOnProvider provider) => null;

    public string? GetPlayerEmail(SingleSignOnProvider provider) => null;

    public T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature => null;

    public bool IsAuthenticated(SingleSignOnProvider provider) => false;

    public bool IsProviderAvailable(SingleSignOnProvider provider) => false;

    public bool IsTokenValid(SingleSignOnProvider provider) => false;

    private void Answer(string message, string argument)
    {
        var listener =
            _listener
            ?? throw new InvalidOperationException("The sign-in bridge has no listener yet.");
        var receiver =
            listener.GetComponent<NativeReceiver>()
            ?? throw new InvalidOperationException(
                $"The sign-in listener {listener.Name} has no receiver."
            );
        // This class is not a component, so the receiver runs the routine for it.
        receiver.StartRoutine(AnswerNextFrame(listener, message, argument));
    }

    private static IEnumerator AnswerNextFrame(
        SceneObject listener,
        string message,
        string argument
    )
    {
        // Yielding once lets the caller return from Authenticate or SignOut, and finish its own
        // setup, before a callback runs.
        yield return null;
        listener.SendMessage(message, argument);
    }
}
