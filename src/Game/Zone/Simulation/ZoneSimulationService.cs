using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Build;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Simulator = Brindor.ZoneSimulation.Simulation.ZoneSimulation;

namespace Brindor.Game.Zone.Simulation;

/// <summary>
/// The game-side owner of the running zone simulation: every player action published on the hub is stamped with
/// the game time, executed and, when it succeeded, announced with <see cref="ExecutedZoneActionEvent"/>.
/// </summary>
/// <remarks>
/// A refused action is logged and dropped without rollback: the rules check before they change. An action
/// published while another executes, as from a zone event's subscriber, is refused; defer it to the next late
/// update instead. Main thread only.
/// </remarks>
public sealed partial class ZoneSimulationService : DataAsset, IZoneSimulationService
{
    private Simulator? _simulation;
    private ZoneContainer? _zoneContainer;
    private bool _isNewAccountCreated;
    private ILocalizationService? _localization;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    public IInfoService ZoneInfoService { get; } = null!;

    /// <summary>
    /// Whether each announced action is followed by a check of the generator's position; on in debug builds.
    /// </summary>
    public bool VerifiesRandomState { get; set; } = BuildDefines.IsDebug;

    public void StartZoneSimulation(
        ZoneContainer zoneContainer,
        IViewGameDesignData viewGameDesignData
    )
    {
        ArgumentNullException.ThrowIfNull(zoneContainer);
        ArgumentNullException.ThrowIfNull(viewGameDesignData);
        var hub = MessageHub;
        var info = ZoneInfoService;
        var config = Require(zoneContainer.Config, "zone configuration");
        var state = Require(zoneContainer.State, "zone state");
        if (_simulation is not null)
            throw new InvalidOperationException(
                $"{nameof(ZoneSimulationService)} is running already; stop it before starting it again"
            );

        _zoneContainer = zoneContainer;
        var views = new ZoneDataAccessFactory();
        var gameDesign = new ZoneGameDesignAccess(views, config);
        var simulation = new Simulator(state, hub, gameDesign, views);
        _simulation = simulation;

        info.Stage = simulation;
        info.Player = simulation;
        info.GameDesign = simulation.GameDesign;
        info.ViewGameDesign = viewGameDesignData;

        SubscribeActions(hub);
        _localization = LocalizationService.Instance;
        _localization.OnLanguageChanged += OnLanguageChanged;

        if (_isNewAccountCreated)
            hub.Publish(new ZoneCreateAccountAction());
    }

    /// <summary>The zone's state as the running simulation holds it; null while none runs.</summary>
    public ZoneStateContainer? RunningState => _simulation is null ? null : _zoneContainer?.State;

    public void StopZoneSimulation()
    {
        _simulation = null;
        MessageHub?.UnsubscribeAll(this);
        if (_localization is not null)
        {
            _localization.OnLanguageChanged -= OnLanguageChanged;
            _localization = null;
        }
    }

    public void CreateNewAccount() => _isNewAccountCreated = true;

    public void AddNewStages(
        IEnumerable<ZoneStageConfig> newStageConfigs,
        List<ZoneStageState> newStageData
    )
    {
        ArgumentNullException.ThrowIfNull(newStageConfigs);
        ArgumentNullException.ThrowIfNull(newStageData);
        var simulation = Require(_simulation, "running simulation");
        var container = Require(_zoneContainer, "zone container");
        var configs = Require(container.Config, "zone configuration").Stages;
        foreach (var stageConfig in newStageConfigs)
            configs.Add(stageConfig);
        Require(container.State, "zone state").Stages.AddRange(newStageData);
        simulation.DataAccess.InvalidateCaches();
        simulation.UnveilLogic.ClearCaches();
    }

    public List<EntityId> GetLoadedStages()
    {
        var stages = Require(
            Require(_zoneContainer, "zone container").Config,
            "zone configuration"
        ).ReadOnlyStages;
        var ids = new List<EntityId>(stages.Count);
        foreach (var stage in stages)
            ids.Add(stage.StageId);
        return ids;
    }

    private void OnZoneAction<T>(T zoneAction)
        where T : IZoneAction
    {
        var simulation = _simulation;
        if (simulation is null)
            return;
        // A value action is stamped in this copy only; a class action is the publisher's own object.
        zoneAction.ExecutionTime = TimeProvider.GetDateTimeNow();
        try
        {
            simulation.ExecuteZoneAction(zoneAction);
        }
        catch (ZoneSimulationException exception)
        {
            EngineLog.LogError(exception.ToString(), this);
            return;
        }
        var hub = MessageHub;
        hub.Publish(new ExecutedZoneActionEvent(zoneAction));
        if (VerifiesRandomState && zoneAction is not ZoneVerifyRNGStateAction)
            VerifyRngIntegrity(hub, simulation);
    }

    // Runs after the execution has returned, so the check itself is not refused as nested.
    private static void VerifyRngIntegrity(IMessageHubService hub, Simulator simulation) =>
        hub.Publish(
            new ZoneVerifyRNGStateAction { RngState = simulation.Random.GetInternalState() }
        );

    private void OnLanguageChanged(Locale locale) =>
        MessageHub.Publish(new ZoneCharacterLanguageChangeAction { Lanuage = locale.ToString() });

    private T Require<T>(T? value, string name)
        where T : class =>
        value ?? throw new InvalidOperationException($"{GetType().Name} was given no {name}");
}
