/*
 * Offers tests a real HTTP endpoint on the local machine. One background loop accepts requests in
 * turn and either sends the fixed body or parks the request, which lets a test observe a client
 * that is kept waiting. Disposing closes the listener, and that ends the loop.
 */
using System.Net;
using System.Text;
using Brindor.WindowTesting;

namespace Brindor.Game.Tests.Account.Support;

/// <summary>An account server on 127.0.0.1 and a free port: answers every request with one body, or holds it unanswered.</summary>
public sealed class LoopbackAccountServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly string? _body;
    private readonly Task _serving;
    private readonly List<HttpListenerContext> _held = [];

    /// <param name="body">The answer with status 200; null holds every request until the server is disposed.</param>
    public LoopbackAccountServer(string? body)
    {
        _body = body;
        (_listener, Url) = LoopbackPort.StartHttp();
        // Started last, since the loop reads both the body and the listener.
        _serving = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public int Requests { get; private set; }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which ServeAsync takes as its signal to
        // return; the wait is capped at five seconds.
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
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
            // Counted before any answer, so held requests count too.
            Requests++;
            if (_body is null)
            {
                _held.Add(context);
                continue;
            }
            var bytes = Encoding.UTF8.GetBytes(_body);
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
