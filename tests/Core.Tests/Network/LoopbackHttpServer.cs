using System.Net;
using System.Net.Sockets;

namespace Brindor.Core.Tests.Network;

/// <summary>An HTTP server on 127.0.0.1 and a free port that hands each request to its subclass until disposed.</summary>
public abstract class LoopbackHttpServer : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly HttpListener _listener = new();
    private Task _serving = Task.CompletedTask;

    protected LoopbackHttpServer()
    {
        Url = $"http://127.0.0.1:{FreePort()}";
    }

    public string Url { get; }

    public void Dispose()
    {
        _listener.Close();
        _serving.Wait(StopLimit);
        GC.SuppressFinalize(this);
    }

    /// <summary>An unused port on 127.0.0.1.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>The subclass's own fields are set by now, so the first request finds them.</summary>
    protected void Start()
    {
        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    /// <summary>Answers one request; the response is closed afterwards.</summary>
    protected abstract Task AnswerAsync(HttpListenerContext context);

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
            await AnswerAsync(context);
            context.Response.Close();
        }
    }
}
