using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using Brindor.Protocol;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Actions;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>How the backend treats the next upload, whatever it holds.</summary>
public enum UploadFault
{
    None,

    /// <summary>Applies the batch, then drops the connection: the answer is lost.</summary>
    LoseAnswer,

    /// <summary>Answers with an error code in the envelope.</summary>
    Refuse,
}

/// <summary>
/// The least backend the client needs, on 127.0.0.1: guest registration and login on the account API, start-up
/// data and action upload on the game API. It applies an upload's batch once per idempotency key, and can stop
/// listening on its port and start again on the same one.
/// </summary>
public sealed class LoopbackBackend : IDisposable
{
    private const string ProtobufType = "application/x-protobuf";

    private readonly int _port;
    private readonly ConcurrentDictionary<string, int> _masterTokens = new();
    private readonly ConcurrentDictionary<string, int> _sessions = new();
    private readonly ConcurrentDictionary<string, bool> _appliedKeys = new();
    private readonly ConcurrentQueue<UploadFault> _uploadFaults = new();
    private readonly object _gate = new();
    private HttpListener? _listener;
    private Task? _serving;
    private int _accounts;
    private int _uploadsInFlight;
    private int _mostUploadsAtOnce;
    private int _sessionCount;

    public LoopbackBackend()
    {
        var (listener, url) = LoopbackPort.StartHttp();
        Url = url;
        _port = new Uri(url).Port;
        lock (_gate)
        {
            _listener = listener;
            _serving = ServeAsync(listener);
        }
    }

    public string Url { get; }

    public int Registrations { get; private set; }

    /// <summary>The most uploads the backend was answering at the same time.</summary>
    public int MostUploadsAtOnce => _mostUploadsAtOnce;

    public int Logins { get; private set; }

    /// <summary>The status and body that linking a platform account answers with; none links it.</summary>
    public (int Status, string Body)? ConnectFailure { get; set; }

    public int Connects { get; private set; }

    /// <summary>An account made without the client, as an earlier install would have; answers its master token.</summary>
    public string AddAccount()
    {
        var account = Interlocked.Increment(ref _accounts);
        var masterToken = $"master-{account}";
        _masterTokens[masterToken] = account;
        return masterToken;
    }

    /// <summary>Refuse guest registrations with this account-server error; none registers.</summary>
    public string? RegistrationError { get; set; }

    /// <summary>Answer start-up requests with this error code in the envelope; none answers with data.</summary>
    public ErrorType StartupError { get; set; }

    /// <summary>Answer start-up requests with 503, as a backend going down between login and start-up does.</summary>
    public bool StartupUnavailable { get; set; }

    /// <summary>Every upload as it arrived: its idempotency key (or none) and its one action.</summary>
    public ConcurrentQueue<(string? Key, IZoneAction Action)> Uploads { get; } = new();

    /// <summary>The actions applied, once each, in order.</summary>
    public ConcurrentQueue<IZoneAction> Applied { get; } = new();

    /// <summary>Treats the next uploads so, in turn; after them uploads are served normally.</summary>
    public void FaultNextUploads(params UploadFault[] faults)
    {
        foreach (var fault in faults)
            _uploadFaults.Enqueue(fault);
    }

    /// <summary>Stops listening: connections to the port are refused until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        lock (_gate)
        {
            _listener?.Close();
            _listener = null;
        }
        _serving?.Wait(TimeSpan.FromSeconds(10));
    }

    /// <summary>Listens again on the same port, as a backend that restarts does.</summary>
    public void Resume()
    {
        lock (_gate)
        {
            _listener = new HttpListener();
            _listener.Prefixes.Add(Url + "/");
            _listener.Start();
            _serving = ServeAsync(_listener);
        }
    }

    public void Dispose() => Pause();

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
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.InputStream.CopyToAsync(buffer);
        var body = buffer.ToArray();
        var request = context.Request;
        var path = request.Url!.AbsolutePath;
        try
        {
            switch (path)
            {
                case "/core/api/account/direct-play" when RegistrationError is { } refusal:
                    await Json(context, 400, new { error = refusal });
                    break;
                case "/core/api/account/direct-play":
                    await Json(context, 200, Register());
                    break;
                case "/core/api/account/play":
                    var (status, answer) = Login(body);
                    await Json(context, status, answer);
                    break;
                case "/core/api/account/social/connect":
                    Connects++;
                    var (connectStatus, connectBody) = ConnectFailure ?? (200, "{}");
                    await Write(context, connectStatus, Encoding.UTF8.GetBytes(connectBody));
                    break;
                case "/game/getInitialData" when StartupUnavailable:
                    await Write(context, 503, []);
                    break;
                case "/game/getInitialData" when HasSession(request):
                    await Envelope(context, StartupAnswer());
                    break;
                case "/game/zone/action" when HasSession(request):
                    var inFlight = Interlocked.Increment(ref _uploadsInFlight);
                    InterlockedMax(ref _mostUploadsAtOnce, inFlight);
                    try
                    {
                        // Slow enough that a second upload sent too early would overlap this one.
                        await Task.Delay(20);
                        await Upload(context, request.Headers["Idempotency-Key"], body);
                    }
                    finally
                    {
                        Interlocked.Decrement(ref _uploadsInFlight);
                    }
                    break;
                default:
                    context.Response.StatusCode = 404;
                    context.Response.Close();
                    break;
            }
        }
        catch (HttpListenerException)
        {
            // The client went away.
        }
    }

    private static void InterlockedMax(ref int most, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref most)) < value)
            Interlocked.CompareExchange(ref most, value, seen);
    }

    private object Register()
    {
        var account = Interlocked.Increment(ref _accounts);
        Registrations++;
        var masterToken = $"master-{account}";
        _masterTokens[masterToken] = account;
        return Session(account);
    }

    private (int Status, object Answer) Login(byte[] body)
    {
        using var login = JsonDocument.Parse(body);
        var network = login.RootElement.GetProperty("network").GetString();
        var token = login.RootElement.GetProperty("token").GetString() ?? "";
        if (network != "MASTER_TOKEN" || !_masterTokens.TryGetValue(token, out var account))
            return (401, new { error = "CREDENTIALS_INVALID" });
        Logins++;
        return (200, Session(account));
    }

    private object Session(int account)
    {
        var session = $"session-{account}-{Interlocked.Increment(ref _sessionCount)}";
        _sessions[session] = account;
        return new
        {
            name = $"guest-{account}",
            worldId = 1,
            accountId = account,
            guest = true,
            url = Url,
            sessionId = session,
            masterLoginToken = $"master-{account}",
        };
    }

    private bool HasSession(HttpListenerRequest request) =>
        request.Headers["X-AUTH-TOKEN"] is { } session && _sessions.ContainsKey(session);

    private IMessage StartupAnswer()
    {
        if (StartupError != ErrorType.None)
            return new WrappedResponse { Error = StartupError };
        return new RespGetInitialData
        {
            ContainerIdToJson = { ["character"] = "{}", ["home"] = "{}" },
            ServerMillisecondsSinceEpoch = 1_767_268_800_000,
        };
    }

    private async Task Upload(HttpListenerContext context, string? key, byte[] body)
    {
        var request = ReqDoActions.Parser.ParseFrom(body);
        var action = ZoneActionJson.Read(Assert.Single(request.Actions).Action);
        Uploads.Enqueue((key, action));
        _uploadFaults.TryDequeue(out var fault);
        if (fault == UploadFault.Refuse)
        {
            await Envelope(context, new WrappedResponse { Error = ErrorType.InvalidServerState });
            return;
        }
        if (key is null || _appliedKeys.TryAdd(key, true))
            Applied.Enqueue(action);
        if (fault == UploadFault.LoseAnswer)
        {
            // The line breaks in the middle of the answer, after the batch was stored.
            context.Response.ContentLength64 = 64;
            await context.Response.OutputStream.WriteAsync(new byte[8]);
            await context.Response.OutputStream.FlushAsync();
            context.Response.Abort();
            return;
        }
        await Envelope(context, new VoidResponse());
    }

    private static async Task Envelope(HttpListenerContext context, IMessage content)
    {
        var envelope =
            content as WrappedResponse ?? new WrappedResponse { Content = { Any.Pack(content) } };
        context.Response.ContentType = ProtobufType;
        await Write(context, 200, envelope.ToByteArray());
    }

    private static Task Json(HttpListenerContext context, int status, object answer)
    {
        context.Response.ContentType = "application/json";
        return Write(context, status, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(answer)));
    }

    private static async Task Write(HttpListenerContext context, int status, byte[] bytes)
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }
}
