/*
 * Serves HTTP on loopback so that tests can script answers and inspect what the client sent.
 * ServeAsync accepts requests in a loop and hands each to AnswerAsync on a task of its own, which
 * records it in Received, asks the script and writes the reply. The script can therefore run for
 * several requests at once, on pool threads. Disposal cancels the shared token, which releases
 * held requests, and closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using Brindor.WindowTesting;

namespace Brindor.Game.Tests.Network.Support;

/// <summary>A request as the stub received it.</summary>
public sealed record StubRequest(
    string Method,
    string Path,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body
);

/// <summary>The stub's answer: a status, raw body bytes and any headers of its own.</summary>
public sealed record StubAnswer(
    int Status,
    byte[] Body,
    IReadOnlyDictionary<string, string>? Headers = null
);

/// <summary>
/// A tiny backend on 127.0.0.1 and a free port. Each request gets the scripted answer, or, when the script
/// answers null, is held without an answer until the stub is disposed.
/// </summary>
public sealed class BackendStub : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Func<StubRequest, StubAnswer?> _answer;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _serving;

    public BackendStub(Func<StubRequest, StubAnswer?> answer)
    {
        _answer = answer;
        (_listener, Url) = LoopbackPort.StartHttp();
        // Started last because the loop uses the listener at once: it runs in the constructor up
        // to its first await.
        _serving = ServeAsync();
    }

    public string Url { get; }

    public ConcurrentQueue<StubRequest> Received { get; } = new();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        try
        {
            // Waits for the accept loop, not for the answering tasks, and for ten seconds at most.
            _serving.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException) { }
        _stop.Dispose();
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusedUrl() => $"http://127.0.0.1:{LoopbackPort.Free()}";

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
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
                // Closing the listener makes the pending accept throw, so these exceptions are the
                // normal way out of the loop.
                return;
            }
            // Not awaited, so a request held without an answer does not keep later ones from being
            // accepted.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        using var body = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(body);
        // RawUrl keeps the query string, so Path holds it too. Header names are looked up without
        // regard to case.
        var request = new StubRequest(
            context.Request.HttpMethod,
            context.Request.RawUrl!,
            context.Request.Headers.AllKeys.ToDictionary(
                key => key!,
                key => context.Request.Headers[key]!,
                StringComparer.OrdinalIgnoreCase
            ),
            body.ToArray()
        );
        // Recorded before the script runs, so a test can see a request that is still being held.
        Received.Enqueue(request);
        if (_answer(request) is not { } answer)
        {
            try
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
            }
            catch (OperationCanceledException) { }
            context.Response.Abort();
            return;
        }
        context.Response.StatusCode = answer.Status;
        foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>())
            context.Response.AddHeader(name, value);
        // Status, headers and length are set before the first body write, because that write sends
        // them.
        context.Response.ContentLength64 = answer.Body.Length;
        await context.Response.OutputStream.WriteAsync(answer.Body);
        context.Response.Close();
    }
}
