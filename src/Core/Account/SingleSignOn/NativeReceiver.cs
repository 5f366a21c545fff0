/*
 * Each message method first parses its text, then looks up the registered callbacks, and calls one
 * of them only if both steps gave a value. Provider messages are a whole number as text, and
 * failures are JSON holding a provider and an error. The methods are found by name through
 * SendMessage, so their names and single text parameter are part of the contract with the sender.
 * Only the callbacks object is kept between messages.
 */
using System.Globalization;
using Brindor.Core.Account.Json;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>
/// Takes the plugin's messages on the listener object and hands each to the registered callbacks. A message that
/// breaks the plugin's form reaches no callback.
/// </summary>
public sealed class NativeReceiver : Component, INativeReceiver
{
    private const string NoCallbacks =
        "ISingleSignOnGameCallbacks is null! the authentication response won't be called!";
    private const string NoSignatureCallbacks =
        "ISingleSignOnGameCallbacks is null! the signature response won't be called!";

    /// <summary>
    /// Null until SetGameCallbacks is called; a later call replaces it, and passing null stops
    /// delivery.
    /// </summary>
    private ISingleSignOnGameCallbacks? _gameCallbacks;

    public void SetGameCallbacks(ISingleSignOnGameCallbacks? gameCallbacks) =>
        _gameCallbacks = gameCallbacks;

    public void SSO_Engine_AuthenticationSuccess(string? message)
    {
        // The text is read first, so an unreadable message logs only its own warning. None (0) is
        // still a value to this pattern and is passed on.
        if (ReadProvider(message) is { } provider && Callbacks(NoCallbacks) is { } callbacks)
            callbacks.OnAuthenticationSuccess(provider);
    }

    public void SSO_Engine_AuthenticationFailed(string? message)
    {
        if (ReadError(message) is { } failure && Callbacks(NoCallbacks) is { } callbacks)
            callbacks.OnAuthenticationFailed(failure.Provider, failure.Error);
    }

    public void SSO_Engine_SignatureSuccess(string? message)
    {
        if (
            ReadProvider(message) is { } provider
            && Callbacks(NoSignatureCallbacks) is { } callbacks
        )
            callbacks.OnVerificationSignatureSuccess(provider);
    }

    public void SSO_Engine_SignatureFailed(string? message)
    {
        if (ReadError(message) is { } failure && Callbacks(NoCallbacks) is { } callbacks)
            callbacks.OnVerificationSignatureFailed(failure.Provider, failure.Error);
    }

    public void SSO_Engine_SignedOut(string? message)
    {
        if (ReadProvider(message) is { } provider && Callbacks(NoCallbacks) is { } callbacks)
            callbacks.OnSignedOut(provider);
    }

    private ISingleSignOnGameCallbacks? Callbacks(string missing)
    {
        if (_gameCallbacks is null)
            CoreLogger.Warning(LoggerSSO.SSO_Engine, missing);
        return _gameCallbacks;
    }

    private static SingleSignOnProvider? ReadProvider(string? message)
    {
        // The text "3" becomes Google. Null, empty, non-numeric or overflowing text does not parse
        // and ends in the warning, while a number with no named member goes on as it is.
        if (
            int.TryParse(
                message,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var number
            )
        )
            return (SingleSignOnProvider)number;
        CoreLogger.Warning(
            LoggerSSO.SSO_Engine,
            $"The sign-in plugin sent no provider number: \"{message}\"."
        );
        return null;
    }

    private static SingleSignOnErrorNative? ReadError(string? message)
    {
        if (RecordJson.TryFromJson<SingleSignOnErrorNative>(message, out var failure))
        {
            // If the parsed record holds no error, a default one stands in (code None, native code
            // -1, message "Undefined"), so callbacks can read it without a null check.
            failure.Error ??= new SingleSignOnError();
            return failure;
        }
        CoreLogger.Warning(
            LoggerSSO.SSO_Engine,
            $"The sign-in plugin sent an unreadable error: \"{message}\"."
        );
        return null;
    }
}
