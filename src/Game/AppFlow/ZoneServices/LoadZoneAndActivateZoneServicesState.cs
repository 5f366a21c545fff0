using Brindor.Game.AppFlow.Root;
using Brindor.Game.AppFlow.Services;
using Brindor.Game.UI.Layers;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Game.AppFlow.ZoneServices;

/// <summary>
/// Starts a zone: the simulation on the assembled container, then the zone services in their fixed order; and
/// takes it down on a restart, stopping them in the same order and dropping the container.
/// </summary>
public sealed class LoadZoneAndActivateZoneServicesState : GameState
{
    /// <summary>Screens on these layers survive a clean-up: the loading screen and system dialogs.</summary>
    public static readonly IReadOnlySet<LayerType> AlwaysVisibleLayerTypes = new HashSet<LayerType>
    {
        LayerType.System,
        LayerType.Loading,
    };

    private ZoneContainer? _container;

    [Inject]
    private IZoneSimulationService? _zoneSimulationService = null;

    [Inject]
    private IViewGameDesignData? _viewGameDesignData = null;

    [Inject]
    private ITickProvider? _tickProvider = null;

    [Inject]
    private IUiServiceWrapper? _uiServiceWrapper = null;

    [Inject]
    private IAudioService? _audioService = null;

    /// <summary>Music started once the zone services run.</summary>
    public string? BackgroundMusic { get; set; }

    /// <summary>The zone services in their start order; each lives exactly as long as a zone.</summary>
    public IReadOnlyList<BaseService> ZoneServices { get; set; } = [];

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
        var simulation = editor.State("InitiateZoneSimulation");
        var services = editor.State("ActivatePreGameworldLoadingServices");

        editor.Initial().Transition().Target(simulation);
        simulation.Entry(StartZoneSimulation);
        simulation.Transition().Target(services);
        services.Entry(StartZoneServices);
        services.Exit(PlayBackgroundMusic);
        services.Transition().Target(editor.Final());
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
        this.Require(_zoneSimulationService)
            .StartZoneSimulation(Container, this.Require(_viewGameDesignData));

    private void StartZoneServices()
    {
        foreach (var service in ZoneServices)
        {
            if (!service.IsActive)
                service.Start();
        }
    }

    private void PlayBackgroundMusic() => _audioService?.PlayMusic(BackgroundMusic, 0);

    private void ZoneCleanup(IStateChartDoActivity activity)
    {
        this.Require(_tickProvider).ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        this.Require(_uiServiceWrapper).CloseAllUiOnAllLayersExcept(AlwaysVisibleLayerTypes);
        activity.Complete();
    }

    private void StopZoneServices()
    {
        this.Require(_zoneSimulationService).StopZoneSimulation();
        foreach (var service in ZoneServices)
        {
            if (service.IsActive)
                service.Stop();
        }
    }

    private void CleanUpData() => _container = null;
}
