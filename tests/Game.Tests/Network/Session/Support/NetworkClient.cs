using System.Runtime.CompilerServices;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;
using Brindor.Core.Routines;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Composition;
using Brindor.Game.Device;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Http;
using Brindor.Game.Network.Session;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Network.Upload;
using Brindor.Game.Tests.Network.Support;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>
/// One start of the game's network side on a headless engine: the real HTTP, account, sign-in, gateway, queue,
/// timers and charts, pointed at a backend, with the app flow's boot step and restart played by hand. Every
/// error line of the game logger and the engine log is kept.
/// </summary>
public sealed class NetworkClient : IDisposable, ICurrentLanguage
{
    private readonly HeadlessHost _host = new();
    private readonly RecordedErrors _errors;

    /// <param name="backend">Where the account server and the game server both are.</param>
    /// <param name="secureFolder">Where the credentials are kept; a later start given the same folder finds them.</param>
    /// <param name="config">The network settings.</param>
    /// <param name="signOn">The platform sign-in to use in place of the desktop's, which never has a provider.</param>
    public NetworkClient(
        LoopbackBackend backend,
        string secureFolder,
        NetworkConfig config,
        ISingleSignOnService? signOn = null
    )
    {
        _errors = new RecordedErrors(engineLog: true);
        SecureDataService.UseFolder(secureFolder);
        Resources.Register(CoreLoggerModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        Resources.Register(SingleSignOnModule.VersionFileName, new TextAsset("Elm-1.0.0"));
        _host.Step();
        var start = new SceneObject("Start");
        Routines = start.AddComponent<CoroutineService>();
        start.AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        Time.Start();
        Tasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        Tasks.Start();
        ModularityService.Instance!.Install<SingleSignOnModule>();
        ModularityService.Instance.Initialize();

        Http = TemplateInjector.Fill(new NetworkHTTPWrapper(), Routines, config);
        Http.Start();
        Device.Start();
        Portal = TemplateInjector.Fill(
            new PortalServiceWrapper(),
            Http,
            Device,
            new ClientRun(secureFolder)
        );
        Portal.Start();
        SignOnLibrary.Start();
        SignOn = TemplateInjector.Fill(
            new SingleSignOnServiceHandlerWrapper(),
            Portal,
            signOn ?? SignOnLibrary
        );
        SignOn.Start();
        SignOnCalls = new CountingSignOn(SignOn);
        Data.Start();
        Data.NetworkModel.SelectServer(backend.Url);
        Queue = TemplateInjector.Fill(new ZoneActionQueueService(), Hub, Time, config);
        Queue.Start();
        Gateway = TemplateInjector.Fill(
            new NetworkService(),
            Http,
            Portal,
            Hub,
            new JsonSerializerService()
        );
        Gateway.Start();

        var bindings = new Dictionary<Type, object>
        {
            [typeof(IMessageHubService)] = Hub,
            [typeof(IPortalService)] = Portal,
            [typeof(ISingleSignOnServiceHandler)] = SignOnCalls,
            [typeof(INetworkDataProvider)] = Data,
            [typeof(ICurrentLanguage)] = this,
            [typeof(ICoroutineService)] = Routines,
            [typeof(INetworkService)] = Gateway,
            [typeof(IZoneActionQueueService)] = Queue,
            [typeof(ITimedTaskService)] = Tasks,
            [typeof(ISessionNoticeService)] = Notices,
            // A server elsewhere: it cannot let a player in without their stored credentials.
            [typeof(ILocalBackendOwner)] = new LocalBackendOwner(),
        };
        Chart = TemplateInjector.Fill(
            new NetworkStateChart(),
            new FilledStateFactory(bindings),
            Hub
        );
        Hub.Subscribe<RestartGameEvent>(OnRestartGame, this);
        Hub.Subscribe<NetworkMessages.StartupRequestSuccessMessage>(_ => StartUps++, this);
        Hub.Subscribe<NetworkErrorEvent>(_ => NetworkErrors++, this);
        Hub.Subscribe<ZoneErrorEvent>(_ => ZoneErrors++, this);
        Hub.Subscribe<RegisterSucceededEvent>(_ => GuestsRegistered++, this);
        Hub.Subscribe<NetworkMessages.NetworkStatusChangedMessage>(
            changed => Statuses.Add(changed.Status),
            this
        );
        Chart.WaitForStartUp();
    }

    public string CurrentLanguage => "en_US";

    public TickProvider Ticks { get; } = new();

    public MessageHub Hub { get; }

    public CoroutineService Routines { get; }

    public TimeService Time { get; } = new();

    public TimedTaskService Tasks { get; }

    public NetworkHTTPWrapper Http { get; }

    public DeviceInfoServiceWrapper Device { get; } = new();

    public PortalServiceWrapper Portal { get; }

    public SingleSignOnServiceWrapper SignOnLibrary { get; } = new();

    public SingleSignOnServiceHandlerWrapper SignOn { get; }

    /// <summary>What the session states talk to: the real handler, counted.</summary>
    public CountingSignOn SignOnCalls { get; }

    public NetworkDataProvider Data { get; } = new();

    public ZoneActionQueueService Queue { get; }

    public NetworkService Gateway { get; }

    public RecordingNotices Notices { get; } = new();

    public NetworkStateChart Chart { get; }

    public List<string> Errors => _errors.Lines;

    public List<NetworkStatus> Statuses { get; } = [];

    public int StartUps { get; private set; }

    public int NetworkErrors { get; private set; }

    public int ZoneErrors { get; private set; }

    public int GuestsRegistered { get; private set; }

    public string SecureKeyPrefix => Data.NetworkModel.SelectedServer!.SecureKeyPrefix;

    /// <summary>The boot chart's step: points the account client at the server and starts the network chart.</summary>
    public void Boot()
    {
        var server = Data.NetworkModel.SelectedServer!;
        Portal.SetMasterServer(server.MasterUrl + "/core/api", server.SecureKeyPrefix);
        Hub.Publish(new NetworkMessages.StartNetworkStateChartMessage());
    }

    /// <summary>What the simulation announces after it executed an action: a quest handed in now.</summary>
    public void Play(uint quest) =>
        Hub.Publish(
            new ExecutedZoneActionEvent(
                new ZoneCompleteQuestAction
                {
                    Quest = new EntityId(quest),
                    ExecutionTime = Time.GetDateTimeNow(),
                }
            )
        );

    public void Step(int frames = 1, float deltaTime = HeadlessHost.DefaultDeltaTime) =>
        _host.Step(frames, deltaTime);

    /// <summary>Steps frames of <paramref name="deltaTime"/>, with real time for the transfers, until the condition holds.</summary>
    public void StepUntil(
        Func<bool> condition,
        float deltaTime = HeadlessHost.DefaultDeltaTime,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Stepping.StepUntil(() => _host.Step(1, deltaTime), condition, what: what);

    /// <summary>Steps through <paramref name="seconds"/> of game time, giving transfers real time as it goes.</summary>
    public void StepGameTime(float seconds, float deltaTime = HeadlessHost.DefaultDeltaTime)
    {
        for (var passed = 0f; passed < seconds; passed += deltaTime)
        {
            _host.Step(1, deltaTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>One frame as the window's loop runs it while it closes.</summary>
    public void RunFrame()
    {
        _host.Step();
        Thread.Sleep(1);
    }

    public void Dispose()
    {
        Hub.UnsubscribeAll(this);
        Gateway.Stop();
        Queue.Stop();
        Data.Stop();
        SignOn.Stop();
        SignOnLibrary.Stop();
        Portal.Stop();
        Device.Stop();
        Http.Stop();
        Tasks.Stop();
        Time.Stop();
        ModularityService.TearDown();
        _host.Dispose();
        _errors.Dispose();
    }

    // The app flow's restart: the session and the start-up data are dropped, unsent actions discarded.
    private void OnRestartGame(RestartGameEvent restart)
    {
        Portal.Logout();
        Queue.ClearQueuedActions();
        Data.InitialPlayerData = null;
        Hub.PublishDeferred(new GameRestartedEvent());
    }
}
