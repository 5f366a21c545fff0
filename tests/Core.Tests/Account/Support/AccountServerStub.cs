using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindor.Core.Tests.Account.Support;

/// <summary>A request as it reached the stub.</summary>
public sealed record AccountRequest(
    string Method,
    string Path,
    string? ContentType,
    string? Accept,
    string? Authorization,
    string Body
);

/// <summary>An account server on 127.0.0.1 and a free port that answers each request with the status and body a test scripts.</summary>
public sealed class AccountServerStub : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<AccountRequest, (int Status, string Body)> _answer;
    private readonly Task _serving;

    public AccountServerStub(Func<AccountRequest, (int Status, string Body)> answer)
    {
        _answer = answer;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    /// <summary>The master address; the account API lies below it at "/core/api".</summary>
    public string Url { get; }

    public ConcurrentQueue<AccountRequest> Received { get; } = new();

    /// <summary>An address on 127.0.0.1 on which nothing listens.</summary>
    public static string RefusedUrl() => $"http://127.0.0.1:{FreePort()}";

    public void Dispose()
    {
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception)
                when (exception
                        is HttpListenerException
                            or ObjectDisposedException
                            or InvalidOperationException
                )
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var request = new AccountRequest(
                context.Request.HttpMethod,
                context.Request.Url!.AbsolutePath,
                context.Request.ContentType,
                context.Request.Headers["Accept"],
                context.Request.Headers["Authorization"],
                await reader.ReadToEndAsync()
            );
            Received.Enqueue(request);
            var (status, body) = _answer(request);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
