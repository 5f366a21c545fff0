using System.Net;
using Brindor.WindowTesting;

namespace Brindor.Core.Tests.Network;

/// <summary>An HTTP server on 127.0.0.1 and a free port that hands each request to its subclass until disposed.</summary>
public abstract class LoopbackHttpServer : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private HttpListener? _listener;
    private Task _serving = Task.CompletedTask;

    /// <summary>Its base address, known once it has started.</summary>
    public string Url { get; private set; } = "";

    public void Dispose()
    {
        _listener?.Close();
        _serving.Wait(StopLimit);
        GC.SuppressFinalize(this);
    }

    /// <summary>An unused port on 127.0.0.1.</summary>
    public static int FreePort() => LoopbackPort.Free();

    /// <summary>The subclass's own fields are set by now, so the first request finds them.</summary>
    protected void Start()
    {
        var (listener, url) = LoopbackPort.StartHttp();
        (_listener, Url) = (listener, url);
        _serving = Task.Run(() => ServeAsync(listener));
    }

    /// <summary>Answers one request; the response is closed afterwards.</summary>
    protected abstract Task AnswerAsync(HttpListenerContext context);

    private async Task ServeAsync(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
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
