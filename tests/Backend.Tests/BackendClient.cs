/*
 * Wraps one HttpClient bound to a base address and remembers the session of the last registration
 * or login. RegisterAsync and LoginAsync both end in UseSessionAsync, which stores the session id,
 * and PostJsonAsync and SendAsync then add it as a header until it is replaced. The plain senders
 * hand back whatever status came, so that a test can check a refusal, while RegisterAsync,
 * LoginAsync and ReadEnvelopeAsync throw on a failing one.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Google.Protobuf;

namespace Brindor.Backend.Tests;

/// <summary>Speaks to a running backend as the game does: JSON for accounts, wrapped messages for game calls.</summary>
internal sealed class BackendClient(string baseUrl) : IDisposable
{
    private const string Protobuf = "application/x-protobuf";
    private readonly HttpClient _http = new() { BaseAddress = new Uri(baseUrl) };

    /// <summary>
    /// Can be set from outside, so that a test can return to an earlier session or, with null, send
    /// without one.
    /// </summary>
    public string? SessionId { get; set; }

    /// <param name="ownerKey">The key of the process that runs the backend, as the game sends it; none as any other caller.</param>
    public async Task<JsonElement> RegisterAsync(string? ownerKey = null)
    {
        var answer = await DirectPlayAsync(ownerKey);
        answer.EnsureSuccessStatusCode();
        return await UseSessionAsync(answer);
    }

    /// <summary>
    /// Sends no session header even when a session is set, and leaves SessionId unchanged whatever
    /// the answer.
    /// </summary>
    public async Task<HttpResponseMessage> DirectPlayAsync(string? ownerKey = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/core/api/account/direct-play")
        {
            Content = JsonContent.Create(new { worldId = "", meta = new { } }),
        };
        if (ownerKey is not null)
            request.Headers.Add("X-OWNER-KEY", ownerKey);
        return await _http.SendAsync(request);
    }

    /// <summary>
    /// Goes through PostJsonAsync, so a session already held is sent along; it is replaced only
    /// after the login has succeeded.
    /// </summary>
    public async Task<JsonElement> LoginAsync(string masterToken)
    {
        var answer = await PostJsonAsync(
            "/core/api/account/play",
            new
            {
                network = "MASTER_TOKEN",
                token = masterToken,
                worldId = "",
                meta = new { },
            }
        );
        answer.EnsureSuccessStatusCode();
        return await UseSessionAsync(answer);
    }

    /// <summary>Posts JSON as account and support calls are sent, with the session when there is one.</summary>
    public async Task<HttpResponseMessage> PostJsonAsync(string path, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = JsonContent.Create(body),
        };
        if (SessionId is not null)
        {
            request.Headers.Add("X-AUTH-TOKEN", SessionId);
        }
        return await _http.SendAsync(request);
    }

    public async Task<RespGetInitialData> InitialDataAsync()
    {
        var envelope = await ReadEnvelopeAsync(
            await SendAsync(HttpMethod.Get, "/game/getInitialData", null)
        );
        // Single throws unless the envelope holds exactly one message, so an envelope that carries
        // only an error fails here.
        return envelope.Content.Single().Unpack<RespGetInitialData>();
    }

    /// <summary>
    /// Puts the action as JSON inside a protobuf request. Passing the same key again makes the call
    /// a retry; null sends no key header.
    /// </summary>
    public Task<HttpResponseMessage> SendActionAsync(IZoneAction action, string? idempotencyKey) =>
        SendAsync(
            HttpMethod.Post,
            "/game/zone/action",
            new ReqDoActions
            {
                Actions = { new DataZoneAction { Action = ZoneActionJson.Write(action) } },
                NeededStateContainerIds = { "all" },
            }.ToByteArray(),
            idempotencyKey
        );

    public async Task<HttpResponseMessage> SendAsync(
        HttpMethod method,
        string path,
        byte[]? body,
        string? idempotencyKey = null
    )
    {
        using var request = new HttpRequestMessage(method, path);
        if (SessionId is not null)
        {
            request.Headers.Add("X-AUTH-TOKEN", SessionId);
        }
        if (idempotencyKey is not null)
        {
            request.Headers.Add("Idempotency-Key", idempotencyKey);
        }
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            // The content type belongs to the content's headers, not the request's, so it can be
            // set only once there is a body.
            request.Content.Headers.ContentType = new(Protobuf);
        }
        return await _http.SendAsync(request);
    }

    /// <summary>
    /// A game refusal can arrive with a success status and its reason in the envelope's Error, so
    /// callers must check that too.
    /// </summary>
    public static async Task<WrappedResponse> ReadEnvelopeAsync(HttpResponseMessage response)
    {
        response.EnsureSuccessStatusCode();
        return WrappedResponse.Parser.ParseFrom(await response.Content.ReadAsByteArrayAsync());
    }

    public void Dispose() => _http.Dispose();

    private async Task<JsonElement> UseSessionAsync(HttpResponseMessage answer)
    {
        var json = await answer.Content.ReadFromJsonAsync<JsonElement>();
        SessionId = json.GetProperty("sessionId").GetString();
        return json;
    }
}
