using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Brindor.Core.Tests.Network;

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
public sealed class AccountServerStub : LoopbackHttpServer
{
    private readonly Func<AccountRequest, (int Status, string Body)> _answer;

    public AccountServerStub(Func<AccountRequest, (int Status, string Body)> answer)
    {
        _answer = answer;
        Start();
    }

    public ConcurrentQueue<AccountRequest> Received { get; } = new();

    /// <summary>An address on 127.0.0.1 on which nothing listens.</summary>
    public static string RefusedUrl() => $"http://127.0.0.1:{FreePort()}";

    protected override async Task AnswerAsync(HttpListenerContext context)
    {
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
    }
}
