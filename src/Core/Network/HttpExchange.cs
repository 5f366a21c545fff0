using System.Globalization;
using System.Net.Http.Headers;
using Brindor.Engine.Routines;

namespace Brindor.Core.Network;

/// <summary>
/// One transfer in the background. A routine that yields it resumes in the first frame after the transfer has
/// ended, and then reads the outcome; nothing here touches the main thread.
/// </summary>
internal sealed class HttpExchange : CustomWait
{
    private static readonly System.Buffers.SearchValues<char> LineBreaks =
        System.Buffers.SearchValues.Create("\r\n\0");

    private readonly Task<HttpOutcome> _transfer;

    private HttpExchange(Task<HttpOutcome> transfer) => _transfer = transfer;

    public override bool KeepWaiting => !_transfer.IsCompleted;

    /// <summary>Only once the wait is over.</summary>
    public HttpOutcome Outcome => _transfer.Result;

    public static HttpExchange Start(
        HttpClient client,
        HttpMethod method,
        string url,
        byte[] body,
        IReadOnlyDictionary<string, string>? header,
        int timeoutSeconds
    )
    {
        // The caller may change its table once the call returns; the transfer reads it on another thread.
        KeyValuePair<string, string>[] headers = header is null ? [] : [.. header];
        return new(
            Task.Run(() => TransferAsync(client, method, url, body, headers, timeoutSeconds))
        );
    }

    private static async Task<HttpOutcome> TransferAsync(
        HttpClient client,
        HttpMethod method,
        string url,
        byte[] body,
        KeyValuePair<string, string>[] headers,
        int timeoutSeconds
    )
    {
        using var timeout = new CancellationTokenSource();
        if (timeoutSeconds > 0)
            timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var request = BuildRequest(method, url, body, headers);
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout.Token)
                .ConfigureAwait(false);
            var data = await response
                .Content.ReadAsByteArrayAsync(timeout.Token)
                .ConfigureAwait(false);
            return HttpOutcome.FromAnswer(
                (int)response.StatusCode,
                Describe(response),
                data.Length > 0 ? data : null,
                ReadHeaders(response)
            );
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return HttpOutcome.NoAnswer(
                $"Request timed out after {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s"
            );
        }
        catch (Exception exception)
        {
            // A refused port, an unknown host, a broken line, or an address or header that cannot be sent: in
            // every case nothing answered.
            return HttpOutcome.NoAnswer(exception.Message);
        }
    }

    private static HttpRequestMessage BuildRequest(
        HttpMethod method,
        string url,
        byte[] body,
        KeyValuePair<string, string>[] headers
    )
    {
        var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute));
        if (body.Length > 0)
        {
            request.Content = new ByteArrayContent(body);
            // Without a named type the body goes out untyped rather than as a guessed one.
            request.Content.Headers.ContentType = null;
        }
        foreach (var (name, value) in headers)
        {
            RefuseLineBreaks(name, value);
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;
            // Content headers travel with a body only: a request without one has nothing to describe.
            if (request.Content is not null)
            {
                request.Content.Headers.Remove(name);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return request;
    }

    /// <summary>A line break or NUL would end the header and let the rest pass as headers or body of its own.</summary>
    private static void RefuseLineBreaks(string name, string value)
    {
        if (name.AsSpan().IndexOfAny(LineBreaks) >= 0 || value.AsSpan().IndexOfAny(LineBreaks) >= 0)
            throw new ArgumentException(
                $"Header {name.ReplaceLineEndings(" ")} holds a line break or NUL, so it was not sent"
            );
    }

    private static string Describe(HttpResponseMessage response) =>
        $"HTTP/{response.Version} {((int)response.StatusCode).ToString(CultureInfo.InvariantCulture)} {response.ReasonPhrase}".TrimEnd();

    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Add(response.Headers);
        Add(response.Content.Headers);
        return headers;

        void Add(HttpHeaders from)
        {
            foreach (var (name, values) in from)
                headers[name] = string.Join(", ", values);
        }
    }
}
