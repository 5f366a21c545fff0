using System.Runtime.CompilerServices;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Routines;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Http;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Network.Support;

/// <summary>
/// The gateway as the game wires it, on a headless engine: the real HTTP service, hub, ticks and JSON writer,
/// with a session that tests can set or clear, and every error line kept.
/// </summary>
public abstract class GatewayFixture : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedErrors _errors;

    protected GatewayFixture()
    {
        _errors = new RecordedErrors(engineLog: true);
        _host.Step();
        var start = new SceneObject("Start");
        Routines = start.AddComponent<CoroutineService>();
        start.AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        // The HTTP service takes its time-out from the network settings, so a stalled request ends.
        Http = TemplateInjector.Fill(new NetworkHTTPWrapper(), Routines, Config);
        Http.Start();
        Gateway = TemplateInjector.Fill(
            new NetworkService(),
            Http,
            Portal,
            Hub,
            new JsonSerializerService()
        );
        Gateway.Start();
    }

    protected NetworkConfig Config { get; } = new() { HttpTimeoutInSeconds = 2 };

    protected CoroutineService Routines { get; }

    protected TickProvider Ticks { get; } = new();

    protected MessageHub Hub { get; }

    protected NetworkHTTPWrapper Http { get; }

    protected NetworkService Gateway { get; }

    /// <summary>Holds the session; none means nobody is logged in.</summary>
    protected SessionOnlyPortal Portal { get; } = new();

    /// <summary>What a login leaves: the game server's address and the session id.</summary>
    protected void LogIn(string url, string sessionId) =>
        Portal.CurrentSessionInfo = new SessionInfo(
            new PortalPlayResponsePayload { url = url, sessionId = sessionId }
        );

    /// <summary>Error log lines of the game logger and the engine log.</summary>
    protected List<string> Errors => _errors.Lines;

    /// <summary>Outcomes in the order they arrived, each with the frame it arrived in.</summary>
    protected List<(string Outcome, int Frame)> Outcomes { get; } = [];

    protected static int Frame => EngineTime.FrameCount;

    protected void Note(string outcome) => Outcomes.Add((outcome, Frame));

    protected void Step(int frames = 1) => _host.Step(frames);

    /// <summary>Steps frames, with real time for the transfers, until the condition holds.</summary>
    protected void StepUntil(
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        Stepping.StepUntil(
            () => Step(),
            condition,
            progress: () => "so far: " + string.Join(" | ", Outcomes),
            what: what
        );

    /// <summary>Steps on for a while so that an outcome that should not come has had its chance.</summary>
    protected void StepFor(TimeSpan span) => Stepping.StepFor(() => Step(), span);

    public void Dispose()
    {
        Http.Stop();
        _host.Dispose();
        _errors.Dispose();
        GC.SuppressFinalize(this);
    }
}
