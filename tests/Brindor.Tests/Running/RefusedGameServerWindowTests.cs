using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>The built game against an account server that names a game server the sign-in may not go to.</summary>
public class RefusedGameServerWindowTests
{
    // Only guards against a hang: a busy machine may take long to start and sign in.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    // Long enough for a start-up request to the named server to have been made.
    private static readonly TimeSpan Meanwhile = TimeSpan.FromSeconds(5);

    [SkippableFact]
    public void The_session_is_never_sent_to_an_address_with_a_password_in_it()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        using var elsewhere = new StubServer(_ => (200, "{}"));
        var named = $"http://player:secret@127.0.0.1:{elsewhere.Port}";
        using var account = new StubServer(path =>
            path.EndsWith("/account/direct-play", StringComparison.Ordinal)
                ? (
                    200,
                    $$"""{"name":"guest-1","worldId":1,"accountId":1,"guest":true,"password":"pw","sessionId":"session-1","masterLoginToken":"mt","url":"{{named}}"}"""
                )
                : (404, "{}")
        );

        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display },
            "--data",
            data.Path,
            "--server",
            account.Url
        );
        var window = screen.WaitForWindow("Brindor");
        var registered = DateTime.UtcNow + Wait;
        while (
            !account.Received.Any(path => path.EndsWith("/direct-play", StringComparison.Ordinal))
        )
        {
            Assert.True(DateTime.UtcNow < registered, "The game never registered");
            Thread.Sleep(100);
        }
        Thread.Sleep(Meanwhile);
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);

        Assert.Empty(elsewhere.Received);
        Assert.Equal(0, result.ExitCode);
        Assert.DoesNotContain("secret", result.Error, StringComparison.Ordinal);
    }

    /// <summary>Answers every request on a free loopback port by its path, and keeps the paths asked for.</summary>
    private sealed class StubServer : IDisposable
    {
        private readonly HttpListener _listener;
        private readonly Func<string, (int Status, string Body)> _answer;

        public StubServer(Func<string, (int Status, string Body)> answer)
        {
            _answer = answer;
            (_listener, Url) = LoopbackPort.StartHttp();
            _ = ServeAsync();
        }

        public string Url { get; }

        public int Port => new Uri(Url).Port;

        public ConcurrentQueue<string> Received { get; } = new();

        public void Dispose() => _listener.Close();

        private async Task ServeAsync()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync().ConfigureAwait(false);
                }
                catch (Exception exception)
                    when (exception is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                var path = context.Request.Url!.AbsolutePath;
                Received.Enqueue(path);
                var (status, body) = _answer(path);
                var bytes = Encoding.UTF8.GetBytes(body);
                context.Response.StatusCode = status;
                context.Response.ContentType = "application/json";
                await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                context.Response.Close();
            }
        }
    }
}
