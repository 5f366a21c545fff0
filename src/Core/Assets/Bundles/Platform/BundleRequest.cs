using System.Text;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Engine.Routines;

namespace Brindor.Core.Assets.Bundles.Platform;

/// <summary>
/// A GET of an HTTP address or a local file, run off the main thread and polled from it: a routine that yields
/// it resumes once it is done. It ends with the bytes or with an error text, never with an exception. Every
/// request ends within its time-out, and a file fetched under a name that carries a hash ends with an error
/// unless its bytes have that hash.
/// </summary>
public class BundleRequest : AsyncOperation, IDisposable
{
    // Each request's own time-out ends it; a server that holds the connection open cannot keep it for ever.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private readonly string? _hashedName;
    private volatile bool _done;

    /// <param name="url">An http(s) address, a file URL or a local path.</param>
    /// <param name="timeOut">How long the request may take; <see cref="DefaultTimeOut"/> when none.</param>
    /// <param name="hashedName">The file's name, whose hash the bytes must have; none checks nothing.</param>
    public BundleRequest(string url, TimeSpan? timeOut = null, string? hashedName = null)
    {
        Url = url;
        _hashedName = hashedName;
        _cancel.CancelAfter(timeOut ?? DefaultTimeOut);
        _ = RunAsync(_cancel.Token);
    }

    /// <summary>How long a request without a time-out of its own may take, the whole file included.</summary>
    public static TimeSpan DefaultTimeOut { get; } = TimeSpan.FromMinutes(2);

    public string Url { get; }

    public override bool IsDone => _done;

    public override float Progress => _done ? 1 : 0;

    /// <summary>Null or empty when the request succeeded.</summary>
    public string? Error { get; private set; }

    public bool HasError => !string.IsNullOrEmpty(Error);

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public void Dispose()
    {
        _cancel.Cancel();
        GC.SuppressFinalize(this);
    }

    /// <summary>Turns the fetched bytes into what the request delivers; a throw becomes its error.</summary>
    protected virtual void OnFetched(byte[] bytes) { }

    private async Task RunAsync(CancellationToken token)
    {
        try
        {
            await Task.Yield();
            var bytes = IsHttp(Url)
                ? await FetchHttpAsync(token)
                : await File.ReadAllBytesAsync(LocalPath(Url), token);
            if (_hashedName is not null)
                BundleHash.Check(_hashedName, bytes);
            OnFetched(bytes);
            Bytes = bytes;
        }
        catch (OperationCanceledException)
        {
            Error = "Request timeout";
        }
        catch (Exception exception)
            when (exception
                    is HttpRequestException
                        or IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
            )
        {
            Error = exception.Message;
        }
        finally
        {
            _done = true;
        }
    }

    private async Task<byte[]> FetchHttpAsync(CancellationToken token)
    {
        using var response = await Client.GetAsync(Url, token);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException(
                $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}",
                null,
                response.StatusCode
            );
        return await response.Content.ReadAsByteArrayAsync(token);
    }

    private static bool IsHttp(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    private static string LocalPath(string url) =>
        url.StartsWith("file://", StringComparison.OrdinalIgnoreCase)
            ? new Uri(url).LocalPath
            : url;
}
