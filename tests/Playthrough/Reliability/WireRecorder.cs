using System.Net;
using System.Net.Http.Headers;
using Brindor.Backend.Zone;
using Brindor.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Brindor.Playthrough.Reliability;

/// <summary>
/// Stands between the game and its backend on the loopback address and writes down what the backend answered: each
/// action it acknowledged and each state the game loaded. A backend that cannot be reached drops the game's
/// connection, just as the dead backend itself would.
/// </summary>
public sealed class WireRecorder : IDisposable
{
    private const string ActionPath = "/game/zone/action";
    private const string InitialDataPath = "/game/getInitialData";
    private const string AccountPath = "/core/api/account/";
    private const string SessionHeader = "X-AUTH-TOKEN";
    private const string KeyHeader = "Idempotency-Key";

    private readonly WebApplication _server;
    private readonly HttpClient _backend;
    private readonly SemaphoreSlim _gate = new(1, 1);
    private readonly Lock _record = new();
    private readonly List<AcknowledgedAction> _acknowledged = [];
    private readonly Dictionary<string, int> _sent = [];
    private readonly List<StoredContainers> _loaded = [];
    private readonly List<string> _refusals = [];
    private readonly List<string> _faults = [];
    private int _cut;
    private int _answersLost;
    private Action? _killOnAnswer;
    private string? _session;

    public WireRecorder(Uri backend)
    {
        _backend = new HttpClient { BaseAddress = backend, Timeout = TimeSpan.FromSeconds(30) };
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _server = builder.Build();
        _server.Run(ForwardAsync);
        _server.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(
            _server
                .Services.GetRequiredService<IServer>()
                .Features.Get<IServerAddressesFeature>()!
                .Addresses.Single()
        );
    }

    /// <summary>Where the game is to find its backend.</summary>
    public Uri Address { get; }

    /// <summary>The actions the backend acknowledged, each once, in the order it first did.</summary>
    public IReadOnlyList<AcknowledgedAction> Acknowledged
    {
        get
        {
            lock (_record)
                return [.. _acknowledged];
        }
    }

    /// <summary>Keys the game sent that the backend has not acknowledged yet: retries still to come.</summary>
    public IReadOnlyList<string> Unacknowledged
    {
        get
        {
            lock (_record)
                return [.. _sent.Keys.Except(_acknowledged.Select(action => action.Key))];
        }
    }

    /// <summary>How many actions reached the backend more than once: sent again after a kill.</summary>
    public int Retried
    {
        get
        {
            lock (_record)
                return _sent.Values.Count(attempts => attempts > 1);
        }
    }

    /// <summary>How many calls had reached the backend when it was killed, and so were never answered.</summary>
    public int Cut => Volatile.Read(ref _cut);

    /// <summary>How many actions the backend answered and was killed at once, before the game heard the answer.</summary>
    public int AnswersLost => Volatile.Read(ref _answersLost);

    /// <summary>
    /// Runs <paramref name="kill"/> as soon as the backend has answered the next action, and drops the answer: the
    /// action is acknowledged and committed, yet the game must send it again, to a backend that is to take it once.
    /// </summary>
    public void KillOnNextAnswer(Action kill)
    {
        lock (_record)
            _killOnAnswer = kill;
    }

    /// <summary>Each state the backend sent the game at a start, in order.</summary>
    public IReadOnlyList<StoredContainers> Loaded
    {
        get
        {
            lock (_record)
                return [.. _loaded];
        }
    }

    /// <summary>What the backend refused of the game's actions: the game ran what the backend's rules do not allow.</summary>
    public IReadOnlyList<string> Refusals
    {
        get
        {
            lock (_record)
                return [.. _refusals];
        }
    }

    /// <summary>What went wrong in the recorder itself, which would make its record unsound.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (_record)
                return [.. _faults];
        }
    }

    /// <summary>
    /// Holds every call of the game while it asks the backend for the player's state with the game's own session
    /// and reads the save's log, so that no action lands between those and the record they are compared with.
    /// </summary>
    public Standstill Pause(SaveFile save, long afterSeq = 0)
    {
        ArgumentNullException.ThrowIfNull(save);
        _gate.Wait();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, InitialDataPath);
            request.Headers.Add(
                SessionHeader,
                _session ?? throw new InvalidOperationException("The game never logged in.")
            );
            using var answer = _backend.Send(request);
            answer.EnsureSuccessStatusCode();
            using var body = answer.Content.ReadAsStream();
            return new Standstill(
                StateOf(WrappedResponse.Parser.ParseFrom(body)),
                Acknowledged,
                [.. save.ActionsAfter(afterSeq).Select(row => row.Action.Key)]
            );
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose()
    {
        _server.StopAsync().GetAwaiter().GetResult();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backend.Dispose();
        _gate.Dispose();
    }

    private async Task ForwardAsync(HttpContext context)
    {
        var incoming = context.Request;
        using var body = new MemoryStream();
        await incoming.Body.CopyToAsync(body).ConfigureAwait(false);
        var sent = body.ToArray();
        // The game joins its paths to the address with a slash of its own.
        var path = "/" + incoming.Path.Value?.TrimStart('/');
        using var request = new HttpRequestMessage(
            new HttpMethod(incoming.Method),
            path + incoming.QueryString
        );
        foreach (var name in new[] { SessionHeader, KeyHeader })
        {
            if (incoming.Headers[name].ToString() is { Length: > 0 } value)
                request.Headers.Add(name, value);
        }
        if (sent.Length > 0)
        {
            request.Content = new ByteArrayContent(sent);
            if (incoming.ContentType is { } type)
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        }
        await _gate.WaitAsync().ConfigureAwait(false);
        byte[] answered;
        int status;
        string? answerType;
        try
        {
            if (path == ActionPath)
            {
                var key = incoming.Headers[KeyHeader].ToString();
                lock (_record)
                    _sent[key] = _sent.GetValueOrDefault(key) + 1;
            }
            using var answer = await _backend.SendAsync(request).ConfigureAwait(false);
            answered = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            status = (int)answer.StatusCode;
            answerType = answer.Content.Headers.ContentType?.ToString();
            if (path.StartsWith(AccountPath, StringComparison.Ordinal))
                answered = PointedHere(answered);
            if (status == StatusCodes.Status200OK)
                Note(path, incoming.Headers, sent, answered);
            if (path == ActionPath && TakeKillOnAnswer() is { } kill)
            {
                kill();
                Interlocked.Increment(ref _answersLost);
                context.Abort();
                return;
            }
        }
        catch (Exception exception)
            when (exception is HttpRequestException or TaskCanceledException or IOException)
        {
            // The backend is gone: so is the game's connection.
            if (
                exception
                is not HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError }
            )
                Interlocked.Increment(ref _cut);
            context.Abort();
            return;
        }
        catch (Exception exception)
        {
            lock (_record)
                _faults.Add(exception.ToString());
            context.Abort();
            return;
        }
        finally
        {
            _gate.Release();
        }
        context.Response.StatusCode = status;
        if (answerType is not null)
            context.Response.ContentType = answerType;
        context.Response.ContentLength = answered.Length;
        // A game that gave up on the call no longer reads; the backend's answer is recorded all the same.
        await context
            .Response.Body.WriteAsync(answered, context.RequestAborted)
            .ConfigureAwait(false);
    }

    private Action? TakeKillOnAnswer()
    {
        lock (_record)
        {
            var kill = _killOnAnswer;
            _killOnAnswer = null;
            return kill;
        }
    }

    private void Note(string path, IHeaderDictionary headers, byte[] sent, byte[] answered)
    {
        lock (_record)
        {
            if (headers[SessionHeader].ToString() is { Length: > 0 } session)
                _session = session;
            if (path == InitialDataPath)
            {
                _loaded.Add(StateOf(WrappedResponse.Parser.ParseFrom(answered)));
                return;
            }
            if (path != ActionPath)
                return;
            var answer = WrappedResponse.Parser.ParseFrom(answered);
            var key = headers[KeyHeader].ToString();
            var json = ReqDoActions.Parser.ParseFrom(sent).Actions[0].Action;
            if (answer.Error != ErrorType.None)
                _refusals.Add($"{answer.Error}: {answer.ErrorMessage} ({json})");
            else if (_acknowledged.TrueForAll(action => action.Key != key))
                _acknowledged.Add(new AcknowledgedAction(key, json));
        }
    }

    // A login answers with the address of the backend for the game's later calls; they are to come here too.
    private byte[] PointedHere(byte[] answer) =>
        System.Text.Encoding.UTF8.GetBytes(
            System
                .Text.Encoding.UTF8.GetString(answer)
                .Replace(
                    _backend.BaseAddress!.GetLeftPart(UriPartial.Authority),
                    Address.GetLeftPart(UriPartial.Authority),
                    StringComparison.Ordinal
                )
        );

    private static StoredContainers StateOf(WrappedResponse answer)
    {
        var data = answer.Content[0].Unpack<RespGetInitialData>();
        return new StoredContainers([
            .. data.ContainerIdToJson.Select(pair => new StoredContainer(pair.Key, pair.Value)),
        ]);
    }
}

/// <summary>One moment with no call under way: the state the backend serves, what it acknowledged, and the keys its log holds.</summary>
public sealed record Standstill(
    StoredContainers State,
    IReadOnlyList<AcknowledgedAction> Acknowledged,
    IReadOnlyList<string> LoggedKeys
);
