using System.Net;
using System.Text;
using Brindor.Backend.Hosting;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Google.Protobuf;
#if !BRINDOR_CHEATS
using Brindor.ZoneSimulation.Actions.Cheats;
#endif

namespace Brindor.Backend.Tests;

public sealed class RefusalTests : IAsyncLifetime
{
    private const int SmallLimit = 4096;
    private readonly TempFolder _data = new();
    private BackendHost _host = null!;
    private BackendClient _client = null!;

    public async Task InitializeAsync()
    {
        _host = await BackendHost.StartAsync(
            new BackendOptions(_data.Path, 0) { MaxRequestBytes = SmallLimit }
        );
        _client = new BackendClient(_host.BaseUrl);
        await _client.RegisterAsync();
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _host.DisposeAsync();
        _data.Dispose();
    }

    public static TheoryData<string, byte[]> BadActionBodies() =>
        new()
        {
            { "not a message", [0xFF, 0xFF, 0xFF, 0xFF] },
            { "truncated", Request(Write(new ZoneTestAction()))[..^3] },
            { "oversized", Request(new string(' ', SmallLimit * 2)) },
            { "no action", new ReqDoActions().ToByteArray() },
            {
                "two actions",
                new ReqDoActions
                {
                    Actions =
                    {
                        Action(Write(new ZoneTestAction())),
                        Action(Write(new ZoneTestAction())),
                    },
                }.ToByteArray()
            },
            {
                "foreign type",
                Request("""{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""")
            },
            { "broken json", Request("""{"$type":"ZoneTestAction","executionTime":""") },
            { "deeply nested", Request(new string('[', 1000) + new string(']', 1000)) },
            { "not json", Request("hello") },
        };

    [Theory]
    [MemberData(nameof(BadActionBodies))]
    public async Task A_bad_upload_gets_a_clear_error_and_changes_nothing(string name, byte[] body)
    {
        var before = await _client.InitialDataAsync();

        using var response = await _client.SendAsync(
            HttpMethod.Post,
            "/game/zone/action",
            body,
            name
        );

        Assert.InRange((int)response.StatusCode, 400, 499);
        Assert.NotEmpty(await response.Content.ReadAsStringAsync());
        var after = await _client.InitialDataAsync();
        Assert.Equal(before.ContainerIdToJson, after.ContainerIdToJson);
    }

    public static TheoryData<IZoneAction> RefusedActions() =>
        new()
        {
            new ZoneCharacterNameChangeAction { Name = null },
            new ZoneCollectAction(),
            new ZoneSwitchStageAction(),
            new ZoneUpgradeAction(),
        };

    [Theory]
    [MemberData(nameof(RefusedActions))]
    public async Task An_action_the_rules_refuse_is_answered_with_an_error_and_leaves_the_save_as_it_was(
        IZoneAction action
    )
    {
        var envelope = await RefusedAsync(action);

        Assert.NotEmpty(envelope.ErrorMessage);
    }

    public static TheoryData<IZoneAction> ActionsNoGameOfThisBuildSends()
    {
        var actions = new TheoryData<IZoneAction>
        {
            new ZoneCreateAccountAction { ExecutionTime = Play.Time },
            new ZoneTestAction { ExecutionTime = Play.Time },
            new ZoneCharacterLanguageChangeAction { Lanuage = "de_DE", ExecutionTime = Play.Time },
            new ZoneVerifyRNGStateAction { ExecutionTime = Play.Time },
            new ZoneChangeAnimalPatternAction { Pattern = 1, ExecutionTime = Play.Time },
        };
#if !BRINDOR_CHEATS
        actions.Add(
            new ZoneIncreaseCharacterLevelCheatAction
            {
                TargetLevel = 10,
                ExecutionTime = Play.Time,
            }
        );
#endif
        return actions;
    }

    [Theory]
    [MemberData(nameof(ActionsNoGameOfThisBuildSends))]
    public async Task An_action_no_game_of_this_build_sends_is_refused_by_name_and_changes_nothing(
        IZoneAction action
    )
    {
        var envelope = await RefusedAsync(action);

        Assert.Contains(action.GetType().Name, envelope.ErrorMessage, StringComparison.Ordinal);
    }

    /// <summary>Sends the action and checks that it was refused and left the save as it was.</summary>
    private async Task<WrappedResponse> RefusedAsync(IZoneAction action)
    {
        var before = await _client.InitialDataAsync();

        var envelope = await BackendClient.ReadEnvelopeAsync(
            await _client.SendActionAsync(action, "refused")
        );

        Assert.Equal(ErrorType.NotAllowed, envelope.Error);
        Assert.Equal(
            before.ContainerIdToJson,
            (await _client.InitialDataAsync()).ContainerIdToJson
        );
        return envelope;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not-a-session")]
    public async Task A_game_call_without_a_valid_session_reaches_nothing(string? sessionId)
    {
        var valid = _client.SessionId;
        _client.SessionId = sessionId;

        using var initial = await _client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
        using var upload = await _client.SendActionAsync(new ZoneTestAction(), "no-session");
        using var otherCase = await _client.SendAsync(HttpMethod.Get, "/GAME/getInitialData", null);

        Assert.Equal(HttpStatusCode.Unauthorized, initial.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, otherCase.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, upload.StatusCode);
        _client.SessionId = valid;
    }

    [Fact]
    public async Task Each_session_sees_only_its_own_player()
    {
        using var other = new BackendClient(_host.BaseUrl);
        await other.RegisterAsync();

        var mine = await _client.InitialDataAsync();
        var theirs = await other.InitialDataAsync();

        Assert.NotEqual(mine.ContainerIdToJson["character"], theirs.ContainerIdToJson["character"]);
    }

    [Theory]
    [InlineData("/core/api/account/direct-play", "{")]
    [InlineData("/core/api/account/play", "[1,2")]
    [InlineData("/core/api/account/play", "\"text\"")]
    public async Task A_bad_account_body_gets_a_clear_error(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var http = new HttpClient { BaseAddress = new Uri(_host.BaseUrl) };

        using var response = await http.PostAsync(path, content);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task A_deeply_nested_or_oversized_account_body_is_refused()
    {
        using var http = new HttpClient { BaseAddress = new Uri(_host.BaseUrl) };
        var nested =
            "{\"meta\":"
            + string.Concat(Enumerable.Repeat("{\"a\":", 100))
            + "1"
            + new string('}', 101);
        using var nestedContent = new StringContent(nested, Encoding.UTF8, "application/json");
        using var bigContent = new StringContent(
            "{\"token\":\"" + new string('x', SmallLimit * 2) + "\"}",
            Encoding.UTF8,
            "application/json"
        );

        using var deep = await http.PostAsync("/core/api/account/play", nestedContent);
        using var big = await http.PostAsync("/core/api/account/play", bigContent);

        Assert.Equal(HttpStatusCode.BadRequest, deep.StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, big.StatusCode);
    }

    [Theory]
    [InlineData("MASTER_TOKEN", "wrong")]
    [InlineData("CORVANTA_PORTAL", "name:password")]
    [InlineData("MASTER_TOKEN", "")]
    public async Task Unknown_credentials_are_refused_by_name(string network, string token)
    {
        using var response = await _client.PostJsonAsync(
            "/core/api/account/play",
            new
            {
                network,
                token,
                worldId = "",
            }
        );

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Contains(
            "CREDENTIALS_INVALID",
            await response.Content.ReadAsStringAsync(),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public async Task Tracking_events_are_acknowledged_and_bad_ones_refused()
    {
        var good = new ReqDataTrackingEvent { EventName = "ready-to-play" }.ToByteArray();

        var envelope = await BackendClient.ReadEnvelopeAsync(
            await _client.SendAsync(HttpMethod.Post, "/game/tracking", good)
        );
        using var bad = await _client.SendAsync(HttpMethod.Post, "/game/tracking", [0xFF, 0xFF]);

        Assert.True(envelope.Content.Single().Is(VoidResponse.Descriptor));
        Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
    }

    private static DataZoneAction Action(string json) => new() { Action = json };

    private static byte[] Request(string json) =>
        new ReqDoActions { Actions = { Action(json) } }.ToByteArray();

    private static string Write(IZoneAction action) => ZoneActionJson.Write(action);
}
