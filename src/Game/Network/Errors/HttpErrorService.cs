using Brindor.Core.Network.Interfaces;

namespace Brindor.Game.Network.Errors;

/// <summary>A reaction to a failed request: the error text, the status and the answer's body.</summary>
public delegate void HttpErrorHandler(string errorMessage, long errorCode, string? errorResponse);

/// <summary>
/// Maps the status of a failed request to its handler. Server faults and unlisted statuses offer a reload; the
/// client's own mistakes, time-outs and maintenance show nothing here.
/// </summary>
public sealed class HttpErrorService
{
    private readonly Dictionary<long, HttpErrorHandler> _errorHandlers;

    /// <param name="showReloadPopup">Offers the player to reload the game; the default for every unlisted status.</param>
    /// <param name="handleNotAuthenticated">The session is not accepted (403).</param>
    public HttpErrorService(
        HttpErrorHandler showReloadPopup,
        HttpErrorHandler handleNotAuthenticated
    )
    {
        ShowReloadPopup =
            showReloadPopup ?? throw new ArgumentNullException(nameof(showReloadPopup));
        ArgumentNullException.ThrowIfNull(handleNotAuthenticated);
        _errorHandlers = new()
        {
            [400] = HandleBadRequest,
            [401] = HandleInvalidCredentials,
            [403] = handleNotAuthenticated,
            [404] = ShowReloadPopup,
            [408] = HandleTimeout,
            [500] = ShowReloadPopup,
            [502] = ShowReloadPopup,
            [503] = ShowMaintenancePopup,
            [504] = ShowReloadPopup,
        };
    }

    public HttpErrorHandler ShowReloadPopup { get; }

    /// <exception cref="ArgumentException">The status has a handler already, which stays.</exception>
    public void AddErrorHandler(long status, HttpErrorHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _errorHandlers.Add(status, handler);
    }

    public void HandleHttpError(string errorMessage, HttpResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var handler = _errorHandlers.GetValueOrDefault(response.StatusCode, ShowReloadPopup);
        handler(errorMessage, response.StatusCode, response.Body);
    }

    private static void HandleBadRequest(string errorMessage, long errorCode, string? body) { }

    private static void HandleInvalidCredentials(
        string errorMessage,
        long errorCode,
        string? body
    ) { }

    private static void HandleTimeout(string errorMessage, long errorCode, string? body) { }

    private static void ShowMaintenancePopup(string errorMessage, long errorCode, string? body) { }
}
