/*
 * Turns each Get, Post or Put into a routine on the coroutine service: Send checks the arguments,
 * then Request starts the background transfer, yields until it ends and picks the callback. The
 * requests share one HttpClient, but each takes its own copy of the time-out when it is made, so
 * SetTimeout leaves earlier requests alone. A failed transfer arrives through the error callback,
 * whereas a null address or an unsupported response type throws.
 */
using System.Collections;
using System.Text;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.Routines;

namespace Brindor.Core.Network;

/// <summary>
/// The one HTTP client: each request runs as a routine whose first step sends and whose second, in a later
/// frame, hands the outcome to one callback. No queue, no retry, no logging.
/// </summary>
public class NetworkHttp : ICoreNetworkHttp, IDisposable
{
    private readonly ICoroutineService _coroutineService;
    private readonly HttpClient _client;
    private int _timeout;

    public NetworkHttp(ICoroutineService coroutineService)
    {
        ArgumentNullException.ThrowIfNull(coroutineService);
        _coroutineService = coroutineService;
        // Time-outs are per request, in whole seconds, and 0 means none.
        _client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>The time-out in seconds that requests started now get.</summary>
    public int Timeout => _timeout;

    public virtual void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Send(HttpMethod.Get, [], url, successCallback, errorCallback, header);

    public virtual void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Send(HttpMethod.Post, ToBytes(payload), url, successCallback, errorCallback, header);

    public virtual void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => Send(HttpMethod.Put, ToBytes(payload), url, successCallback, errorCallback, header);

    public virtual void SetTimeout(int timeout)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(timeout);
        _timeout = timeout;
    }

    public void Dispose()
    {
        // Cancels transfers still under way; a routine that is still being run then reports no
        // answer through its error callback.
        _client.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Send<TResponse>(
        HttpMethod method,
        byte[] body,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    )
    {
        ArgumentNullException.ThrowIfNull(url);
        // Checked before the routine is started, so that a wrong type is refused before anything
        // is sent and the cast at the end of Request can rely on it.
        if (typeof(TResponse) != typeof(byte[]) && typeof(TResponse) != typeof(string))
        {
            throw new NotSupportedException(
                $"Responses are read as byte[] or string, not as {typeof(TResponse).Name}"
            );
        }
        _coroutineService.StartCoroutine(
            Request(method, body, url, successCallback, errorCallback, header, _timeout)
        );
    }

    private IEnumerator Request<TResponse>(
        HttpMethod method,
        byte[] body,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header,
        int timeout
    )
    {
        // The header table is copied inside this call, in the routine's first step, before the
        // background work begins.
        var exchange = HttpExchange.Start(_client, method, url, body, header, timeout);
        yield return exchange;

        // Reading the outcome blocks until the transfer has ended, so it must stay after the yield
        // or it would hold up the thread that runs the routine.
        var outcome = exchange.Outcome;
        var text = outcome.Body is null ? null : Encoding.UTF8.GetString(outcome.Body);
        var response = new HttpResponse(outcome.StatusCode, text, outcome.Headers);
        // A 404 with a body lands here with its text in the response; a time-out lands here with
        // status 0 and no text.
        if (!outcome.Succeeded)
        {
            errorCallback?.Invoke(outcome.Description, response);
            yield break;
        }
        if (successCallback is null)
            yield break;
        // The type was checked when the request was made.
        object? result = typeof(TResponse) == typeof(string) ? text : outcome.Body ?? [];
        // When a successful answer has no body, byte[] callers get an empty array and string
        // callers get null.
        successCallback((TResponse)result!, response);
    }

    /// <summary>
    /// A byte[] payload is passed on without a copy, so the caller must leave it unchanged until
    /// the transfer has ended. Null gives an empty array, and the request then goes out without
    /// content.
    /// </summary>
    private static byte[] ToBytes<TPayload>(TPayload payload) =>
        payload switch
        {
            byte[] bytes => bytes,
            string text => Encoding.UTF8.GetBytes(text),
            _ => [],
        };
}
