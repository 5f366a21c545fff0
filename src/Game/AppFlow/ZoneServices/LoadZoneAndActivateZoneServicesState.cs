using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Notifications.Device;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Game.AppFlow.ZoneServices;

/// <summary>
/// Starts a zone: the simulation on the assembled container, then the zone services in their fixed order, all in one
/// step; and takes it down on a restart, stopping them in the same order and dropping the container.
/// </summary>
public sealed class LoadZoneAndActivateZoneServicesState : GameState
{
    /// <summary>Screens on these layers survive a clean-up: the loading screen and system dialogs.</summary>
    public static readonly IReadOnlySet<LayerType> AlwaysVisibleLayerTypes = new HashSet<LayerType>
    {
        LayerType.System,
        LayerType.Loading,
    };

    /// <summary>The shared world scene, whose behaviours' hub subscriptions a clean-up removes.</summary>
    public const string SharedGameWorldSceneName = "SharedGameWorldScene";

    private ZoneContainer? _container;

    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private IStageLoadingService StageLoadingService { get; } = null!;

    [field: Inject]
    private IDeviceNotificationService DeviceNotificationService { get; } = null!;

    [field: Inject]
    private IZoneSimulationService ZoneSimulationService { get; } = null!;

    [field: Inject]
    private IViewGameDesignData ViewGameDesignData { get; } = null!;

    [field: Inject]
    private ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiServiceWrapper { get; } = null!;

    [field: Inject]
    private IAudioService AudioService { get; } = null!;

    [field: Inject]
    private IAudioAssetCatalogue Music { get; } = null!;

    /// <summary>Music started once the zone services run: the zone's own unless set here.</summary>
    public AudioContainer? BackgroundMusic
    {
        get => field ?? Music?.MusicZone;
        set;
    }

    /// <summary>The zone services in their start order, also their stop order; each lives exactly as long as a zone.</summary>
    public IReadOnlyList<BaseService> ZoneServices { private get; set; } = [];

    /// <summary>Started after the zone services, in this order; the clean-up stops each at its own moment.</summary>
    public IReadOnlyList<BaseService> AfterZoneServices { private get; set; } = [];

    /// <summary>
    /// Watches what the game camera sees; started after the zone services, once the camera is known and before the
    /// stage's objects register, and stopped after them.
    /// </summary>
    [field: Inject]
    public IGameWorldCullingService CullingService { get; } = null!;

    /// <summary>Started after the zone services and stopped before them.</summary>
    [field: Inject]
    public Guidance.Highlight.IUIHighlightService UIHighlightService { get; } = null!;

    /// <summary>Updates the characters' agents; the clean-up stops it before the world goes.</summary>
    [field: Inject]
    public IAiAgentUpdateService AiAgentUpdateService { get; } = null!;

    public int StartingLevel { get; set; }

    public bool SkipTutorialSelected { get; set; }

    /// <summary>The zone's configuration and state; a new empty one when read while absent.</summary>
    public ZoneContainer Container
    {
        get => _container ??= new ZoneContainer();
        set => _container = value;
    }

    /// <summary>Whether a container is held; false after a clean-up.</summary>
    public bool HasContainer => _container is not null;

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var initial = editor.Initial("Initial");
        var simulation = editor.State("InitiateZoneSimulation");
        var skipTutorialChoice = editor.Choice("SkipTutorialChoice");
        var cheatLevelChoice = editor.Choice("CheatLevelChoice");
        var services = editor.State("ActivatePreGameworldLoadingServices");

        initial.Transition().Target(simulation);
        simulation.Entry(StartZoneSimulation);
        simulation.Transition().Target(skipTutorialChoice);
        skipTutorialChoice
            .Transition()
            .Condition(() => SkipTutorialSelected)
            .Target(cheatLevelChoice);
        skipTutorialChoice.Transition().Target(services);
        cheatLevelChoice
            .Transition()
            .Condition(() => StartingLevel > 1)
            .Effect(PublishLevelCheatAndEnableNotifications)
            .Target(services);
        cheatLevelChoice.Transition().Effect(EnableNotifications).Target(services);
        services.Entry(StartZoneServices);
        services.Exit(PlayBackgroundMusic);
        services.Transition().Target(editor.Final("Final"));
    }

    /// <summary>The zone's clean-up: one state that drops the zone's registrations, then stops everything.</summary>
    public void SetupZoneServicesCleanupState(IStateChartEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var cleanup = editor.State("Cleanup");
        editor.Initial().Transition().Target(cleanup);
        cleanup.Do(ZoneCleanup);
        cleanup.Exit(StopZoneServices);
        cleanup.Exit(CleanUpData);
        cleanup.Transition().Target(editor.Final());
    }

    private void StartZoneSimulation() =>
        ZoneSimulationService.StartZoneSimulation(Container, ViewGameDesignData);

    // Published for the hub's watchers only: nothing routes it into the simulation.
    private void PublishLevelCheatAndEnableNotifications()
    {
        MessageHub.Publish(
            new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = StartingLevel }
        );
        EnableNotifications();
    }

    private void EnableNotifications() => DeviceNotificationService?.SetNotificationEnabled(true);

    /// <summary>A new array on each call: the zone services in the order they are started and stopped.</summary>
    public BaseService[] GetZoneServices() => [.. ZoneServices];

    private void StartZoneServices()
    {
        foreach (var service in GetZoneServices().Concat(AfterZoneServices))
        {
            if (!service.IsActive)
                service.Start();
        }
    }

    private void PlayBackgroundMusic() => AudioService?.PlayMusic(BackgroundMusic, 0);

    private void ZoneCleanup(IStateChartDoActivity activity)
    {
        TickProvider.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        // A zone whose data failed never started these, so only running ones are stopped.
        StopIfActive(UIHighlightService);
        StopIfActive(AiAgentUpdateService);
        UiServiceWrapper.CloseAllUiOnAllLayersExcept(AlwaysVisibleLayerTypes);
        UnsubscribeSharedSceneBehaviours();
        StageLoadingService.UnloadGameWorldWithActivity(activity);
    }

    private void UnsubscribeSharedSceneBehaviours()
    {
        if (SceneLoader.GetScene(SharedGameWorldSceneName) is not { } scene)
            return;
        var hub = MessageHub;
        foreach (var root in scene.RootObjects)
        {
            foreach (var behaviour in root.GetComponentsInChildren<Component>())
            {
                if (!behaviour.IsDestroyed)
                    hub.UnsubscribeAll(behaviour);
            }
        }
    }

    private static void StopIfActive(IBaseService? service)
    {
        if (service is { IsActive: true })
            service.Stop();
    }

    private void StopZoneServices()
    {
        ZoneSimulationService.StopZoneSimulation();
        foreach (var service in GetZoneServices())
            StopIfActive(service);
        StopIfActive(CullingService);
    }

    private void CleanUpData() => _container = null;
}
